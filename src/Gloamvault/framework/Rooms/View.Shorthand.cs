namespace Gloamvault;

// What nearly every view's story does, each in a word.
public partial class View
{
    private EventManager.LevelEvent? leaving;

    /// <summary>Plays one of the room's sounds.</summary>
    protected static void Play(string sound, float volume = 1, float delay = 0) =>
        SoundEngine.instance.PlaySound(sound, volume, delay);

    protected static void FadeOut(string sound, float time) => SoundEngine.instance.FadeOutSound(sound, time);

    /// <summary>
    /// Fades a loop of this close-up once the player leaves it, whichever way: in augmented reality the room moves on
    /// to the next close-up without closing this one, and only says so. Call it as the close-up opens.
    /// </summary>
    protected void FadeOutOnLeaving(string sound, float time)
    {
        StopWatchingForLeaving();
        leaving = (type, _, data) =>
        {
            if (type == LevelEventType.CloseView && data is int closed && closed == id)
                Hush(sound, time);
        };
        EventManager.OnLevelEvent += leaving;
    }

    /// <summary>Fades the loop now, as the close-up closes, and stops watching for the player to leave.</summary>
    protected void Hush(string sound, float time)
    {
        StopWatchingForLeaving();
        FadeOut(sound, time);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWatchingForLeaving();
    }

    private void StopWatchingForLeaving()
    {
        if (leaving is not null)
            EventManager.OnLevelEvent -= leaving;
        leaving = null;
    }

    /// <summary>Reports a moment of the story to analytics.</summary>
    protected static void Track(string moment) => AnalyticsManager.TrackCustomEvent(moment);

    /// <summary>Hands the player an item that flies into the bar from where a node stands.</summary>
    protected static void Give(string item, Node from) =>
        Inventory.instance.CollectItem(item, Utils.WorldToCanvasPosition(from.Position));

    /// <summary>Moves the close-up to another of its poses, after a delay.</summary>
    protected void Reframe(int pose, float delay)
    {
        SetCamera(pose);
        level.OpenView(id, delay);
    }
}

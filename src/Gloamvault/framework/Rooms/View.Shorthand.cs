namespace Gloamvault;

// What nearly every view's story does, each in a word.
public partial class View
{
    /// <summary>Plays one of the room's sounds.</summary>
    protected static void Play(string sound, float volume = 1, float delay = 0) =>
        SoundEngine.instance.PlaySound(sound, volume, delay);

    protected static void FadeOut(string sound, float time) => SoundEngine.instance.FadeOutSound(sound, time);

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

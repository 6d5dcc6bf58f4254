namespace Gloamvault.Room14;

/// <summary>A close-up in which the gulls are heard, and which closes for good once it has been emptied.</summary>
public abstract class GullsView : View
{
    private const string Gulls = "lvl14BirdsLoop";
    private const float FadeSeconds = 0.5f;

    public override void Open()
    {
        base.Open();
        Play(Gulls);
        // In augmented reality the room moves on to the next close-up without closing this one, and only says so.
        EventManager.OnLevelEvent += HushOnLeaving;
    }

    public override void Close()
    {
        base.Close();
        Hush();
    }

    protected void SwitchOff() => level.EnableView(id, false, true);

    protected override void OnDestroy() => EventManager.OnLevelEvent -= HushOnLeaving;

    private void HushOnLeaving(LevelEventType type, Level room, object? data)
    {
        if (type == LevelEventType.CloseView && data is int closed && closed == id)
            Hush();
    }

    private void Hush()
    {
        EventManager.OnLevelEvent -= HushOnLeaving;
        FadeOut(Gulls, FadeSeconds);
    }
}

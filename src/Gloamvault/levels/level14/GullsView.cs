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
        FadeOutOnLeaving(Gulls, FadeSeconds);
    }

    public override void Close()
    {
        base.Close();
        Hush(Gulls, FadeSeconds);
    }

    protected void SwitchOff() => level.EnableView(id, false, true);
}

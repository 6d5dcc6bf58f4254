namespace Gloamvault.Room14;

/// <summary>A close-up in which the gulls are heard, and which closes for good once it has been emptied.</summary>
public abstract class GullsView : View
{
    private const string Gulls = "lvl14BirdsLoop";

    public override void Open()
    {
        base.Open();
        Play(Gulls);
    }

    public override void Close()
    {
        base.Close();
        FadeOut(Gulls, 0.5f);
    }

    protected void SwitchOff() => level.EnableView(id, false, true);
}

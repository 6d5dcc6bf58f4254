namespace Gloamvault.Room09;

/// <summary>The nose seen whole. It is switched off at the start and never opens: the hatch has a tap zone of its own.</summary>
public sealed class FrontView09 : View
{
    public required Touchable openCircleView;

    public override void Init()
    {
        base.Init();
        level.EnableView(id, false, false);
        if (interactable is not null)
            level.EnableInteractable(interactable.id, false);
    }
}

namespace Gloamvault.Room10;

/// <summary>The mount on the roof: the lightning rod drops into it, and the storm has somewhere to strike.</summary>
public sealed class LightningRodView : View
{
    /// <summary>The rod's local height before it drops in.</summary>
    private const float RodApproachY = 6;

    public required Touchable rodTarget;
    public required Node rod;

    public override void Init()
    {
        base.Init();
        rod.SetActive(false);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != rodTarget)
            return;

        var seated = rod.LocalPosition;
        rod.LocalPosition = seated with { Y = RodApproachY };
        rod.SetActive(true);
        rod.MoveLocal(seated, 0.65f).Ease(Ease.InQuad);
        Play("lvl10LightningRod");
        OnAction(null);
    }
}

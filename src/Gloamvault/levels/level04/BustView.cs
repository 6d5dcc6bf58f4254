namespace Gloamvault.Room04;

/// <summary>The masked bust. Its drawer, once pulled past a third, glides open on the scroll; a knock sends the mask off, baring a gem.</summary>
public sealed class BustView : View
{
    public static readonly Vector3 FallenMaskAt = new(-1.63f, 1.9f, -1.29f);

    /// <summary>Leant back against the bust's foot, face up to the player: a mask, not a coin on its edge.</summary>
    public static readonly Vector3 FallenMaskTurn = new(55, 0, 10);
    private const float FallTime = 0.6f;

    public required Slider drawer;
    public Touchable? scroll;
    public required Touchable removeMask;
    public required Touchable mask;
    public Touchable? gem;
    public ParticleSystem? gemParticles;
    public float drawerThrehsold = 0.35f;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == drawer && drawer.isEnabled && drawer.currentProgress >= drawerThrehsold)
        {
            drawer.Enable(false, true);
            drawer.targetPosition = drawer.endPosition;
            // A scroll found in an earlier play is gone from the scene.
            if (scroll.Exists())
                scroll.Enable(true, true);
            Play("lvl4OpenDrawer");
        }
        else if (component.componentId == removeMask.componentId)
        {
            mask.Node.TurnLocalTo(FallenMaskTurn, FallTime).Ease(Ease.InCubic);
            mask.Node.MoveLocal(FallenMaskAt, FallTime).Ease(Ease.InCubic).Then(EnableMask);
            Play("lvl4MaskDrop");
            After(0.3f, EnableGem);
        }
    }

    public void EnableMask() => mask.Enable(true, true);

    public void EnableGem()
    {
        if (!gem.Exists())
            return;

        gem.Enable(true, true);
        gemParticles?.Play();
    }
}

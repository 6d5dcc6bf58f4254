namespace Gloamvault.Room03;

/// <summary>The rope that ties the wheelchair to a ring in the floor. The scalpel saws it through and it falls apart.</summary>
public sealed class RopeView : View
{
    /// <summary>The rope parts at this link, past the middle, so that both ends fall.</summary>
    public const int TearLink = 30;

    public required Touchable ropeTarget;
    public required Animator scalpel;
    public required Rope rope;
    public Node?[] attachments = [];
    public bool ropeCut;

    public override void Init()
    {
        base.Init();
        attachments = [rope.From, rope.To];
    }

    // The rope's thickness is in its own node's units, so it shrinks with the room in augmented reality by itself.
    public override void ActivateARMode() => base.ActivateARMode();

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == ropeTarget)
            UseScalpel();
    }

    public void UseScalpel()
    {
        ropeCut = true;
        level.Lock(true, 2.7f);
        scalpel.Enabled = true;
        scalpel.Start("scalpelCutAnim");
        Play("lvl3CutRope");
        After(1.5f, RopeCut);
    }

    // The ring's end stays tied and hangs from it, the chair's end drops, and both lie on the floor where they fell.
    public void RopeCut()
    {
        scalpel.Node.SetActive(false);
        attachments = [rope.From];
        rope.To = null;
        rope.Tear(TearLink);
        OnAction(null);
    }
}

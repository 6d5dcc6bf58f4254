namespace Gloamvault.Room14;

/// <summary>The little chest beside the tarp, with a gem under its lid.</summary>
public sealed class SmallBoxView : GullsView
{
    /// <summary>Where the gem lies in augmented reality, in the frame of the box's parent.</summary>
    public static readonly Vector3 BareGemPlace = new(1.434f, 6.005f, -0.84f);

    [AwaitsCompletion]
    public required DragRotator coverRot;
    public required Touchable gemPickup;
    public required ParticleSystem gemParticles;
    public required Node box;
    public required Node boxShadow;

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == coverRot && evt == ComponentEventType.AutoComplete)
            OpenLid();
        else if (component == gemPickup)
            SwitchOff();
    }

    /// <summary>The lid is too small to work on a room this size, so the gem lies in the open.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        if (gemPickup.Exists())
        {
            gemPickup.Node.SetParent(box.Parent);
            gemPickup.Node.LocalPosition = BareGemPlace;
            EnableGemPickup();
            Utils.ActivateParticle(gemParticles, true);
        }

        box.SetActive(false);
        boxShadow.SetActive(false);
    }

    private void OpenLid()
    {
        if (gemParticles.Exists())
            gemParticles.Play();

        After(0.15f, EnableGemPickup);
        Play("lvl14OpenBox");
    }

    private void EnableGemPickup() => gemPickup.Enable(true, true);
}

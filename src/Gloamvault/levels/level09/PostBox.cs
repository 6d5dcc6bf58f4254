namespace Gloamvault.Room09;

/// <summary>
/// A parcel whose sides fold down one by one; the last opens it on what it holds. A side let go part-way springs shut,
/// so a crate never rests looking opened, and the thing inside, wedged between the sides, shakes when tapped too soon.
/// </summary>
public sealed class PostBox : Component, IComponentEventReceiver
{
    public required DragRotator[] sides;
    public Touchable? item;
    public int sidesOpened;
    public ParticleSystem? particles;
    public required string boxName;

    public void Enable()
    {
        foreach (var side in sides)
            side.Enable(true, true);
    }

    public void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component is not DragRotator side || Array.IndexOf(sides, side) < 0)
            return;

        if (evt == ComponentEventType.Stop)
            LetGo(side);
        else if (evt == ComponentEventType.AutoComplete)
            Opened();
    }

    private void LetGo(DragRotator side)
    {
        if (!side.isEnabled)
            return;

        // Short of the point where it falls open by itself, it swings back up against its posts; a tap's wobble
        // comes back by itself.
        if (!side.isReacting)
            side.targetAngle = side.maxAngle;
        if (side.Moved)
            return;

        SoundEngine.instance.PlaySound(Sounds09.BudgeSide);
        if (IsHeldItemUnderPointer())
            Refusal.Refuse(item!.Node);
    }

    /// <summary>A tap aimed at the wedged item reaches a side behind it, for the item's own collider is off.</summary>
    private bool IsHeldItemUnderPointer() =>
        item is { isEnabled: false, collider: { } box }
        && Camera.Main is { } eye
        && box.Raycast(eye.ScreenToRay(Input.PointerPosition), out _, eye.Far);

    private void Opened()
    {
        sidesOpened++;
        SoundEngine.instance.PlaySound("lvl9OpenBox");
        if (sidesOpened < sides.Length)
            return;

        if (particles is not null)
            Utils.ActivateParticle(particles, true);
        item?.Enable(true, true);
        if (boxName == "craneBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TRIDENT_TOOL_BOX_OPEN);
        else if (boxName == "turboBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TURBO_BOX_OPEN);
    }
}

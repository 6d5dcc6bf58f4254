namespace Gloamvault.Room09;

/// <summary>A parcel whose sides fold down one by one; the last opens it on what it holds.</summary>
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
        if (evt != ComponentEventType.AutoComplete || Array.IndexOf(sides, component) < 0)
            return;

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

namespace Gloamvault.Room16;

/// <summary>The dials that cannot turn until their part is fitted.</summary>
internal static class Jammed
{
    /// <summary>How far a jammed dial gives before it stops, either way.</summary>
    private const float Budge = 6;

    /// <summary>
    /// A dial that a tap or a drag only budges a little, off at first. It springs back when let go, and its view refuses
    /// it on <see cref="ComponentEventType.Stop"/>.
    /// </summary>
    public static DragRotator Dial(Node dial, Vector3 axis, Vector3 size)
    {
        dial.Add(new BoxCollider { Size = size });
        var jammed = dial.DragRotator(axis, range: (-Budge, Budge), enabled: false).Snapping(0);

        // Its whole give is a few degrees, so that even the smallest steps of a drag must count as a drag, not a tap.
        jammed.reactionThreshold = 0.1f;
        return jammed;
    }
}

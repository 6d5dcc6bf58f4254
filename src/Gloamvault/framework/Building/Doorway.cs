namespace Gloamvault;

/// <summary>The opening behind a room's door, and the passage of light that lies beyond it.</summary>
/// <param name="Light">The colour at the end of the passage, and of the flash that ends the room.</param>
public sealed record Doorway(float Width, float Height, Color Light)
{
    private const int Rings = 7;
    private const float MouthBrightness = 0.14f;
    private const float LastRingBrightness = 0.85f;
    private const float EndBrightness = 1.35f;

    /// <summary>How wide the far end is beside the mouth. The narrowing makes a short passage look long.</summary>
    private const float EndShare = 0.55f;

    /// <summary>How far the passage reaches into the building, which must be hollow there.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>The figure of the opening, standing on the origin; unless set, a round-headed arch.</summary>
    public string Outline { get; init; } = Outlines.Arch(Width, Height);

    /// <summary>Where the cat waits, in the threshold's frame; unless set, just behind the door.</summary>
    public Vector3 CatAt { get; init; } = new(0, 0, 0.35f);

    /// <summary>How the camera walks up to the doorway; unless set, at distances that follow its size.</summary>
    public ExitTour Tour { get; init; } = new();

    internal Vector3 Middle => Height / 2 * Vector3.UnitY;

    /// <summary>Dim at its mouth and bright at its end, so that the cat is seen against the light.</summary>
    internal Shape Passage()
    {
        var length = Depth / Rings;
        var ring = Shapes.Extrude(Outline, length, bevel: 0).InsideOut().Without(facing => MathF.Abs(facing.Z) > 0.9f);
        var walls = Shapes.Many(Rings, i => ring.At(0, 0, (i + 0.5f) * length).Painted(_ => Glow(RingBrightness(i))));
        var end = Shapes.Extrude(Outline, 0.01f, bevel: 0).At(0, 0, Depth).Painted(_ => Glow(EndBrightness));
        return (walls + end).Warp(Narrowed).In(Surfaces.Void);
    }

    private static float RingBrightness(int ring) =>
        float.Lerp(MouthBrightness, LastRingBrightness, ring / (Rings - 1f));

    // Squaring the colour deepens the dim rings, where plain darkening would turn them grey.
    private Color Glow(float brightness) => (Color.Lerp(Light * Light, Light, brightness) * brightness).WithAlpha(1);

    private Vector3 Narrowed(Vector3 point)
    {
        var share = float.Lerp(1, EndShare, point.Z / Depth);
        return point * new Vector3(share, share, 1);
    }
}

/// <summary>
/// The camera's walk up to a way out, as a room whose door has little floor before it needs it: how far from the
/// doorway's middle it stands before the door, on the threshold and in the passage, and how wide it sees. A distance
/// left unset follows the doorway's size.
/// </summary>
public sealed record ExitTour(
    float? Door = null,
    float? Threshold = null,
    float? Passage = null,
    float Lens = Framing.UsualLens
);

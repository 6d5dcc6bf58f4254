namespace Gloamvault;

/// <summary>The opening behind a room's door, and the passage of light that lies beyond it.</summary>
/// <param name="Light">The colour at the end of the passage, and of the flash that ends the room.</param>
public sealed record Doorway(float Width, float Height, Color Light)
{
    private const float MouthBrightness = 0.12f;

    /// <summary>How far the passage reaches into the building, which must be hollow there.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>The figure of the opening, standing on the origin; unless set, a round-headed arch.</summary>
    public string Outline { get; init; } = Outlines.Arch(Width, Height);

    /// <summary>Where the cat waits, in the threshold's frame; unless set, just behind the door.</summary>
    public Vector3 CatAt { get; init; } = new(0, 0, 0.35f);

    internal Vector3 Middle => Height / 2 * Vector3.UnitY;

    /// <summary>Dim at its mouth and bright at its end, so that the cat is seen against the light.</summary>
    internal Shape Passage() =>
        Shapes
            .Extrude(Outline, Depth, bevel: 0)
            .At(0, 0, Depth / 2)
            .InsideOut()
            .Painted(point => Color.Lerp((Light * MouthBrightness).WithAlpha(1), Light, point.Z / Depth))
            .In(Surfaces.Void);
}

namespace Gloamvault;

/// <summary>
/// The opening behind a room's door, and the short vaulted passage beyond it that the cat walks into: a paved floor,
/// walls and ribs in the room's own stone or panelling, and light at its far end that falls back along them.
/// </summary>
/// <param name="Light">The colour of the light at the passage's end, and of the flash that ends the room.</param>
public sealed record Doorway(float Width, float Height, Color Light)
{
    /// <summary>How wide the far end is beside the mouth. The narrowing makes a short passage look long.</summary>
    private const float EndShare = 0.55f;

    // The vault: a lining of walls and head in one sheet, and ribs across it about every RibSpacing.
    private const float RibSpacing = 0.3f;
    private const float RibDepth = 0.05f;
    private const float RibThickness = 0.06f;

    /// <summary>Around the lining, and along it; rows carry the light's falloff at Low, where lamps light vertices.</summary>
    private const int LiningColumns = 28;
    private const int LiningRows = 4;

    /// <summary>How far below the floor the lining starts, so that no crack shows where it meets the flagstones.</summary>
    private const float LiningFooting = 0.1f;

    private const float FlagstoneSize = 0.22f;
    private const float BoardWidth = 0.16f;

    /// <summary>Unless a room gives its own: how far the light tints the grey stone, and how much darker the floor is.</summary>
    private const float StoneWarmth = 0.4f;
    private const float FloorShade = 0.8f;

    /// <summary>So far below the threshold that the floor of the passage never flickers with the room's own.</summary>
    private const float FloorDrop = 0.004f;

    /// <summary>The stone at the mouth, beside that at the end, where the light is whole.</summary>
    private const float MouthShade = 0.3f;

    // The light at the end: white and bright in its middle, the light's own colour and dimmer at its rim.
    private const float EndBrightness = 1.3f;
    private const float EndRimBrightness = 0.75f;
    private const float EndWhiteness = 0.45f;

    /// <summary>The height of the light's middle, beside that of the end.</summary>
    private const float EndMiddleHeight = 0.42f;
    private const int EndSides = 4;
    private const int EndSpokesPerSide = 12;
    private const int EndRings = 4;

    /// <summary>How far the light reaches past the rim, under the lining, so that no crack shows at its edge.</summary>
    private const float EndOverlap = 1.04f;

    /// <summary>How far beyond the end the lamp hangs, so that its light falls in along floor and walls.</summary>
    private const float LampBeyondEnd = 0.1f;

    /// <summary>How far the passage reaches into the building, which must be hollow there.</summary>
    public float Depth { get; init; } = 1;

    /// <summary>
    /// The figure of the opening, standing on the origin; unless set, a round-headed arch. A doorway given a figure of
    /// its own has a square-headed passage of its width and height.
    /// </summary>
    public string Outline { get; init; } = Outlines.Arch(Width, Height);

    /// <summary>The lining of the walls and vault, and its ribs; unless set, a grey stone warmed by the light.</summary>
    public Surface? Walls { get; init; }

    /// <summary>The flagstones of the floor; unless set, the walls' stone a shade darker.</summary>
    public Surface? Floor { get; init; }

    /// <summary>Whether the floor is laid in boards running down the passage, as a room of floorboards has, rather than flagstones.</summary>
    public bool Boarded { get; init; }

    /// <summary>Where the cat waits, in the threshold's frame; unless set, just behind the door.</summary>
    public Vector3 CatAt { get; init; } = new(0, 0, 0.35f);

    /// <summary>How the camera walks up to the doorway; unless set, at distances that follow its size.</summary>
    public ExitTour Tour { get; init; } = new();

    internal Vector3 Middle => Height / 2 * Vector3.UnitY;

    internal Vector3 LampAt => new(0, Height * EndShare / 2, Depth + LampBeyondEnd);

    /// <summary>The middle of the light at the end, for its glow.</summary>
    internal Vector3 EndMiddle => new(0, Height * EndMiddleHeight * EndShare, Depth - 0.02f);

    /// <summary>Where dust drifts in the light: a box in the passage's inner part, inside its narrowed walls.</summary>
    internal (Vector3 Middle, Vector3 Size) Motes =>
        (new(0, Height * 0.45f, Depth * 0.6f), new(Width * 0.5f * EndShare, Height * 0.55f * EndShare, Depth * 0.6f));

    private bool IsArched => Outline == Outlines.Arch(Width, Height);

    private Surface WallStone =>
        Walls
        ?? Surfaces.Granite.Tinted(Color.Lerp(Surfaces.Granite.Color, Surfaces.Granite.Color * Light, StoneWarmth));

    /// <summary>Dark at its mouth and bright towards its end, so that the cat is seen against the light.</summary>
    internal Shape Passage()
    {
        var stone =
            Ribs().In(WallStone)
            + (Boarded ? Boards() : Masonry.Paving(Width, Depth, FlagstoneSize, seed: 5))
                .At(0, -FloorDrop, Depth / 2)
                .In(Floor ?? WallStone.Shaded(FloorShade));
        // The lining is laid narrowed already, so that its pattern keeps its size; the rest is narrowed once made.
        return (stone.Shaded(Lit) + End().In(Surfaces.Void)).Warp(Narrowed) + Lining().Shaded(Lit).In(WallStone);
    }

    /// <summary>Walls and vault in one sheet, up one side, over the head and down the other, from below the floor.</summary>
    private Shape Lining()
    {
        var spring = IsArched ? Height - Width / 2 : Height;
        var wall = spring + LiningFooting;
        var head = IsArched ? MathF.PI * Width / 2 : Width;
        var girth = 2 * wall + head;
        return Shapes.Sheet(
            (u, v) =>
            {
                var (along, z) = (u * girth, v * Depth);
                Vector2 point;
                if (along < wall)
                    point = new(Width / 2, along - LiningFooting);
                else if (along > wall + head)
                    point = new(-Width / 2, girth - along - LiningFooting);
                else if (IsArched)
                    point = new Vector2(0, spring) + Width / 2 * Polar((along - wall) / (Width / 2));
                else
                    point = new(Width / 2 - (along - wall), Height);
                return new(point.X * ShareAt(z), point.Y * ShareAt(z), z);
            },
            LiningColumns,
            LiningRows,
            hasBack: false
        );

        static Vector2 Polar(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// The light itself, fanned out from its middle so that it is brightest there and softer at its rim. Its spokes
    /// run to points walked along the rim, a quarter of them along each jamb, the sill and the head, so that a corner
    /// of a square end is met by a spoke rather than cut, and no sky shows past it.
    /// </summary>
    private Shape End()
    {
        var middle = new Vector2(0, Height * EndMiddleHeight);
        return Shapes
            .Sheet(
                (u, v) =>
                {
                    var rim = middle + v * EndOverlap * (RimAt(u) - middle);
                    return new(rim.X, rim.Y, Depth);
                },
                EndSides * EndSpokesPerSide,
                EndRings
            )
            .Painted(point =>
            {
                var fromMiddle = Maths.Clamp01(Vector2.Distance(new(point.X, point.Y), middle) / (Height / 2));
                var core = (1 - fromMiddle) * (1 - fromMiddle);
                return Color.Lerp(Light, Color.White, EndWhiteness * core)
                    * float.Lerp(EndRimBrightness, EndBrightness, core);
            });
    }

    /// <summary>
    /// A point on the rim of the opening, a share of the way round it clockwise from the top of its right jamb: down
    /// that jamb, along the sill, up the other jamb and over the head, square or round.
    /// </summary>
    private Vector2 RimAt(float share)
    {
        var spring = IsArched ? Height - Width / 2 : Height;
        var side = Math.Min((int)(share * EndSides), EndSides - 1);
        var along = share * EndSides - side;
        var (right, left) = (new Vector2(Width / 2, 0), new Vector2(-Width / 2, 0));
        return side switch
        {
            0 => Vector2.Lerp(right + spring * Vector2.UnitY, right, along),
            1 => Vector2.Lerp(right, left, along),
            2 => Vector2.Lerp(left, left + spring * Vector2.UnitY, along),
            _ when IsArched => new Vector2(0, spring)
                + Width / 2 * new Vector2(-MathF.Cos(MathF.PI * along), MathF.Sin(MathF.PI * along)),
            _ => Vector2.Lerp(left, right, along) + Height * Vector2.UnitY,
        };
    }

    /// <summary>Floorboards from the mouth to the end, tops at y = 0, square at both ends so that none shows past the mouth.</summary>
    private Shape Boards() => Carpentry.Deck(Depth, Width, BoardWidth, ragged: 0).Turned(y: 90);

    /// <summary>Arches a hand deep across the passage, which show its length where plain walls would not.</summary>
    private Shape Ribs()
    {
        var outline = IsArched
            ? Outlines.Arch(Width, Height) + Outlines.Arch(Width - 2 * RibThickness, Height - RibThickness)
            : Outlines.Rectangle(Width, Height, y: Height / 2)
                + Outlines.Rectangle(Width - 2 * RibThickness, Height - RibThickness, y: (Height - RibThickness) / 2);
        var rib = Shapes.Extrude(outline, RibDepth, bevel: 0.008f);
        int count = Math.Max(1, (int)MathF.Round(Depth / RibSpacing));
        return Shapes.Many(count, i => rib.At(0, 0, (i + 0.5f) / count * Depth));
    }

    /// <summary>The light from the end, laid on the stone as it fades towards the mouth.</summary>
    private float Lit(Vector3 point)
    {
        var along = Maths.Clamp01(point.Z / Depth);
        return float.Lerp(MouthShade, 1, along * along * (3 - 2 * along));
    }

    /// <summary>How wide the passage is at a depth, beside its mouth.</summary>
    private float ShareAt(float depth) => float.Lerp(1, EndShare, Maths.Clamp01(depth / Depth));

    private Vector3 Narrowed(Vector3 point)
    {
        var share = ShareAt(point.Z);
        return point * new Vector3(share, share, 1);
    }
}

/// <summary>
/// The camera's walk up to a way out, as a room whose door has little floor before it needs it: how far it stands
/// before the door from the doorway's middle, and on the threshold and in the passage from the low point behind the
/// cat that those stops look at, and how wide it sees. A distance left unset follows the doorway's size. The stop
/// before the door looks down on it by <paramref name="DoorPitch"/>: more, where furniture stands before a tall door
/// and only a camera that looks over it sees the door whole, head and all.
/// </summary>
public sealed record ExitTour(
    float? Door = null,
    float? Threshold = null,
    float? Passage = null,
    float Lens = Framing.UsualLens,
    float DoorPitch = ExitTour.UsualDoorPitch
)
{
    internal const float UsualDoorPitch = 8;
}

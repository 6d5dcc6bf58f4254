namespace Gloamvault.Room02;

/// <summary>
/// The picture that the crow's tiles make: one bold black crow on a branch under the moon, across ten squares in rows
/// of 3, 4 and 3. It is painted in its own units, a hundred to a square, x to the right and y down, about the middle of
/// the middle row; every square shows a piece of sky, moon, feather or branch of its own, so that none can be mistaken
/// for another.
/// </summary>
internal static class CrowPicture
{
    /// <summary>The squares on the board, in tiles, top row first; the last is the tile from the armchair.</summary>
    private static readonly Vector2[] Grid =
    [
        new(-1, 1),
        new(0, 1),
        new(1, 1),
        new(-1.5f, 0),
        new(-0.5f, 0),
        new(0.5f, 0),
        new(-1, -1),
        new(0, -1),
        new(1, -1),
        new(1.5f, 0),
    ];

    /// <summary>Where each square lies on the board: its x runs to the player's left, its z up.</summary>
    public static readonly Vector2[] Squares = [.. Grid.Select(g => g * Items02.TileSize)];

    private const float Unit = 100;
    private const int TileTexels = 128;
    private static readonly Color Ground = 0xdcc8a0;
    private static readonly Surface Backing = Surfaces.PaintedWood.Tinted(0x3c2c24);
    private static readonly (float X, float Y, float Radius)[] Stars =
    [
        (8, -128, 7),
        (-30, -72, 5),
        (172, 30, 7),
        (-150, 62, 5),
        (40, -128, 4),
        (-180, -30, 4),
    ];
    private static readonly Surface[] Pieces = [.. Grid.Select(PaintPiece)];

    /// <summary>One square of the picture, as a tile whose painted face is its -y, towards the player.</summary>
    public static Shape Tile(int square)
    {
        const float Size = Items02.TileSize * 0.96f;
        var face = Shapes.Panel(Size * 0.94f, Size * 0.94f).Turned(x: 90).Turned(z: 180);
        return Shapes.Box(Size, Items02.TileThickness, Size, bevel: 0.004f).In(Backing)
            + face.At(0, -Items02.TileThickness / 2 - 0.0015f, 0).In(Pieces[square]);
    }

    /// <summary>The whole picture, for a frame, with the two corners that have no square left dark.</summary>
    public static Surface Whole { get; } =
        Paintings.Lit(
            512,
            384,
            pen =>
            {
                using (pen.At(0, 0, 0, 512 / (4 * Unit)))
                {
                    pen.Fill(Outlines.Rectangle(4 * Unit, 3 * Unit), (Color)0x2c2018);
                    foreach (var square in Grid)
                    {
                        var (x, y) = Centre(square);
                        using (pen.Inside(Outlines.Rectangle(Unit - 4, Unit - 4, x, y)))
                            Paint(pen);
                    }
                }
            }
        );

    /// <summary>A square's middle in the picture: the board's x is mirrored, as the player sees its face.</summary>
    private static (float X, float Y) Centre(Vector2 square) => (-square.X * Unit, -square.Y * Unit);

    private static Surface PaintPiece(Vector2 square)
    {
        var (x, y) = Centre(square);
        const float Scale = TileTexels / Unit;
        return Paintings.Lit(
            TileTexels,
            TileTexels,
            pen =>
            {
                using (pen.At(-x * Scale, -y * Scale, 0, Scale))
                    Paint(pen);
            }
        );
    }

    /// <summary>The whole picture, in its own units.</summary>
    private static void Paint(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(4 * Unit, 3 * Unit), Ink.Vertical(-150, 150, 0xa8c0b4, Ground, 0xc8a878));
        pen.Glow(-95, -100, 60, 0xfff4d0);
        pen.Fill(Outlines.Circle(28, -95, -100), (Color)0xf8f0d4);
        pen.Fill(Outlines.Circle(20, -84, -104), (Color)0xe8dcb8);
        foreach (var (sx, sy, r) in Stars)
        {
            using (pen.At(sx, sy))
                pen.Fill(Outlines.Star(4, r, r * 0.3f), (Color)0xfff8e0);
        }

        var feathers = (Color)0x14101a;
        var sheen = (Color)0x3c5478;
        // A bough across the bottom row, with a twig and a few leaves, for the crow to grip.
        pen.Stroke("M-155 128 C-70 116 20 138 155 118", 14, (Color)0x4c3020);
        pen.Stroke("M60 128 C80 110 95 104 118 100", 6, (Color)0x4c3020);
        pen.Fill("M118 100 C128 86 142 86 148 92 C140 102 128 104 118 100Z", (Color)0x5c6c3c);
        // At the bough's other end, a sprig of red berries in place of a leaf, so the two end squares differ at a glance.
        pen.Stroke("M-100 122 C-102 108 -96 98 -90 90", 4, (Color)0x4c3020);
        foreach (var (bx, by) in ((float, float)[])[(-98, 92), (-84, 88), (-91, 78), (-104, 80)])
            pen.Fill(Outlines.Circle(8, bx, by), (Color)0xb8202a);

        // Legs and claws.
        pen.Stroke("M-12 80 L-20 126 M-20 126 L-36 132 M-20 126 L-6 134", 7, feathers);
        pen.Stroke("M32 76 L34 122 M34 122 L18 130 M34 122 L48 130", 7, feathers);

        // Body and fanned tail in one piece, the head on top, the beak pointing down and out.
        pen.Fill(
            "M120 -30 C136 20 92 78 10 84 C-40 88 -86 70 -112 46 L-198 42 L-186 26 L-199 14 L-186 2 L-197 -12 "
                + "L-118 -10 C-90 -42 -30 -54 30 -50 C62 -48 92 -52 110 -45Z",
            feathers
        );
        pen.Fill(Outlines.Circle(42, 92, -70), feathers);
        pen.Fill("M124 -74 C150 -60 172 -36 186 -10 C160 -22 134 -32 116 -42Z", (Color)0x2c2420);
        pen.Stroke("M126 -60 C146 -46 164 -30 180 -14", 2, (Color)0x5c4c40);

        // The folded wing, picked out in a bluish sheen, its feathers stepped along the trailing edge.
        pen.Fill(
            "M78 -24 C36 -36 -40 -24 -104 18 L-66 26 L-78 42 L-36 38 L-44 56 L2 46 L-2 62 C34 52 66 22 78 -24Z",
            sheen
        );
        // Its quills drawn pale, so that the wing's rounded shoulder and its stepped tip read as two different squares.
        pen.Stroke("M60 -14 C20 -16 -30 0 -70 24 M50 4 C20 8 -10 20 -34 36", 3, (Color)0x8ca0c0);

        // A yellow eye with a black pupil and a glint.
        pen.Fill(Outlines.Circle(10, 104, -80), (Color)0xe8b830);
        pen.Fill(Outlines.Circle(5, 106, -80), (Color)0x080608);
        pen.Fill(Outlines.Circle(2, 103, -83), (Color)0xffffff);
    }
}

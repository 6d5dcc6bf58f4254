using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

// The nursery's shell: its warped floor, its papered walls, and the cut-out forest that crowds in behind them.
internal static partial class Nursery
{
    /// <summary>Warped boards on two joists, with a plinth round the open sides, so the floor reads as a slab.</summary>
    private static void Floor(Node shell)
    {
        var floor = shell.Child("Floor");
        floor.Add(
            Carpentry
                .Deck(Depth, Width, board: 0.24f, ragged: 0.05f, seed: 4)
                .Turned(y: 90)
                .Warp(point => point with { Y = point.Y + 0.015f * MathF.Sin(point.X * 2.3f + point.Z * 1.1f) }),
            Boards
        );
        floor.Add(
            Shapes.Box(Width + 0.1f, 0.2f, 0.08f).At(0, -0.12f, -Depth / 2 - 0.02f)
                + Shapes.Box(0.08f, 0.2f, Depth + 0.1f).At(Width / 2 + 0.02f, -0.12f, 0),
            Surfaces.DarkOak
        );
    }

    /// <summary>
    /// A wall of warped upright boards whose tops are ragged where the forest has broken them, papered inside in rose
    /// stripes that peel away in places. Its frame runs along +x from its node, with the paper facing -z.
    /// </summary>
    private static void Wall(
        Node wall,
        float length,
        int seed,
        float creeper,
        (float From, float To, float Top)? doorway = null,
        (float From, float To, float Low)? breach = null
    )
    {
        var chance = new Chance(seed);
        const float Board = 0.2f;
        var boards = new List<Shape>();
        var paper = new List<Shape>();
        var faces = new List<Shape>();
        for (var x = 0f; x < length - 0.01f; x += Board)
        {
            var width = MathF.Min(Board, length - x) - 0.012f;
            var middle = x + width / 2;
            var from = doorway is { } gap && middle > gap.From && middle < gap.To ? gap.Top : 0;
            var top = WallHeight + (chance.OneIn(4) ? chance.Between(-0.4f, 0.2f) : chance.Spread(0.05f));
            top = MathF.Min(top, Broken(middle));
            var bow = chance.Spread(0.03f);
            boards.Add(
                Shapes
                    .Box(width, top - from, 0.05f, bevel: 0.01f)
                    .Warp(point => point with { Z = point.Z + bow * MathF.Cos(point.Y * 1.2f) })
                    .Turned(z: chance.Spread(0.8f))
                    .At(middle, (top + from) / 2, 0.04f)
            );
        }

        // Paper in strips a roll wide, each a shade off and torn short at the top; some peel forward.
        const float Roll = 0.53f;
        for (var x = 0f; x < length - 0.05f; x += Roll)
        {
            var end = MathF.Min(x + Roll, length) - 0.004f;
            var top = WallHeight - chance.Between(0.12f, 0.4f);
            var peels = chance.OneIn(3);
            // Under a breach the paper is torn off short and flat, with nothing left to curl.
            if (breach is { } broken && end > broken.From && x < broken.To)
                (top, peels) = (MathF.Min(top, broken.Low - 0.15f), false);
            if (doorway is not { } gap || end <= gap.From || x >= gap.To)
            {
                Paper(Strip(chance, x, end, 0.1f, top, peels));
                continue;
            }

            if (x < gap.From)
                Paper(Strip(chance, x, gap.From, 0.1f, top, false));
            if (end > gap.To)
                Paper(Strip(chance, gap.To, end, 0.1f, top, false));
            Paper(Strip(chance, MathF.Max(x, gap.From), MathF.Min(end, gap.To), gap.Top, top, false));
        }

        // Where the forest has broken in, the boards snap off in a jagged dip, deepest in its middle.
        float Broken(float at)
        {
            if (breach is not { } broken || at <= broken.From || at >= broken.To)
                return float.MaxValue;
            var half = (broken.To - broken.From) / 2;
            var off = MathF.Abs(at - (broken.From + half)) / half;
            return broken.Low + (WallHeight - broken.Low) * MathF.Pow(off, 1.5f) + 0.1f * MathF.Sin(at * 37);
        }

        void Paper((Shape Sheet, Shape Face) strip)
        {
            paper.Add(strip.Sheet);
            faces.Add(strip.Face);
        }

        wall.Add(Shapes.Group(boards), BareBoards);
        wall.Add(Shapes.Group(paper), RoseStripes);
        foreach (var face in faces)
            wall.Add(face, StripedPaper);
        // The skirting and the rail stop at the doorway's sides.
        (float From, float To)[] runs = doorway is { } opening
            ? [(0, opening.From), (opening.To, length)]
            : [(0, length)];
        var skirting = Shapes.Group(
            runs.Select(run =>
            {
                var (width, middle) = (run.To - run.From, (run.From + run.To) / 2);
                return Shapes.Box(width, 0.14f, 0.03f).At(middle, 0.07f, -0.02f)
                    + Shapes.Box(width, 0.03f, 0.045f).At(middle, 0.15f, -0.025f)
                    + Shapes.Box(width, 0.05f, 0.04f).At(middle, 1.0f, -0.025f);
            })
        );
        wall.Add(skirting, Skirting);
        Backing(wall, length, chance, creeper, doorway, breach);
    }

    /// <summary>
    /// The back of the wall is the back of a stage flat: pale battens across it and braces between them, which the
    /// moon picks out, and sickly grass and a creeper that the forest has grown up over it. The boards' outer face is at
    /// +z 0.065, and the forest's flats are nailed on at 0.09, so the timber keeps between. The creeper climbs at this
    /// point along the wall, where no flat hides it.
    /// </summary>
    private static void Backing(
        Node wall,
        float length,
        Chance chance,
        float creeper,
        (float From, float To, float Top)? doorway,
        (float From, float To, float Low)? breach
    )
    {
        const float Face = 0.075f;
        var (gapFrom, gapTo, gapTop) = doorway ?? (length, length, 0);
        var timber = new List<Shape>();
        foreach (var height in (float[])[0.3f, 1.55f, 2.75f])
        {
            // A batten stops at the doorway's sides, and short of the breach where it runs above its foot, as if
            // snapped with the boards.
            var (cutFrom, cutTo) =
                height < gapTop ? (gapFrom - 0.06f, gapTo + 0.06f)
                : breach is { } broken && height > broken.Low - 0.1f ? (broken.From + 0.12f, broken.To - 0.12f)
                : (length, length);
            (float From, float To)[] runs = [(0.05f, cutFrom), (cutTo, length - 0.05f)];
            foreach (var (from, to) in runs.Where(run => run.To - run.From > 0.2f))
                timber.Add(
                    Shapes
                        .Box(to - from, 0.1f, 0.02f, bevel: 0.005f)
                        .Turned(z: chance.Spread(0.6f))
                        .At((from + to) / 2, height, Face)
                );
        }

        // A brace in each bay between the lower battens, leaning alternately, where the doorway leaves room.
        const float Bay = 1.25f;
        for (var (x, lean) = (0.15f, false); x + Bay < length; x += Bay, lean = !lean)
        {
            if (x + Bay > gapFrom - 0.06f && x < gapTo + 0.06f)
                continue;
            var (low, high) = lean ? (x + Bay - 0.1f, x + 0.1f) : (x + 0.1f, x + Bay - 0.1f);
            timber.Add(Shapes.Beam(new(low, 0.38f, Face), new(high, 1.47f, Face), 0.07f, 0.018f));
        }
        wall.Add(Shapes.Group(timber), FlatTimber);

        // Sickly grass crowds the foot of the boards, and a creeper climbs between the flats.
        var moss = Shapes.Many(
            (int)(length / 0.16f),
            i =>
                Foliage
                    .Grass(chance.Between(0.18f, 0.42f), 6, chance.Seed())
                    .Scaled(1, 1, 0.5f)
                    .At(0.08f + i * 0.16f + chance.Spread(0.05f), 0, Face + 0.02f)
        );
        wall.Add(moss, SickMoss);
        wall.Add(
            Foliage.Vine(
                Routes.Through(
                    new(creeper, 0, 0.1f),
                    new(creeper + 0.15f, 0.9f, 0.095f),
                    new(creeper - 0.1f, 1.6f, 0.1f),
                    new(creeper + 0.25f, 2.3f, 0.095f)
                ),
                spread: 0.1f,
                leaf: 0.07f,
                seed: chance.Seed()
            ),
            Surfaces.Leaf.Tinted(0x4c6834)
        );
    }

    /// <summary>
    /// One strip of wallpaper along the wall between two points, from one height to another: the sheet, and the
    /// printed face laid on its front.
    /// </summary>
    private static (Shape Sheet, Shape Face) Strip(
        Chance chance,
        float from,
        float to,
        float bottom,
        float top,
        bool peels
    )
    {
        var width = to - from;
        var shade = chance.Between(0.88f, 1.05f);
        var torn = peels ? top - chance.Between(0.25f, 0.4f) : top;
        var sheet = Shapes
            .Box(width, torn - bottom, 0.006f, bevel: 0.002f)
            .At(from + width / 2, (torn + bottom) / 2, -0.003f);
        var face = Shapes.Panel(width, torn - bottom).At(from + width / 2, (torn + bottom) / 2, -0.0065f);
        if (!peels)
            return (sheet.Shaded(_ => shade), face);

        // The top of the strip has come away, and curls out into the room, showing the boards behind.
        var flap = top - torn;
        var curl = Shapes.Sheet(
            (u, v) =>
            {
                var angle = v * 2.4f;
                var radius = flap / 2.4f;
                return new(
                    from + u * width,
                    torn + radius * MathF.Sin(angle),
                    -0.008f - radius * (1 - MathF.Cos(angle)) - 0.015f * u * v
                );
            },
            4,
            8
        );
        return ((sheet + curl.Shaded(_ => 0.75f)).Shaded(_ => shade), face);
    }

    /// <summary>Where the firs behind the back wall stand, left to right; the forest fires catch the right two.</summary>
    public static readonly float[] FirsX = [-2.3f, 1.0f, 2.35f];

    /// <summary>
    /// Flat black trees cut out of board, as on a stage, nailed flat to the backs of the walls and rising over them, so
    /// that from no side of the orbit does a tree stand between the eye and a wall. Each flat is edged in pale paint
    /// where the moon would catch it and braced by a painted strut behind.
    /// </summary>
    private static void Forest(Node forest)
    {
        var chance = new Chance(17);
        // None stands behind the doorway, which the fire opens.
        (Vector3 At, float Height, float Yaw)[] flats =
        [
            (new(FirsX[0], 0, BackWallZ + 0.09f), 4.4f, 0),
            (new(FirsX[1], 0, BackWallZ + 0.09f), 3.9f, 0),
            (new(FirsX[2], 0, BackWallZ + 0.09f), 4.6f, 0),
            (new(LeftWallX - 0.09f, 0, 1.3f), 4.2f, -90),
            (new(LeftWallX - 0.09f, 0, -1.5f), 3.7f, -90),
        ];
        foreach (var (at, height, yaw) in flats)
        {
            var tree = forest.Child("Tree", at, turn: new(0, yaw + chance.Spread(4), chance.Spread(3)));
            var outline = Fir(height, chance.Seed());
            tree.Add(
                Shapes.Extrude(outline, 0.04f, bevel: 0.006f).Painted(point => ScenicPaint(point, height)),
                Cutout
            );
            tree.Add(Shapes.Extrude(outline, 0.012f, bevel: 0).Scaled(1.04f, 1.015f, 1), MoonEdge);
            tree.Add(
                Shapes.Beam(new(0, height * 0.3f, 0.03f), new(0, 0, 0.22f), 0.05f, 0.03f)
                    + Shapes.Box(0.6f, 0.05f, 0.025f).At(0, height * 0.3f, 0.035f)
                    + Shapes.Box(0.24f, 0.05f, 0.16f).At(0, 0.025f, 0.22f),
                StagePaint
            );
        }
    }

    /// <summary>
    /// The scene painter's fir: near black at the trunk and in the notches, and a cold green out to the tips of the
    /// boughs and towards the top, so that each tier reads as a bough and not the whole flat as a hole in the sky.
    /// </summary>
    private static Color ScenicPaint(Vector3 point, float height)
    {
        var reach = Math.Clamp(MathF.Abs(point.X) / 0.55f, 0, 1);
        var rise = Math.Clamp(point.Y / height, 0, 1);
        return Color.Lerp(0x0c0e12, 0x3c5a4c, MathF.Pow(reach, 1.4f) * 0.85f + rise * 0.25f);
    }

    /// <summary>The outline of a fir, jagged tier by tier, as a saw would cut it, with its trunk at the origin.</summary>
    private static string Fir(float height, int seed)
    {
        var chance = new Chance(seed);
        const int Tiers = 7;
        var right = new List<Vector2> { new(0.07f, 0), new(0.07f, height * 0.12f) };
        for (var tier = 0; tier < Tiers; tier++)
        {
            var share = tier / (float)Tiers;
            var y = height * (0.12f + 0.85f * share);
            var reach = (0.75f - 0.68f * share) * chance.Between(0.8f, 1.15f);
            right.Add(new(reach, y + chance.Spread(0.03f)));
            right.Add(new(reach * 0.42f, y + height * 0.1f));
        }
        right.Add(new(0, height));
        var left = right.Select(point => point with { X = -point.X * chance.Between(0.85f, 1.1f) }).Reverse();
        return Outlines.Through([.. right, .. left.Skip(1)]);
    }
}

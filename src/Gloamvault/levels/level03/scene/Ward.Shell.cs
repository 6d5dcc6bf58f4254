using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The broken corner itself: a chequered floor on a cracked slab with pipes hanging beneath, and two tiled walls whose
// tops have crumbled, lowest where the corner has broken away.
internal sealed partial class Ward
{
    private const float SlabThickness = 0.34f;
    private const float FloorTile = 1 / 3f;
    private const float WallThickness = 0.16f;

    /// <summary>How high the walls stand whole; above it their tops have broken away.</summary>
    private const float SoundTop = WallHeight - 0.7f;

    private static readonly Surface Concrete = Surfaces.WornStone.Tinted(0x6c7068);

    /// <summary>Darker than the slab, as it is the grout that shows between the wall tiles.</summary>
    private static readonly Surface WallConcrete = Surfaces.WornStone.Tinted(0x3c403a);

    // Glazed tiles chipped only in flecks: at the enamel's own grain the chips were blots as big as a thumb, and under
    // the lamps they blackened the pale squares round the trolley.
    private static readonly Surface PaleTile = Surfaces.Enamel.Tinted(0xd4ccb4).Finer(2.5f);
    private static readonly Surface DarkTile = Surfaces.Enamel.Tinted(0x2a4a40).Finer(2.5f);
    private static readonly Surface Rust = Surfaces.RustyIron.Tinted(0x6a3420);
    private static readonly Surface RustStain = Surfaces.Matte.Tinted(0x5c3420);

    /// <summary>The height of the darker tiles round the foot of the walls, and of the rail that tops them.</summary>
    private const float DadoHeight = 1.05f;

    /// <summary>Builds the slab and its walls, and returns the curtain's cloth, which stirs when it is touched.</summary>
    private static Node Shell(Node content)
    {
        var shell = content.Child("Shell");
        shell.Add(SlabShape(), Concrete);
        Floor(shell);
        PitLining(shell);
        var back = shell.Child("BackWall", new(LeftWallX, 0, BackWallZ));
        var doorway = DoorAt.X - LeftWallX;
        var backOutside = Wall(back, Width, seed: 7, fallsAway: 1, doorway: (doorway - 0.5f, doorway + 0.5f, 2.2f));
        ChimneyBreast(backOutside, -LeftWallX + LampAt.X, stackTop: WallHeight + 0.35f);
        LeanTo(backOutside, doorway - 0.5f, doorway + 0.5f, 2.3f);
        BarredWindow(backOutside, 1.45f, sill: 1.1f, width: 0.7f, height: 1.05f);
        Drainpipe(backOutside, 0.3f);
        var left = shell.Child("LeftWall", new(LeftWallX, 0, -Depth / 2), new(0, -90, 0));
        var leftOutside = Wall(left, Depth + WallThickness, seed: 11, fallsAway: -1);
        BarredWindow(leftOutside, 3.85f, sill: 1.1f, width: 0.6f, height: 1.05f);
        WallLamp(leftOutside, 2.55f, 2.2f);
        Plaque(leftOutside, 1.85f, 1.75f);
        Drainpipe(leftOutside, 1.0f);
        IvyUp(leftOutside, 4.9f, seed: 5);
        KeepsNoShade(backOutside, leftOutside);
        var cloth = Curtain(shell);
        Debris(shell);

        // Dust drifts in the lamp's light.
        var dust = Particles.Fireflies(new(Width - 1, 2.4f, Depth - 1));
        (dust.Color, dust.Size, dust.Rate) = (Color.Hex(0xd8e8d0) * 0.8f, (0.015f, 0.035f), 12);
        shell.Child("Dust", new(0, 1.5f, 0)).Add(dust);
        return cloth;
    }

    /// <summary>
    /// What the broken walls shed: rubble heaped under their lowest ends, and loose tiles, mint from the walls and
    /// chequered from the floor, lying about where nothing has to be worked.
    /// </summary>
    private static void Debris(Node shell)
    {
        shell.Add(
            Masonry.Rubble(0.45f, 9, stone: 0.14f, seed: 3).At(LeftWallX + 0.35f, 0.02f, -Depth / 2 + 0.35f)
                + Masonry.Rubble(0.4f, 7, stone: 0.13f, seed: 8).At(Width / 2 - 0.35f, 0.02f, BackWallZ - 0.3f),
            Concrete
        );
        var chance = new Chance(41);
        var (mint, pale, dark) = (new List<Shape>(), new List<Shape>(), new List<Shape>());
        Vector3[] spots =
        [
            new(LeftWallX + 0.7f, 0, -Depth / 2 + 0.25f),
            new(LeftWallX + 0.3f, 0, -Depth / 2 + 0.8f),
            new(Width / 2 - 0.8f, 0, BackWallZ - 0.25f),
            new(Width / 2 - 0.25f, 0, BackWallZ - 0.8f),
            new(0.3f, 0, -2.1f),
            new(-1.3f, 0, -2.2f),
        ];
        foreach (var (i, spot) in spots.Index())
        {
            var size = chance.Between(0.1f, 0.16f);
            var tile = Shapes
                .Box(size, 0.014f, size * chance.Between(0.6f, 1), bevel: 0.004f)
                .Turned(x: chance.Spread(12), y: chance.Between(0, 90), z: chance.Spread(12))
                .At(spot + new Vector3(0, 0.035f, 0));
            (
                i % 3 == 0 ? mint
                : i % 3 == 1 ? pale
                : dark
            ).Add(tile);
        }

        shell.Add(Shapes.Group(mint), MintTile);
        shell.Add(Shapes.Group(pale), PaleTile);
        shell.Add(Shapes.Group(dark), DarkTile);
    }

    /// <summary>A torn screen curtain on a short rail out of the left wall in the far corner, stirring in the draught.</summary>
    private static Node Curtain(Node shell)
    {
        var rail = shell.Child("CurtainRail", new(LeftWallX, 2.3f, BackWallZ - 0.4f));
        rail.Add(
            Shapes.Rod(Vector3.Zero, new(0.6f, 0, 0), 0.012f, sides: 6)
                + Shapes.Box(0.03f, 0.12f, 0.06f).At(0.02f, 0, 0)
                + Shapes
                    .Torus(0.02f, 0.004f, steps: 8, sides: 3)
                    .Turned(z: 90)
                    .Repeat(4, new(0.12f, 0, 0))
                    .At(0.3f, -0.02f, 0),
            Surfaces.Steel
        );
        return rail.Child("Cloth", new(0.3f, -0.03f, 0))
            .Add(
                Shapes
                    .Cloth(0.5f, 1.5f, folds: 4, foldDepth: 0.05f)
                    .Warp(p => p with { Y = p.Y + (p.X > 0.05f ? 0.35f * MathF.Max(0, -p.Y - 0.7f) : 0) }),
                Surfaces.Canvas.Tinted(0x9cb0a0)
            );
    }

    /// <summary>The slab under the floor, with the pit under the wheelchair's hatch left open and its edges chipped.</summary>
    private static Shape SlabShape()
    {
        var (x0, x1) = (ChairAt.X - PitHalf, ChairAt.X + PitHalf);
        var (z0, z1) = (ChairAt.Z - PitHalf, ChairAt.Z + PitHalf);
        const float left = -Width / 2 - WallThickness;
        const float right = Width / 2;
        const float front = -Depth / 2;
        const float back = Depth / 2 + WallThickness;
        var slab =
            Block(left, x0, front, back)
            + Block(x1, right, front, back)
            + Block(x0, x1, front, z0)
            + Block(x0, x1, z1, back)
            + Shapes.Box(x1 - x0, 0.04f, z1 - z0).At(ChairAt.X, -SlabThickness + 0.02f, ChairAt.Z);

        // Lumps broken off the front and right edges lie against them.
        var chance = new Chance(17);
        var chips = new List<Shape>();
        for (var i = 0; i < 14; i++)
        {
            var onFront = i % 2 == 0;
            var along = chance.Between(-0.95f, 0.95f);
            var at = onFront
                ? new Vector3(along * Width / 2, -chance.Between(0.05f, 0.3f), front - 0.02f)
                : new Vector3(right + 0.02f, -chance.Between(0.05f, 0.3f), along * Depth / 2);
            chips.Add(Shapes.Rock(chance.Seed()).Scaled(chance.Between(0.06f, 0.14f)).At(at));
        }

        return slab + Shapes.Group(chips);

        static Shape Block(float a, float b, float c, float d) =>
            Shapes.Box(b - a, SlabThickness, d - c, bevel: 0.02f).At((a + b) / 2, -SlabThickness / 2, (c + d) / 2);
    }

    /// <summary>
    /// The hatch's pit is an old brick culvert under the floor: soot-dark courses on its four sides, a few bricks
    /// fallen in at the foot, and the cut stub of a drain poking out of its back.
    /// </summary>
    private static void PitLining(Node shell)
    {
        const float Brick = 0.115f;
        const float BrickCourse = 0.055f;
        const float Floor = -SlabThickness + 0.04f;
        var chance = new Chance(29);
        var (dark, pale) = (new List<Shape>(), new List<Shape>());
        for (var side = 0; side < 4; side++)
        {
            var turn = 90 * side;
            for (var row = 0; Floor + (row + 1) * BrickCourse < -0.02f; row++)
            {
                var shift = row % 2 == 0 ? 0 : Brick / 2;
                for (var along = -PitHalf + shift; along < PitHalf - 0.02f; along += Brick)
                {
                    var (from, to) = (MathF.Max(along, -PitHalf), MathF.Min(along + Brick, PitHalf));
                    if (to - from < 0.03f)
                        continue;

                    var brick = Shapes
                        .Hewn(to - from - 0.008f, BrickCourse - 0.008f, 0.03f, seed: chance.Seed())
                        .At(
                            (from + to) / 2,
                            Floor + (row + 0.5f) * BrickCourse,
                            PitHalf - 0.012f + chance.Spread(0.004f)
                        )
                        .Turned(y: turn)
                        .At(ChairAt.X, 0, ChairAt.Z);
                    (chance.OneIn(4) ? pale : dark).Add(brick);
                }
            }
        }

        // Fallen bricks in the far left corner, clear of the padlock and of what the hatch hides.
        for (var i = 0; i < 3; i++)
            dark.Add(
                Shapes
                    .Hewn(Brick, BrickCourse, 0.05f, seed: chance.Seed())
                    .Turned(x: chance.Spread(20), y: chance.Between(0, 180), z: chance.Spread(25))
                    .At(ChairAt.X - 0.24f + chance.Spread(0.04f), Floor + 0.03f + 0.03f * i, ChairAt.Z + 0.24f)
            );

        shell.Add(Shapes.Group(dark), Surfaces.Brick.Tinted(0x5c3a30));
        shell.Add(Shapes.Group(pale), Surfaces.Brick.Tinted(0x7c5444));
        shell.Add(
            Shapes.Tube(
                Routes.Through(
                    new(ChairAt.X - 0.12f, Floor + 0.2f, ChairAt.Z + PitHalf + 0.1f),
                    new(ChairAt.X - 0.13f, Floor + 0.19f, ChairAt.Z + PitHalf - 0.08f)
                ),
                0.035f,
                steps: 2,
                sides: 10
            )
                + Shapes
                    .Torus(0.036f, 0.008f, steps: 10, sides: 4)
                    .Turned(x: 90)
                    .At(ChairAt.X - 0.13f, Floor + 0.19f, ChairAt.Z + PitHalf - 0.08f),
            Rust
        );
    }

    /// <summary>Black and cream tiles, each a little off in height and angle, some lost to show the concrete.</summary>
    private static void Floor(Node shell)
    {
        var chance = new Chance(5);
        var (pale, dark) = (new List<Shape>(), new List<Shape>());
        var columns = (int)MathF.Round(Width / FloorTile);
        var rows = (int)MathF.Round(Depth / FloorTile);
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var x = -Width / 2 + (i + 0.5f) * FloorTile;
                var z = -Depth / 2 + (j + 0.5f) * FloorTile;
                var overPit =
                    MathF.Abs(x - ChairAt.X) < PitHalf + FloorTile / 2
                    && MathF.Abs(z - ChairAt.Z) < PitHalf + FloorTile / 2;
                var nearEdge = i == columns - 1 || j == 0;
                if (overPit || chance.OneIn(nearEdge ? 3 : 40))
                    continue;

                var tile = Shapes
                    .Box(FloorTile - 0.012f, 0.025f, FloorTile - 0.012f, bevel: 0.006f)
                    .Turned(y: chance.Spread(1.2f), z: chance.Spread(0.6f))
                    .At(x, 0.0125f + chance.Spread(0.004f), z);
                ((i + j) % 2 == 0 ? pale : dark).Add(tile);
            }
        }

        shell.Add(Shapes.Group(pale), PaleTile);
        shell.Add(Shapes.Group(dark), DarkTile);
    }

    /// <summary>
    /// A wall along +x from its node, tiled in mint on its face towards -z with darker tiles below a rail, its top
    /// crumbled and falling lowest towards one end, streaked with rust below its top.
    /// </summary>
    /// <param name="fallsAway">1 where the broken end is at +x, -1 where it is at the node.</param>
    /// <param name="doorway">Along the wall, where an opening from the floor is left for the exit door.</param>
    private static Node Wall(
        Node wall,
        float length,
        int seed,
        int fallsAway,
        (float From, float To, float Top)? doorway = null
    )
    {
        var chance = new Chance(seed);
        // The runs of wall beside the doorway, if any, each from the floor; above the doorway only its lintel.
        (float From, float To)[] runs = doorway is { } gap ? [(0, gap.From), (gap.To, length)] : [(0, length)];
        var core = new List<Shape>();
        var trim = new List<Shape>();
        var tiles = new WallTiles(new Chance(seed + 100));
        foreach (var (from, to) in runs)
        {
            var (run, mid) = (to - from, (from + to) / 2);
            core.Add(Shapes.Box(run, SoundTop, WallThickness).At(mid, SoundTop / 2, WallThickness / 2));
            tiles.Lay(from, to, DadoHeight + 0.025f, SoundTop, dado: false);
            tiles.Lay(from, to, 0.12f, DadoHeight - 0.025f, dado: true);
            trim.Add(
                Shapes.Box(run, 0.05f, 0.04f).At(mid, DadoHeight, -0.02f)
                    + Shapes.Box(run, 0.12f, 0.035f).At(mid, 0.06f, -0.02f)
            );
        }

        if (doorway is var (a, b, lintel))
        {
            var (span, mid) = (b - a, (a + b) / 2);
            core.Add(
                Shapes.Box(span, SoundTop - lintel, WallThickness).At(mid, (SoundTop + lintel) / 2, WallThickness / 2)
            );
            tiles.Lay(a, b, lintel, SoundTop, dado: false);

            // Beyond it the sides and head of a short passage, left open at its end for the exit's lit passage.
            const float Passage = 0.5f;
            core.Add(
                Shapes.Box(0.06f, lintel, Passage).At(a - 0.03f, lintel / 2, WallThickness + Passage / 2)
                    + Shapes.Box(0.06f, lintel, Passage).At(b + 0.03f, lintel / 2, WallThickness + Passage / 2)
                    + Shapes.Box(span + 0.12f, 0.06f, Passage).At(mid, lintel + 0.03f, WallThickness + Passage / 2)
            );
        }
        var streaks = new List<Shape>();
        var parapet = new List<(float Middle, float Width, float Top)>();
        for (var x = 0f; x < length - 0.01f; x += WallTiles.Column)
        {
            var width = MathF.Min(WallTiles.Column, length - x);
            var middle = x + width / 2;
            var share = fallsAway > 0 ? middle / length : 1 - middle / length;
            var phase = seed * 1.7f;
            var wave = 0.16f * MathF.Sin(middle * 2.3f + phase) + 0.09f * MathF.Sin(middle * 5.9f + 2 * phase);
            // It breaks along the courses of its tiles, so its top steps.
            var rough = WallHeight - 1.1f * share * share + wave + chance.Spread(0.1f);
            var top = SoundTop + MathF.Round((rough - SoundTop) / WallTiles.Course) * WallTiles.Course;
            if (top <= SoundTop + 0.05f)
                continue;

            var lump = Shapes.Box(width - 0.004f, top - SoundTop + 0.1f, WallThickness, bevel: 0.02f);
            core.Add(lump.At(middle, (top + SoundTop - 0.1f) / 2, WallThickness / 2));
            parapet.Add((middle, width, top));
            var tileTop = top - (chance.OneIn(3) ? WallTiles.Course : 0.02f);
            if (tileTop > SoundTop)
                tiles.Lay(x, x + width, SoundTop, tileTop, dado: false);

            // Rust runs down from where the broken top lets the rain in, and stains the tiles it crosses.
            if (chance.OneIn(3))
            {
                var run = chance.Between(0.6f, 1.8f);
                var at = middle + chance.Spread(0.1f);
                tiles.Stain(at, tileTop - run, tileTop);
                streaks.Add(
                    Shapes
                        .Box(chance.Between(0.012f, 0.03f), run, 0.004f, bevel: 0.001f)
                        .Tapered(0.3f)
                        .At(at, tileTop - run / 2 - 0.05f, -0.03f)
                );
            }
        }

        wall.Add(Shapes.Group(core), WallConcrete);
        tiles.AddTo(wall);
        wall.Add(Shapes.Group(trim), DarkTile);
        wall.Add(Shapes.Group(streaks), RustStain);

        return Outside(wall.Child("Outside"), runs, parapet, length, seed);
    }
}

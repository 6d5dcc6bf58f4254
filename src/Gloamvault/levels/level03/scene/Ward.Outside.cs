using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The ward from outside: the old wing's banded brick, its broken gutter and damp, and the clod of earth and rock that
// the corner was torn away on.
internal sealed partial class Ward
{
    private static readonly Surface Brickwork = Surfaces.CoursedBrick;

    /// <summary>The buff brick of the bands that run round the wing, a Victorian builder's finery gone grey.</summary>
    private static readonly Surface BuffBrick = Brickwork.Tinted(0x8c7c60);
    private static readonly Surface Dressing = Surfaces.WornStone.Tinted(0x6c6a5c);
    private static readonly Surface Plinth = Surfaces.WornStone.Tinted(0x44463e);
    private static readonly Surface CastIron = Surfaces.Iron.Tinted(0x262c2c);
    private static readonly Surface Damp = Surfaces.Matte.Tinted(0x2c2a20);
    private static readonly Surface Moss = Surfaces.Leaf.Tinted(0x4c6a34);
    private static readonly Surface Ivy = Surfaces.Leaf.Tinted(0x3c6438);
    private static readonly Surface Earth = Surfaces.Earth.Tinted(0x3c3e2c);

    /// <summary>The glow of the barred window, as sickly as the ward's second bulb.</summary>
    private static readonly Color WindowGreen = 0x64d880;
    private static readonly Color Candlelight = 0xffa850;

    private const float IslandRadius = 3.95f;

    /// <summary>The earth's top, just under the slab, so that it shows nowhere in the pit under the hatch.</summary>
    private const float GroundTop = -SlabThickness - 0.01f;
    private const float PlinthHeight = 0.4f;

    /// <summary>How far the brick skin stands out from the wall's core, and the skin's own depth.</summary>
    private const float Skin = 0.02f;
    private const float Face = WallThickness + Skin;

    /// <summary>
    /// The clod of earth the ward's corner was torn away on, hung on its rock, with weeds and spilt rubble round the
    /// slab's broken edges.
    /// </summary>
    private static void Island(RoomBuilder room)
    {
        room.Base.Child("Rock", new(0, GroundTop - 0.16f, 0))
            .Add(
                new FloatingRock(IslandRadius - 0.15f, Seed: 3)
                {
                    Stone = Surfaces.Crag.Tinted(0x5c5a5c),
                    // Something in the rock glows as sickly as the ward's second bulb.
                    Crystal = Surfaces.Crystal.Tinted(0x4cb070),
                    CrystalHeight = 0.5f,
                    Depth = 0.8f,
                }
            );
        var ground = room.Content.Child("Ground");
        ground.Add(
            // Its edge is rounded over and crumbles onto the crags, so that it does not read as a plate; the profile is
            // drawn for a radius of 3.95.
            Shapes
                .Lathe("M0 -.36 H3.9 L4.02 -.14 Q3.95 0 3.5 0 H0", sides: 40, curveSteps: 3)
                .Scaled(IslandRadius / 3.95f, 1, IslandRadius / 3.95f)
                .At(0, GroundTop, 0)
                .Roughened(0.06f, 0.45f, seed: 3),
            Earth
        );

        // Weeds take the earth round the slab, where nobody has swept.
        var chance = new Chance(61);
        var (tufts, clumps) = (new List<Shape>(), new List<Shape>());
        for (var i = 0; i < 60; i++)
        {
            var bearing = chance.Between(0, 360);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
            var reach = chance.Between(0.12f, 0.7f);
            var at = new Vector3(sin, 0, cos) * (IslandRadius - reach);
            if (
                MathF.Abs(at.X) < Width / 2 + WallThickness + 0.1f
                && MathF.Abs(at.Z) < Depth / 2 + WallThickness + 0.1f
            )
                continue;

            var foot = at with { Y = GroundTop + 0.01f };
            if (i % 3 == 0)
                clumps.Add(Foliage.Leaves(new(0.16f, 0.07f, 0.16f), 14, 0.06f, seed: i).At(foot));
            else
                tufts.Add(Foliage.Grass(chance.Between(0.12f, 0.24f), blades: 7, seed: i).At(foot));
        }

        ground.Add(Shapes.Group(tufts), Moss.Tinted(0x6c7c40));
        ground.Add(Shapes.Group(clumps), Moss);
        ground.Add(
            Masonry.Rubble(0.35f, 6, stone: 0.12f, seed: 4).At(1.2f, GroundTop, -Depth / 2 - 0.45f)
                + Masonry.Rubble(0.3f, 5, stone: 0.11f, seed: 6).At(Width / 2 + 0.45f, GroundTop, 0.9f),
            Concrete
        );
        KeepsNoShade(ground);
    }

    /// <summary>
    /// Dresses a wall's outer face on the node given, and returns it: a stone plinth, banded brick up to a stone string
    /// course where the roof once sat, and the iron gutter that ran under it, torn and hanging from one end.
    /// </summary>
    private static Node Outside(
        Node wall,
        (float From, float To)[] runs,
        List<(float Middle, float Width, float Top)> parapet,
        float length,
        int seed
    )
    {
        var chance = new Chance(seed + 300);
        Courses(wall, runs, parapet, length, chance);
        Gutter(wall, length);
        DampStains(wall, runs, length, chance);
        MossOnPlinth(wall, length, seed, chance);
        return wall;
    }

    /// <summary>Where the gutter hung, under the string course.</summary>
    private const float Eaves = SoundTop - 0.16f;

    /// <summary>
    /// The plinth, brick with buff bands up to the string course, stone quoins where a run is too narrow for brick,
    /// and what stands of the parapet above.
    /// </summary>
    private static void Courses(
        Node wall,
        (float From, float To)[] runs,
        List<(float Middle, float Width, float Top)> parapet,
        float length,
        Chance chance
    )
    {
        var (brick, bands, stone, plinth) = (
            new List<Shape>(),
            new List<Shape>(),
            new List<Shape>(),
            new List<Shape>()
        );
        float[] bandsAt = [0.98f, 2.45f];
        foreach (var (from, to) in runs)
        {
            var (run, mid) = (to - from, (from + to) / 2);
            if (run < 0.1f)
                continue;

            plinth.Add(
                Shapes
                    .Box(run + 0.02f, PlinthHeight + 0.2f, 0.07f, bevel: 0.015f)
                    .At(mid, PlinthHeight / 2 - 0.1f, WallThickness + 0.035f)
            );
            // A narrow run would turn its courses on end, so it is laid as stone quoins instead.
            if (run < 1)
            {
                for (var y = PlinthHeight; y < SoundTop - 0.05f; y += 0.3f)
                {
                    var height = MathF.Min(0.28f, SoundTop - y);
                    stone.Add(
                        Shapes
                            .Hewn(run, height, 0.04f, seed: chance.Seed())
                            .At(mid, y + height / 2, WallThickness + 0.02f)
                    );
                }
                continue;
            }

            brick.Add(
                Shapes
                    .Box(run, SoundTop - PlinthHeight, Skin, bevel: 0)
                    .At(mid, (SoundTop + PlinthHeight) / 2, WallThickness + Skin / 2)
            );
            foreach (var y in bandsAt)
                bands.Add(Shapes.Box(run, 0.17f, 0.006f, bevel: 0.002f).At(mid, y, Face + 0.003f));
        }

        // What stands of the parapet above it is brick too, laid in short lifts so that its courses lie flat.
        const float Lift = 0.28f;
        foreach (var (middle, width, top) in parapet)
        {
            for (var y = SoundTop + 0.05f; y < top - 0.04f; y += Lift)
            {
                var height = MathF.Min(Lift, top - y);
                brick.Add(
                    Shapes.Box(width, height, Skin, bevel: 0).At(middle, y + height / 2, WallThickness + Skin / 2)
                );
            }
        }

        stone.Add(
            Shapes
                .Box(length + 0.1f, 0.13f, 0.12f, bevel: 0.02f)
                .At(length / 2, SoundTop - 0.02f, WallThickness + 0.04f)
        );
        wall.Add(Shapes.Group(brick), Brickwork);
        wall.Add(Shapes.Group(bands), BuffBrick);
        wall.Add(Shapes.Group(stone), Dressing);
        wall.Add(Shapes.Group(plinth), Plinth);
    }

    /// <summary>The gutter has torn free of its last brackets and hangs down at one end.</summary>
    private static void Gutter(Node wall, float length)
    {
        var hangsFrom = length * 0.62f;
        var outward = Face + 0.07f;
        var gutter =
            Shapes.Rod(new(0.1f, Eaves, outward), new(hangsFrom, Eaves, outward), 0.045f, sides: 6)
            + Shapes.Rod(
                new(hangsFrom, Eaves, outward),
                new(hangsFrom + 0.9f, Eaves - 0.75f, outward + 0.12f),
                0.045f,
                sides: 6
            )
            + Shapes
                .Box(0.025f, 0.03f, 0.1f, bevel: 0)
                .Repeat(4, new((hangsFrom - 0.3f) / 3, 0, 0))
                .At(0.2f + (hangsFrom - 0.3f) / 2, Eaves + 0.04f, Face + 0.04f);
        wall.Add(gutter, CastIron);
    }

    /// <summary>Damp runs down from where the gutter has spilt for years, and rises green above the plinth.</summary>
    private static void DampStains(Node wall, (float From, float To)[] runs, float length, Chance chance)
    {
        var damp = new List<Shape>();
        for (var i = 0; i < 7; i++)
        {
            var x = chance.Between(0.3f, length - 0.3f);
            var run = chance.Between(0.5f, 1.5f);
            damp.Add(
                Shapes
                    .Box(chance.Between(0.03f, 0.09f), run, 0.003f, bevel: 0)
                    .Tapered(0.2f)
                    .At(x, Eaves - run / 2 - 0.06f, Face + 0.008f)
            );
        }

        foreach (var (from, to) in runs.Where(r => r.To - r.From >= 1))
            damp.Add(
                Shapes
                    .Box(to - from - 0.04f, 0.22f, 0.003f, bevel: 0)
                    .At((from + to) / 2, PlinthHeight + 0.1f, Face + 0.007f)
            );
        wall.Add(Shapes.Group(damp), Damp);
    }

    /// <summary>Moss gathers on the plinth's ledge.</summary>
    private static void MossOnPlinth(Node wall, float length, int seed, Chance chance) =>
        wall.Add(
            Shapes.Many(
                (int)(length / 0.7f),
                i =>
                    Foliage
                        .Leaves(new(0.14f, 0.05f, 0.05f), 10, 0.05f, seed: seed + i)
                        .At(0.3f + i * 0.7f + chance.Spread(0.15f), PlinthHeight - 0.08f, WallThickness + 0.08f)
            ),
            Moss
        );

    /// <summary>
    /// What stands outside keeps no light from anything: the occlusion that it would add to the walls' bulk bleeds
    /// through them, and would darken the tiles inside.
    /// </summary>
    private static void KeepsNoShade(params Node[] outsides)
    {
        foreach (var outside in outsides)
            outside.Require<MeshRenderer>().CastsShadows = false;
    }
}

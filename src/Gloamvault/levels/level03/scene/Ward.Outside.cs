using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The ward from outside: the old wing's banded brick, its broken gutter and drainpipes, a barred window lit green from
// within, a lamp on a bracket, ivy, and the clod of earth and rock that the corner was torn away on.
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

    /// <summary>A cast-iron drainpipe from a hopper under the string course to a shoe on the ground.</summary>
    private static void Drainpipe(Node wall, float x)
    {
        var outward = Face + 0.06f;
        var (head, foot) = (SoundTop - 0.3f, GroundTop + 0.08f);
        wall.Add(
            Shapes.Rod(new(x, foot, outward), new(x, head, outward), 0.04f, sides: 8)
                + Shapes.Box(0.16f, 0.14f, 0.13f, bevel: 0.01f).Tapered(-0.4f).At(x, head + 0.06f, outward)
                + Shapes.Rod(new(x, foot, outward), new(x, foot - 0.02f, outward + 0.14f), 0.045f, sides: 8)
                + Shapes
                    .Box(0.12f, 0.04f, 0.1f, bevel: 0)
                    .Repeat(3, new(0, (head - 0.9f) / 2, 0))
                    .At(x, (head + 0.9f) / 2 - 0.3f, Face + 0.03f),
            CastIron
        );
        wall.Add(
            Shapes
                .Box(0.16f, head - PlinthHeight, 0.003f, bevel: 0)
                .Tapered(0.5f)
                .At(x, (head + PlinthHeight) / 2, Face + 0.009f),
            Damp
        );
    }

    /// <summary>A window of the old wing, its sash barred, lit a sickly green from within.</summary>
    private static void BarredWindow(Node wall, float x, float sill, float width, float height)
    {
        var middle = sill + height / 2;
        wall.Add(
            Shapes.Box(width + 0.2f, 0.08f, 0.12f, bevel: 0.015f).At(x, sill - 0.04f, Face + 0.04f)
                + Shapes.Box(width + 0.16f, 0.12f, 0.05f, bevel: 0.01f).At(x, sill + height + 0.06f, Face + 0.02f)
                + Shapes.Box(0.08f, height, 0.05f, bevel: 0.01f).At(x - width / 2 - 0.04f, middle, Face + 0.02f)
                + Shapes.Box(0.08f, height, 0.05f, bevel: 0.01f).At(x + width / 2 + 0.04f, middle, Face + 0.02f),
            Dressing
        );
        wall.Add(
            Shapes.Box(width, height, 0.01f, bevel: 0).At(x, middle, Face + 0.002f),
            Surfaces.WindowGlow.Tinted(WindowGreen * 0.55f)
        );
        var bars = new List<Shape>
        {
            Shapes.Box(width, 0.025f, 0.02f, bevel: 0).At(x, middle, Face + 0.015f),
            Shapes.Box(0.025f, height, 0.02f, bevel: 0).At(x, middle, Face + 0.015f),
        };
        for (var i = 0; i < 4; i++)
            bars.Add(
                Shapes.Rod(
                    new(x - width / 2 + (i + 0.5f) * width / 4, sill, Face + 0.04f),
                    new(x - width / 2 + (i + 0.5f) * width / 4, sill + height, Face + 0.04f),
                    0.012f,
                    sides: 4
                )
            );
        wall.Add(Shapes.Group(bars), CastIron);
        wall.Glow(new(x, middle, Face + 0.35f), WindowGreen, radius: 0.75f, brightness: 0);
        wall.Wash(new(x, middle, Face + 0.2f), WindowGreen, 1.1f);
    }

    /// <summary>A lantern on a scrolled bracket, its candle lighting the brick and the weeds under it.</summary>
    private static void WallLamp(Node wall, float x, float y)
    {
        var lamp = wall.Child("WallLamp", new(x, y, Face));
        lamp.WallLantern(Vector3.Zero, 0.34f, brightness: 0, colour: Candlelight, backward: true, iron: CastIron)
            .Swinging(new(4, 0, 3), period: 4.2f);
        // Lamps shine through walls, so the lantern lights the brick by a wash alone.
        wall.Wash(new(x, y - 0.25f, Face + 0.2f), Candlelight, 1.2f);
    }

    /// <summary>An enamel plate with the red cross of the infirmary, rusting at its screws.</summary>
    private static void Plaque(Node wall, float x, float y)
    {
        var plate = wall.Child("Plaque", new(x, y, Face));
        plate.Add(Shapes.Box(0.42f, 0.42f, 0.015f, bevel: 0.006f).At(0, 0, 0.008f), Surfaces.Enamel.Tinted(0xc8c4b0));
        plate.Add(
            Shapes.Box(0.09f, 0.28f, 0.006f, bevel: 0.002f).At(0, 0, 0.018f)
                + Shapes.Box(0.28f, 0.09f, 0.006f, bevel: 0.002f).At(0, 0, 0.018f),
            Surfaces.Enamel.Tinted(0xa02820)
        );
        plate.Add(
            Shapes
                .Cylinder(0.012f, 0.01f, sides: 6)
                .Turned(x: 90)
                .Repeat(2, new(0.34f, 0, 0))
                .Repeat(2, new(0, 0.34f, 0))
                .At(0, 0, 0.017f) + Shapes.Box(0.02f, 0.22f, 0.002f, bevel: 0).Tapered(0.8f).At(0.15f, -0.3f, 0.004f),
            RustStain
        );
    }

    /// <summary>Ivy from the ground up the corner of the wing and along under the string course.</summary>
    private static void IvyUp(Node wall, float x, int seed)
    {
        var chance = new Chance(seed);
        var at = Face + 0.03f;
        var climb = Routes.Through(
            new(x, GroundTop, at),
            new(x + chance.Spread(0.15f), 1.1f, at),
            new(x - 0.2f, 2.1f, at),
            new(x - 0.5f, SoundTop - 0.3f, at),
            new(x - 1.3f, SoundTop - 0.2f, at)
        );
        var branch = Routes.Through(new(x - 0.1f, 1.4f, at), new(x - 0.5f, 1.8f, at), new(x - 0.7f, 1.5f, at));
        wall.Add(Foliage.Vine(climb, 0.16f, 0.075f, seed) + Foliage.Vine(branch, 0.1f, 0.065f, seed + 1), Ivy);
    }

    /// <summary>
    /// A chimney breast up the middle of the tall wall, banded like the rest, whose stack still stands above the broken
    /// top and carries the iron arm that the ward's lamp hangs from.
    /// </summary>
    private static void ChimneyBreast(Node wall, float x, float stackTop)
    {
        const float Breadth = 0.84f;
        const float Proud = 0.3f;
        const float Lift = 0.46f;
        var (brick, bands) = (new List<Shape>(), new List<Shape>());
        // Laid in lifts wider than they are tall so that the courses lie flat, a buff band over each.
        for (var y = PlinthHeight; y < stackTop - 0.05f; y += Lift + 0.06f)
        {
            var height = MathF.Min(Lift, stackTop - y);
            var inner = y > WallHeight - 0.9f ? 0.01f : WallThickness;
            var depth = WallThickness + Proud - inner;
            brick.Add(Shapes.Box(Breadth, height, depth, bevel: 0).At(x, y + height / 2, inner + depth / 2));
            bands.Add(
                Shapes
                    .Box(Breadth + 0.02f, 0.06f, depth + 0.02f, bevel: 0.005f)
                    .At(x, y + height + 0.03f, inner + depth / 2)
            );
        }

        wall.Add(Shapes.Group(brick), Brickwork);
        wall.Add(Shapes.Group(bands), BuffBrick);
        wall.Add(
            Shapes
                .Box(Breadth + 0.06f, PlinthHeight + 0.2f, Proud + 0.1f, bevel: 0.015f)
                .At(x, PlinthHeight / 2 - 0.1f, WallThickness + Proud / 2 + 0.05f),
            Plinth
        );
        var stack = new Vector3(x, stackTop, (WallThickness + Proud) / 2);
        wall.Add(
            Shapes
                .Box(Breadth + 0.1f, 0.08f, WallThickness + Proud + 0.1f, bevel: 0.015f)
                .At(stack + new Vector3(0, 0.04f, 0))
                + Shapes.Lathe("M0 0 H.09 L.075 .3 H.085 V.34 H0", sides: 8).At(stack + new Vector3(-0.18f, 0.08f, 0))
                + Shapes.Lathe("M0 0 H.09 L.07 .22 H.08 V.25 H0", sides: 8).At(stack + new Vector3(0.18f, 0.08f, 0)),
            Surfaces.Brick.Tinted(0x7c4c38)
        );
    }

    /// <summary>How deep the lean-to is inside, behind the wall, and so how far the exit's passage may reach.</summary>
    private const float LeanToPassage = 0.56f;

    /// <summary>The passage behind the exit, seen from outside: a rendered lean-to under a slate roof.</summary>
    private static void LeanTo(Node wall, float from, float to, float height)
    {
        const float Passage = LeanToPassage;
        var (span, mid) = (to - from, (from + to) / 2);
        var back = WallThickness + Passage;
        wall.Add(
            Shapes.Box(span + 0.06f, height + 0.2f, 0.05f, bevel: 0.01f).At(mid, height / 2 - 0.1f, back + 0.025f)
                + Shapes
                    .Box(0.05f, height + 0.2f, Passage + 0.04f, bevel: 0.01f)
                    .At(from - 0.05f, height / 2 - 0.1f, WallThickness + Passage / 2)
                + Shapes
                    .Box(0.05f, height + 0.2f, Passage + 0.04f, bevel: 0.01f)
                    .At(to + 0.05f, height / 2 - 0.1f, WallThickness + Passage / 2),
            Surfaces.Plaster.Tinted(0x8c9280)
        );
        wall.Add(
            Roofing
                .Shingles(span + 0.3f, Passage + 0.3f, shingle: 0.2f, seed: 9)
                .Turned(y: 180)
                .Warp(p => p with { Y = p.Y - 0.45f * p.Z })
                .At(mid, height + 0.32f, WallThickness + 0.02f),
            Surfaces.RivenSlate.Tinted(0x343c40)
        );

        // A plinth round its foot, and brick where the render has fallen from its back.
        var side = to + 0.075f;
        wall.Add(
            Shapes.Box(span + 0.2f, PlinthHeight, 0.04f, bevel: 0.01f).At(mid, PlinthHeight / 2 - 0.05f, back + 0.06f)
                + Shapes
                    .Box(0.04f, PlinthHeight, Passage + 0.1f, bevel: 0.01f)
                    .At(side + 0.01f, PlinthHeight / 2 - 0.05f, WallThickness + Passage / 2)
                + Shapes.Box(0.3f, 0.06f, 0.4f, bevel: 0.01f).At(side + 0.15f, 0.03f, WallThickness + Passage / 2),
            Plinth
        );
        wall.Add(
            Shapes.Box(0.46f, 0.3f, 0.012f, bevel: 0).At(mid - 0.15f, 1.05f, back + 0.055f)
                + Shapes.Box(0.3f, 0.22f, 0.012f, bevel: 0).At(mid + 0.22f, 1.6f, back + 0.055f),
            Brickwork
        );

        // A barred vent high in its back, and a narrow plank door in its side, painted the green of the wards.
        wall.Add(Shapes.Box(0.32f, 0.18f, 0.01f, bevel: 0).At(mid, height - 0.35f, back + 0.052f), Surfaces.Void);
        var door = new Vector3(side + 0.012f, 0.85f + 0.02f, WallThickness + Passage / 2);
        wall.Add(Shapes.Box(0.025f, 1.7f, 0.4f, bevel: 0.006f).At(door), Surfaces.PaintedWood.Tinted(0x3c5444));
        wall.Add(
            Shapes
                .Rod(new(0, -0.09f, 0), new(0, 0.09f, 0), 0.01f, sides: 4)
                .Repeat(5, new(0.06f, 0, 0))
                .At(mid, height - 0.35f, back + 0.06f)
                + Shapes
                    .Box(0.01f, 0.05f, 0.36f, bevel: 0)
                    .Repeat(2, new(0, 1.2f, 0))
                    .At(door + new Vector3(0.016f, 0, 0))
                + Shapes.Ball(0.022f, sides: 6).At(door + new Vector3(0.025f, -0.05f, -0.14f)),
            CastIron
        );
    }
}

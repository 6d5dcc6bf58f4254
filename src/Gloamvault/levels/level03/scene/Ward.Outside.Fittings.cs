using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// What is fixed to the ward's outer walls: drainpipes, barred windows, a lamp, the infirmary's plaque, ivy, the chimney
// breast and the lean-to over the exit.
internal sealed partial class Ward
{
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
        // A halo comes forward to the eye by part of its radius and leans with the view: a broad wash close to the wall
        // came through it, a green band over the message board inside. Smaller and further out, it stays outside.
        wall.Wash(new(x, middle, Face + 0.55f), WindowGreen, 0.8f);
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

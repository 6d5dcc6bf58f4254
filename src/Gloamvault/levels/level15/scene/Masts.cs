using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>Two masts under torn crimson canvas, and the crow's nest with the blue gem.</summary>
internal static class Masts
{
    /// <summary>The yards are braced round, so that the sails show from the front.</summary>
    private const float Brace = -60;
    private const float NestLevel = 4.62f;

    private static readonly Vector3 MainTop = new(0, 5.75f, -0.15f);
    private static readonly Vector3 ForeTop = new(0, 4.85f, -1.7f);
    private static readonly Vector3 SpritEnd = new(0, 2.55f, -3.85f);
    private static readonly Surface Sailcloth = Surfaces.Canvas.Tinted(0x9c2430);

    public static void Build(RoomBuilder room, Node ship)
    {
        ship.Add(
            Mast(MainTop) + Mast(ForeTop) + Shapes.Rod(new(0, 1.6f, -2), SpritEnd, 0.075f, 8, 0.45f),
            Surfaces.Oak
        );
        ship.Add(
            (Shrouds(MainTop with { Y = NestLevel }, 0.5f) + Shrouds(ForeTop with { Y = 3.8f }, 0.18f)).Mirrored()
                + Stays(),
            Surfaces.TarredRope
        );

        var roger = Paintings.Lit(256, 256, Emblem, glow: 0.05f);
        ship.Add(Sail(2.35f, 1.6f, seed: 1, roger).Turned(y: Brace).At(MainTop with { Y = 4.42f }));
        ship.Add(Sail(1.5f, 1.1f, seed: 2).Turned(y: Brace).At(ForeTop with { Y = 3.75f }));
        ship.Add(Sail(1.05f, 0.7f, seed: 3).Turned(y: Brace).At(ForeTop with { Y = 4.6f }));
        ship.Add(Jib());
        ship.Add(Flag(roger).Turned(y: -75).At(MainTop));
        ship.Lantern(SpritEnd + new Vector3(0, -0.08f, 0.15f), brightness: 0).Swinging(new(5, 0, 7));
        CrowsNest(room, ship.Child("CrowsNest", MainTop with { Y = NestLevel }));
    }

    private static void Emblem(Pen pen)
    {
        using (pen.At(0, -34))
            Carvings.JollyRoger(pen, 135, 0xd8c8a8);
    }

    private static Shape Mast(Vector3 top) =>
        Shapes.Rod(top with { Y = Hull.DeckLevel }, top, 0.105f, 10, 0.35f)
        + Shapes.Ball(0.06f, 8).At(top).In(Surfaces.Gold)
        + Shapes.Cylinder(0.17f, 0.09f, 8).At(top with { Y = Hull.DeckLevel })
        + Shapes
            .Coil(0.1f, 3, stepsPerTurn: 8)
            .Repeat(2, 0.6f * Vector3.UnitY)
            .At(top with { Y = 2 })
            .In(Surfaces.Hemp);

    /// <summary>Rope ladders from the rail, this far along it, to the masthead.</summary>
    private static Shape Shrouds(Vector3 head, float along)
    {
        const int Ratlines = 11;
        Vector3 Foot(int line) => Hull.Side(along + (line - 1) * 0.036f, 1, 0.05f);
        Vector3 Knot(int line, int rung) => Vector3.Lerp(Foot(line), head, (rung + 1.4f) / (Ratlines + 3));
        return Shapes.Many(3, line => Shapes.Rod(Foot(line), head, 0.012f, 4))
            + Shapes.Many(Ratlines, rung => Shapes.Rod(Knot(0, rung), Knot(2, rung), 0.008f, 3))
            + Shapes.Many(3, line => Shapes.Ball(0.04f, 6).At(Vector3.Lerp(Foot(line), head, 0.04f))).In(Surfaces.Oak);
    }

    private static Shape Stays()
    {
        static Shape Stay(Vector3 from, Vector3 to) => Shapes.Tube(Routes.Sag(from, to, 0.12f), 0.011f, 8, 4);
        var masthead = MainTop with { Y = 5.3f };
        return Stay(ForeTop, SpritEnd)
            + Stay(masthead, ForeTop)
            + Stay(masthead, new(0, 3.1f, 2))
            + Stay(SpritEnd, Hull.Side(0, 0.5f));
    }

    /// <summary>A square sail that hangs from its yard at the origin, in cloths whose ends are torn.</summary>
    private static Shape Sail(float width, float height, int seed, Surface? emblem = null)
    {
        Vector3 Canvas(float u, float drop) =>
            new(
                (u - 0.5f) * width * (0.88f + 0.14f * drop),
                -height * drop * (1 - 0.13f * MathF.Sin(u * MathF.PI)),
                -0.13f - 0.27f * height * MathF.Sin(drop * 2.3f) * (0.45f + 0.55f * MathF.Sin(u * MathF.PI))
            );
        var (chance, count) = (new Chance(seed), Maths.RoundToInt(width / 0.22f));
        var cloths = Shapes.Many(
            count,
            i =>
            {
                float[] hem =
                [
                    chance.Between(0.9f, 1),
                    chance.OneIn(3) ? 0.78f : chance.Between(0.9f, 1.08f),
                    chance.Between(0.9f, 1.04f),
                ];
                return Shapes
                    .Sheet((u, v) => Canvas((i + u) / count, (1 - v) * Hem(hem, u)), 2, 7)
                    .In(Sailcloth.Shaded(i % 2 == 0 ? 1 : 0.78f));
            }
        );
        var patches = Shapes.Many(
            2,
            i =>
                Shapes
                    .Sheet(
                        (u, v) => Canvas(0.05f + 0.76f * i + 0.12f * u + 0.02f * v, 0.66f - 0.4f * i - 0.17f * v),
                        2,
                        2
                    )
                    .Repeat(2, 0.03f * Vector3.UnitZ)
                    .In(Sailcloth.Tinted(chance.Pick<Color>(0xb08860, 0x502838, 0xa85838)))
        );
        cloths = (cloths + patches).Shaded(point => Weathering(point, point.Z / height));
        if (emblem is not null)
            cloths += Shapes
                .Sheet(
                    (u, v) => Canvas(0.22f + 0.56f * u, 0.82f - 0.74f * v) - 0.02f * Vector3.UnitZ,
                    8,
                    8,
                    hasBack: false
                )
                .In(emblem);

        var yard = Shapes.Rod(new(0, 0, -0.12f), new(width * 0.54f, 0, -0.12f), 0.052f, 6, 0.5f).Mirrored();
        var robands = Shapes
            .Torus(0.05f, 0.012f, 6, 3)
            .Turned(z: 90)
            .Repeat(5, width / 5 * Vector3.UnitX)
            .At(0, 0, -0.12f);
        return cloths.Swaying(point => -0.6f * point.Y / height)
            + yard.In(Surfaces.DarkOak)
            + Shapes.Rod(new(width * 0.5f, 0, -0.12f), new(0, 0.22f, 0), 0.008f, 3).Mirrored().In(Surfaces.TarredRope)
            + robands.In(Surfaces.Hemp);
    }

    /// <summary>Bleached on the belly and grimy in the hollows, which shows the swell in any light.</summary>
    private static float Weathering(Vector3 point, float depth) =>
        MathF.Min(1.15f, 0.25f - 2.4f * depth) + 0.22f * Mottle.At(point * 3);

    private static float Hem(float[] lengths, float u) =>
        u < 0.5f ? float.Lerp(lengths[0], lengths[1], 2 * u) : float.Lerp(lengths[1], lengths[2], 2 * u - 1);

    private static Shape Jib()
    {
        const int Cloths = 5;
        var (tack, head) = (
            Vector3.Lerp(SpritEnd, ForeTop, 0.08f),
            Vector3.Lerp(SpritEnd, ForeTop, 0.66f) - 0.12f * Vector3.UnitY
        );
        var clew = new Vector3(-0.1f, 2.45f, -2.7f);
        Vector3 Canvas(float u, float v) =>
            Vector3.Lerp(Vector3.Lerp(tack, clew, u), head, v)
            + 0.22f * MathF.Sin(u * MathF.PI) * (1 - v) * Vector3.UnitX;
        var cloths = Shapes.Many(
            Cloths,
            i =>
                Shapes
                    .Sheet((u, v) => Canvas((i + u) / Cloths, v + (1 - v) * 0.07f * MathF.Sin(u * MathF.PI)), 2, 5)
                    .In(Sailcloth.Tinted(i % 2 == 0 ? 0xa89070 : 0x88282c))
        );
        return cloths.Shaded(point => 0.9f + 0.25f * Mottle.At(point * 3)).Swaying(_ => 0.3f)
            + Shapes.Rod(clew, Hull.Side(0.05f, 1), 0.01f, 4).In(Surfaces.TarredRope);
    }

    /// <summary>It flies along x from the origin.</summary>
    private static Shape Flag(Surface emblem)
    {
        static Vector3 Cloth(float u, float v) =>
            new(
                u * (0.95f - 0.25f * u * MathF.Sin(v * MathF.PI)),
                -0.58f + 0.5f * v + 0.05f * MathF.Sin(u * 6),
                0.07f * MathF.Sin(u * 8)
            );
        var device = Shapes.Sheet((u, v) => Cloth(0.15f + 0.5f * u, 0.05f + 0.9f * v), 6, 2);
        var faces = device.Repeat(2, 0.045f * Vector3.UnitZ).In(emblem);
        return (Shapes.Sheet(Cloth, 12, 4).In(Sailcloth.Tinted(0x201824)) + faces).Swaying(point => point.X);
    }

    private static void CrowsNest(RoomBuilder room, Node nest)
    {
        const float Radius = 0.36f;
        var staves = Shapes.Box(0.1f, 0.22f, 0.03f, 0.006f).Turned(x: -10).At(0, 0.11f, 0).Around(16, Radius);
        nest.Add(Shapes.Lathe($"M.06 -.2 L{Radius} -.03 V.02 H0", 12) + staves, Surfaces.Oak);
        nest.Add(Shapes.Torus(Radius + 0.025f, 0.022f, 16, 5).At(0, 0.22f, 0), Crimson);
        nest.Add(Rigging.Flake(0.12f).At(0.17f, 0.03f, -0.1f) + Props.Bottle(0.26f).At(0.1f, 0.02f, 0.2f));
        nest.Add(
            Shapes.Lathe("M.02 0 V.14 H.028 V.28 H.038 V.42 H0", 8).Turned(x: 25, z: 35).At(-0.12f, 0.04f, 0.06f),
            Surfaces.Bronze
        );
        room.BlueGem(nest, new(0.18f, 0.24f, -0.1f));
        room.View(nest, Framing.Fitting(1.2f, yaw: 10, pitch: 32), aim: new(0, 0.22f, 0), zone: new(1));
    }
}

/*
 * Builds the rigging above the deck in the ship's frame, where the bow lies towards -z. Three
 * fixed points, the tops of the two masts and the end of the bowsprit, place the spars, ropes,
 * sails and flag, so that moving one carries along what hangs from it. Build adds these as
 * scenery, then hangs the crow's nest on the mainmast as a node with its own gem and view.
 */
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

    public static void Build(RoomBuilder room, Node ship)
    {
        ship.Add(
            Mast(MainTop) + Mast(ForeTop) + Shapes.Rod(new(0, 1.6f, -2), SpritEnd, 0.075f, 8, 0.45f),
            Surfaces.Oak
        );
        // The shrouds are made for one side and mirrored; the stays are added after that, so that
        // they are not doubled.
        ship.Add(
            (Shrouds(MainTop with { Y = NestLevel }, 0.5f) + Shrouds(ForeTop with { Y = 3.8f }, 0.18f)).Mirrored()
                + Stays(),
            Surfaces.TarredRope
        );

        // One painting serves both the mainsail and the flag.
        var roger = Paintings.Lit(256, 256, Emblem, glow: 0.05f);
        ship.Add(Sails.Square(2.35f, 1.6f, seed: 1, roger).Turned(y: Brace).At(MainTop with { Y = 4.42f }));
        ship.Add(Sails.Square(1.5f, 1.1f, seed: 2).Turned(y: Brace).At(ForeTop with { Y = 3.75f }));
        ship.Add(Sails.Square(1.05f, 0.7f, seed: 3).Turned(y: Brace).At(ForeTop with { Y = 4.6f }));
        ship.Add(Sails.Jib(SpritEnd, ForeTop));
        ship.Add(Sails.Flag(roger).Turned(y: -75).At(MainTop));
        ship.Lantern(SpritEnd + new Vector3(0, -0.08f, 0.15f), brightness: 0).Swinging(new(5, 0, 7));
        CrowsNest(room, ship.Child("CrowsNest", MainTop with { Y = NestLevel }));
    }

    private static void Emblem(Pen pen)
    {
        using (pen.At(0, -34))
            Carvings.JollyRoger(pen, 135, 0xd8c8a8);
    }

    /// <summary>
    /// Foot and top share x and z, so a mast is upright. The ball and the rope bands name their own
    /// surfaces; the rest takes the oak that Build passes.
    /// </summary>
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
        // The middle line stands at the given place and the others 0.036 to either side: 0.464,
        // 0.5 and 0.536 for the mainmast.
        Vector3 Foot(int line) => Hull.Side(along + (line - 1) * 0.036f, 1, 0.05f);
        // Rungs climb by equal shares of the rope, from 1.4/14, a tenth of the way up, to 11.4/14,
        // about 0.81. They shorten as the lines close in, and stop before these meet at the head.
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

    private static void CrowsNest(RoomBuilder room, Node nest)
    {
        const float Radius = 0.36f;
        // Raised by half its height to stand on the nest's base, and tilted before it is repeated,
        // so that each stave leans in its own direction round the ring.
        var staves = Shapes.Box(0.1f, 0.22f, 0.03f, 0.006f).Turned(x: -10).At(0, 0.11f, 0).Around(16, Radius);
        nest.Add(Shapes.Lathe($"M.06 -.2 L{Radius} -.03 V.02 H0", 12) + staves, Surfaces.Oak);
        nest.Add(Shapes.Torus(Radius + 0.025f, 0.022f, 16, 5).At(0, 0.22f, 0), Crimson);
        nest.Add(Rigging.Flake(0.12f).At(0.17f, 0.03f, -0.1f) + Props.Bottle(0.26f).At(0.1f, 0.02f, 0.2f));
        // Moved down by half its length first, so that it turns about its middle. The height of
        // 0.058 is the floor's 0.02 plus the widest radius, 0.038, so it touches the boards.
        nest.Add(
            // It lies on the floor along the staves, clear of the mast and under the rim.
            Shapes
                .Lathe("M.02 0 V.14 H.028 V.28 H.038 V.42 H0", 8)
                .At(0, -0.21f, 0)
                .Turned(x: 90, y: 20)
                .At(-0.21f, 0.058f, -0.02f),
            Surfaces.Bronze
        );
        // High over the deck and small from the orbit, it glints so that the nest is seen to hold something.
        room.BlueGem(nest, new(0.18f, 0.24f, -0.1f)).Node.Child("Glints").Add(Particles.Sparkle(0.4f));
        room.View(nest, Framing.Fitting(1.2f, yaw: 10, pitch: 32), aim: new(0, 0.22f, 0), zone: new(1));
    }
}

using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// What makes the airship a ship that people live on: lit portholes, ballast hung over the rails, stores lashed on
/// deck, a net over the envelope and an anchor swinging on its chain below the bow. Nothing of it can be touched.
/// </summary>
internal static class Dressing
{
    /// <summary>Along the flanks, clear of the bands, of the hatches under the cannons and of the heap's close-up.</summary>
    private static readonly float[] PortholesAt = [-3.0f, 1.35f, 2.75f];

    /// <summary>Sandbags outboard of the rails, clear of the cannons and of the heap's close-up.</summary>
    private static readonly float[] BallastAt = [-3.3f, 1.6f, 2.4f, 3.1f];

    private static readonly Surface Sacking = Surfaces.Canvas.Tinted(0x8c6c40).Shaded(0.6f);

    public static void Build(
        Node ship,
        Node envelope,
        float hullDepth,
        float balloonRadius,
        int gores,
        Func<float, float> girth
    )
    {
        Livery(ship, girth);
        Seams(ship, girth);
        Portholes(ship, hullDepth, girth);
        Ballast(ship, girth);
        Stores(ship);
        Grating(ship);
        Anchor(ship);
        Net(envelope, balloonRadius, gores);
    }

    /// <summary>A scarlet wale under the rail, lined in brass, that answers the envelope's gores.</summary>
    private static void Livery(Node ship, Func<float, float> girth)
    {
        Vector3 Edge(float along, float drop, float proud)
        {
            // Once round the hull, from the stern up the right flank and back down the left.
            float z = along < 0.5f ? float.Lerp(-4.0f, 4.2f, along * 2) : float.Lerp(4.2f, -4.0f, along * 2 - 1);
            float side = along < 0.5f ? 1 : -1;
            return new(side * (2.1f * MathF.Sqrt(Math.Max(0.004f, girth(z))) + proud), DeckY - drop, z);
        }
        ship.Add(
            Shapes.Tube(along => Edge(along, 0.1f, 0.0f), 0.06f, steps: 96, sides: 6),
            Surfaces.PaintedWood.Tinted(0xa82820)
        );
        ship.Add(Shapes.Tube(along => Edge(along, 0.21f, 0.0f), 0.016f, steps: 96, sides: 4), Fittings);
    }

    /// <summary>Caulked seams between the deck's planks, which run fore and aft.</summary>
    private static void Seams(Node ship, Func<float, float> girth)
    {
        const float Pitch = 0.19f;
        bool OnDeck(float x, float z) => MathF.Abs(x) < 2.1f * 0.97f * MathF.Sqrt(Math.Max(0, girth(z)));
        var seams = new List<Shape>();
        for (float x = -2; x <= 2; x += Pitch)
        {
            float aft = -4.1f,
                fore = 4.3f;
            while (aft < fore && !OnDeck(x, aft))
                aft += 0.02f;
            while (fore > aft && !OnDeck(x, fore))
                fore -= 0.02f;
            if (fore - aft > 0.2f)
                seams.Add(Shapes.Box(0.022f, 0.004f, fore - aft).At(x, DeckY + 0.071f, (aft + fore) / 2));
        }
        ship.Add(Shapes.Group(seams), Surfaces.TarredRope);
    }

    /// <summary>A row of brass-rimmed portholes down each flank, glowing as if the cabins below were lit.</summary>
    private static void Portholes(Node ship, float hullDepth, Func<float, float> girth)
    {
        const float Radius = 0.13f;
        const float Below = 0.36f;
        var rim = Ironwork.Bezel(Radius).In(Fittings);
        var glass = Shapes.Cylinder(Radius, 0.02f, sides: 16).Turned(x: 90).In(Surfaces.WindowGlow.Shaded(0.55f));
        var port = rim + glass;
        foreach (var side in (int[])[-1, 1])
        foreach (var z in PortholesAt)
        {
            // The hull is an ellipse in section: find the point this far below the deck and lean with its slope.
            float beam = 2.1f * MathF.Sqrt(girth(z)) + 0.01f;
            float depth = beam * hullDepth;
            float sine = Below / depth;
            float cosine = MathF.Sqrt(1 - sine * sine);
            float lean = MathF.Atan2(sine * beam, cosine * depth) * 180 / MathF.PI;
            ship.Add(port.Turned(y: -90 * side).Turned(z: -lean * side).At(side * beam * cosine, DeckY - Below, z));
        }
    }

    /// <summary>Sandbags hung over the rails on short lines, each a little different.</summary>
    private static void Ballast(Node ship, Func<float, float> girth)
    {
        var chance = new Chance(12);
        foreach (var side in (int[])[-1, 1])
        foreach (var z in BallastAt)
        {
            float beam = 2.1f * MathF.Sqrt(Math.Max(0.02f, girth(z))) + 0.1f;
            var rail = new Vector3(side * (beam - 0.1f), DeckY + 0.32f, z);
            var bag = rail + new Vector3(side * 0.08f, -0.42f - chance.Between(0, 0.1f), 0);
            ship.Add(Rigging.Rope(rail, bag + new Vector3(0, 0.13f, 0), 0.01f, 0.01f));
            ship.Add(
                Shapes
                    .Ball(1, sides: 9)
                    .Scaled(0.12f, 0.15f, 0.1f)
                    .Roughened(0.015f, seed: chance.Seed() % 100)
                    .Turned(z: chance.Spread(12))
                    .At(bag),
                Sacking
            );
            ship.Add(Shapes.Cylinder(0.03f, 0.05f, sides: 6).At(bag + new Vector3(0, 0.13f, 0)), Sacking);
        }
    }

    /// <summary>Casks and a coil of line at the stern quarters, lashed down; the bow is left clear for the harpoon.</summary>
    private static void Stores(Node ship)
    {
        var deck = DeckY + 0.07f;
        ship.Add(Props.Barrel(0.42f).At(1.22f, deck, -3.0f), Surfaces.Oak);
        ship.Add(Props.Barrel(0.34f).Turned(y: 40).At(1.02f, deck, -3.38f), Surfaces.Oak.Shaded(0.85f));
        ship.Add(Rigging.Flake(0.22f, 0.022f).At(-1.2f, deck, -3.05f));
        ship.Add(Props.Crate(0.36f, 0.3f, 0.34f).Turned(y: -15).At(-1.05f, deck, -3.45f), Surfaces.Pine);
        ship.Add(
            Props.LifeRing(0.16f).Turned(y: 90).At(-1.98f, DeckY + 0.2f, 1.0f),
            Surfaces.PaintedWood.Tinted(0xe8e0d0)
        );
    }

    /// <summary>A cargo grating amidships, low enough that no close-up looks through it.</summary>
    private static void Grating(Node ship)
    {
        const float Width = 0.9f,
            Length = 0.7f,
            Coaming = 0.07f,
            Bar = 0.035f;
        var at = new Vector3(0, DeckY + 0.07f, 1.25f);
        var frame =
            Shapes.Box(Width + 0.12f, Coaming, 0.06f).At(0, Coaming / 2, Length / 2 + 0.03f).Mirrored(Vector3.UnitZ)
            + Shapes.Box(0.06f, Coaming, Length).At(Width / 2 + 0.03f, Coaming / 2, 0).Mirrored(Vector3.UnitX);
        var bars =
            Shapes.Many(7, i => Shapes.Box(Bar, 0.03f, Length).At(float.Lerp(-0.38f, 0.38f, i / 6f), 0.04f, 0))
            + Shapes.Many(5, i => Shapes.Box(Width, 0.02f, Bar).At(0, 0.05f, float.Lerp(-0.28f, 0.28f, i / 4f)));
        ship.Add(frame.At(at), Surfaces.PolishedWalnut);
        ship.Add(bars.At(at), Surfaces.DarkOak);
        ship.Add(Shapes.Box(Width, 0.01f, Length).At(at + new Vector3(0, 0.005f, 0)), Surfaces.Void);
        ship.Add(Ironwork.RingPull(0.05f).At(at + new Vector3(0, Coaming, -Length / 2 - 0.03f)), Fittings);
    }

    /// <summary>An anchor hung from the bow on its chain, rocking with the ship's way.</summary>
    private static void Anchor(Node ship)
    {
        const float Drop = 2.3f;
        var hawse = new Vector3(0.62f, DeckY - 0.35f, 3.45f);
        var anchor = ship.Child("Anchor", at: hawse);
        anchor.Add(Rigging.Chain(Routes.Sag(Vector3.Zero, new(0, -Drop, 0), 0), 0.13f), Surfaces.Iron);
        anchor.Add(Ironwork.Anchor(0.95f).Turned(y: 60).At(0, -Drop, 0), Surfaces.RustyIron);
        anchor.Swinging(new(5, 0, 3), period: 5);
        ship.Add(Ironwork.Bezel(0.06f).Turned(x: 90).At(hawse + new Vector3(0, 0.02f, 0)), Fittings);
    }

    /// <summary>A net of cord over the envelope, down its seams and round it, that the stays hang from.</summary>
    private static void Net(Node envelope, float radius, int gores)
    {
        Vector3 OnEnvelope(float bearing, float along)
        {
            // The envelope is near enough a sphere a little taller than wide; lie just proud of it.
            float height = float.Lerp(-0.72f, 0.93f, along) * radius;
            float across = MathF.Sqrt(Math.Max(0, 1 - MathF.Pow(height / (0.96f * radius), 2))) * radius * 1.012f;
            return new(across * MathF.Sin(bearing), height, across * MathF.Cos(bearing));
        }
        var cords = Shapes.Many(
            gores,
            i =>
            {
                float bearing = (i + 0.5f) * MathF.Tau / gores;
                return Shapes.Tube(along => OnEnvelope(bearing, along), 0.014f, steps: 14, sides: 3);
            }
        );
        var hoops = Shapes.Many(
            3,
            i =>
            {
                float along = 0.12f + i * 0.14f;
                return Shapes.Tube(turn => OnEnvelope(turn * MathF.Tau, along), 0.012f, steps: 40, sides: 3);
            }
        );
        envelope.Add(cords + hoops, Surfaces.Hemp.Shaded(0.8f));
    }
}

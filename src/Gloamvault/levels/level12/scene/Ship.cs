using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The airship itself: a tubby walnut hull with brass bands under a cream-and-scarlet balloon, hung over a sea of
/// cloud in the noon sky, with pennants on its stays and streaks of wind racing past.
/// </summary>
internal static class Ship
{
    /// <summary>The hull's plan at the deck, x across and y towards the bow.</summary>
    private const string Plan =
        "M-2.1 -1 L-2.1 1.2 C-2.1 2.8 -1.2 4 0 4.4 C1.2 4 2.1 2.8 2.1 1.2 L2.1 -1 C2.1 -3 1.2 -4.1 0 -4.2 "
        + "C-1.2 -4.1 -2.1 -3 -2.1 -1Z";

    /// <summary>The hull's half-section along its length: radius over the way from stern to bow.</summary>
    private const string Keel = "M0 -4.2 C1.2 -4.1 2.1 -3 2.1 -1 L2.1 1.2 C2.1 2.8 1.2 4 0 4.4";

    private const float HullDepth = 0.72f;
    private const float BalloonRadius = 2.7f;
    private const int Gores = 12;

    /// <summary>The cloud lies far enough below that the towers rise out of it, and the carrier waits in it.</summary>
    private const float SeaDepth = -24;

    public static (Atmosphere Air, IdleRotator Balloon, ParticleSystem[] Streaks) Build(RoomBuilder room)
    {
        var air = Noon();
        room.Background.Add(air);
        CloudSea(room.Background);

        var ship = room.Content.Child("Ship");
        BuildHull(ship);
        var balloon = Balloon(ship);
        Stays(ship);
        Dressing.Build(ship, balloon.Node, HullDepth, BalloonRadius, Gores, Girth);
        room.Blocker(new(0, DeckY - 0.8f, 0), new(3.4f, 1.4f, 6.5f));
        return (air, balloon, WindStreaks(room.Content));
    }

    private static Atmosphere Noon()
    {
        var air = Skies.GoldenHour();
        air.Sky = air.Sky with
        {
            Zenith = 0x3a78b8,
            Middle = 0x8cb8dc,
            Glow = 0xfff4dc,
            Afterglow = 0xc8d8e8,
            Overcast = 0.1f,
            FarClouds = 0xe8eef4,
            NearClouds = 0xc8d4e0,
            CloudLight = 0xfff8f0,
            Disc = air.Sky.Disc! with { Height = 0.8f, Color = 0xfffbe8 },
        };
        air.KeyColor = 0xfff4e0;
        air.KeyIntensity = 1.9f;
        air.ToKey = new(-0.4f, 0.8f, -0.45f);
        air.FillColor = 0x5c8cc0;
        air.AmbientAbove = 0x7ca0c8;
        air.AmbientBelow = 0x8c8c94;
        air.Horizon = 0xdce8f0;
        air.HazeColor = 0xb8cce0;
        air.FogColor = 0xc8d8e8;
        air.FogStart = 90;
        air.HazeBeyond = 0.004f;
        // Thin under the deck, so that the towers climbing out of the cloud keep their brick's colour against the
        // sky, and only the cloud itself lies deep in the haze.
        air.HazeBelow = 0.012f;
        return air;
    }

    /// <summary>Heaps of cloud far below, flat on the bottom, that the ship seems to race over.</summary>
    private static void CloudSea(Node background)
    {
        var chance = new Chance(12);
        var sea = background.Child("CloudSea", at: new(0, SeaDepth, 0));
        var heaps = Shapes.Many(
            70,
            i =>
            {
                var bearing = chance.Between(0, 360);
                // Near enough that the cameras that pull back from the ship see each heap whole: one farther out
                // showed through the fog as a flat grey patch with nothing above it.
                var reach = 30 + 50 * MathF.Sqrt(chance.Between(0.02f, 1));
                var size = chance.Between(6, 13);
                var (rise, depth) = (size * chance.Between(0.3f, 0.45f), size * chance.Between(0.7f, 1.1f));

                // A broad heap with two smaller puffs billowing from its top, so that none reads as one smooth lump.
                var heap = Shapes.Ball(1, sides: 18).Scaled(size, rise, depth);
                foreach (var side in (float[])[-1, 1])
                {
                    var puff = size * chance.Between(0.4f, 0.55f);
                    heap += Shapes
                        .Ball(1, sides: 14)
                        .Scaled(puff, puff * 0.75f, puff)
                        .At(side * size * 0.4f, rise * 0.5f, chance.Spread(depth * 0.3f));
                }
                return heap.Turned(y: chance.Between(0, 360)).At(Routes.Bearing(bearing, reach, chance.Between(-3, 2)));
            }
        );
        // A coarse grain, in billows the size of the heaps: the usual one, seen through thin haze, read as quilting.
        sea.Add(heaps, Surfaces.StormCloud.Tinted(0xf4f6fa).Finer(0.3f));
    }

    private static void BuildHull(Node ship)
    {
        var hull = ship.Child("Hull", at: new(0, DeckY, 0));
        hull.Add(
            Shapes
                .Lathe(Keel, sides: 20, sweep: 180)
                .Turned(x: 90)
                .Turned(z: 180)
                .Scaled(1, HullDepth, 1)
                .At(0, -0.02f, 0),
            Hull
        );

        // Brass bands round the belly, and a keel of iron.
        foreach (var z in (float[])[-2.6f, -0.3f, 2])
            hull.Add(
                Shapes.Torus(1, 0.03f, steps: 32, sides: 5).Turned(y: 0).Scaled(2.12f * Girth(z), 1.5f, 1).At(0, 0, z),
                Fittings
            );
        hull.Add(Shapes.Beam(new(0, -HullDepth * 2.1f, -3), new(0, -HullDepth * 2.1f, 2.6f), 0.12f, 0.2f), Plate);

        var deck = hull.Child("Deck");
        deck.Add(Shapes.Extrude(Plan, 0.08f, 0.01f).Turned(x: 90).At(0, 0.06f, 0), Surfaces.Oak.Shaded(0.95f));
        deck.Add(
            Shapes.Tube(Routes.Through(Outline(0.96f)), 0.05f, steps: 48, sides: 6).At(0, 0.32f, 0),
            Surfaces.PolishedWalnut
        );
        deck.Add(
            Shapes.Group(Outline(0.96f).Select(at => Shapes.Rod(at, at + new Vector3(0, 0.32f, 0), 0.018f))),
            Fittings
        );
        // A waterway board along the rail's foot, which is what stops loose shot rolling out under the rail.
        deck.Add(
            Shapes.Tube(Routes.Through(Outline(0.96f)), 0.045f, steps: 48, sides: 4).At(0, DeckTop + 0.03f, 0),
            Surfaces.DarkOak
        );
        Bulwark(deck);
    }

    /// <summary>Where the deck's planking lies, above the hull's own origin.</summary>
    public const float DeckTop = 0.1f;

    /// <summary>
    /// The planking and the rail as bodies see them, so that shot knocked about on deck rolls to the rail and rests
    /// there instead of falling through the ship.
    /// </summary>
    private static void Bulwark(Node deck)
    {
        var bodies = deck.Child("Bodies").OnLayer(Layers.IgnoreRays);
        bodies.Add(
            new BoxCollider
            {
                Size = new(4.2f, 0.2f, 8.6f),
                Center = new(0, DeckTop - 0.1f, 0.1f),
                Role = ColliderRole.Solid,
            }
        );
        var edge = Outline(0.95f);
        for (var i = 0; i < edge.Length; i++)
        {
            var (a, b) = (edge[i], edge[(i + 1) % edge.Length]);
            var along = b - a;
            if (along.Length() < 0.01f)
                continue;
            var yaw = MathF.Atan2(along.X, along.Z) * 180 / MathF.PI;
            bodies
                .Child($"Rail{i}", at: (a + b) / 2 + new Vector3(0, DeckTop + 0.16f, 0), turn: new(0, yaw, 0))
                .OnLayer(Layers.IgnoreRays)
                .Add(new BoxCollider { Size = new(0.06f, 0.32f, along.Length() + 0.04f), Role = ColliderRole.Solid });
        }
    }

    /// <summary>The hull's width at a point along it, as a share of its beam.</summary>
    private static float Girth(float z) =>
        z > 1.2f ? 1 - MathF.Pow((z - 1.2f) / 3.2f, 2)
        : z < -1 ? 1 - MathF.Pow((z + 1) / 3.2f, 2)
        : 1;

    /// <summary>Points round the deck's edge, a little inside it.</summary>
    private static Vector3[] Outline(float inset) =>
        [
            .. Enumerable
                .Range(0, 25)
                .Select(i =>
                {
                    var z = float.Lerp(-3.9f, 4.1f, i / 24f);
                    return new Vector3(2.1f * inset * MathF.Sqrt(Math.Max(0.02f, Girth(z))), 0, z);
                }),
            .. Enumerable
                .Range(0, 25)
                .Select(i =>
                {
                    var z = float.Lerp(4.1f, -3.9f, i / 24f);
                    return new Vector3(-2.1f * inset * MathF.Sqrt(Math.Max(0.02f, Girth(z))), 0, z);
                }),
        ];

    /// <summary>The envelope, in gores of cream and scarlet, that turns slowly while the engine runs.</summary>
    private static IdleRotator Balloon(Node ship)
    {
        var envelope = ship.Child("Balloon", at: BalloonAt);
        var profile =
            $"M0 {-BalloonRadius * 0.95f} C{BalloonRadius * 0.7f} {-BalloonRadius * 0.9f} {BalloonRadius} "
            + $"{-BalloonRadius * 0.4f} {BalloonRadius} 0 C{BalloonRadius} {BalloonRadius * 0.6f} "
            + $"{BalloonRadius * 0.6f} {BalloonRadius * 0.95f} 0 {BalloonRadius * 0.95f}";
        var gore = Shapes.Lathe(profile, sides: 3, sweep: 360f / Gores);
        envelope.Add(
            Shapes.Group(
                Enumerable
                    .Range(0, Gores)
                    .Select(i => gore.Turned(y: i * 360f / Gores).In(i % 2 == 0 ? Cream : Scarlet))
            )
        );
        envelope.Add(Shapes.Torus(BalloonRadius * 0.62f, 0.05f, steps: 32).At(0, -BalloonRadius * 0.72f, 0), Fittings);
        envelope.Add(Shapes.Cylinder(0.3f, 0.25f, sides: 12).At(0, BalloonRadius * 0.9f, 0), Fittings);
        return envelope.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitY,
                rotSpeed = 6,
                startSpeed = 6,
                doIdle = true,
            }
        );
    }

    /// <summary>Stays from the envelope's ring to the rails, with pennants on the bow's.</summary>
    private static void Stays(Node ship)
    {
        var ring = BalloonAt + new Vector3(0, -BalloonRadius * 0.72f, 0);
        var rope = Surfaces.Hemp;
        // The two forward ones come down abreast of the gun post, behind the arc that the gunner's view swings through.
        foreach (var bearing in (float[])[35, 110, 250, 325])
        {
            var top = ring + Routes.Bearing(bearing, BalloonRadius * 0.62f);
            var foot = new Vector3(
                Routes.Bearing(bearing, 1).X * 1.9f,
                DeckY + 0.32f,
                Routes.Bearing(bearing, 1).Z * 2.6f
            );
            ship.Add(Rigging.Rope(top, foot, 0.05f, 0.015f), rope);
        }

        var bowsprit = new Vector3(0, DeckY + 0.5f, 4.4f);
        ship.Add(Shapes.Rod(new(0, DeckY + 0.2f, 3.6f), bowsprit, 0.05f), Hull);
        foreach (var side in (int[])[-1, 1])
            ship.Add(
                Rigging.Bunting(
                    Routes.Sag(
                        ring + new Vector3(BalloonRadius * 0.62f * side, 0, 0),
                        new(1.25f * side, DeckY + 0.35f, 3.1f),
                        0.3f
                    ),
                    0xb02a24,
                    0xf0e4c8,
                    0xc89838
                ),
                Surfaces.Canvas
            );
    }

    /// <summary>
    /// Three sheets of streaks racing aft, under the keel, over the deck and past the balloon: each clear of the heights
    /// at which the close-ups look, so that none streaks across a puzzle.
    /// </summary>
    private static ParticleSystem[] WindStreaks(Node content)
    {
        (Vector3 At, Vector3 Area)[] sheets =
        [
            (new(0, DeckY - 2.4f, 0), new(12, 2, 7)),
            // Above the harpoon's camera and the cage's, which sat inside it and saw a lone streak as a scratch.
            (new(0, DeckY + 3.3f, 0), new(12, 1, 6)),
            (BalloonAt, new(12, 5, 7.5f)),
        ];
        return
        [
            .. sheets.Select(
                (sheet, i) =>
                    content
                        .Child($"Wind{i}", at: sheet.At, turn: new(0, 90, 0))
                        .Add(Particles.WindStreaks(sheet.Area, 14))
            ),
        ];
    }
}

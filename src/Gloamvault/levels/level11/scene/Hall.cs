using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>The floor of the hall on its rock, the broken arch, the braziers, and the loose slab in the floor.</summary>
internal static class Hall
{
    private static readonly Surface Ash = Surfaces.Basalt.Tinted(0x2c2624);

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Skies.Moonlit());
        room.Base.Add(new FloatingRock(FloorRadius, Seed: 11) { Stone = Surfaces.BareRock.Tinted(0x4c4458) });

        var floor = room.Content.Child("Floor");
        floor.Add(Shapes.Cylinder(FloorRadius, 0.12f, sides: 28).At(0, -0.12f, 0), BlackMarble);
        floor.Add(Shapes.Torus(FloorRadius - 0.3f, 0.02f, 40, 4).At(0, 0.005f, 0), Gold);

        Arch(room);

        // Pale motes drift through the moonlight over the whole floor, slower and smaller than fireflies, and above
        // the low close-ups, where one near the lens would blur into a blot.
        var motes = floor.Child("Dust", at: new(0, 2.3f, 0.4f)).Add(Particles.Fireflies(new(5.5f, 2, 5)));
        motes.Color = Color.Hex(0xc8ccf0) * 0.9f;
        motes.Size = (0.02f, 0.045f);
        motes.Rate = 16;
        motes.Speed = (0.02f, 0.08f);
        motes.Twinkle = 0.25f;
    }

    /// <summary>
    /// One soaring arch behind the hall, on two pillars with a plinth and a capital each, its ring of wedge stones
    /// broken just left of the crown, where its fallen stones lie on the floor below.
    /// </summary>
    private static void Arch(RoomBuilder room)
    {
        const float Span = 2.5f;
        const float Spring = 3.4f;
        const float Depth = 0.5f;
        var arch = room.Content.Child("Arch", at: new(0.3f, 0, 2.75f));
        var pillar =
            Shapes.Box(0.8f, 0.3f, 0.75f).At(0, 0.15f, 0)
            + Masonry.Block(0.56f, Spring - 0.55f, 0.56f, stone: 0.32f, seed: 21).At(0, 0.3f, 0);
        // The left pillar rises behind the claw's wall, so its capital is set back to sit on the wall's cornice
        // rather than jut over the stone circle.
        arch.Add(
            pillar.At(-Span, 0, 0)
                + pillar.At(Span, 0, 0)
                + Shapes.Box(0.78f, 0.25f, 0.6f).At(-Span, Spring - 0.12f, 0.1f)
                + Shapes.Box(0.78f, 0.25f, 0.72f).At(Span, Spring - 0.12f, 0),
            Stone
        );
        arch.Add(
            Shapes.Box(0.82f, 0.04f, 0.64f).At(-Span, Spring - 0.26f, 0.1f)
                + Shapes.Box(0.82f, 0.04f, 0.76f).At(Span, Spring - 0.26f, 0),
            Gold
        );

        // Wedges from each springing: the right arm reaches past the crown, the left stops well short of it.
        var chance = new Chance(11);
        var wedges = new List<Shape>();
        const int Count = 21;
        for (var i = 0; i < Count; i++)
        {
            var degrees = 180f * (i + 0.5f) / Count;
            if (degrees is > 104 and < 141)
                continue;

            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var tilt =
                degrees > 141 ? chance.Spread(4)
                : degrees > 90 ? chance.Spread(2)
                : 0;
            wedges.Add(
                Shapes
                    .Hewn(0.36f, 0.56f, Depth, seed: 60 + i)
                    .Turned(z: degrees - 90 + tilt)
                    .At(Span * cos, Spring + Span * sin, 0)
            );
        }
        arch.Add(Shapes.Group(wedges), Stone);
        arch.Add(FallenStones(0.45f, 6, stone: 0.26f, seed: 14).At(-0.7f, 0, -0.3f), Stone);
        arch.Lamplight(new(0, 5, -2), brightness: 0.6f);

        // A long banner down the face of the standing pillar, stirring in the draught through the broken ring.
        var banner = arch.Child("Banner", at: new(Span, Spring - 0.32f, -0.3f));
        banner.Add(Shapes.Cloth(0.46f, 1.7f, folds: 3, foldDepth: 0.02f), Crimson);
        banner.Add(Shapes.Box(0.56f, 0.04f, 0.04f) + Shapes.Ball(0.035f, 6).At(0.29f, 0, 0).Mirrored(), Gold);
        banner.Add(Shapes.Box(0.44f, 0.05f, 0.012f).At(0, -1.6f, -0.01f), Gold);
        // A flat lozenge of gold for its badge: a ring there read as a handle to pull, and this banner does nothing.
        banner.Add(Shapes.Extrude("M0 .1 L.065 0 L0 -.1 L-.065 0Z", 0.008f, 0.002f).At(0, -0.55f, -0.03f), Gold);
    }

    /// <summary>
    /// A crimson runner from the foot of the stairs to the floor's edge, and the drums of a fallen column by the rim,
    /// so that the floor reads as a hall and not as a plate.
    /// </summary>
    public static void Dressing(RoomBuilder room)
    {
        var floor = room.Content.Find("Floor")!;
        var runner = floor.Child("Runner", at: new(Dais.X, 0.006f, -1.95f));
        runner.Add(Shapes.Box(0.62f, 0.012f, 2.3f, 0.002f), Crimson);
        runner.Add(Shapes.Box(0.03f, 0.014f, 2.3f, 0).At(0.27f, 0, 0).Mirrored(), Gold);
        floor.Add(
            // Both well inside the floor's rim, so that no stone hangs over the edge.
            FallenStones(0.5f, 7, stone: 0.22f, seed: 17).At(-1.95f, 0, -2.05f)
                + FallenStones(0.3f, 5, stone: 0.12f, seed: 18).At(2.2f, 0, 1.8f),
            Stone
        );

        // A band of paler marble inlaid round the front of the floor, inside the gold ring.
        const float Inner = 2.2f;
        const float Outer = 2.95f;
        floor.Add(
            Masonry
                .Paving(
                    2 * Outer,
                    2 * Outer,
                    stone: 0.42f,
                    seed: 19,
                    keep: (x, z) => (x * x + z * z) is > Inner * Inner and < Outer * Outer && z < 1
                )
                .At(0, -0.047f, 0),
            Surfaces.Marble.Tinted(0x6a5e7c)
        );
        floor.Add(Shapes.Torus(Inner - 0.03f, 0.014f, 40, 4).At(0, 0.004f, 0), Gold);
    }

    /// <summary>
    /// An amber brazier at each front corner of the floor, a bowl of fire on three bronze legs over an iron ash pan; the
    /// right-hand pan holds the red gem. They stand clear of the great gears, whose close-ups would take their taps.
    /// </summary>
    public static void Braziers(RoomBuilder room)
    {
        var right = Brazier(room, "Brazier", new(2.8f, 0, -1.25f), seed: 0);
        var pan = right.Find("AshPan")!;
        room.RedGem(pan, at: new(0.05f, 0.06f, -0.04f));
        // The whole brazier takes the tap and shakes at a refused drop: its low pan alone is hidden between the legs.
        room.View(
            right,
            Framing.Fitting(0.8f, yaw: -20, pitch: 40),
            aim: pan.LocalPosition,
            zone: new(0.8f, 1.1f, 0.8f)
        );
        Brazier(room, "LeftBrazier", new(-2.6f, 0, -1.25f), seed: 1);
    }

    private static Node Brazier(RoomBuilder room, string name, Vector3 at, int seed)
    {
        const float BowlHeight = 0.72f;
        var brazier = room.Content.Child(name, at: at, turn: new(0, 40 * seed + 10, 0));
        var leg = Shapes.Tube(
            Routes.Through(new(0.12f, 0, 0), new(0.2f, 0.3f, 0), new(0.14f, 0.6f, 0), new(0.2f, BowlHeight, 0)),
            0.018f
        );
        brazier.Add(leg.Around(3, 0) + Shapes.Ball(0.03f, 6).At(0.12f, 0.01f, 0).Around(3, 0), Bronze);
        brazier.Add(
            Shapes.Lathe("M0 0 H.1 Q.26 .02 .3 .16 L.33 .17 L.32 .2 Q.2 .16 0 .16", sides: 18).At(0, BowlHeight, 0),
            Bronze
        );
        brazier.Add(Shapes.Torus(0.32f, 0.01f, 24, 4).At(0, BowlHeight + 0.19f, 0), Gold);
        brazier.Add(Masonry.Rubble(0.16f, 7, stone: 0.07f, seed: 40 + seed).At(0, BowlHeight + 0.12f, 0), Ash);
        brazier.Flame(new(0, BowlHeight + 0.16f, 0), height: 0.28f, brightness: seed == 0 ? 1 : 0.7f);
        brazier.Child("Embers", at: new(0, BowlHeight + 0.3f, 0)).Add(Particles.Embers());
        var pan = brazier.Child("AshPan", at: new(0, 0.16f, 0));
        pan.Add(Shapes.Lathe("M0 0 H.17 L.19 .05 H.16 L.15 .02 H0", sides: 16), Surfaces.Iron);
        pan.Add(Shapes.Cylinder(0.15f, 0.015f, sides: 16).At(0, 0.01f, 0), Ash);
        return brazier;
    }

    /// <summary>A loose slab by the stairs; tapped, it slides aside and shows the blue gem beneath.</summary>
    public static Touchable Slab(RoomBuilder room)
    {
        var spot = room.Content.Child("FloorSpot", at: new(-0.8f, 0, -1.6f));
        // The gem lies in a pit under the slab, wholly hidden until the slab is moved.
        spot.Add(Shapes.Box(0.44f, 0.09f, 0.44f, 0).At(0, -0.05f, 0), Surfaces.Void);
        var gem = room.BlueGem(spot, at: new(0, -0.045f, 0));
        // The one stone lies askew and a little proud of the floor, its corner lifted over the dark of the pit: it is
        // loose, and a tap shifts it. No fitting is set in it, for a gold ring there read as a keyhole.
        var slab = spot.Child("Slab", at: new(0.02f, 0.028f, 0), turn: new(0, 8, 2.5f))
            .Add(Shapes.Hewn(0.46f, 0.04f, 0.46f, seed: 12), BlackMarble);
        var floorPart = slab.Tappable();
        room.View(
            spot,
            Framing.Fitting(1, yaw: 0, pitch: 55),
            new LooseCoverView
            {
                knock = floorPart,
                cover = slab,
                restAt = new(0.5f, 0.02f, 0.08f),
                restTurn = new(0, 18, 0),
                sound = "lvl11SlabAside",
                beneath = gem.Node,
            }
        );
        return floorPart;
    }

    /// <summary>
    /// Fallen stones lying where they dropped, each on the floor: a few stones are too few to heap, and a heap of so
    /// few leaves its top ones hanging in the air.
    /// </summary>
    private static Shape FallenStones(float radius, int count, float stone, int seed)
    {
        var chance = new Chance(seed);
        return Shapes.Many(
            count,
            i =>
            {
                var size = stone * chance.Between(0.6f, 1.1f);
                var outward = MathF.Sqrt((i + 0.5f) / count);
                return Shapes
                    .Hewn(size, size * 0.6f, size * 0.7f, chance.Seed())
                    .Turned(y: chance.Between(0, 360), z: chance.Spread(6))
                    .AtBearing(i * 137.5f, radius * outward, size * 0.6f * 0.42f);
            }
        );
    }
}

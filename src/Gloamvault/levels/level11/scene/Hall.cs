using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>The floor of the hall on its rock, the broken arch, the braziers, and the loose slab in the floor.</summary>
internal static class Hall
{
    private static readonly Surface Ash = Surfaces.Basalt.Tinted(0x2c2624);

    /// <summary>The flagstones round the loose slab: the marble of the floor, worn a shade paler by feet.</summary>
    private static readonly Surface Paving = Surfaces.Marble.Tinted(0x34303c);

    /// <summary>Dark packed dirt under the slab, even in tone so that the gem on it stands out.</summary>
    private static readonly Surface PitFloor = Surfaces.Matte.Tinted(0x2a2422);

    /// <summary>The slab's lifting ring: old iron gone brown, dark against the marble and no match for the gold.</summary>
    private static readonly Surface RingIron = Surfaces.RustyIron.Tinted(0x4c3a30);

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Skies.Moonlit());
        room.Base.Add(new FloatingRock(FloorRadius, Seed: 11) { Stone = Surfaces.BareRock.Tinted(0x4c4458) });

        var floor = room.Content.Child("Floor");
        floor.Add(Shapes.Cylinder(FloorRadius, 0.12f, sides: 28).At(0, -0.12f, 0), BlackMarble);
        floor.Add(Shapes.Torus(FloorRadius - 0.3f, 0.02f, 40, 4).At(0, 0.005f, 0), Gold);

        Arch(room);

        // Pale motes drift through the moonlight over the whole floor, slower and smaller than fireflies, between the
        // low close-ups and the high one over the turntable, where one near the lens would blur into a blot.
        var motes = floor.Child("Dust", at: new(0, 1.9f, 0.4f)).Add(Particles.Fireflies(new(5.5f, 1.2f, 5)));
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
        // The arch stands left of the hall's middle, so that its left pillar rises beside the passage behind the door
        // and not in it, where it stood in the way out.
        var arch = room.Content.Child("Arch", at: new(-0.05f, 0, 2.75f));
        var shaft = Masonry.Block(0.56f, Spring - 0.55f, 0.56f, stone: 0.32f, seed: 21).At(0, 0.3f, 0);
        // The left plinth is kept small, for the same reason.
        var (leftPlinth, rightPlinth) = (Shapes.Box(0.62f, 0.3f, 0.62f), Shapes.Box(0.8f, 0.3f, 0.75f));
        // The left pillar rises behind the claw's wall, so its capital is set back to sit on the wall's cornice
        // rather than jut over the stone circle.
        arch.Add(
            (leftPlinth.At(0, 0.15f, 0) + shaft).At(-Span, 0, 0)
                + (rightPlinth.At(0, 0.15f, 0) + shaft).At(Span, 0, 0)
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
            )
            // Firelight from over the bowl, which the pan under it would have, so that the ash and the gem show.
            .Lit(new(-0.3f, 0.8f, -0.5f), 1.1f, 0xffb070);
        Brazier(room, "LeftBrazier", new(-2.6f, 0, -1.25f), seed: 1);
    }

    private static Node Brazier(RoomBuilder room, string name, Vector3 at, int seed)
    {
        // Tall enough that the close-up on the pan looks between the legs, under the bowl's rim and not into its belly.
        const float BowlHeight = 0.86f;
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
        var embers = brazier.Child("Embers", at: new(0, BowlHeight + 0.3f, 0)).Add(Particles.Embers());
        // The left brazier stands below the turntable's close-up, whose lens its embers drifted past as orange blots:
        // there they wink out after half the climb.
        if (seed == 1)
            embers.Life = (0.6f, 1.2f);
        var pan = brazier.Child("AshPan", at: new(0, 0.16f, 0));
        pan.Add(Shapes.Lathe("M0 0 H.17 L.19 .05 H.16 L.15 .02 H0", sides: 16), Surfaces.Iron);
        pan.Add(Shapes.Cylinder(0.15f, 0.015f, sides: 16).At(0, 0.01f, 0), Ash);
        return brazier;
    }

    /// <summary>
    /// A loose slab by the stairs, in a patch of worn flagstones laid on the marble; tapped, it slides aside, raising
    /// dust, and shows the blue gem in the shallow pit beneath.
    /// </summary>
    public static Touchable Slab(RoomBuilder room)
    {
        var spot = room.Content.Child("FloorSpot", at: SpotAt);
        Flagstones(spot);

        // The pit is the flagstones' own depth, floored with grit, and the gem lies in it.
        spot.Add(Shapes.Box(FlagPitch, 0.006f, FlagPitch, 0).At(0, 0.003f, 0), PitFloor);
        var gem = room.BlueGem(spot, at: new(0, 0.012f, 0));
        // The pit lies in the shade of its fellows: a cold gleam off the gem says at once what the slab hid.
        gem.Node.Glow(new(0, 0.05f, 0), 0x5c8cff, radius: 0.16f, brightness: 0.5f);

        // The one stone lies askew and a little proud of its fellows, its corner lifted, grit heaped along its joints:
        // it is loose, and a tap shifts it. An iron ring lies in a staple on its near edge, for lifting it: dark iron
        // and not gold, which read as a keyhole there.
        const float Thick = 0.05f;
        var slab = spot.Child("Slab", at: new(0.01f, 0.028f, 0), turn: new(0, 8, 2.5f));
        var stone = Shapes.Hewn(FlagSize, Thick, FlagSize, seed: 12);
        slab.Add(stone, BlackMarble);
        slab.Add(Crack().At(0, Thick / 2 + 0.0005f, 0), Surfaces.Void);
        slab.Add(
            Shapes.Box(0.07f, 0.012f, 0.03f, 0.004f).At(0, Thick / 2 + 0.004f, -0.15f)
                + Shapes.Torus(0.05f, 0.007f, 16, 4).Turned(x: 8).At(0, Thick / 2 + 0.006f, -0.2f),
            RingIron
        );
        var floorPart = slab.Tappable();

        // Brazier light that the left fire throws across the floor, so that the close-up has a warm side.
        spot.Lamplight(new(-0.45f, 0.65f, 0.15f), brightness: 1.5f, range: 1.4f);
        var dust = spot.Child("Dust", at: new(0.25f, 0.04f, 0)).Add(Particles.Dust(0.18f));
        // A faint, brief puff: a thick one would hang over the pit in the picture and hide the gem.
        dust.Color = Color.Hex(0xa8988c, 0.22f);
        dust.Life = (0.4f, 0.8f);

        room.View(
                spot,
                // Low and from the left, so that the slab's lifted edge and the joints' depth show, not a flat grid.
                Framing.Fitting(1, yaw: -20, pitch: 38),
                new LooseCoverView
                {
                    knock = floorPart,
                    cover = slab,
                    // Come to rest on the next flag to the right, still overhanging the pit's edge a little.
                    restAt = SlabRest(stone.ToMesh(BlackMarble).Data.Bounds),
                    restTurn = new(0, SlabRestYaw, 0),
                    sound = "lvl11SlabAside",
                    beneath = gem.Node,
                    dust = dust,
                    // Raised clear of the gem, which stands proud of the shallow pit, before it is set aside.
                    lift = 0.12f,
                    seconds = 0.9f,
                }
            )
            // Moonlight from the high windows, over the camera's shoulder, so that the joints and the ring read.
            .Lit(new(0.35f, 0.9f, -0.6f), 1, 0xc0c8f0);
        return floorPart;
    }

    /// <summary>Where the patch of flagstones round the loose slab lies in the hall.</summary>
    public static readonly Vector3 SpotAt = new(-0.8f, 0, -1.25f);

    /// <summary>
    /// The flagstones that a flat thing lying over a footprint, given by its corners in the hall's plan, would meet:
    /// the height of each one's highest corner, since each is laid a little askew, and whether it bears the whole
    /// footprint.
    /// </summary>
    public static IEnumerable<(float Top, bool Bears)> FlagsUnder(IReadOnlyList<Vector2> footprint)
    {
        foreach (var flag in LayFlags().Flags)
        {
            var box = flag.ToMesh(Paving).Data.Bounds;
            Vector2 min = new(box.Min.X + SpotAt.X, box.Min.Z + SpotAt.Z),
                max = new(box.Max.X + SpotAt.X, box.Max.Z + SpotAt.Z);
            if (Footprints.Overlap(footprint, [min, new(max.X, min.Y), max, new(min.X, max.Y)]))
                yield return (box.Max.Y, footprint.All(c => c.X > min.X && c.X < max.X && c.Y > min.Y && c.Y < max.Y));
        }
    }

    private const float SlabRestYaw = 18;

    /// <summary>
    /// Where the slab set aside lies, in the patch's frame: level, on the highest corner of the stones that it
    /// crosses, since they are laid unevenly and a corner of one would show through it.
    /// </summary>
    private static Vector3 SlabRest(Bounds stone)
    {
        var centre = new Vector2(0.46f, 0.1f);
        var footprint = Footprints.Rectangle(
            centre + new Vector2(SpotAt.X, SpotAt.Z),
            new(stone.Size.X, stone.Size.Z),
            SlabRestYaw
        );
        var top = FlagsUnder(footprint).Max(flag => flag.Top);
        return new(centre.X, top - stone.Min.Y, centre.Y);
    }

    private const float FlagPitch = 0.5f;
    private const float FlagSize = 0.478f;
    private const float FlagTop = 0.04f;

    /// <summary>
    /// The slab's fellows round it, each a little off in size, height and angle, with worn edges, and grit in the joints
    /// by the loose one. They stop inside the floor's gold ring: a stone that would cross it is cut down to a kerb
    /// along the pit, or left out.
    /// </summary>
    private static (List<Shape> Flags, Chance Chance) LayFlags()
    {
        const float RingInside = 2.15f;
        const float Kerb = 0.2f;
        var chance = new Chance(23);
        var centre = new Vector2(SpotAt.X, SpotAt.Z);
        bool Inside(float x, float z, float width, float depth) =>
            new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.All(c =>
                (centre + new Vector2(x + c.Item1 * width / 2, z + c.Item2 * depth / 2)).Length() < RingInside
            );

        var flags = new List<Shape>();
        for (var i = -2; i <= 2; i++)
        for (var j = -2; j <= 2; j++)
        {
            // None to the right beyond the next, nor behind on that side, where the horse's plinth stands.
            if ((i == 0 && j == 0) || i * i + j * j > 5 || i > 1 || (i > 0 && j > 0))
                continue;
            var (x, z, width, depth) = (i * FlagPitch, j * FlagPitch, FlagSize, FlagSize);
            if (!Inside(x, z, width, depth))
            {
                // A direct neighbour of the pit keeps a strip along it, so that the pit has four sides.
                if (Math.Abs(i) + Math.Abs(j) != 1)
                    continue;
                var inward = FlagPitch / 2 - Kerb / 2 - (FlagPitch - FlagSize) / 2;
                (x, z) = (x - i * inward, z - j * inward);
                (width, depth) = i != 0 ? (Kerb, FlagSize) : (FlagSize, Kerb);
                if (!Inside(x, z, width, depth))
                    continue;
            }
            var thick = FlagTop + chance.Spread(0.003f);
            var shade = 1 + chance.Spread(0.22f);
            flags.Add(
                Shapes
                    .Hewn(width + chance.Spread(0.006f), thick, depth + chance.Spread(0.006f), chance.Seed())
                    .Askew(chance, 0.7f)
                    // Each stone a shade off its fellows, so that the patch reads as laid stones and not a grid.
                    .Shaded(_ => shade)
                    .At(x + chance.Spread(0.005f), thick / 2, z + chance.Spread(0.005f))
            );
        }
        return (flags, chance);
    }

    private static void Flagstones(Node spot)
    {
        var (flags, chance) = LayFlags();
        spot.Add(Shapes.Group(flags), Paving);

        // Grit swept into the joints round the loose slab, where it has been shifted before.
        var grit = Shapes.Many(
            26,
            i =>
            {
                var along = chance.Between(-0.24f, 0.24f);
                var across = FlagPitch / 2 - 0.006f + chance.Spread(0.005f);
                var (x, z) = (i % 4) switch
                {
                    0 => (along, across),
                    1 => (along, -across),
                    2 => (across, along),
                    _ => (-across, along),
                };
                var size = chance.Between(0.01f, 0.022f);
                return Shapes.Box(size, size * 0.6f, size, 0).Askew(chance, 30).At(x, FlagTop * 0.4f, z);
            }
        );
        spot.Add(grit.NearOnly(), Ash);
    }

    /// <summary>A crack across the slab's face, as a thin dark inlay a hair above it.</summary>
    private static Shape Crack() =>
        Shapes
            .Extrude(
                "M-.23 .06 L-.12 .03 L-.05 .07 L.04 -.01 L.12 .01 L.23 -.09 L.23 -.08 L.12 .02 L.04 0 L-.05 .08 L-.12 .04 L-.23 .07Z",
                0.002f,
                0
            )
            .Turned(x: 90);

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

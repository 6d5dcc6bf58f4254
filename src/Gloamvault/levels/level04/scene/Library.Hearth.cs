using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

// The hearth with its fire and the ice bucket beside it.
internal static partial class Library
{
    public static (FireplaceView Fire, IceView Ice) Hearth(RoomBuilder room) => (Fire(room), IceBucket(room));

    /// <summary>The fire, with the key lying hot in it, which the pincers take out.</summary>
    private static FireplaceView Fire(RoomBuilder room)
    {
        var hearth = room.Content.Child("Hearth", HearthAt, turn: new(0, HearthYaw, 0));
        Fireplace(hearth);

        // The story moves the pincers to fixed points in this frame.
        var frame = hearth.Frame(new(0.3f, 1.2f, -0.9f));
        var keyNode = frame.Child("HotKey", at: new(0.234f, 1.469f, -0.77f));
        keyNode.Add(Items04.KeyShape().In(Surfaces.Lava));
        // The whole fire answers a tap, and refuses a wrong drop, with the key's twitch and a spit of sparks: a drop
        // that misses the mouth is not lost without a sign.
        var reactFire = keyNode.Tappable(repeats: true, size: new(0.9f, 0.85f, 0.1f));
        reactFire.hasHint = false;
        var sparks = keyNode.Child("Sparks").Add(Particles.Sparks(0.3f).Dormant());
        var usedPinch = frame.Child("FirePincers", at: new(0.6f, 1.6f, -1.3f));
        usedPinch.Add(Items04.PincersShape().Turned(z: 60));
        var left = usedPinch.Child("LeftJaw", at: new(0, 0.3f, 0));
        var right = usedPinch.Child("RightJaw", at: new(0, 0.3f, 0));
        left.Add(Shapes.Box(0.01f, 0.05f, 0.01f).At(-0.01f, 0.02f, 0), Surfaces.Iron);
        right.Add(Shapes.Box(0.01f, 0.05f, 0.01f).At(0.01f, 0.02f, 0), Surfaces.Iron);

        // Over the whole mouth of the fire, in front of the key, since a drop takes the first thing it meets: the
        // pincers may land on the key, the log, the flames or the grate.
        var pinchTarget = frame
            .Child("PincersSpot", at: new(0.3f, 1.5f, -0.86f))
            .UseTarget(ItemIds.Pincers, enabled: false, size: new(0.62f, 0.58f, 0.04f))
            .Revealing(usedPinch);
        pinchTarget.hintWhenDisabled = true;
        return room.View(
            hearth,
            Framing.Fitting(1.3f, HearthYaw, pitch: 15),
            new FireplaceView
            {
                pinchTarget = pinchTarget,
                reactFire = reactFire,
                usedPinch = usedPinch,
                leftPinchSide = left,
                rightPinchSide = right,
                key = keyNode,
                sparks = sparks,
            },
            // Aimed at the stone over the mouth, well clear of the spot where the pincers are used.
            aim: new(0, 0.82f, 0),
            // No wider than the chimney breast seen along the room's axes, so that a tap on the
            // cabinet beside and behind it is not taken by the hearth.
            zone: new(0.9f, 1.3f, 1.25f)
        );
    }

    /// <summary>The ice bucket, where the hot key is cooled in the melt and left lying on a floe.</summary>
    private static IceView IceBucket(RoomBuilder room)
    {
        var bucket = room.Content.Child("IceBucket", IceAt, turn: new(0, HearthYaw, 0));
        // The close-up looks down past the bucket at the floor round it, where the painting alone is soft.
        room.Content.Child("BucketParquet")
            .Add(Tower.ParquetBlocks(Tower.FloorAround(IceAt, new(-1.2f, -1.2f), new(1.2f, 1.2f), bare: 0.15f)));
        Pail(bucket);
        var iceFrame = bucket.Frame(new(2.1f, 1.47f, -0.8f));
        // Shallow at first: the melting ice raises it to its full depth.
        var water = iceFrame.Child("Water", at: new(2.1f, 1.74f, -0.8f), turn: new(-90, 0, 0));
        water.LocalScale = new(1, 1, 0.06f);
        // Dark and green in its depth; the bright lip where it climbs the staves is the meniscus.
        // Narrower below, as the staves are, so that no side of it shows through them.
        water.Add(Shapes.Lathe("M0 0 H.165 L.185 1 H0", sides: 24).Turned(x: 90), Surfaces.Water(0x0c2226, 0x2e5a5a));
        water.Add(Shapes.Torus(0.183f, 0.005f, 24, 4).Turned(x: 90).At(0, 0, 1), Surfaces.Crystal.Tinted(0x9cc4c8));
        var cubes = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            cubes[i] = iceFrame.Child(
                $"Ice{i}",
                at: new(2.03f + 0.07f * i, 1.79f, -0.82f + 0.04f * (i % 2)),
                turn: new(12 * i, 30 * i, 8)
            );
            cubes[i].Add(Shapes.Box(0.065f, 0.06f, 0.065f, 0.015f), Surfaces.Crystal);
        }

        // A floe nearly as broad as the bucket, lifted by the melt to the brim: the cooled key rests wholly on it, none of
        // it lying on the water.
        var floe = iceFrame.Child("Floe", at: new(2.1f, IceView.FloeLow, -0.81f), turn: new(0, 20, 0));
        floe.Add(
            Shapes.Extrude(FloeOutline, 0.024f, 0.008f).Scaled(0.82f, 0.82f, 1).Turned(x: 90).At(0, 0.004f, 0),
            FloeIce
        );

        var icePinch = iceFrame.Child("IcePincers", at: new(1.7f, 2.8f, -1.6f));
        icePinch.Add(Items04.PincersShape());
        var iceLeft = icePinch.Child("LeftJaw", at: new(0, 0.3f, 0));
        var iceRight = icePinch.Child("RightJaw", at: new(0, 0.3f, 0));
        var cooled = room.Pickup(icePinch, Items04.Key, at: new(0, 0.34f, 0), enabled: false);
        // The key glows on the pincers and in the water, and fades to iron there: nothing lies on the ice before.
        var keyHot = icePinch
            .Child("KeyGlow", at: new(0, 0.34f, 0))
            .Add(Items04.KeyShape().Scaled(1.05f).In(Surfaces.Lava));
        var smoke = iceFrame.Child("Smoke", at: new(2.1f, 2, -0.8f)).Add(Particles.Steam(0.2f).Dormant());
        var iceTarget = bucket
            .Child("WaterSpot", at: new(0, 0.2f, 0))
            .UseTarget(ItemIds.PincersWithKey, size: new(0.46f, 0.42f, 0.46f))
            .Revealing(icePinch);
        iceTarget.subject = bucket;
        return room.View(
            bucket,
            Framing.Fitting(0.9f, HearthYaw, pitch: 40),
            new IceView
            {
                pinchTarget = iceTarget,
                usedPinch = icePinch,
                leftPinch = iceLeft,
                rightPinch = iceRight,
                keyHot = keyHot,
                key = cooled,
                water = water,
                iceCubes = cubes,
                floe = floe,
                coolSmoke = smoke,
            },
            aim: new(0, 0.3f, 0)
        );
    }

    /// <summary>A broken floe, not a disc: a ragged edge that the melt has rounded.</summary>
    private const string FloeOutline =
        "M.15 .02 L.12 .09 L.05 .145 L-.03 .15 L-.1 .11 L-.155 .03 L-.14 -.05 L-.09 -.125 L0 -.15 L.08 -.13 L.14 -.07Z";

    private static readonly Surface FloeIce = Surfaces.Crystal.Tinted(0x4f86a0);
    private static readonly Surface Staves = Surfaces.Oak.Tinted(0x9c6a40);

    /// <summary>
    /// A coopered pail: oak staves with dark seams, three brass hoops, two ears with drop rings, and a bead round the
    /// rim, all following the taper.
    /// </summary>
    private static void Pail(Node bucket)
    {
        static float RadiusAt(float y) => 0.15f + (y - 0.02f) / 0.32f * 0.05f;
        bucket.Add(Shapes.Lathe("M0 .02 H.15 L.2 .34 Q.212 .35 .207 .365 H.19 L.157 .05 H0", sides: 24), Staves);
        bucket.Add(
            Shapes.Rod(new(0.1505f, 0.025f, 0), new(0.2005f, 0.345f, 0), 0.0025f).Around(16)
                + Shapes.Rod(new(0.158f, 0.06f, 0), new(0.19f, 0.36f, 0), 0.002f).Around(16),
            Surfaces.Matte.Tinted(0x201408)
        );
        bucket.Add(
            Shapes.Band(RadiusAt(0.05f) + 0.006f, 0.03f, 0.008f, 24).At(0, 0.035f, 0)
                + Shapes.Band(RadiusAt(0.19f) + 0.006f, 0.026f, 0.008f, 24).At(0, 0.177f, 0)
                + Shapes.Band(RadiusAt(0.31f) + 0.006f, 0.026f, 0.008f, 24).At(0, 0.297f, 0),
            Surfaces.Brass
        );
        bucket.Add(
            Shapes.Box(0.024f, 0.06f, 0.03f, 0.006f).At(0.205f, 0.29f, 0).Mirrored()
                + Shapes.Torus(0.04f, 0.007f, 14, 5).Turned(z: 90).At(0.218f, 0.24f, 0).Mirrored()
                + Shapes.Ball(0.008f, 6).At(0.218f, 0.29f, 0).Mirrored(),
            Surfaces.Brass
        );
        bucket.Add(
            Shapes.Lathe("M0 0 H.14 Q.16 .01 .15 .03 H0", sides: 16)
                + Shapes.Rod(new(0.1f, 0.03f, 0), new(0.11f, -0.0f, 0), 0.01f).Around(3),
            Surfaces.OldBrass
        );
    }

    private static readonly Surface HearthStone = Surfaces.WornStone.Tinted(0x34332f);

    /// <summary>
    /// A stone fireplace with an arched mouth, a walnut mantel with two candles, a blackened firebox and a log fire on
    /// iron dogs, whose light is the room's warm key.
    /// </summary>
    private static void Fireplace(Node hearth)
    {
        hearth.Add(
            Masonry
                .Block(1.2f, 1.05f, 0.55f, stone: 0.3f, seed: 21, openings: new Opening(0.62f, 0.6f))
                .At(0, 0, 0.22f),
            HearthStone
        );
        hearth.Add(
            Shapes.Box(1.36f, 0.07f, 0.42f).At(0, 1.085f, 0.17f) + Shapes.Box(1.26f, 0.05f, 0.36f).At(0, 1.035f, 0.18f),
            Surfaces.PolishedWalnut
        );
        hearth.Add(Shapes.Box(1.1f, 0.04f, 0.36f).At(0, 0.02f, -0.2f), Surfaces.Granite.Tinted(0x3c3a38));
        // The sooty back stands behind the logs and the flames: any nearer, it cut them into flat blocks of light.
        hearth.Add(Shapes.Box(0.58f, 0.56f, 0.06f, 0).At(0, 0.3f, 0.44f), Surfaces.Matte.Tinted(0x100c0a));
        hearth.Add(
            Shapes.Rod(new(-0.2f, 0.03f, 0.06f), new(-0.2f, 0.12f, 0.28f), 0.012f)
                + Shapes.Rod(new(0.2f, 0.03f, 0.06f), new(0.2f, 0.12f, 0.28f), 0.012f)
                + Shapes.Ball(0.022f, 6).At(-0.2f, 0.06f, 0.06f)
                + Shapes.Ball(0.022f, 6).At(0.2f, 0.06f, 0.06f),
            Surfaces.Iron
        );
        hearth.Add(
            Shapes.Rod(new(-0.24f, 0.1f, 0.14f), new(0.22f, 0.09f, 0.2f), 0.045f, 7)
                + Shapes.Rod(new(-0.2f, 0.14f, 0.26f), new(0.24f, 0.15f, 0.17f), 0.04f, 7),
            Surfaces.Bark
        );
        hearth.Child("Flames", at: new(0, 0.17f, 0.18f)).Add(Particles.Fire(0.42f));
        hearth.Flame(new(0.08f, 0.12f, 0.32f), 0.14f, brightness: 0);
        hearth
            .Child("Glow", at: new(0, 0.35f, -0.3f))
            .Add(
                new Light
                {
                    Color = Firelight,
                    Intensity = 2.2f,
                    Range = 4.5f,
                }
            );
        hearth.Candle(new(-0.5f, 1.12f, 0.15f), 0.18f);
        hearth.Candle(new(0.5f, 1.12f, 0.12f), 0.13f);
    }
}

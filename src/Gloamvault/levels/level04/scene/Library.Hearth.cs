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
        bucket.Add(
            Shapes.Lathe("M0 .02 H.15 L.2 .34 Q.22 .35 .215 .37 H.195 L.16 .05 H0", sides: 20)
                + Shapes.Torus(0.05f, 0.008f, 12, 4).Turned(z: 90).At(0.215f, 0.27f, 0).Mirrored(),
            Surfaces.Silver
        );
        bucket.Add(
            Shapes.Lathe("M0 0 H.14 Q.16 .01 .15 .03 H0", sides: 16)
                + Shapes.Rod(new(0.1f, 0.03f, 0), new(0.11f, -0.0f, 0), 0.01f).Around(3),
            Surfaces.OldBrass
        );
        var iceFrame = bucket.Frame(new(2.1f, 1.47f, -0.8f));
        // Shallow at first: the melting ice raises it to its full depth.
        var water = iceFrame.Child("Water", at: new(2.1f, 1.74f, -0.8f), turn: new(-90, 0, 0));
        water.LocalScale = new(1, 1, 0.06f);
        water.Add(Shapes.Cylinder(0.185f, 1, 20).Turned(x: 90), Surfaces.Water(0x143c48, 0x2c6c78));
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
        floe.Add(Shapes.Cylinder(0.16f, 0.022f, 8).Scaled(1, 1, 0.9f).At(0, -0.011f, 0), Surfaces.Crystal);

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

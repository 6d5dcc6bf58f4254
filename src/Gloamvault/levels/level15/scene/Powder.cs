/*
 * Builds the barrel with its fuse, candle, sparks, blast and debris under one node, and wires them
 * into the view that plays the explosion. The Fuse route ties the parts together: the tube, the
 * candle, the tap target and the sparks' path are all read from it, so moving one of its points
 * moves them in step. Build also takes in pieces of the chest, cup and drawbridge, which therefore
 * have to exist before it is called.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The powder barrel, its fuse, and all that flies when it goes up.</summary>
internal static class Powder
{
    private const float Height = 0.66f;

    /// <summary>Debris falls in its own units, so a small one lets the shower of gold hang in the air.</summary>
    private const float DebrisUnit = 0.4f;

    /// <summary>From its loose end to the bung.</summary>
    private static readonly Route Fuse = Routes.Through(
        new(0.16f, 0.92f, -0.14f),
        new(0.02f, 0.95f, -0.1f),
        new(-0.12f, 0.86f, -0.06f),
        new(0.02f, 0.77f, -0.02f),
        new(0, Height - 0.03f, 0)
    );

    public static TntBarrelView Build(RoomBuilder room, Node hoard, Chest chest, Node cup, Drawbridge bridge)
    {
        var place = hoard.Child("Powder", BarrelPlace);
        var barrel = place.Child("Barrel").Add(Barrel());
        // The fuse is a child of the barrel, so disabling the barrel hides it too. The view also
        // gets it separately, as its cable.
        var fuse = barrel.Child("Fuse").Add(Shapes.Tube(Fuse, 0.014f, 20), Surfaces.Hemp.Tinted(0xe8d8b0));
        var candle = place.TippingCandle(Items15.LitCandle, Fuse(0), TntBarrelView.CandleAtFuse);
        // The floor node hangs from the hoard, not from the barrel's place, so the disc on which
        // debris lands is centred on the hoard. It is raised by 0.01 above the middle.
        var floor = hoard.Child("Floor", HoardMiddle + 0.01f * Vector3.UnitY);
        Debris Thrown(Shape shape, Surface surface)
        {
            // The shape is enlarged by 1 / 0.4 = 2.5 and its node shrunk by 0.4, so it looks the
            // same size while its own units are small. A plank of 0.45 is built 1.125 long and
            // shows as 0.45. FloorRadius is divided likewise, 1.35 becoming 3.375. Leave out
            // either half and the pieces come out at the wrong size.
            var debris = place.Child("Debris").Add(Pieces(shape.Scaled(1 / DebrisUnit), surface));
            debris.Node.LocalScale = new(DebrisUnit);
            (debris.Floor, debris.FloorRadius) = (floor, 1.35f / DebrisUnit);
            return debris;
        }

        var view = new TntBarrelView
        {
            candleTarget = place
                .Child("FuseEnd", Fuse(0.2f))
                .UseTarget(Items15.LitCandle, size: new(0.5f))
                .Revealing(candle),
            litCandle = candle,
            sparks = Sparks(place),
            explosion = Blast(place.Child("Blast", new(-0.2f, 0.5f, 0.2f))),
            stonesSinking = bridge.RubbleSinking,
            cable = fuse,
            plankPrefab = Thrown(Shapes.Box(0.45f, 0.03f, 0.09f), Crimson),
            coinPrefab = Thrown(Gold.Coin.Mirrored(Vector3.UnitY), Doubloon),
            brickPrefab = Thrown(Shapes.Hewn(0.18f, 0.1f, 0.13f), Dressed),
            diamondPrefabs = [.. Gold.JewelColours.Select(colour => Thrown(Gold.Jewel, Surfaces.Jewel.Tinted(colour)))],
            objectsToDisable = [barrel],
            chestTop = chest.Top,
            chestBottom = chest.Bottom,
            padlock = chest.Padlock,
            fireCup = cup,
            explodeOrigin = place.Child("Origin", new(-0.3f, -0.3f, 0), new(-90, 0, 0)),
            chestExplodeOrigin = place.Child("ChestOrigin", new(-0.3f, -0.6f, 0.3f)),
        };
        // A bare tap on the fuse shakes the barrel: it wants a flame, and says so only when one is brought.
        view.candleTarget.subject = barrel;
        return room.ChildView(place, Framing.Fitting(1.3f, yaw: 4, pitch: 16), view, aim: new(0, 0.55f, 0));
    }

    public static Debris Pieces(Shape shape, Surface surface) =>
        new() { Mesh = shape.ToMesh(surface), Material = surface.Material };

    private static Shape Barrel()
    {
        var label = Shapes.Text("TNT", 0.13f, 0.03f).Wrapped(0.272f).At(0, Height / 2, 0).In(Surfaces.Bone);
        var bung = Shapes.Cylinder(0.045f, 0.06f, 8).At(0, Height - 0.04f, 0).In(Surfaces.Brass);
        return Props.Barrel(Height).Refinished(Surfaces.Oak, Crimson) + label + bung;
    }

    /// <summary>They set off down the fuse when their node is shown.</summary>
    private static ParticleSystem Sparks(Node place)
    {
        // The path is cut into ten straight legs of equal time, enough to follow the curve. Leg 5
        // ends at half of FuseTime, at Fuse(0.5). The cast to float is needed, since whole-number
        // division would give 0 for all legs but the last.
        const int Legs = 10;
        var spark = place.Child("Sparks", Fuse(0));
        spark.Glow(Vector3.Zero, Lamps.Firelight, radius: 0.3f, brightness: 1);
        var run = spark.Add(new Animator()).State("burn").Move(spark);
        for (var leg = 1; leg <= Legs; leg++)
            run.To(TntBarrelView.FuseTime * leg / Legs, Fuse((float)leg / Legs), Ease.Linear);

        // Emission lasts exactly as long as the run down the fuse, so the sparks give out at the
        // bung.
        var sparks = Particles.Sparks(0.5f);
        (sparks.Rate, sparks.Duration) = (90, TntBarrelView.FuseTime);
        return spark.Add(sparks);
    }

    private static ParticleSystem Blast(Node blast)
    {
        // A steady fire becomes a single burst: the rate is zero, 60 particles come at once, and
        // nothing is prewarmed or played on enabling, so no flame shows before the blast. Only the
        // fire is returned; the smoke and embers are children of its node.
        var fire = Particles.Fire(1.3f);
        (fire.PlayOnEnable, fire.Prewarm, fire.Rate, fire.Burst) = (false, false, 0, 60);
        (fire.Spread, fire.Speed, fire.Damping) = (75, (1, 6), 3);
        blast.Child("Smoke").Add(Particles.Dust(2.4f));
        blast.Child("Embers").Add(Particles.Sparks(2.2f));
        return blast.Add(fire);
    }
}

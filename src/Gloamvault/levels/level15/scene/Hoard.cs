/*
 * Lays out the treasure beach and the views that open from it. Build fills one Hoard node with
 * scenery through the private methods, then makes the fire cup, the chest, the barrel and the
 * parrot. The order matters, because the barrel is built from both the chest and the cup. A
 * TreasureView then joins the candle, its target at the cup and the openers of the three other
 * views, and all four views go back to the caller.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The spit of sand under the ship, heaped with gold, and the fire cup that burns among it.</summary>
internal static class Hoard
{
    /// <summary>
    /// Height of the cup's rim. The candle, its target and the flame are placed from it, but the
    /// profile in FireCup spells out the same .4 by hand, so a change here must be repeated there.
    /// </summary>
    private const float CupHeight = 0.4f;

    public static (TreasureView Treasure, ChestView Chest, TntBarrelView Barrel, ParrotView Parrot) Build(
        RoomBuilder room,
        Drawbridge bridge
    )
    {
        var hoard = room.Content.Child("Hoard");
        Sand(hoard);
        Loot(hoard);
        Trinkets(hoard);
        Crab.Build(hoard.Child("Crab", new(1.15f, SandLevel - 0.01f, -2.62f), new(0, 10, 0)));

        var cup = FireCup(hoard);
        // The used candle is placed 0.15 above the rim, while its target below is centred on the
        // rim itself. Both are reckoned from CupPlace, so they move along with the cup.
        var candle = hoard.TippingCandle(
            Items15.Candle,
            CupPlace + (CupHeight + 0.15f) * Vector3.UnitY,
            TreasureView.CandleAtCup
        );

        var chest = new Chest(room, hoard);
        var barrel = Powder.Build(room, hoard, chest, cup, bridge);
        var parrot = Parrot.Build(room);
        // The wick node is a child of the candle at CandleHeight, which is where the wick in the
        // candle's shape ends, so the fire follows the tip as the candle moves. It starts dormant.
        var view = new TreasureView
        {
            usedCandle = candle,
            candleFire = candle
                .Child("Wick", Items15.CandleHeight * Vector3.UnitY)
                .Add(Particles.Fire(0.09f).Dormant()),
            candleTarget = hoard
                .Child("Fire", CupPlace + CupHeight * Vector3.UnitY)
                .UseTarget(Items15.Candle, size: new(0.5f, 0.7f, 0.4f))
                .Revealing(candle),
            openChestView = room.Opener(chest.View, size: new(0.8f, 0.65f, 0.8f)),
            openBarrelView = room.Opener(barrel),
            openParrotView = room.Opener(parrot),
        };
        // A bare tap on the flame is refused by the cup, not by the whole beach.
        view.candleTarget.subject = cup;
        room.Items(Items15.LitCandle);
        room.Assign(view, view.openParrotView);
        // The view has to be set up before the last lines run, for they shift its zone through
        // view.interactable, which the initialiser above does not fill.
        var framing = Framing.Fitting(3.45f, yaw: 4, pitch: 20);
        room.View(hoard, framing, view, aim: new(0.7f, 0.8f, -1.75f), zone: new(2.2f, 1.2f, 1.5f));
        // The perch stands on the beach, so going back from the parrot leads to the beach, not out to the orbit.
        parrot.parent = view;

        // The zone keeps clear of the parrot's own.
        view.interactable!.Node.LocalPosition -= 0.4f * Vector3.UnitX;
        return (view, chest.View, barrel, parrot);
    }

    private static Node FireCup(Node hoard)
    {
        var cup = hoard.Child("FireCup", CupPlace);
        // The profile climbs outside to the rim at .4, then turns in and closes at .36, so the
        // bowl is shallow and has a floor just below its lip.
        cup.Add(
            Shapes.Lathe(
                "M.13 0 V.025 Q.03 .05 .035 .13 L.06 .16 L.035 .19 C.04 .26 .17 .25 .17 .38 L.185 .4 H.15 L.14 .36 H0",
                14
            ),
            Surfaces.Gold
        );
        // At height 0.33 the bowl's wall is about 0.16 from the axis, so a ring of radius 0.158
        // leaves the seven stones half sunk in the gold.
        cup.Add(
            Gold.Jewel.Scaled(0.7f).FacingFront().Around(7, 0.158f).At(0, 0.33f, 0),
            Surfaces.Jewel.Tinted(Gold.JewelColours[0])
        );
        // The flame starts at 0.35, a hair under the bowl's floor at 0.36, so no gap shows beneath
        // it.
        cup.Flame(new(0, CupHeight - 0.05f, 0), 0.3f, brightness: 1.2f);
        return cup;
    }

    private static void Sand(Node hoard)
    {
        // What the blast throws lands on the sand and lies there, in sight, until it goes.
        var floor = hoard.Child("Floor", new(0.7f, SandLevel - 0.2f, -1.5f));
        // The box is 0.4 high and centred 0.2 below SandLevel, which brings its top face level
        // with the sand that is drawn. Change the height and the offset together.
        floor.Layer = Layers.IgnoreRays;
        floor.Add(new BoxCollider { Size = new(4.4f, 0.4f, 3.4f), Role = ColliderRole.Solid });
        // Only x and z are stretched, so the flat top stays at SandLevel while its half-widths
        // grow from .88 to about 1.72 and 1.14. The warp's factor of (1, 0, 1) likewise frays the
        // outline without raising or lowering the sand.
        var bank = Shapes.Lathe($"M1.22 -.15 Q1.05 {SandLevel} .88 {SandLevel} H0", 28).Scaled(1.95f, 1, 1.3f);
        hoard.Add(
            bank.Warp(point => point + 0.14f * Mottle.Drift(point * 1.3f) * new Vector3(1, 0, 1)).At(0.7f, 0, -1.5f),
            Surfaces.Sand.Tinted(0x987c5c)
        );
        hoard.Add(
            Shallows.Starfish().At(-0.15f, 0.18f, -2.72f)
                + Shallows.Starfish().Scaled(0.7f).Turned(y: 30).At(1.55f, 0.21f, -2.5f)
        );
        // The stones follow an ellipse, a unit bearing stretched to 1.7 by 1.05, and keep to 200
        // degrees of it. The zero in y leaves their height to HoardMiddle.
        hoard.Add(
            Shapes
                .Rock(3, rim: 0)
                .Scaled(0.04f, 0.02f, 0.035f)
                .Scatter(
                    12,
                    luck => HoardMiddle + Routes.Bearing(luck.Between(-100, 100), 1) * new Vector3(1.7f, 0, 1.05f),
                    4,
                    0.6f
                ),
            Dressed
        );
    }

    /// <summary>
    /// Each heap takes its place in the array as its seed, so inserting or reordering entries
    /// reshapes the heaps that follow. The number of coins grows with the square of the radius: the
    /// 0.8 heap has some 500 in its main layer, the 0.34 one about 90.
    /// </summary>
    private static void Loot(Node hoard)
    {
        (Vector3 At, float Radius, float Height)[] heaps =
        [
            (new(-0.55f, 0.17f, -0.85f), 0.8f, 0.74f),
            (new(-1.2f, 0.02f, -1.4f), 0.5f, 0.45f),
            (new(2.35f, 0.12f, -0.95f), 0.58f, 0.45f),
            (new(1.65f, SandLevel, -2.25f), 0.34f, 0.17f),
            (new(-1.15f, 0.1f, -2.05f), 0.36f, 0.22f),
        ];
        // No sparkle of their own: a sparkle says "take me", and the heaps are only gold.
        foreach (var (seed, heap) in heaps.Index())
            hoard.Add(Gold.Heap(heap.Radius, heap.Height, seed).At(heap.At));

        hoard.Add(Gold.Coin.Scatter(45, luck => HoardMiddle + luck.Spread(1.3f, 0, 0.8f), 7, 0), Doubloon);
        // The cutlass and the crowned skull are placed by hand on the first heap and do not follow
        // it. Under the skull the heap's surface is at about 0.76, so a change to that heap's
        // height or place leaves both floating or buried.
        hoard.Add(Carvings.Cutlass().Turned(z: 16).At(-1.0f, 0.6f, -0.95f));
        var crown =
            Shapes.Band(0.11f, 0.05f, 0.015f, 12)
            + (Shapes.Cone(0.035f, 0.1f, sides: 4) + Shapes.Ball(0.016f, 5).At(0, 0.1f, 0))
                .At(0, 0.04f, 0)
                .Around(7, 0.1f);
        // Off to the side of the heap's top, clear of the chest's hasp as the lid swings back.
        hoard.Add(
            (Carvings.Skull().Scaled(0.3f) + crown.Turned(z: -12).At(0.02f, 0.12f, 0).In(Surfaces.Gold))
                .Turned(x: 12, y: 14)
                .At(-0.78f, 0.93f, -0.92f)
        );
        hoard.Add(Carvings.Crossbones().Scaled(0.36f).FacingUp().At(0.75f, SandLevel + 0.02f, -2.1f));
    }

    private static void Trinkets(Node hoard)
    {
        // Bars 0.085 wide at steps of 0.095 leave gaps of 0.01. The upper pair lies crosswise,
        // raised by one bar's height of 0.055, and half that height lifts the stack so that it
        // rests on the sand.
        var ingot = Shapes.Box(0.2f, 0.055f, 0.085f, 0.014f).Tapered(-2);
        var stack =
            ingot.Repeat(3, 0.095f * Vector3.UnitZ)
            + ingot.Turned(y: 90).Repeat(2, 0.1f * Vector3.UnitX).At(0, 0.055f, 0);
        hoard.Add(stack.Turned(y: 25).At(0.05f, SandLevel + 0.027f, -1.7f), Doubloon);
        var urn = Shapes.Lathe("M.06 0 L.04 .04 C.2 .15 .14 .27 .05 .3 Q.04 .36 .08 .39 H.06 L0 .3", 12);
        var ears = Shapes.Torus(0.05f, 0.012f, 10, 4).FacingFront().At(0.09f, 0.3f, 0).Mirrored();
        // Both urns stand lower than the gold around them, the first at 0.33 where its heap
        // reaches about 0.45, so their feet are buried and the tilt looks natural.
        hoard.Add(
            (urn + ears).Turned(z: 22).At(-1.15f, 0.33f, -1.45f) + (urn + ears).Turned(z: -18).At(2.5f, 0.4f, -1.05f),
            Surfaces.Gold
        );
        // The strand is drawn flat at y = 0 and lifted afterwards. Its beads of radius 0.02 end up
        // centred 0.01 above the sand, so they sink in a little.
        var strand = Routes.Through(
            new(-0.75f, 0, -2.35f),
            new(-0.5f, 0, -2.5f),
            new(-0.3f, 0, -2.4f),
            new(-0.5f, 0, -2.32f),
            new(-0.62f, 0, -2.48f)
        );
        hoard.Add(
            Shapes.Ball(0.02f, 7).NearOnly().Along(strand, 22).At(0, SandLevel + 0.01f, 0),
            Surfaces.Gloss.Tinted(0xf0e0e0)
        );
    }
}

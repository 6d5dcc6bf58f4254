using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>What the player carries on the pirate ship.</summary>
internal static class Items15
{
    public const float BottleRadius = 0.12f;
    public const float CandleHeight = 0.26f;
    public const float MoverRadius = 0.18f;

    /// <summary>A wheel with a bay at its top, into which one stone fits.</summary>
    public const string MoverOutline = "M.066 .167 A.18 .18 0 1 0 -.066 .167 V.1 A.066 .066 0 0 1 .066 .1Z";

    public static readonly Item Ship = new("ship15", BottledShip()) { IconTurn = new(-5, 12, 22) };
    public static readonly Item Mover = new("mover15", MoverShape()) { IconTurn = new(-10, 18, -20) };
    public static readonly Item Hook = new("hook15", HookShape()) { IconTurn = new(0, 12, -30) };
    public static readonly Item Key = new(TreasureView.ChestKey, KeyShape()) { IconTurn = new(0, 15, -40) };
    public static readonly Item Candle = new("candle15", CandleShape()) { IconTurn = new(-12, 0, -15) };
    public static readonly Item LitCandle = new(TreasureView.LitCandle, CandleShape() + CandleFlame())
    {
        IconTurn = Candle.IconTurn,
    };

    /// <summary>It lies along x with its neck to the right.</summary>
    private static Shape BottledShip()
    {
        var glass = Shapes.Lathe("M0 -.24 Q.12 -.25 .12 -.19 V.1 C.12 .19 .04 .17 .04 .24 V.29 H.05 V.31 H0", 16);
        var cork = Shapes.Cylinder(0.036f, 0.06f, 8).At(0, 0.3f, 0).In(Surfaces.Pine);
        var bands =
            Shapes.Torus(BottleRadius, 0.008f, 16, 4).At(0, -0.2f, 0)
            + Shapes.Torus(0.044f, 0.009f, 10, 4).At(0, 0.26f, 0);
        var waves = Shapes
            .Ball(0.085f, 10)
            .Scaled(2.1f, 0.35f, 1)
            .At(-0.04f, -0.08f, 0)
            .In(Surfaces.Jewel.Tinted(0x20a0a8));
        var hull = Shapes.Extrude("M-.16 0 H-.09 V-.022 H.06 L.12 -.005 Q.08 -.075 0 -.075 H-.13Z", 0.06f, 0.012f);
        var masts = Shapes.Rod(new(0, -0.03f, 0), new(0, 0.108f, 0), 0.004f, 4).Repeat(2, 0.09f * Vector3.UnitX);
        var sails = Shapes.Extrude("M-.035 -.008 Q-.01 .045 -.028 .095 H.028 Q.055 .045 .035 -.008Z", 0.014f);
        var model =
            (hull + masts.At(-0.02f, 0, 0)).In(Surfaces.Oak)
            + sails.Repeat(2, 0.09f * Vector3.UnitX).At(-0.02f, 0, 0).In(Surfaces.Gloss.Tinted(0xe03038));
        return (
                glass.In(Surfaces.Glass.Tinted(Color.Hex(0x58b8a8, alpha: 0.12f))) + cork + bands.In(Surfaces.Gold)
            ).Turned(z: -90)
            + waves
            + model;
    }

    /// <summary>Short enough that the hatches shut over the seated wheel.</summary>
    private const float GripLength = 0.5f;

    private static Shape MoverShape()
    {
        const float Face = -0.016f;
        var rim = Shapes.Tube(along => new(Outlines.Polar(float.Lerp(24, 336, along), 0.172f), Face), 0.011f, 28, 5);
        var bay = Shapes.Tube(
            Routes.Through(
                new(0.07f, 0.16f, Face),
                new(0.066f, 0.08f, Face),
                new(0, 0.03f, Face),
                new(-0.066f, 0.08f, Face),
                new(-0.07f, 0.16f, Face)
            ),
            0.008f
        );
        var knobs = Shapes.Many(
            5,
            i => Machinery.Boss(0.026f).At(new Vector3(Outlines.Polar(70 + i * 55, 0.125f), Face))
        );
        var rose = Shapes.Extrude(Outlines.Star(8, 0.05f, 0.02f), 0.012f, 0.003f).At(0, -0.03f, Face);

        // A turned grip off the middle says that the wheel is worked by turning it.
        var grip = Shapes
            .Lathe("M.02 0 V.012 C.012 .03 .03 .06 .026 .085 Q.02 .1 0 .1", 10, curveSteps: 4)
            .Scaled(1, GripLength, 1)
            .FacingFront()
            .At(0, -0.125f, Face)
            .In(Surfaces.Mahogany);
        return Shapes.Extrude(MoverOutline, 0.03f, curveSteps: 8).In(Surfaces.Gloss.Tinted(0x982430))
            + (rim + bay + knobs + rose + Machinery.Boss(0.03f).At(0, -0.125f, Face)).In(Surfaces.Gold)
            + grip;
    }

    /// <summary>It stands on its cuff.</summary>
    private static Shape HookShape()
    {
        var cuff = Shapes
            .Lathe("M.085 0 V.03 L.075 .035 Q.075 .11 .025 .13 H0", 14)
            .In(Surfaces.Gloss.Tinted(0x982430));
        var bands = Shapes.Torus(0.084f, 0.012f, 14, 5).At(0, 0.025f, 0) + Shapes.Ball(0.032f, 8).At(0, 0.135f, 0);
        var bend = Routes.Through(
            new(0, 0.13f, 0),
            new(0, 0.2f, 0),
            new(0.065f, 0.27f, 0),
            new(0.04f, 0.36f, 0),
            new(-0.055f, 0.365f, 0),
            new(-0.095f, 0.28f, 0)
        );
        return cuff
            + bands.In(Surfaces.Gold)
            + Shapes.Tube(bend, along => 0.024f * MathF.Sqrt(1.02f - along), 20, 8).In(Surfaces.Silver);
    }

    /// <summary>The key as it stands in a lock, its skull looking back up the shaft at whoever turns it.</summary>
    public static Shape KeyInLock { get; } = KeyShape(skullTurn: 90);

    /// <summary>
    /// It hangs from its bow, which is at the origin: a skull in the round, so that it is a skull from every side and
    /// not a flat figure that reads as a plain disc edge-on.
    /// </summary>
    private static Shape KeyShape(float skullTurn = 0) =>
        Carvings.Skull(0.06f).Scaled(0.12f).Turned(x: skullTurn).Refinished(Surfaces.Bone, Surfaces.Gold)
        + (
            Shapes.Lathe("M0 -.3 L.014 -.295 V-.11 L.026 -.1 L.014 -.085 V-.04", 8)
            + Shapes.Extrude("M0 -.28 H.07 V-.255 H.045 V-.235 H.07 V-.21 H0Z", 0.018f, 0.004f)
        ).In(Surfaces.Gold);

    /// <summary>It stands on its dish.</summary>
    private static Shape CandleShape()
    {
        var dish =
            Shapes.Lathe("M0 0 H.06 L.09 .03 H.08 L.045 .018 V.06 H0", 12)
            + Shapes.Torus(0.03f, 0.007f, 10, 4).FacingFront().At(0.105f, 0.04f, 0);
        var drips = Shapes.Many(
            5,
            i => Shapes.Ball(0.011f, 5).Scaled(1, 2 + i % 3, 1).AtBearing(i * 72, 0.033f, 0.21f - i % 3 * 0.011f)
        );
        var wax = Shapes.Cylinder(0.035f, 0.19f, 10).At(0, 0.04f, 0) + drips;
        return dish.In(Surfaces.Brass)
            + wax.In(Surfaces.Wax)
            + Shapes.Rod(new(0, 0.22f, 0), new(0, CandleHeight, 0), 0.005f, 4).In(Jet);
    }

    private static Shape CandleFlame() =>
        Shapes.Lathe("M0 0 C.05 .02 .025 .08 0 .13", 8).At(0, CandleHeight - 0.015f, 0).In(Surfaces.Flame);
}

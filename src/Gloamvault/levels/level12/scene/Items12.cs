namespace Gloamvault.Room12;

/// <summary>What the player carries on the airship. Each is about a hand long, and stands upright facing the front.</summary>
internal static class Items12
{
    // Turned so that its arm lies across the slot, with the socket and the grip standing out from its two ends: a
    // crank, not a hammer.
    public static readonly Item Handle = new("handle12", HandleShape()) { IconTurn = new(60, 35, -60) };
    public static readonly Item Tool = new("tool12", ToolShape()) { IconTurn = new(-15, 25, -30) };
    public static readonly Item Wrench = new("wrench12", WrenchShape()) { IconTurn = new(0, 15, -40) };
    public static readonly Item Arrowhead = new("arrowhead12", ArrowheadShape()) { IconTurn = new(-10, 20, -35) };
    public static readonly Item Grinder = new("grinder12", GrinderShape()) { IconTurn = new(-20, 35, -15) };

    public static IEnumerable<Item> All => [Handle, Tool, Wrench, Arrowhead, Grinder];

    /// <summary>The cage's crank, with its square socket at the bottom.</summary>
    private static Shape HandleShape() => Machinery.Crank(0.28f).In(Surfaces.Iron).Turned(x: -90).At(0, 0.02f, 0);

    /// <summary>A driver for the engine's shaft: a long stem with a cross-bar, two folding grips and a square bit.</summary>
    public static Shape ToolShape()
    {
        var stem = Shapes.Cylinder(0.016f, 0.3f, sides: 8).In(Surfaces.Steel);
        var bar = Shapes.Cylinder(0.014f, 0.16f, sides: 8).Turned(z: 90).At(0.08f, 0.3f, 0).In(Surfaces.Steel);
        var grips = Shapes
            .Lathe("M.022 0 C.03 .03 .03 .06 .02 .08 L0 .085", sides: 8)
            .Turned(z: 90)
            .At(0.08f, 0.3f, 0)
            .Mirrored(Vector3.UnitX)
            .In(Surfaces.Mahogany);
        // A long square bit under a collar, so that it reads as a key for a socket and not as a hammer's handle.
        var bit = Shapes.Box(0.034f, 0.08f, 0.034f).At(0, -0.02f, 0).In(Surfaces.OldBrass);
        var collar = Shapes.Torus(0.024f, 0.008f).At(0, 0.03f, 0).In(Surfaces.OldBrass);
        return stem + bar + grips + bit + collar;
    }

    /// <summary>An open-ended spanner, head up.</summary>
    private static Shape WrenchShape()
    {
        var head = Shapes.Extrude(
            "M-.05 .24 Q-.06 .32 -.025 .35 V.3 H.025 V.35 Q.06 .32 .05 .24 Q0 .2 -.05 .24Z",
            0.018f
        );
        var shank = Shapes.Extrude("M-.018 0 Q0 -.02 .018 0 L.014 .23 H-.014Z", 0.014f);
        return (head + shank + Shapes.Torus(0.012f, 0.004f, 10, 4).FacingFront().At(0, 0.02f, 0)).In(Surfaces.Steel);
    }

    /// <summary>A barbed iron head with its brass socket, point up.</summary>
    private static Shape ArrowheadShape()
    {
        var blade = Shapes.Extrude(
            "M0 .3 L.06 .1 L.035 .12 L.03 .06 L-.03 .06 L-.035 .12 L-.06 .1Z",
            0.02f,
            bevel: 0.006f
        );
        var socket = Shapes.Cylinder(0.024f, 0.07f, sides: 10).In(Surfaces.Brass);
        return blade.In(Surfaces.Iron) + blade.Turned(y: 90).In(Surfaces.Iron) + socket;
    }

    /// <summary>A hand grinder: its motor body, a guard over half the disc, and a walnut side grip.</summary>
    private static Shape GrinderShape()
    {
        var body = Shapes
            .Lathe("M.03 0 C.04 .05 .045 .14 .04 .2 L.028 .22 L0 .22", sides: 12)
            .In(Surfaces.PaintedMetal.Tinted(0x8c2c24));
        var disc = Shapes.Cylinder(0.07f, 0.006f, sides: 24).Turned(x: 90).At(0, 0.25f, 0.03f).In(Surfaces.Steel);
        var guard = Shapes.Cylinder(0.075f, 0.02f, sides: 24).Turned(x: 90).At(0, 0.25f, 0.045f).In(Surfaces.OldBrass);
        var grip = Shapes
            .Cylinder(0.013f, 0.1f, sides: 8)
            .Turned(z: 90)
            .At(0.07f, 0.19f, 0)
            .In(Surfaces.PolishedWalnut);
        return body + disc + guard + grip;
    }
}

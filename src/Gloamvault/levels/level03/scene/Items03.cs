namespace Gloamvault.Room03;

/// <summary>What the player carries through the hospital ward.</summary>
internal static class Items03
{
    public static readonly Item Scalpel = new("scalpel03", ScalpelShape()) { IconTurn = new(0, 15, 140) };
    public static readonly Item Wrench = new("wrench03", WrenchShape()) { IconTurn = new(0, 20, 40) };
    public static readonly Item Knob = new("knob03", KnobShape()) { IconTurn = new(-60, 0, 0) };
    public static readonly Item Bulb = new("bulb03", BulbShape()) { IconTurn = new(0, 0, 30) };
    public static readonly Item LockKnob = new("lockknob03", LockKnobShape()) { IconTurn = new(-60, 0, 0) };
    public static readonly Item Brick = new("brick03", BrickShape()) { IconTurn = new(-20, 30, 0) };
    public static readonly Item Screwdriver = new("screwdriver03", ScrewdriverShape()) { IconTurn = new(0, 0, 45) };

    /// <summary>A bright, bellied blade on a steel handle with a blue grip, so it is told at once from the other tools.</summary>
    public static Shape ScalpelShape() =>
        Shapes
            .Extrude(
                Outlines.Through(new(-0.006f, 0.045f), new(0.007f, 0.045f), new(0.012f, 0.075f), new(0, 0.115f)),
                0.002f,
                bevel: 0.0005f
            )
            .In(Surfaces.Steel.Tinted(0xf4f8ff))
        + Shapes.Box(0.014f, 0.095f, 0.005f, bevel: 0.002f).In(Surfaces.Steel.Tinted(0x9098a0))
        + Shapes.Box(0.016f, 0.055f, 0.007f, bevel: 0.002f).At(0, -0.01f, 0).In(Surfaces.Enamel.Tinted(0x2a6a9c));

    public static Shape WrenchShape() =>
        Shapes.Box(0.03f, 0.22f, 0.012f, bevel: 0.004f).In(Surfaces.RustyIron)
        + Shapes.Torus(0.03f, 0.01f).FacingFront().At(0, 0.13f, 0).In(Surfaces.RustyIron);

    /// <summary>
    /// A ribbed bronze knob whose front is its -y, with a cream needle along its +z that reaches out over the dial's
    /// ticks, so the letter it points at can be read.
    /// </summary>
    public static Shape KnobShape() =>
        Shapes.Cylinder(0.05f, 0.04f, sides: 16).At(0, -0.04f, 0).In(Surfaces.Bronze)
        + Shapes.Box(0.01f, 0.036f, 0.01f).At(0, -0.02f, 0).Around(12, 0.05f).In(Surfaces.Bronze)
        + Shapes.Box(0.016f, 0.008f, 0.06f, bevel: 0.002f).At(0, -0.044f, 0.02f).In(Surfaces.Bone.Tinted(0xf0e8d0))
        + Shapes.Box(0.01f, 0.006f, 0.05f, bevel: 0.002f).At(0, -0.012f, 0.068f).In(Surfaces.Bone.Tinted(0xf0e8d0));

    /// <summary>How far up its screw the glass of a bulb is widest.</summary>
    public const float BulbMiddle = 0.17f;

    /// <summary>A pear of glass on a threaded brass cap, standing on the cap's foot.</summary>
    public static Shape BulbShape(Color? glass = null) =>
        Shapes
            .Ball(0.1f, sides: 14)
            .Scaled(new Vector3(1, 1.08f, 1))
            .At(0, BulbMiddle, 0)
            .In(Surfaces.Glass.Tinted(glass ?? 0x70ff78))
        + Shapes
            .Cone(0.036f, 0.08f, topRadius: 0.07f, sides: 14)
            .At(0, 0.05f, 0)
            .In(Surfaces.Glass.Tinted(glass ?? 0x70ff78))
        + Shapes.Cylinder(0.036f, 0.06f, sides: 14).In(Surfaces.OldBrass)
        + Shapes
            .Torus(0.037f, 0.006f, steps: 14, sides: 4)
            .Repeat(3, new(0, 0.017f, 0))
            .At(0, 0.03f, 0)
            .In(Surfaces.OldBrass)
        + Shapes.Cylinder(0.015f, 0.012f, sides: 8).At(0, -0.006f, 0).In(Surfaces.Iron);

    /// <summary>
    /// The padlock's missing centre: a brass disc with a black rim and the same red teeth as the padlock's rings, so the
    /// lock it belongs to is told by its look, and a grip across its face.
    /// </summary>
    public static Shape LockKnobShape()
    {
        var teeth = new[] { 300f, 330f, 120f }.Select(angle =>
            Shapes
                .Box(0.02f, 0.012f, 0.032f, bevel: 0.003f)
                .At(0, 0.034f, 0.055f)
                .Turned(y: angle)
                .In(Surfaces.Enamel.Tinted(0xd03a20))
        );
        return Shapes.Cylinder(0.08f, 0.03f, sides: 24).In(Surfaces.OldBrass)
            + Shapes.Torus(0.078f, 0.005f, steps: 24, sides: 4).At(0, 0.03f, 0).In(Surfaces.Void)
            + Shapes.Group(teeth)
            + Shapes.Box(0.016f, 0.02f, 0.07f, bevel: 0.004f).At(0, 0.04f, 0).In(Surfaces.OldBrass);
    }

    public static Shape BrickShape() => Shapes.Box(0.2f, 0.07f, 0.1f, bevel: 0.008f).In(Surfaces.Brick);

    /// <summary>A fluted red handle, a steel shank and a flattened blade at its tip: a screwdriver at a glance.</summary>
    public static Shape ScrewdriverShape() =>
        Shapes.Cylinder(0.006f, 0.1f, sides: 8).At(0, 0.1f, 0).In(Surfaces.Steel)
        + Shapes.Box(0.016f, 0.025f, 0.004f, bevel: 0.001f).At(0, 0.2f, 0).In(Surfaces.Steel)
        + Shapes.Cylinder(0.018f, 0.1f, sides: 10).In(Surfaces.PaintedWood.Tinted(0xd03020))
        + Shapes.Cylinder(0.011f, 0.012f, sides: 10).At(0, 0.1f, 0).In(Surfaces.PaintedWood.Tinted(0xd03020));
}

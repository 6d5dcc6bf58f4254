namespace Gloamvault.Room04;

/// <summary>What the player carries through the library.</summary>
internal static class Items04
{
    /// <summary>A warm, worn steel, which reads as the same key in the bar, the bucket and the lock, under any light.</summary>
    /// <remarks>First, since the items below are made from it as the class is set up.</remarks>
    private static readonly Surface KeySteel = Surfaces.Steel.Tinted(0xa09a90);

    /// <summary>The bust's stone, a shade warmer, so that the mask reads as its face wherever it lies.</summary>
    private static readonly Surface MaskMarble = Surfaces.Marble.Tinted(0xe6e2da);

    public static readonly Item Pincers = new(ItemIds.Pincers, PincersShape()) { IconTurn = new(0, 20, 30) };
    public static readonly Item PincersWithKey = new(ItemIds.PincersWithKey, PincersShape() + GlowingKey())
    {
        IconTurn = new(0, 20, 30),
    };
    public static readonly Item Key = new(ItemIds.Key, KeyShape()) { IconTurn = new(0, 20, -40) };
    public static readonly Item Arrow = new(ItemIds.Arrow, ArrowShape()) { IconTurn = new(0, 20, 45) };
    public static readonly Item Mask = new(ItemIds.Mask, MaskShape()) { IconTurn = new(-10, 20, 0) };

    /// <summary>
    /// Long fire pincers, their jaws at the top: bright steel arms and brass grips, so that they stand out on the
    /// drawer's lining and in its shade.
    /// </summary>
    public static Shape PincersShape() =>
        (
            Shapes.Rod(new(-0.018f, 0, 0), new(-0.005f, 0.3f, 0), 0.009f)
            + Shapes.Rod(new(0.018f, 0, 0), new(0.005f, 0.3f, 0), 0.009f)
        ).In(KeySteel)
        + (
            Shapes.Ball(0.016f, 8).At(0, 0.12f, 0)
            + Shapes.Cylinder(0.013f, 0.07f, 8).At(-0.018f, 0, 0)
            + Shapes.Cylinder(0.013f, 0.07f, 8).At(0.018f, 0, 0)
        ).In(Surfaces.Brass);

    public static Shape GlowingKey() => KeyShape().At(0, 0.32f, 0).In(Surfaces.Lava);

    /// <summary>A long iron key with a ring bow and a toothed bit.</summary>
    public static Shape KeyShape() =>
        (
            Shapes.Torus(0.025f, 0.006f, 12, 4).FacingFront()
            + Shapes.Rod(new(0, -0.025f, 0), new(0, -0.14f, 0), 0.006f)
            + Shapes.Box(0.03f, 0.02f, 0.006f).At(0.015f, -0.13f, 0)
        ).In(KeySteel);

    public static Shape ArrowShape() =>
        Shapes.Rod(Vector3.Zero, new(0, 0.45f, 0), 0.006f).In(Surfaces.Oak)
        + Shapes.Extrude("M-.015 0 L0 .05 L.015 0Z", 0.004f, 0).At(0, 0.45f, 0).In(Surfaces.Steel)
        + Shapes.Box(0.03f, 0.06f, 0.002f, bevel: 0).At(0, 0.03f, 0).In(Surfaces.Parchment);

    /// <summary>
    /// A marble face mask cut from the bust's own stone: brow, nose and lips carved, the eyes pierced, its rim gilt.
    /// </summary>
    public static Shape MaskShape() =>
        Shapes
            .Blend(
                0.008f,
                0.012f,
                Limb.Egg(new(0, 0, 0), new(0.088f, 0.11f, 0.035f)),
                Limb.Egg(new(0, 0, 0.012f), new(0.08f, 0.1f, 0.032f)) with
                {
                    Carves = true,
                },
                new Limb(new(-0.045f, 0.035f, -0.03f), 0.01f, new(0.045f, 0.035f, -0.03f), 0.01f),
                new Limb(new(0, 0.03f, -0.034f), 0.007f, new(0, -0.015f, -0.048f), 0.014f),
                Limb.Egg(new(0, -0.045f, -0.03f), new(0.024f, 0.008f, 0.01f)),
                Limb.Egg(new(0, -0.06f, -0.028f), new(0.02f, 0.009f, 0.01f)),
                Limb.Ball(new(-0.032f, 0.015f, -0.03f), 0.013f) with
                {
                    Carves = true,
                },
                Limb.Ball(new(0.032f, 0.015f, -0.03f), 0.013f) with
                {
                    Carves = true,
                }
            )
            .In(MaskMarble)
        + Shapes.Torus(0.084f, 0.004f, 24, 4).FacingFront().Scaled(1, 1.25f, 1).At(0, 0, 0.004f).In(Surfaces.GoldLeaf);
}

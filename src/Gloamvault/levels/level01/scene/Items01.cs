namespace Gloamvault.Room01;

/// <summary>What the player carries in the crypt. Each is about a hand long, and stands upright facing the front.</summary>
internal static class Items01
{
    public const string LitTorchId = "littorch01";

    /// <summary>The ring's pale stone, the same in the hand and seated in its pedestal.</summary>
    public static readonly Surface RingStone = Surfaces.Granite;

    public static readonly Item Torch = new("torch01", TorchShape(lit: false)) { IconTurn = new(0, 20, -30) };
    public static readonly Item LitTorch = new(LitTorchId, TorchShape(lit: true)) { IconTurn = new(0, 20, -30) };
    public static readonly Item Ring = new("ring01", RingShape()) { IconTurn = new(-60, 10, 0) };
    public static readonly Item Handle = new("handle01", HandleShape()) { IconTurn = new(-10, 30, -20) };
    public static readonly Item Picture = new("picture01", PictureShape()) { IconTurn = new(0, 15, 0) };
    public static readonly Item Key = new("key01", KeyShape()) { IconTurn = new(0, 10, -40) };

    public static IEnumerable<Item> All => [Torch, LitTorch, Ring, Handle, Picture, Key];

    /// <summary>A wooden shaft with an iron cup wound in pitch-black rag; lit, the rag glows ember-red.</summary>
    private static Shape TorchShape(bool lit)
    {
        var shaft = Shapes.Cylinder(0.016f, 0.26f, sides: 8).In(Surfaces.DarkOak);
        var cup = Shapes.Lathe("M.016 0 L.03 .05 L.026 .06 L0 .06", sides: 10).At(0, 0.24f, 0).In(Surfaces.Iron);
        var rag = Shapes.Ball(0.032f).At(0, 0.31f, 0);
        return shaft + cup + rag.In(lit ? Surfaces.Lava : Surfaces.Matte.Tinted(0x1c1814));
    }

    /// <summary>A stone ring with a groove cut across its face.</summary>
    private static Shape RingShape() => Shapes.Torus(0.1f, 0.028f, 24, 8).In(RingStone);

    /// <summary>The glass case's door handle: a flat iron lever on a square spindle.</summary>
    private static Shape HandleShape()
    {
        var lever = Shapes.Box(0.03f, 0.16f, 0.014f, bevel: 0.005f).At(0, 0.08f, 0).In(Surfaces.Iron);
        var spindle = Shapes.Box(0.016f, 0.016f, 0.05f).At(0, 0, 0.03f).In(Surfaces.Iron);
        return lever + spindle + Shapes.Ball(0.018f).At(0, 0.16f, 0).In(Surfaces.Brass);
    }

    /// <summary>A small oval portrait in a gilt frame.</summary>
    private static Shape PictureShape()
    {
        var frame = Shapes.Cylinder(0.1f, 0.014f, sides: 24).FacingFront().Scaled(0.8f, 1, 1).In(Surfaces.Brass);
        var canvas = Shapes.Cylinder(0.085f, 0.004f, sides: 24).FacingFront().Scaled(0.8f, 1, 1).At(0, 0, -0.008f);
        return frame + canvas.In(Surfaces.Mahogany);
    }

    /// <summary>The door key: a long iron stem, a ring bow and a double bit.</summary>
    private static Shape KeyShape()
    {
        var bow = Shapes.Torus(0.04f, 0.01f, 16, 6).FacingFront().At(0, 0.22f, 0);
        var stem = Shapes.Cylinder(0.01f, 0.18f, sides: 8);
        var bit = Shapes.Box(0.04f, 0.03f, 0.008f).At(0.02f, 0.02f, 0);
        return (bow + stem + bit).In(Surfaces.Iron);
    }
}

namespace Gloamvault.Room14;

/// <summary>The patched sail that is lashed over the ball, in two halves that are laced together up its front.</summary>
internal sealed class Tarp
{
    private const float Radius = Slipway.BallRadius + 0.06f;

    private static readonly Surface Sail = Surfaces.Canvas.Tinted(0xb89868);

    /// <param name="tarp">At the middle of the ball.</param>
    public Tarp(Node tarp)
    {
        float[] sides = [1, -1];
        var ground = -Slipway.BallRadius * Vector3.UnitY;
        Halves = [.. sides.Select(side => tarp.Child("Half", ground).Add(Half(side).At(-ground)))];
        Fallen =
        [
            .. sides.Select(side =>
                tarp.Child("Fallen", ground + new Vector3(-side * 0.1f, -0.02f, 0), turn: new(0, side * 16, 0))
            ),
        ];
        foreach (var heap in Fallen)
            heap.LocalScale = new(0.72f, 0.13f, 0.9f);

        Target = tarp.UseTarget(Items14.Knife, size: new(2 * Radius));
        Knife = Cutter(tarp);
    }

    public Node[] Halves { get; }
    public Node[] Fallen { get; }
    public Touchable Target { get; }
    public Node Knife { get; }

    /// <summary>A point of the cloth, from its hem at 0 to its crown at 1.</summary>
    private static Vector3 Drape(float bearing, float up, float lift = 0)
    {
        const float Shoulder = 0.4f;
        var hanging = MathF.Max(0, 1 - up / Shoulder);
        var (rise, reach) = MathF.SinCos(Maths.InverseLerp(Shoulder, 1, up) * MathF.PI / 2);
        var folds = (0.5f + 0.5f * Motions.Wave(bearing / 30)) * 0.085f * (1 - up) * (1 - up);
        var tuck = 0.17f * MathF.Sin(MathF.Pow(hanging, 2.2f) * 2.5f);
        var radius = (Radius + lift) * reach + folds - tuck;
        return Routes.Bearing(bearing, radius, (Radius + lift) * rise - hanging * Slipway.BallRadius);
    }

    /// <param name="side">1 for the left half, -1 for the right.</param>
    private static Shape Half(float side)
    {
        Shape Patch(float bearing, float up, Color colour) =>
            Stitched((u, v) => Drape(side * bearing - 26 * u, up + 0.17f * v + 0.02f * u, 0.016f), colour);

        var from = side > 0 ? 180 : 0;
        var cloth = Shapes
            .Sheet((u, v) => Drape(from - 180 * u, v), columns: 30, rows: 14)
            .Shaded(point => 1 + 0.25f * Mottle.At(point * 5))
            .In(Sail);
        var lashings = Shapes.Many(3, i => Rigging.Rope(along => Drape(side * (45 + 45 * i), along, 0.02f)));
        var lacing = Rigging
            .Rope(along => Drape(side * 7 * MathF.Sin(along * 7 * MathF.PI), along * 0.85f, 0.02f), 0.014f)
            .Refinished(Surfaces.Hemp, Surfaces.Hemp.Tinted(0xc83830));
        var patches =
            side > 0
                ? Patch(40, 0.2f, 0x486880) + Patch(118, 0.5f, 0xa85040)
                : Patch(14, 0.48f, 0xa85040) + Patch(55, 0.18f, 0x688858);
        return cloth + lashings.Refinished(Surfaces.Hemp, Surfaces.TarredRope) + lacing + patches;
    }

    private static Shape Stitched(Func<float, float, Vector3> patch, Color colour)
    {
        const int Stitches = 4;
        Shape Across(float along, float edge) =>
            Shapes.Rod(patch(along, edge - 0.12f), patch(along, edge + 0.12f), 0.006f, sides: 3)
            + Shapes.Rod(patch(edge - 0.1f, along), patch(edge + 0.1f, along), 0.006f, sides: 3);
        var seam = Shapes.Many(2 * Stitches, i => Across((i / 2 + 0.5f) / Stitches, edge: i % 2));
        return Shapes.Sheet(patch, 5, 4, hasBack: false).In(Sail.Tinted(colour)) + seam.In(Surfaces.TarredRope);
    }

    /// <summary>The knife, which saws its way down the lacing.</summary>
    private static Node Cutter(Node tarp)
    {
        var knife = tarp.Child("Knife", at: new(0.1f, 0.95f, -0.75f), turn: new(-55, -25, 0)).Add(Items14.Knife.Model);
        var cut = knife.Add(new Animator { Enabled = false }).State("knifeCutAnim");
        var path = cut.Move(knife);
        for (var stroke = 0; stroke <= 6; stroke++)
            path.To(0.4f + stroke * 0.21f, Drape(-6, 0.8f - stroke * 0.11f, lift: stroke % 2 == 0 ? 0.14f : 0.26f));
        path.To(2.3f, new(0.6f, 0.1f, -1.1f));
        cut.Scale(knife).Hold(1.9f).To(2.3f, new(0.01f));
        return knife;
    }
}

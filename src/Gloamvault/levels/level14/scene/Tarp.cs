/*
 * Makes the sail over the ball, the knife that cuts it and the rags it ends as. The constructor
 * builds the two halves, markers for their flattened state, the knife's target and the knife with
 * its clip, and Slipway passes these on to the ball's view. A callback on the clip swaps the
 * halves for the rags at LandingTime. Drape shapes the hanging cloth and also gives the knife's
 * strokes, so the blade follows a change to the sail.
 */
namespace Gloamvault.Room14;

/// <summary>The patched sail that is lashed over the ball, in two halves that are laced together up its front.</summary>
internal sealed class Tarp
{
    private const float Radius = Slipway.BallRadius + 0.06f;
    private const float LandingTime = 2;
    private const string Cut = "knifeCutAnim";

    private static readonly Surface Sail = Surfaces.Canvas.Tinted(0xb89868);
    private static readonly Surface Lace = Surfaces.Hemp.Tinted(0xc83830);

    /// <param name="tarp">At the middle of the ball.</param>
    public Tarp(Node tarp)
    {
        float[] sides = [1, -1];
        var ground = -Slipway.BallRadius * Vector3.UnitY;
        // A half's node sits at the foot of the ball and its shape is raised back by as much.
        // Squashing the node to 0.13 of its height, as the markers in Fallen have it, thus presses
        // the cloth onto the staging and not toward the ball's middle. Fallen keeps the same order
        // of sides.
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

        // Flattening alone would leave two stiff shells, so crumpled cloth takes their place as they land.
        var rags = tarp.Child("Rags", ground, active: false).Add(Rag(1) + Rag(-1));
        // This adds to the clip that Cutter has already filled, so the knife must be made first.
        // The clip has to last beyond LandingTime: its last keys are at 2.3, against 2 here.
        Knife.Require<Animator>().State(Cut).At(LandingTime, () => Land(rags));
    }

    public Node[] Halves { get; }
    public Node[] Fallen { get; }
    public Touchable Target { get; }
    public Node Knife { get; }

    private void Land(Node rags)
    {
        rags.SetActive(true);
        foreach (var half in Halves)
            half.SetActive(false);
    }

    /// <summary>A cut half, bunched up beside the rails and slipping over the edge of the staging.</summary>
    /// <param name="side">1 for the far half, -1 for the near.</param>
    private static Shape Rag(float side)
    {
        const float Edge = 0.63f;
        // A point of the heap, with u along the rails and v outward from them. Cloth, patch,
        // lashings and lace share it with different lifts, so they follow the same folds.
        Vector3 Lie(float u, float v, float lift = 0)
        {
            var across = float.Lerp(0.14f, 0.66f, v) + 0.04f * MathF.Sin(u * 7 + side) + 0.08f * v * MathF.Sin(u * 3);
            var fold = 0.5f + 0.5f * MathF.Sin(v * 17 + u * 4 + 1.6f * MathF.Sin(u * 8 + side));
            var bunch = MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * MathF.Min(1, v * 1.15f));
            // Cloth past Edge, which is just beyond half the staging's width of 1.25, drops 1.6
            // for each unit over. For side 1 at u = 0.5 and v = 1, across is about 0.70, so 0.07
            // hangs and falls 0.11. Lying cloth stays at 0.045 or higher, so the shading can tell
            // the hanging part by a height under 0.04.
            var hanging = MathF.Max(0, across - Edge);
            return new(
                float.Lerp(-0.42f, 0.55f, u) + 0.06f * MathF.Sin(v * 8 + side),
                0.045f + lift + fold * 0.025f + bunch * (0.02f + 0.09f * fold) - 1.6f * hanging,
                side * (MathF.Min(across, Edge + 0.03f) + hanging * 0.2f * fold)
            );
        }
        // Darker in the creases, since the light alone is too soft to show folds this small.
        var cloth = Shapes
            .Sheet((u, v) => Lie(u, v), columns: 16, rows: 22)
            .Shaded(point =>
                point.Y < 0.04f ? 0.55f : float.Lerp(0.25f, 1.1f, Maths.InverseLerp(0.06f, 0.17f, point.Y))
            );
        var patch = Shapes.Sheet((u, v) => Lie(0.5f + 0.2f * u, 0.3f + 0.25f * v, 0.02f), 4, 8).Shaded(_ => 0.7f);
        var lashings = Shapes.Many(
            2,
            i => Rigging.Rope(along => Lie(0.25f + 0.5f * i + 0.1f * along, along, 0.018f), 0.012f)
        );
        var lace = Rigging.Rope(along => Lie(along, 0.04f + 0.03f * MathF.Sin(along * 9), 0.008f), 0.011f);
        return cloth.In(Sail)
            + patch.In(Sail.Tinted(side > 0 ? 0x486880 : 0xa85040))
            + lace.Refinished(Surfaces.Hemp, Lace)
            + lashings.Refinished(Surfaces.Hemp, Surfaces.TarredRope);
    }

    /// <summary>A point of the cloth, from its hem at 0 to its crown at 1.</summary>
    private static Vector3 Drape(float bearing, float up, float lift = 0)
    {
        // Above Shoulder the cloth closes over the ball in a quarter circle: at 0.4 it is level
        // with the ball's middle, at 1 it is 0.62 up with no radius left. Below, hanging grows to
        // 1 at the hem and lowers the cloth by up to the ball's radius, while tuck draws it in,
        // furthest just above the hem.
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

        // Both halves run toward falling bearings, 180 to 0 and 0 to -180, so that their faces
        // wind alike. Patch steps by -26 * u for the same reason, which matters as its sheet has
        // no back.
        var from = side > 0 ? 180 : 0;
        var cloth = Shapes
            .Sheet((u, v) => Drape(from - 180 * u, v), columns: 30, rows: 14)
            .Shaded(point => 1 + 0.25f * Mottle.At(point * 5))
            .In(Sail);
        var lashings = Shapes.Many(3, i => Rigging.Rope(along => Drape(side * (45 + 45 * i), along, 0.02f)));
        var lacing = Rigging
            .Rope(along => Drape(side * 7 * MathF.Sin(along * 7 * MathF.PI), along * 0.85f, 0.02f), 0.014f)
            .Refinished(Surfaces.Hemp, Lace);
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
        // Integer division pairs the calls: i = 5 gives (2 + 0.5) / 4 = 0.625 along, on edge 1.
        // Each call lays two stitches, so the 8 calls put 4 on each side of the patch. Their ends
        // reach up to 0.12 outside 0 to 1, which the patch function has to accept.
        var seam = Shapes.Many(2 * Stitches, i => Across((i / 2 + 0.5f) / Stitches, edge: i % 2));
        return Shapes.Sheet(patch, 5, 4, hasBack: false).In(Sail.Tinted(colour)) + seam.In(Surfaces.TarredRope);
    }

    /// <summary>The knife, which saws its way down the lacing.</summary>
    private static Node Cutter(Node tarp)
    {
        var knife = tarp.Child("Knife", at: new(0.1f, 0.95f, -0.75f), turn: new(-55, -25, 0)).Add(Items14.Knife.Model);
        var cut = knife.Add(new Animator { Enabled = false }).State(Cut);
        var path = cut.Move(knife);
        // Seven strokes from 0.4 to 1.66 seconds carry the blade from 0.8 down to 0.14. The lift
        // switches between 0.14 and 0.26, which makes the sawing. Sounds14 times its rips to
        // these.
        for (var stroke = 0; stroke <= 6; stroke++)
            path.To(0.4f + stroke * 0.21f, Drape(-6, 0.8f - stroke * 0.11f, lift: stroke % 2 == 0 ? 0.14f : 0.26f));
        path.To(2.3f, new(0.6f, 0.1f, -1.1f));
        cut.Scale(knife).Hold(1.9f).To(2.3f, new(0.01f));
        return knife;
    }
}

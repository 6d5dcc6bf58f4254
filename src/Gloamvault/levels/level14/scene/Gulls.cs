/*
 * Builds a gull from two nodes under whatever parent the caller gives: a still body, whose feet
 * stand at y = 0, and a head that swings by itself. Perch is the way in, and Body and Head supply
 * the shapes, with the beak pointing to -z.
 */
namespace Gloamvault.Room14;

/// <summary>Gulls that stand about, and look at things.</summary>
internal static class Gulls
{
    private static readonly Surface Down = Surfaces.Fur.Tinted(0xf0ece4);
    private static readonly Surface Horn = Surfaces.Gloss.Tinted(0xf0a828);

    public static void Perch(Node parent, Vector3 at, float yaw, int seed)
    {
        var gull = parent.Child("Gull", at, turn: new(0, yaw, 0)).Add(Body());
        // The head hangs at the upper end of the neck limb in Body, so those two points must be
        // moved together. The seed stretches the swing, from 3.7 for 0 to 4.6 for 1, so gulls with
        // different seeds fall out of step.
        gull.Child("Head", at: new(0, 0.3f, -0.08f)).Add(Head()).Swinging(new(7, 38, 5), period: 3.7f + seed * 0.9f);
    }

    private static Shape Body()
    {
        var trunk = Shapes.Blend(
            0.028f,
            0.04f,
            new Limb(new(0, 0.19f, -0.03f), 0.088f, new(0, 0.17f, 0.17f), 0.03f),
            new Limb(new(0, 0.2f, -0.06f), 0.06f, new(0, 0.3f, -0.08f), 0.045f)
        );
        var wing = Shapes
            .Ball(0.06f, 8)
            .Scaled(0.45f, 1, 2.6f)
            .Turned(y: -14)
            .At(0.062f, 0.2f, 0.08f)
            .Painted(point => point.Z > 0.17f ? 0x20242c : 0x8894a8);
        var leg =
            Shapes.Rod(new(0.03f, 0, 0), new(0.03f, 0.13f, 0.01f), 0.007f, 4)
            + Shapes.Extrude("M0 .01 L-.025 -.06 H.025Z", 0.008f, 0).FacingUp().At(0.03f, 0.005f, 0);
        return (trunk + wing.Mirrored()).In(Down) + leg.Mirrored().In(Horn);
    }

    private static Shape Head() =>
        Shapes.Ball(0.056f, 10).At(0, 0.02f, 0).In(Down)
        + Shapes.Cone(0.02f, 0.09f, 0.005f, sides: 6).Turned(x: -98).At(0, 0.015f, -0.045f).In(Horn)
        + Shapes.Ball(0.011f, 6).At(0.042f, 0.038f, -0.028f).Mirrored().In(Surfaces.Gloss.Tinted(0x0c1014));
}

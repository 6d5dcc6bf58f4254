/*
 * Builds the crab as one shape on one node and sets it moving, so legs and claws have no motion of
 * their own.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>A crab that sidles to and fro, brandishing the one coin that it could carry.</summary>
internal static class Crab
{
    private static readonly Surface Shell = Surfaces.Skin.Tinted(0xe05830);

    public static void Build(Node haunt)
    {
        var crab = haunt.Child("Walk").Add(Body());
        // The position is overwritten from the time alone, so to place the crab, move the haunt;
        // the bob runs 28 times as fast as the sidle.
        crab.Moving(time =>
            crab.LocalPosition = new(0.14f * Motions.Wave(time / 7), 0.004f * Motions.Wave(time * 4), 0)
        );
        crab.Swinging(new(0, 6, 5), period: 0.9f);
    }

    private static Shape Body()
    {
        // The three legs fan out at 10, -14 and -38 degrees.
        var legs = Shapes.Many(
            3,
            i =>
                Shapes
                    .Tube(
                        Routes.Through(new(0.05f, 0.05f, 0), new(0.12f, 0.07f, 0), new(0.15f, 0, 0)),
                        0.011f,
                        4,
                        4,
                        0.4f
                    )
                    .Turned(y: 10 - i * 24)
        );
        var finger = Shapes.Ball(0.02f, 6).Scaled(1, 2, 1).At(0, 0.025f, 0);
        // The finger is mirrored before it is moved to the arm's end, so the pair opens as a
        // pincer there.
        var claw =
            Shapes.Rod(new(0.05f, 0.06f, -0.03f), new(0.11f, 0.12f, -0.06f), 0.012f, 4)
            + finger.Turned(z: 25).Mirrored().At(0.11f, 0.12f, -0.06f);
        var eye = Shapes.Ball(0.018f, 6).In(Surfaces.Gloss) + Shapes.Ball(0.01f, 5).At(0, 0.002f, -0.012f).In(Jet);
        // The coin joins after the mirroring, so only one claw holds it.
        return (Shapes.Ball(0.08f, 10).Scaled(1, 0.5f, 0.75f).At(0, 0.06f, 0) + (legs + claw).Mirrored()).In(Shell)
            + eye.At(0.026f, 0.108f, -0.04f).Mirrored()
            + Gold.MintedCoin.FacingFront().At(0.11f, 0.2f, -0.055f).In(Doubloon);
    }
}

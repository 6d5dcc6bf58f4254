/*
 * Sets a flock of small birds circling about a point. Flock scatters the nodes and gives each its
 * own round, size and phase; Bird hangs the shared body and wing shapes on a node and beats the
 * wings as a function of time.
 */
namespace Gloamvault.Art;

/// <summary>Birds on the wing: gulls in white, crows or bats in black.</summary>
public static class Birds
{
    private const string WingOutline = "M0 -.05 Q.1 -.11 .19 -.08 Q.3 -.04 .38 .07 Q.26 .02 .17 .02 Q.08 .03 0 .06Z";

    private static readonly Shape Body = Shapes
        .Lathe("M0 -.2 L.028 -.19 L.016 -.1 Q.07 .02 .026 .09 Q.04 .14 0 .19", sides: 6, curveSteps: 3)
        .FacingFront();

    /// <summary>
    /// The warp arches the wing: it rises to about 0.045 near x = 0.16 and droops to about -0.036
    /// at the tip, x = 0.38. The shade falls to 0.2 towards the tip.
    /// </summary>
    private static readonly Shape Wing = Shapes
        .Extrude(WingOutline, 0.012f, bevel: 0, curveSteps: 3)
        .FacingUp()
        .Warp(point => point with { Y = point.Y + point.X * (0.55f - point.X * 1.7f) })
        .Shaded(point => 1 - 0.8f * Maths.SmoothStep(0.26f, 0.36f, point.X));

    /// <summary>A few birds that wheel about a point, each on a round of its own.</summary>
    public static Node Flock(this Node parent, Vector3 centre, float radius, int count, Color colour, float size = 1)
    {
        var flock = parent.Child("Flock", centre);
        // The count doubles as the seed.
        var chance = new Chance(count);
        for (int i = 0; i < count; i++)
        {
            flock
                .Child("Bird", at: chance.Spread(0.2f, 0.6f, 0.2f), scale: size * chance.Between(0.7f, 1))
                .Circling(radius * chance.Between(0.8f, 1.1f), chance.Between(17, 24), chance.Spread(180))
                .Bird(Surfaces.Matte.Tinted(colour), phase: chance.Between(0, 9));
        }
        return flock;
    }

    private static void Bird(this Node bird, Surface feathers, float phase)
    {
        bird.Add(Body, feathers);
        var right = bird.Child("Wing").Add(Wing, feathers);
        // The same wing flipped in x, so it needs the opposite turn for both tips to rise
        // together.
        var left = bird.Child("Wing").Add(Wing.Scaled(-1, 1, 1), feathers);
        bird.Moving(time =>
        {
            // A few beats, then a glide.
            float effort = Maths.SmoothStep(-0.3f, 0.4f, Motions.Wave((time + phase) / 4.5f));
            // With no effort the beat drops out and the wings hold at 8, which is the glide.
            float lift = 8 + 32 * effort * Motions.Wave((time + phase) * 2.2f);
            (right.LocalEuler, left.LocalEuler) = (new(0, 0, lift), new(0, 0, -lift));
        });
        bird.GetAllInChildren<MeshRenderer>().ForEach(part => part.CastsShadows = false);
    }
}

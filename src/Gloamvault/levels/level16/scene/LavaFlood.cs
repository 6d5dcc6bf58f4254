/*
 * Raises the lava in the summit's basin. Build prepares an inactive pool with smoke, a halo and an
 * unlit light, and adds the component to the summit. Update then watches the spring, and the first
 * frame that finds it playing calls Fill, which shows the pool and starts the rise and the glare
 * together.
 */
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>Fills the basin once its spring has begun to run, and leaves the summit lit by it.</summary>
internal sealed class LavaFlood : Component
{
    private const float FillTime = 3;
    /// <summary>
    /// A height in the summit's space, since the pool is its child.
    /// </summary>
    private const float Brim = 0.17f;

    public required ParticleSystem spring;
    public required Node pool;
    public required Light glare;

    public static void Build(Node summit, ParticleSystem spring)
    {
        var pool = summit.Child("Lava", Summit.BasinAt, active: false).Add(Surface(), Surfaces.Lava);
        pool.Child("Smoke", at: new(0.4f, 0.2f, 0.3f)).Add(Particles.Smoke(0.4f));
        pool.Add(
            new Halo
            {
                Color = Ember.WithAlpha(0.22f),
                Radius = 1.9f,
                Flicker = 0.15f,
            }
        );
        var glare = pool.Child("Glare", at: new(0, 0.55f, -0.6f))
            .Add(
                new Light
                {
                    Color = Ember,
                    Intensity = 0,
                    Range = 3.4f,
                }
            );
        summit.Add(
            new LavaFlood
            {
                spring = spring,
                pool = pool,
                glare = glare,
            }
        );
    }

    protected override void Update()
    {
        if (spring.IsPlaying)
            Fill();
    }

    /// <summary>
    /// Wraps a sheet into a disc: u goes once round, and v runs from the rim at 0 to the middle at
    /// 1.
    /// </summary>
    private static Shape Surface() =>
        Shapes
            .Sheet((u, v) => Routes.Bearing(-360 * u, (1 - v) * (Summit.BasinRadius - 0.1f)), 28, 8)
            .Painted(point => Color.Lerp(0x8c1c08, 0xff9828, 0.5f + Mottle.At(point * 5)));

    private void Fill()
    {
        // Stops the polling, so the fill starts once and not again on every frame that the spring
        // plays.
        Enabled = false;
        pool.SetActive(true);
        pool.MoveLocalY(Brim, FillTime).Ease(Ease.OutQuad);
        Node.Value(0, 1.2f, FillTime, intensity => glare.Intensity = intensity);
    }
}

namespace Gloamvault.Engine;

/// <summary>A short mono clip that is synthesised whole and kept in memory.</summary>
/// <param name="recipe">Gives samples from -1 to 1 at the mixer's rate, on a worker thread.</param>
public sealed class SampledClip(float seconds, Func<float[]> recipe) : AudioClip(seconds)
{
    private readonly Lock making = new();
    private volatile short[]? samples;

    public override bool IsReady => samples is not null;

    public override void Prepare()
    {
        lock (making)
            samples ??= Array.ConvertAll(recipe(), sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    public override void Release() => samples = null;

    public override IAudioStream? Open(bool loop, float pitch) =>
        samples is { } made ? new SampleReader(made, loop, pitch) : null;
}

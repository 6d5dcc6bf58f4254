/*
 * Steps a fractional position through the samples, by the pitch for each frame, and writes the
 * interpolated value to both channels.
 */
namespace Gloamvault.Engine;

/// <summary>Reads mono samples at any speed, along a smooth curve through them.</summary>
internal sealed class SampleReader(short[] samples, bool loop, float pitch) : IAudioStream
{
    /// <summary>
    /// Counted in samples. A loop takes the length off rather than starting from zero, which keeps
    /// the fraction.
    /// </summary>
    private double position;

    public bool Read(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            int whole = (int)position;
            stereo[i] = stereo[i + 1] = Between(whole, (float)(position - whole)) / short.MaxValue;
            position += pitch;
            if (loop && position >= samples.Length)
                position -= samples.Length;
        }

        return position < samples.Length;
    }

    private float Between(int index, float t)
    {
        var (a, b, c, d) = (At(index - 1), At(index), At(index + 1), At(index + 2));
        // Gives b at t = 0 and c at t = 1, so neighbouring stretches join.
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private float At(int index)
    {
        if ((uint)index < samples.Length)
            return samples[index];
        // Of 100 looped samples, index -1 reads number 99.
        return loop ? samples[(index + samples.Length) % samples.Length] : 0;
    }
}

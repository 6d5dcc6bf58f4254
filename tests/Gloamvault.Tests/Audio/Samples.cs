using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Measures of what a loudspeaker is given: left and right samples in turn.</summary>
internal static class Samples
{
    public static int In(float seconds) => (int)(seconds * Mixer.SampleRate) * Mixer.Channels;

    /// <summary>A clip that holds one value, so that what is heard of it is the gain that it has met.</summary>
    public static SampledClip Flat(float seconds, float value) =>
        new(seconds, () => [.. Enumerable.Repeat(value, In(seconds) / Mixer.Channels)]);

    public static float[] Hear(this Mixer mixer, float seconds)
    {
        var stereo = new float[In(seconds)];
        mixer.Fill(stereo);
        return stereo;
    }

    public static float Peak(this float[] stereo) => stereo.Max(Math.Abs);

    /// <summary>The widest step from one sample to the next on either side; one that stands out is a click.</summary>
    public static float Jump(this float[] stereo) =>
        stereo.Zip(stereo.Skip(Mixer.Channels), (before, after) => Math.Abs(after - before)).Max();

    /// <inheritdoc cref="Hearing.Heard"/>
    public static double[] Heard(float[] stereo) => Hearing.Heard(stereo);
}

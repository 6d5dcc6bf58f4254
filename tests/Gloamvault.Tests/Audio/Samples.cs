using NWaves.Filters.BiQuad;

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

    /// <summary>
    /// The power that an ear hears from moment to moment, over the last tenth of a second: deaf to the lowest rumble and
    /// keener to the treble, as the sound recipes are levelled.
    /// </summary>
    public static double[] Heard(float[] stereo)
    {
        const double Memory = 0.1 * Mixer.SampleRate;
        var bass = new HighPassFilter(70.0 / Mixer.SampleRate, 0.5);
        var treble = new HighShelfFilter(1800.0 / Mixer.SampleRate, 1, 6);
        var heard = new double[stereo.Length / Mixer.Channels];
        double power = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            float mid = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
            float weighed = treble.Process(bass.Process(mid));
            heard[i] = power += (weighed * weighed - power) / Memory;
        }

        return heard;
    }
}

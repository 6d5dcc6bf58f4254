using NWaves.Filters.BiQuad;

namespace Gloamvault.Playtest;

/// <summary>Measures of what a loudspeaker is given: left and right samples in turn.</summary>
public static class Hearing
{
    /// <summary>
    /// The power that an ear hears from moment to moment, over the last tenth of a second: deaf to the lowest rumble and
    /// keener to the treble, as the sound recipes are levelled.
    /// </summary>
    public static double[] Heard(ReadOnlySpan<float> stereo)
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

    public static double Decibels(double power) => 10 * Math.Log10(Math.Max(power, 1e-12));
}

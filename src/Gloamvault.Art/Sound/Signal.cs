using NWaves.Filters.Base;
using NWaves.Filters.BiQuad;

namespace Gloamvault.Art;

/// <summary>The arithmetic of samples that recipes are made of. What changes a signal changes it in place.</summary>
internal static class Signal
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>The level that everything is brought to, 16 dB under full scale, unless its peak forbids it.</summary>
    private const float StandardLoudness = 0.16f;
    private const float HighestPeak = 0.85f;
    private const float HighestPitch = 0.42f * Rate;

    /// <summary>Envelopes and sweeps are worked out once in this many samples.</summary>
    private const int Stride = 16;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Silence(float seconds) => new float[Count(seconds)];

    public static float[] Noise(float seconds, Chance chance)
    {
        var signal = Silence(seconds);
        for (int i = 0; i < signal.Length; i++)
            signal[i] = chance.Spread(1);
        return signal;
    }

    /// <summary>Single-sample spikes at a rate that may change with time; the raw stuff of crackles and creaks.</summary>
    /// <param name="unevenness">From 0, as regular as a voice, to 1, as random as rain.</param>
    public static float[] Spikes(float seconds, Func<float, float> perSecond, float unevenness, Chance chance)
    {
        var signal = Silence(seconds);
        for (float time = 0; Count(time) < signal.Length; time += (1 + chance.Spread(unevenness)) / perSecond(time))
            signal[Count(time)] += MathF.Pow(1 - chance.Between(0, unevenness), 3);
        return signal;
    }

    /// <summary>A tone whose pitch follows time, with the strengths of its harmonics.</summary>
    public static float[] Tone(float seconds, Func<float, float> hertz, params float[] harmonics)
    {
        var signal = Silence(seconds);
        var (phase, pitch) = (0f, 0f);
        for (int i = 0; i < signal.Length; i++)
        {
            if (i % Stride == 0)
                pitch = hertz(i / (float)Rate);
            var (sin, cos) = MathF.SinCos(phase);
            var (below, harmonic) = (0f, sin);
            for (int n = 0; n < harmonics.Length && (n + 1) * pitch < HighestPitch; n++)
            {
                signal[i] += harmonic * harmonics[n];
                (below, harmonic) = (harmonic, 2 * cos * harmonic - below);
            }

            phase += MathF.Tau * pitch / Rate;
            if (phase > MathF.Tau)
                phase -= MathF.Tau;
        }

        return signal;
    }

    /// <summary>Adds one mode of a struck body: a sine that falls by 60 dB in <paramref name="decay"/> seconds.</summary>
    public static float[] Ring(this float[] signal, float hertz, float gain, float decay)
    {
        var turn = Complex.FromPolarCoordinates(Math.Pow(0.001, 1 / (decay * Rate)), Math.Tau * hertz / Rate);
        Complex point = gain;
        int length = hertz < HighestPitch ? Math.Min(signal.Length, Count(1.5f * decay)) : 0;
        for (int i = 0; i < length; i++, point *= turn)
            signal[i] += (float)point.Imaginary;
        return signal;
    }

    public static float[] Below(this float[] signal, float hertz) =>
        signal.Through(new LowPassFilter(Share(hertz), 0.7));

    public static float[] Above(this float[] signal, float hertz) =>
        signal.Through(new HighPassFilter(Share(hertz), 0.7));

    /// <param name="sharpness">The filter's Q: 1 is broad, 20 rings.</param>
    public static float[] Around(this float[] signal, float hertz, float sharpness) =>
        signal.Through(new BandPassFilter(Share(hertz), sharpness));

    public static float[] Around(this float[] signal, Func<float, float> hertz, float sharpness)
    {
        var filter = new BandPassFilter(Share(hertz(0)), sharpness);
        for (int i = 0; i < signal.Length; i++)
        {
            if (i % Stride == 0)
                filter.Change(Share(hertz(i / (float)Rate)), sharpness);
            signal[i] = filter.Process(signal[i]);
        }

        return signal;
    }

    /// <summary>The signal as heard through a body with these resonances, each weaker than the last.</summary>
    public static float[] Resonating(this float[] signal, float sharpness, params float[] hertz)
    {
        var sum = new float[signal.Length];
        for (int i = 0; i < hertz.Length; i++)
            sum.Add(signal.ToArray().Around(hertz[i], sharpness), gain: 1f / (i + 1));
        return sum;
    }

    /// <summary>Multiplies by a gain that follows time.</summary>
    public static float[] Shaped(this float[] signal, Func<float, float> gain)
    {
        var (from, to) = (0f, gain(0));
        for (int i = 0; i < signal.Length; i++)
        {
            if (i % Stride == 0)
                (from, to) = (to, gain((i + Stride) / (float)Rate));
            signal[i] *= float.Lerp(from, to, i % Stride / (float)Stride);
        }

        return signal;
    }

    /// <summary>Fades both ends, at equal power, so that a fade-out laid over a fade-in holds its level.</summary>
    public static float[] Faded(this float[] signal, float fadeIn, float fadeOut)
    {
        var (rise, fall) = (Math.Min(Count(fadeIn), signal.Length), Math.Min(Count(fadeOut), signal.Length));
        for (int i = 0; i < rise; i++)
            signal[i] *= MathF.Sin(MathF.PI / 2 * i / rise);
        for (int i = 0; i < fall; i++)
            signal[^(i + 1)] *= MathF.Sin(MathF.PI / 2 * i / fall);
        return signal;
    }

    /// <summary>Lays another signal over this one; what does not fit is left out.</summary>
    public static float[] Add(this float[] signal, float[] layer, float gain = 1, float at = 0)
    {
        int start = Count(at);
        for (int i = 0; i < layer.Length && start + i < signal.Length; i++)
            signal[start + i] += layer[i] * gain;
        return signal;
    }

    /// <summary>A copy that is played faster or slower, and so higher or lower.</summary>
    public static float[] AtSpeed(this float[] signal, float speed)
    {
        var copy = new float[(int)((signal.Length - 1) / (double)speed)];
        for (int i = 0; i < copy.Length; i++)
        {
            double place = i * (double)speed;
            copy[i] = float.Lerp(signal[(int)place], signal[(int)place + 1], (float)(place % 1));
        }

        return copy;
    }

    /// <summary>Brings the signal to the standard loudness, or as near to it as its peak allows.</summary>
    public static float[] Levelled(this float[] signal)
    {
        float peak = 0;
        foreach (float sample in signal)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak == 0)
            return signal;

        float gain = Math.Min(StandardLoudness / Loudness(signal), HighestPeak / peak);
        for (int i = 0; i < signal.Length; i++)
            signal[i] *= gain;
        return signal;
    }

    /// <summary>The level of the loudest moment, weighted as the ear is: little for bass, more for treble.</summary>
    private static float Loudness(float[] signal)
    {
        const float Memory = 0.1f * Rate;
        var (bass, treble) = (new HighPassFilter(Share(70), 0.5), new HighShelfFilter(Share(1800), 1, 6));
        var (power, most) = (0f, 0f);
        foreach (float sample in signal)
        {
            float heard = treble.Process(bass.Process(sample));
            power += (heard * heard - power) / Memory;
            most = Math.Max(most, power);
        }

        return MathF.Sqrt(most);
    }

    private static float[] Through(this float[] signal, IOnlineFilter filter)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] = filter.Process(signal[i]);
        return signal;
    }

    private static double Share(float hertz) => Math.Clamp(hertz, 20, HighestPitch) / Rate;
}

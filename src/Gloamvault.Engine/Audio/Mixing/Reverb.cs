namespace Gloamvault.Engine;

/// <summary>The sound of a space: eight echoes that feed one another, a little duller each time round.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float OutputGain = 0.35f;

    /// <summary>Keeps a dying tail out of the subnormal numbers, which processors work through slowly.</summary>
    private const float Floor = 1e-18f;

    // In samples, and all prime, so that the echoes never fall into step and ring.
    private static readonly int[] EchoLengths = [1117, 1361, 1601, 1867, 2143, 2459, 2791, 3167];
    private static readonly int[] SmearLengths = [113, 199, 337, 541];

    private readonly Delay[] echoes = Array.ConvertAll(EchoLengths, length => new Delay(length));
    private readonly Delay[] smears = Array.ConvertAll(SmearLengths, length => new Delay(length));
    private readonly float[] returns = new float[EchoLengths.Length];
    private readonly float[] feedback;

    /// <param name="seconds">How long an echo takes to fall by 60 dB.</param>
    public Reverb(float seconds) =>
        feedback = Array.ConvertAll(EchoLengths, length => MathF.Pow(0.001f, length / (seconds * Mixer.SampleRate)));

    public void AddTo(Span<float> stereo, ReadOnlySpan<float> send)
    {
        for (int i = 0; i < send.Length; i++)
        {
            float input = Smear(send[i] + Floor);
            float sum = 0;
            for (int line = 0; line < echoes.Length; line++)
                sum += returns[line] += (echoes[line].Oldest * feedback[line] - returns[line]) * Brightness;

            // Taking a share of the sum from each line spreads every echo over all of them and adds no energy.
            float share = sum * 2 / echoes.Length;
            for (int line = 0; line < echoes.Length; line++)
            {
                float sign = (line & 2) == 0 ? 1 : -1;
                echoes[line].Push(returns[line] - share + input * sign);
                stereo[2 * i + line % 2] += returns[line] * OutputGain;
            }
        }
    }

    private float Smear(float sample)
    {
        foreach (var smear in smears)
        {
            float fed = sample + smear.Oldest * Diffusion;
            sample = smear.Oldest - fed * Diffusion;
            smear.Push(fed);
        }

        return sample;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] ring = new float[length];
        private int next;

        public float Oldest => ring[next];

        public void Push(float sample)
        {
            ring[next] = sample;
            next = next + 1 == ring.Length ? 0 : next + 1;
        }
    }
}

using System.Collections.Concurrent;

namespace Gloamvault.Engine;

/// <summary>
/// Sums voices into a stereo buffer. One thread calls <see cref="Fill"/>; another may start voices and move faders
/// meanwhile, and neither ever waits for the other.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Voices start, and faders move, this many frames at a time.</summary>
    public const int BlockFrames = 256;

    /// <summary>No sample leaves the mixer louder than this.</summary>
    public const float Ceiling = 0.95f;

    private const float LimiterRecovery = 1 / (0.25f * SampleRate);

    private readonly ConcurrentQueue<Voice> arrivals = [];
    private readonly List<Voice> voices = [];
    private readonly float[] scratch = new float[BlockFrames * Channels];
    private readonly float[] send = new float[BlockFrames];
    private readonly Reverb reverb;
    private volatile AudioBus[] buses;
    private float limiterGain = 1;
    private long framesMixed;

    /// <param name="reverbSeconds">How long the space rings in which the voices sound.</param>
    public Mixer(float reverbSeconds = 1.1f)
    {
        reverb = new Reverb(reverbSeconds);
        buses = [Master];
    }

    public AudioBus Master { get; } = new(parent: null, volume: 1);

    public AudioBus AddBus(AudioBus parent, float volume = 1)
    {
        var bus = new AudioBus(parent, volume);
        buses = [.. buses, bus];
        return bus;
    }

    /// <summary>How far the loudspeaker has got, in seconds of sound handed to it.</summary>
    public double SecondsMixed => Volatile.Read(ref framesMixed) / (double)SampleRate;

    public void Play(Voice voice) => arrivals.Enqueue(voice);

    /// <summary>Overwrites the buffer with what comes next: left and right samples in turn.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        for (int start = 0; start < stereo.Length; start += scratch.Length)
            MixBlock(stereo.Slice(start, Math.Min(scratch.Length, stereo.Length - start)));
        Volatile.Write(ref framesMixed, framesMixed + stereo.Length / Channels);
    }

    private void MixBlock(Span<float> block)
    {
        while (arrivals.TryDequeue(out var voice))
            voices.Add(voice);

        var sent = send.AsSpan(0, block.Length / Channels);
        sent.Clear();
        foreach (var bus in buses)
            bus.Advance(sent.Length / (float)SampleRate);
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].AddTo(block, sent, scratch.AsSpan(0, block.Length)))
            {
                voices[i].MarkOver();
                voices.RemoveAt(i);
            }

        reverb.AddTo(block, sent);
        Limit(block);
    }

    /// <summary>Ducks at once under a peak that would clip, and comes back slowly.</summary>
    private void Limit(Span<float> block)
    {
        for (int i = 0; i < block.Length; i += Channels)
        {
            float peak = Math.Max(Math.Abs(block[i]), Math.Abs(block[i + 1]));
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            block[i] *= limiterGain;
            block[i + 1] *= limiterGain;
        }
    }
}

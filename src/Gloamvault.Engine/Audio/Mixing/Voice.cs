namespace Gloamvault.Engine;

/// <summary>One playing of a clip. It is silent until the clip is ready.</summary>
public sealed class Voice(AudioClip clip, AudioBus bus, float volume = 1)
{
    private readonly Fader fader = new(volume);
    private IAudioStream? stream;
    private float gain;
    private int missedSamples;

    public AudioClip Clip => clip;

    public bool Loop { get; init; }

    /// <summary>Whether, if its clip comes late, it skips what it missed, to stay in step with the picture.</summary>
    public bool KeepsTime { get; init; }

    public float Pitch { get; init; } = 1;

    /// <summary>From -1, all left, to 1, all right.</summary>
    public float Pan { get; init; }

    /// <summary>How much of it is sent to the mixer's reverb.</summary>
    public float Echo { get; init; }

    /// <summary>Fades it to a share of its clip's loudness; a voice made silent is brought in this way.</summary>
    public void FadeTo(float volume, float seconds) => fader.FadeTo(volume, seconds);

    /// <summary>Fades it out, and the mixer then forgets it.</summary>
    public void Stop(float seconds = 0) => fader.FadeTo(0, seconds);

    /// <summary>Adds the next block to the mix and to what the reverb is sent; false once the voice is over.</summary>
    internal bool AddTo(Span<float> mix, Span<float> send, Span<float> scratch)
    {
        float level = fader.Advance(send.Length / (float)Mixer.SampleRate);
        float next = level * bus.Gain;
        stream ??= Open(next, scratch);
        if (stream is null)
            return level > 0;

        bool goesOn = stream.Read(scratch);
        var (left, right) = (Math.Min(1, 1 - Pan), Math.Min(1, 1 + Pan));
        float slope = (next - gain) / send.Length;
        for (int i = 0; i < send.Length; i++)
        {
            gain += slope;
            var (l, r) = (scratch[2 * i] * gain, scratch[2 * i + 1] * gain);
            mix[2 * i] += l * left;
            mix[2 * i + 1] += r * right;
            send[i] += (l + r) / 2 * Echo;
        }

        gain = next;
        return goesOn && level > 0;
    }

    private IAudioStream? Open(float fullGain, Span<float> scratch)
    {
        if (clip.Open(Loop, Pitch) is not { } opened)
        {
            missedSamples += KeepsTime ? scratch.Length : 0;
            return null;
        }

        // Neither a loop nor the middle of a clip begins quietly, so they are brought up from silence.
        gain = Loop || missedSamples > 0 ? 0 : fullGain;
        for (; missedSamples > 0; missedSamples -= scratch.Length)
            opened.Read(scratch[..Math.Min(missedSamples, scratch.Length)]);
        return opened;
    }
}

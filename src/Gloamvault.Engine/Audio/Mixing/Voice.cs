namespace Gloamvault.Engine;

/// <summary>One playing of a clip. It is silent until the clip is ready.</summary>
public sealed class Voice(AudioClip clip, AudioBus bus, float volume = 1)
{
    private readonly Fader fader = new(volume);
    private AudioClip clip = clip;
    private AudioBus bus = bus;
    private IAudioStream? stream;
    private float gain;
    private int missedSamples;
    private bool loop,
        keepsTime;
    private float pitch = 1,
        pan,
        echo;
    private volatile bool isOver;

    public AudioClip Clip => clip;

    public bool Loop
    {
        get => loop;
        init => loop = value;
    }

    /// <summary>Whether, if its clip comes late, it skips what it missed, to stay in step with the picture.</summary>
    public bool KeepsTime
    {
        get => keepsTime;
        init => keepsTime = value;
    }

    public float Pitch
    {
        get => pitch;
        init => pitch = value;
    }

    /// <summary>From -1, all left, to 1, all right.</summary>
    public float Pan
    {
        get => pan;
        init => pan = value;
    }

    /// <summary>How much of it is sent to the mixer's reverb.</summary>
    public float Echo
    {
        get => echo;
        init => echo = value;
    }

    /// <summary>Whether the mixer has played it out and let it go.</summary>
    internal bool IsOver => isOver;

    internal void MarkOver() => isOver = true;

    /// <summary>
    /// Makes a voice that no mixer holds, because none was given it or the one that was has let it go, into a fresh
    /// playing of another clip, so that sounds played again and again need no new voices.
    /// </summary>
    internal void Renew(AudioClip clip, AudioBus bus, float volume, bool loop, bool keepsTime, float pitch, float echo)
    {
        (this.clip, this.bus, this.loop, this.keepsTime, this.pitch, this.echo) = (
            clip,
            bus,
            loop,
            keepsTime,
            pitch,
            echo
        );
        (stream, gain, missedSamples, pan, isOver) = (null, 0, 0, 0, false);
        fader.Reset(volume);
    }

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

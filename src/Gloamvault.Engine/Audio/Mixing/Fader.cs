namespace Gloamvault.Engine;

/// <summary>A volume that the game sets and the audio thread follows, never in a jump, which would click.</summary>
public sealed class Fader(float volume = 1)
{
    private const float ShortestFade = 0.012f;

    private volatile Fade asked = new(volume, ShortestFade);
    private Fade? followed;
    private float perSecond;

    /// <summary>The volume that this is at, or on its way to.</summary>
    public float Target => asked.Volume;

    /// <summary>Where the audio thread has got to.</summary>
    internal float Current { get; private set; } = volume;

    public void FadeTo(float volume, float seconds = 0) => asked = new Fade(volume, Math.Max(seconds, ShortestFade));

    /// <summary>Stands at a volume at once. Only for a fader that the audio thread does not follow.</summary>
    internal void Reset(float volume)
    {
        (asked.Volume, asked.Seconds) = (volume, ShortestFade);
        (followed, perSecond, Current) = (null, 0, volume);
    }

    internal float Advance(float seconds)
    {
        var fade = asked;
        float gap = fade.Volume - Current;
        if (!ReferenceEquals(fade, followed))
            (followed, perSecond) = (fade, Math.Abs(gap) / fade.Seconds);

        float stride = perSecond * seconds;
        return Current = Math.Abs(gap) <= stride ? fade.Volume : Current + Math.Sign(gap) * stride;
    }

    /// <summary>Changed in place only by <see cref="Reset"/>: the audio thread sees a new fade as a new object.</summary>
    private sealed class Fade(float volume, float seconds)
    {
        public float Volume { get; set; } = volume;
        public float Seconds { get; set; } = seconds;
    }
}

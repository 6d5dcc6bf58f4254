namespace Gloamvault.Engine;

/// <summary>
/// A track to write keys on, in order. It begins at its rest value, and times are seconds from the start of the clip.
/// </summary>
public sealed class Track<T> : Track
{
    private readonly Func<T, Vector4> pack;

    internal Track(Channel channel, T rest, Func<T, Vector4> pack)
        : base(channel, pack(rest)) => this.pack = pack;

    /// <summary>Begins at another value than the one at rest.</summary>
    public Track<T> From(T value)
    {
        StartAt(pack(value));
        return this;
    }

    /// <summary>Arrives at a value at that time.</summary>
    public Track<T> To(float time, T value, Ease ease = Ease.InOutSine)
    {
        AddKey(time, pack(value), ease);
        return this;
    }

    /// <summary>Passes a value without stopping, on a smooth curve between the keys before and after.</summary>
    public Track<T> Through(float time, T value)
    {
        AddKey(time, pack(value), Ease.Linear, smooth: true);
        return this;
    }

    /// <summary>Stays as it is until that time.</summary>
    public Track<T> Hold(float until)
    {
        AddKey(until, Last, Ease.Linear);
        return this;
    }

    /// <summary>Stays as it is until that time, then takes a value at once.</summary>
    public Track<T> Jump(float time, T value) => Hold(time).To(time, value);

    /// <summary>Is back at rest at that time.</summary>
    public Track<T> Back(float time, Ease ease = Ease.InOutSine)
    {
        AddKey(time, Rest, ease);
        return this;
    }

    /// <summary>
    /// Adds a sine wave to the keys: a breath, a wing beat, a stride. The phase is in cycles. A loop is seamless when
    /// it lasts a whole number of periods.
    /// </summary>
    public Track<T> Sway(T amplitude, float period, float phase = 0)
    {
        AddWave(pack(amplitude), period, phase);
        return this;
    }
}

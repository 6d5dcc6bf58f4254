/*
 * Works out a value from keys and sine waves and writes it to a channel with a weight. The keys
 * stand in time order behind a first one at time 0, so the list is never empty. Sample blends the
 * two keys around a time, and Apply adds the waves on top.
 */
namespace Gloamvault.Engine;

/// <summary>The keys of one property in an <see cref="AnimationClip"/>.</summary>
public abstract class Track
{
    private readonly Channel channel;
    private readonly List<Key> keys;
    private readonly List<(Vector4 Amplitude, float Period, float Phase)> waves = [];
    private float longestWave;

    private protected Track(Channel channel, Vector4 rest)
    {
        this.channel = channel;
        Rest = rest;
        keys = [new(0, rest, Ease.Linear, Smooth: false)];
    }

    /// <summary>
    /// A wave counts for one period: keys that end at 2 s with a wave of 3 s give 3.
    /// </summary>
    internal float Length => Math.Max(keys[^1].Time, longestWave);

    private protected Vector4 Rest { get; }

    private protected Vector4 Last => keys[^1].Value;

    internal void Capture() => channel.Capture();

    internal void Apply(float time, float weight)
    {
        var value = Sample(time);
        foreach (var (amplitude, period, phase) in waves)
            value += amplitude * MathF.Sin(MathF.Tau * (time / period + phase));
        channel.Write(value, weight);
    }

    internal void Relax(float weight) => channel.Write(Rest, weight);

    private protected void StartAt(Vector4 value) => keys[0] = keys[0] with { Value = value };

    private protected void AddKey(float time, Vector4 value, Ease ease, bool smooth = false)
    {
        // Equal times are let in: with two keys at 2 s, Sample(2) passes both and starts from the
        // later one, which makes a jump.
        ArgumentOutOfRangeException.ThrowIfLessThan(time, keys[^1].Time);
        keys.Add(new(time, value, ease, smooth));
    }

    private protected void AddWave(Vector4 amplitude, float period, float phase)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(period);
        waves.Add((amplitude, period, phase));
        longestWave = Math.Max(longestWave, period);
    }

    private Vector4 Sample(float time)
    {
        var next = 1;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        if (next == keys.Count)
            return Last;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (!from.Smooth && !to.Smooth)
            return Vector4.Lerp(from.Value, to.Value, to.Ease.At(t));

        // A cubic that leaves one key and meets the next at their slopes.
        var bulge = Slope(next - 1) * (1 - t) - Slope(next) * t;
        // At both ends the first term is flat, so the bulge alone sets the speed there: none at a
        // key that is not smooth.
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bulge * (span * t * (1 - t));
    }

    private Vector4 Slope(int index)
    {
        if (!keys[index].Smooth)
            return Vector4.Zero;

        // Only AddKey makes a smooth key, so it is never the first and index - 1 exists. The last
        // key stands in for its own successor.
        var (before, after) = (keys[index - 1], keys[Math.Min(index + 1, keys.Count - 1)]);
        return (after.Value - before.Value) / (after.Time - before.Time);
    }

    private readonly record struct Key(float Time, Vector4 Value, Ease Ease, bool Smooth);
}

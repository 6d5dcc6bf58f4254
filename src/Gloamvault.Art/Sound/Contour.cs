namespace Gloamvault.Art;

/// <summary>Values that follow time, for the loudness and the pitch of a recipe.</summary>
internal static class Contour
{
    /// <summary>Glides through values that are spread evenly over a time, and stays at the last.</summary>
    public static Func<float, float> Through(float seconds, params float[] values) =>
        time =>
        {
            float place = Math.Clamp(time / seconds, 0, 1) * (values.Length - 1);
            int index = (int)place;
            float t = place - index;
            return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], t * t * (3 - 2 * t));
        };

    /// <summary>Drifts at random between two bounds, turning about so many times a second.</summary>
    public static Func<float, float> Wander(float seconds, float perSecond, float low, float high, Chance chance) =>
        Through(
            seconds,
            [.. Enumerable.Range(0, (int)(seconds * perSecond) + 2).Select(_ => chance.Between(low, high))]
        );

    /// <summary>Rises to 1 in the attack, and has fallen by 60 dB at the end.</summary>
    public static Func<float, float> Burst(float attack, float seconds) =>
        time => time < attack ? time / attack : MathF.Pow(0.001f, (time - attack) / (seconds - attack));

    /// <summary>A smooth hill from 0 to 1 and back, whose top lies at a share of its length.</summary>
    public static Func<float, float> Hill(float seconds, float top)
    {
        float skew = MathF.Log(0.5f) / MathF.Log(top);
        return time => 0.5f - 0.5f * MathF.Cos(MathF.Tau * MathF.Pow(Math.Min(time / seconds, 1), skew));
    }
}

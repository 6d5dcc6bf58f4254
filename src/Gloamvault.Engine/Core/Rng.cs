namespace Gloamvault.Engine;

/// <summary>The game's one source of chance: the same seed and the same input give the same game.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>A whole number below <paramref name="upTo"/>; an empty range gives <paramref name="from"/>.</summary>
    public static int Range(int from, int upTo) => upTo <= from ? from : World.Current.Random.Next(from, upTo);
}

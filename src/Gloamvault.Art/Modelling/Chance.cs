namespace Gloamvault.Art;

/// <summary>A prop's own dice, so that editing one prop reshuffles neither the room nor the game.</summary>
public sealed class Chance(int seed)
{
    // Neighbouring seeds of the standard generator start with near-equal numbers, so they are spread first.
    private readonly Random random = new(Mottle.Scramble(seed));

    public float Between(float from, float to) => float.Lerp(from, to, random.NextSingle());

    /// <summary>A number from minus to plus <paramref name="reach"/>.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    /// <summary>A point of the box that reaches this far from the origin along each axis.</summary>
    public Vector3 Spread(float x, float y, float z) => new(Spread(x), Spread(y), Spread(z));

    public Vector3 Direction()
    {
        float y = Spread(1);
        var (sin, cos) = MathF.SinCos(Spread(MathF.PI));
        float ring = MathF.Sqrt(1 - y * y);
        return new(ring * cos, y, ring * sin);
    }

    public bool OneIn(int cases) => random.Next(cases) == 0;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <summary>A seed for a part of the prop.</summary>
    public int Seed() => random.Next();
}

namespace Gloamvault.Engine;

/// <summary>An effect's own random numbers, so that a spark more or less never changes the game's.</summary>
internal sealed class EffectRandom
{
    private Random? random;

    // Seeded on first use, since an effect may be described where no world runs, as in the model for an icon.
    private Random Stream => random ??= new(World.Service<Seeds>().Next());

    public float Between(float min, float max) => min + (max - min) * Stream.NextSingle();

    public float Between((float Min, float Max) range) => Between(range.Min, range.Max);

    /// <summary>A point in the cube that reaches from -1 to 1 on each axis.</summary>
    public Vector3 InCube() => new(Between(-1, 1), Between(-1, 1), Between(-1, 1));

    public Vector3 Direction() => Around(Vector3.UnitY, 180);

    /// <summary>A unit vector at most <paramref name="degrees"/> from an axis, spread evenly over that cap.</summary>
    public Vector3 Around(Vector3 axis, float degrees)
    {
        var along = Between(MathF.Cos(float.DegreesToRadians(degrees)), 1);
        return Vector3.Normalize(axis) * along + Across(axis) * MathF.Sqrt(1 - along * along);
    }

    /// <summary>A unit vector at right angles to an axis.</summary>
    public Vector3 Across(Vector3 axis)
    {
        axis = Vector3.Normalize(axis);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return side * cos + Vector3.Cross(axis, side) * sin;
    }

    private sealed class Seeds
    {
        // Consecutive seeds would give streams that resemble each other.
        private readonly Random random = new(1);

        public int Next() => random.Next();
    }
}

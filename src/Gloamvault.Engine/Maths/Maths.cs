namespace Gloamvault.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this does not throw when the limits cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    /// <summary>Blends, and never past either end.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>How far a value lies from one end to the other, in 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary><see cref="InverseLerp"/> with soft ends.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Wraps a value into 0..length, negative ones included.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The short way from one angle to another, in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float MoveTowards(float from, float to, float most) => from + Math.Clamp(to - from, -most, most);

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var speed = new Vector3(velocity, 0, 0);
        float next = SmoothDamp(
            new Vector3(current, 0, 0),
            new Vector3(target, 0, 0),
            ref speed,
            smoothTime,
            maxSpeed
        ).X;
        velocity = speed.X;
        return next;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        const float ShortestTime = 1e-4f;
        smoothTime = Math.Max(smoothTime, ShortestTime);
        float stiffness = 2 / smoothTime;
        float decay = MathF.Exp(-stiffness * Time.Delta);

        var gap = (current - target).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + stiffness * gap) * Time.Delta;
        var next = current - gap + (gap + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        if (Vector3.Dot(target - current, next - target) <= 0)
            return next;

        velocity = Vector3.Zero;
        return target;
    }

    public static Vector3 ClampLength(this Vector3 vector, float most) =>
        vector.Length() > most ? vector.Normalized() * most : vector;

    /// <summary>The unit vector in this direction, or zero where there is none.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>Any one unit vector at right angles to this.</summary>
    public static Vector3 Perpendicular(this Vector3 vector) =>
        Vector3.Cross(vector, MathF.Abs(vector.Normalized().Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized();

    /// <summary>Degrees from one direction to another, counted round an axis, in -180..180.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var across = Vector3.Cross(from, to);
        float degrees = float.RadiansToDegrees(MathF.Atan2(across.Length(), Vector3.Dot(from, to)));
        return Vector3.Dot(across, axis) < 0 ? -degrees : degrees;
    }

    /// <summary>Smooth two-dimensional gradient noise in 0..1.</summary>
    public static float Perlin(float x, float y)
    {
        int column = (int)MathF.Floor(x),
            row = (int)MathF.Floor(y);
        float Slope(int i, int j)
        {
            uint hash = (uint)((i * 73856093) ^ (j * 19349663)) * 2654435761;
            var (sin, cos) = MathF.SinCos((hash ^ (hash >> 15)) % 256 * MathF.Tau / 256);
            return cos * (x - i) + sin * (y - j);
        }
        float Row(int j) => float.Lerp(Slope(column, j), Slope(column + 1, j), SmoothStep(0, 1, x - column));
        return Clamp01(0.5f + float.Lerp(Row(row), Row(row + 1), SmoothStep(0, 1, y - row)) * MathF.Sqrt(0.5f));
    }
}

namespace Gloamvault;

// One NaN would stay in the smoothed pose for ever, so these helpers all turn bad input into a plain number.
public sealed partial class GameCamera
{
    private const float Epsilon = 0.0001f;

    /// <summary>Wraps an angle to within half a turn of zero.</summary>
    public static float Mod2PI(float rad) =>
        rad is > -MathF.PI and <= MathF.PI ? rad : ((rad + MathF.PI) % MathF.Tau + MathF.Tau) % MathF.Tau - MathF.PI;

    public static Vector3 RotateAxisAngle(Vector3 vec, Vector3 axis, float angleRad) =>
        Vector3.Transform(vec, Quaternion.CreateFromAxisAngle(axis, Finite(angleRad)));

    /// <summary>Clamps between two bounds given in either order.</summary>
    public static float Clamp(float v, float a, float b) =>
        float.IsNaN(v) ? MathF.Min(a, b) : Math.Clamp(v, MathF.Min(a, b), MathF.Max(a, b));

    public static float Clamp01(float v) => Clamp(v, 0, 1);

    public static float Finite(float v) => float.IsFinite(v) ? v : 0;

    /// <summary>Perlin noise in -1..1.</summary>
    public static float Perlin11(float x, float y) => 2 * Finite(Maths.Perlin(x, y)) - 1;
}

namespace Gloamvault.Engine;

/// <summary>Rotations in degrees. Euler angles are applied z, then x, then y; in a * b, b is applied first.</summary>
public static class Rotations
{
    /// <summary>Beyond this sine of the pitch, yaw and roll are one and the same turn.</summary>
    private const double Upright = 0.9999995;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The rotation whose z axis is the direction, with its y axis as near to up as can be.</summary>
    public static Quaternion Looking(Vector3 direction, Vector3? up = null)
    {
        var forward = direction.Normalized();
        if (forward == Vector3.Zero)
            return Quaternion.Identity;

        var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
        if (right == Vector3.Zero)
            right = forward.Perpendicular();
        var axes = Matrix4x4.Create(
            new(right, 0),
            new(Vector3.Cross(forward, right), 0),
            new(forward, 0),
            Vector4.UnitW
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>Each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        double x = rotation.X,
            y = rotation.Y,
            z = rotation.Z,
            w = rotation.W;
        double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
        if (Math.Abs(sinPitch) > Upright)
            return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

        return new Vector3(
            Degrees(Math.Asin(sinPitch)),
            Degrees(Math.Atan2(2 * (x * z + w * y), w * w - x * x - y * y + z * z)),
            Degrees(Math.Atan2(2 * (x * y + w * z), w * w - x * x + y * y - z * z))
        );
    }

    // Rounded, so that what was set as 0 or 90 does not read back as 359.99999 or 89.99999.
    private static float Degrees(double radians) =>
        (float)((Math.Round(double.RadiansToDegrees(radians), 4) + 720) % 360);
}

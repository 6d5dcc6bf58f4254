namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>The way from the eye to its target, as angles, so that blending two of them swings round it.</summary>
    public struct YawPitchDist(float yaw, float pitch, float length)
    {
        public float yaw_rad = yaw;
        public float pitch_rad = pitch;
        public float distance = length;

        /// <summary>The camera never looks upward: a rising <paramref name="offset"/> gets a pitch of zero.</summary>
        public YawPitchDist(Vector3 offset)
            : this(MathF.Atan2(offset.X, offset.Z), MathF.Asin(Clamp01(-offset.Y / offset.Length())), offset.Length())
        { }

        public readonly Vector3 GetVector()
        {
            var pitched = RotateAxisAngle(Vector3.UnitZ, Vector3.UnitX, pitch_rad);
            return RotateAxisAngle(pitched, Vector3.UnitY, yaw_rad) * distance;
        }
    }
}

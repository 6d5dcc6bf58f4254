namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>A pose given as an eye and the point it looks at, with the time to take getting there.</summary>
    public readonly record struct CameraTarget(
        Vector3 eyePosition,
        Vector3 lookTarget,
        float fieldOfView,
        float animationTime
    )
    {
        public float LookDistance => Vector3.Distance(eyePosition, lookTarget);

        public bool Valid => LookDistance > Epsilon;

        public YawPitchDist YawPitchDist => new(lookTarget - eyePosition);
    }
}

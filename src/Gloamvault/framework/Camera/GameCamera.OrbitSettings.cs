namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>How the camera circles a room. Angles are degrees; a normalised height runs from 0 (low) to 1.</summary>
    public readonly record struct OrbitSettings
    {
        /// <summary>The height is read back from the look target, so its range may never be empty.</summary>
        private const float LeastLookRange = 0.1f;

        /// <summary>Where the fly-in starts. A field of view of zero stands for <see cref="FieldOfView"/>.</summary>
        public CameraTarget InitialCameraTarget { get; init; }
        public float InitialYaw { get; init; }
        public float InitialNormalizedY { get; init; }

        /// <summary>Leaving a view ends this far to either side of the x axis; zero keeps the view's yaw.</summary>
        public float ExitViewSnapYaw { get; init; }
        public float ExitViewNormalizedY { get; init; }

        /// <summary>
        /// Unless zero, leaving a view returns to the orbit's yaw before it, or to the nearest yaw within this many
        /// degrees of the view's own, and to the height before it; this takes the place of the snap.
        /// </summary>
        public float ExitViewSightLimit { get; init; }
        public float LookAtYMin { get; init; }
        public float LookAtYMax { get; init; }
        public float PitchMin { get; init; }
        public float PitchMax { get; init; }
        public Func<float, float>? PitchByLookY { get; init; }

        /// <summary>The distance at the lowest pitch, which may well be the larger of the two.</summary>
        public float LookDistanceMin { get; init; }
        public float LookDistanceMax { get; init; }
        public Func<float, float>? LookDistanceByPitch { get; init; }
        public float FieldOfView { get; init; }

        /// <summary>Percent of the height range for each unit swiped.</summary>
        public float SensitivityPitch { get; init; }

        /// <summary>
        /// Degrees for each unit swiped, a unit being a point of a screen of the reference width. At 0.4 a drag across two
        /// fifths of the screen turns the room half round: the orbit is a quick look round, not a slow walk.
        /// </summary>
        public float SensitivityYaw { get; init; }
        public float AnimationTime { get; init; }

        public Range LookYRange => new(LookAtYMin, LookAtYMax == LookAtYMin ? LookAtYMin + LeastLookRange : LookAtYMax);

        public Range PitchRange => new(PitchMin, PitchMax);

        public static OrbitSettings Defaults() =>
            new()
            {
                InitialCameraTarget = new(new(20, 20, 0), new(0, 0, 1.5f), fieldOfView: 0, animationTime: 1.5f),
                InitialYaw = -45,
                ExitViewSnapYaw = 20,
                LookAtYMin = 2.5f,
                LookAtYMax = 2.5f,
                PitchMin = 10,
                PitchMax = 55,
                LookDistanceMin = 25,
                LookDistanceMax = 20,
                FieldOfView = 30,
                SensitivityPitch = 1,
                SensitivityYaw = 0.4f,
                AnimationTime = 0.25f,
            };

        public float EvaluatePitch(float t) => PitchRange.Evaluate(PitchByLookY?.Invoke(t) ?? t);

        public float EvaluateLookDistance(float t) =>
            new Range(LookDistanceMin, LookDistanceMax).Evaluate(LookDistanceByPitch?.Invoke(t) ?? t);

        /// <summary>The pose on the orbit at a yaw in radians and a normalised height.</summary>
        public RigAnimationState.Items PoseAt(float yaw, float height)
        {
            height = Clamp01(height);
            var pitch = EvaluatePitch(height);
            var distance = EvaluateLookDistance(PitchRange.Normalize(pitch));
            return new(
                Vector3.UnitY * LookYRange.Evaluate(height),
                FieldOfView,
                new YawPitchDist(Finite(yaw), float.DegreesToRadians(pitch), distance)
            );
        }
    }
}

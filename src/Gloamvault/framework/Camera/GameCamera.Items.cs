/*
 * Holds a camera pose as look target, lens and offset, so that poses can be compared.
 */
namespace Gloamvault;

public sealed partial class GameCamera
{
    public partial struct RigAnimationState
    {
        /// <summary>One pose of the rig, in the terms in which it is smoothed.</summary>
        public struct Items(Vector3 target, float lens, YawPitchDist offset)
        {
            private const float Likeness = 0.01f;

            public Vector3 lookTarget = target;
            public float fieldOfView = lens;
            /// <summary>
            /// Runs from the eye to the target, so the eye lies at lookTarget minus this.
            /// </summary>
            public YawPitchDist lookOffset = offset;

            public Items(CameraTarget target)
                : this(target.lookTarget, target.fieldOfView, target.YawPitchDist) { }

            /// <summary>
            /// Fails when eye and target all but coincide, leaving no direction to look in.
            /// </summary>
            public readonly bool Valid => lookOffset.distance > Epsilon;

            /// <summary>
            /// The differences share one limit: 0.004 + 0.004 + 0.003 = 0.011 is not similar.
            /// </summary>
            public readonly bool SimilarTo(in Items other) =>
                Vector3.Distance(lookTarget, other.lookTarget)
                    + Vector3.Distance(lookOffset.GetVector(), other.lookOffset.GetVector())
                    + MathF.Abs(fieldOfView - other.fieldOfView)
                < Likeness;
        }
    }
}

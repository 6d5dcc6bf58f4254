namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>Carries the camera's pose towards a target on critically damped springs.</summary>
    public partial struct RigAnimationState
    {
        private const float QuarterTurn = MathF.PI / 2;

        /// <summary>
        /// A critically damped spring has covered all but a twentieth of its way after two and a half of its smoothing
        /// times, so a flight's spring is two fifths of its time: the camera has all but arrived when the flight's time
        /// is up, and does not creep on for seconds after, which would read as a drift and throw out an aimed tap.
        /// </summary>
        private const float SpringShare = 0.4f;

        /// <summary>
        /// Nearer to its pose than this share of its distance from the subject, well under a pixel, a camera whose
        /// flight's time is up stands still on it.
        /// </summary>
        private const float RestShare = 0.0002f;

        /// <summary>Degrees of the field of view within which a lens at rest is on its mark.</summary>
        private const float RestLens = 0.01f;

        public Items final;
        public Items current;
        public Items velocity;
        public float time_total;
        public float time_left;
        public ShakeState shake;

        public void AdvanceAnimation(ShakeSettings settings, float deltaTime)
        {
            var dt = Clamp01(deltaTime);
            var left = time_left - dt;
            time_left = left > 0 && left <= time_total ? left : 0;

            var spring = time_total * SpringShare;
            current.lookTarget = Maths.SmoothDamp(
                current.lookTarget,
                final.lookTarget,
                ref velocity.lookTarget,
                spring
            );
            Follow(ref current.fieldOfView, final.fieldOfView, ref velocity.fieldOfView, spring);
            Follow(ref current.lookOffset.yaw_rad, final.lookOffset.yaw_rad, ref velocity.lookOffset.yaw_rad, spring);
            Follow(
                ref current.lookOffset.pitch_rad,
                final.lookOffset.pitch_rad,
                ref velocity.lookOffset.pitch_rad,
                spring
            );
            Follow(
                ref current.lookOffset.distance,
                final.lookOffset.distance,
                ref velocity.lookOffset.distance,
                spring
            );
            if (time_left == 0 && AtRest())
                (current, velocity) = (final, default);
            shake.AdvanceAnimation(settings, dt);
        }

        /// <summary>Whether the camera stands on its pose to well under a pixel, so that it may stop there.</summary>
        public readonly bool AtRest()
        {
            if (!final.Valid || !current.Valid)
                return false;

            var reach = RestShare * final.lookOffset.distance;
            var (eye, wanted) = (
                current.lookTarget - current.lookOffset.GetVector(),
                final.lookTarget - final.lookOffset.GetVector()
            );
            return Vector3.Distance(eye, wanted) < reach
                && Vector3.Distance(current.lookTarget, final.lookTarget) < reach
                && MathF.Abs(current.fieldOfView - final.fieldOfView) < RestLens;
        }

        public readonly void WriteToCamera(ShakeSettings settings, Camera camera)
        {
            var offset = current.lookOffset;
            camera.Node.Position = current.lookTarget - offset.GetVector();

            // The same as looking at the target with the world's up, but sound when looking straight down.
            camera.Node.Rotation = Quaternion.CreateFromYawPitchRoll(offset.yaw_rad, offset.pitch_rad, 0);
            camera.FieldOfView = current.fieldOfView;
            shake.Apply(settings, camera.Node, current.lookTarget);
        }

        /// <summary>Moves the target along the orbit by a swipe, or, with no swipe, puts it back on the orbit.</summary>
        public void UpdateOrbit(in OrbitSettings settings, float deltaYaw, float deltaPitch)
        {
            (deltaYaw, deltaPitch) = (Finite(deltaYaw), Finite(deltaPitch));
            var pose = OrbitPose(settings, deltaYaw, deltaPitch);
            if (deltaYaw == 0 && deltaPitch == 0 && time_left > 0 && pose.SimilarTo(final))
                return;

            MoveTo(pose, settings.AnimationTime);
            LimitTravel();
        }

        /// <param name="orbitLeft">The orbit's pose when the player went into the close-ups, if it is known.</param>
        /// <param name="leftByHand">Whether the player went in by a tap of their own from that pose.</param>
        public void ExitToOrbit(
            in OrbitSettings settings,
            float animationTime,
            bool exitViewSnap,
            bool hasCustomExit,
            float customAngle,
            Items? orbitLeft = null,
            bool leftByHand = false
        )
        {
            if (exitViewSnap && settings.ExitViewSightLimit > 0)
            {
                ReturnInSight(settings, orbitLeft, leftByHand);
            }
            else if (exitViewSnap && settings.ExitViewSnapYaw != 0)
            {
                final.lookTarget.Y = settings.LookYRange.Evaluate(settings.ExitViewNormalizedY);
                SnapYaw(float.DegreesToRadians(hasCustomExit ? customAngle : settings.ExitViewSnapYaw));
            }

            UpdateOrbit(settings, 0, 0);
            SetAnimationTime(animationTime);
        }

        public void AnimateTo(CameraTarget target)
        {
            MoveTo(new Items(target), target.animationTime);
            TakeShortArc();
        }

        /// <summary>Jumps to a pose and flies from there to the present target.</summary>
        public void AnimateFrom(CameraTarget target)
        {
            (current, velocity, shake) = (new Items(target), default, default);
            SetAnimationTime(target.animationTime);
            time_total = target.animationTime;
            TakeShortArc();
        }

        public void CutTo(CameraTarget target) => AnimateTo(target with { animationTime = 0 });

        public void AddShake(float trauma, float sustainTime)
        {
            shake.time_sustain = MathF.Max(shake.time_sustain, sustainTime);
            shake.trauma += trauma;
        }

        /// <summary>Turns the target by an angle in radians.</summary>
        public void AddRotation(float angle)
        {
            final.lookOffset.yaw_rad += angle;
            TakeShortArc();
        }

        /// <summary>
        /// Stretches the flight under way so that its turn round the room runs no faster than a rate, and so that it
        /// lasts at least some seconds.
        /// </summary>
        public void PaceTurn(float radiansPerSecond, float atLeast)
        {
            var time = MathF.Max(
                atLeast,
                MathF.Abs(final.lookOffset.yaw_rad - current.lookOffset.yaw_rad) / radiansPerSecond
            );
            if (time > time_left)
                time_total = time_left = time;
        }

        /// <summary>Bends the flight under way, or starts one, so that it ends at another pose of the orbit.</summary>
        public void SettleAt(Items pose)
        {
            final = pose;
            TakeShortArc();
        }

        private readonly Items OrbitPose(in OrbitSettings settings, float deltaYaw, float deltaPitch) =>
            final.Valid
                ? settings.PoseAt(
                    final.lookOffset.yaw_rad + float.DegreesToRadians(settings.SensitivityYaw * deltaYaw),
                    settings.LookYRange.Normalize(final.lookTarget.Y) + settings.SensitivityPitch / 100 * deltaPitch
                )
                : settings.PoseAt(float.DegreesToRadians(settings.InitialYaw), settings.InitialNormalizedY);

        private static void Follow(ref float value, float target, ref float speed, float spring) =>
            value = Maths.SmoothDamp(value, target, ref speed, spring);

        private void MoveTo(Items pose, float time)
        {
            if (time > 0 && current.Valid)
            {
                final = pose;
                SetAnimationTime(time);
            }
            else
            {
                this = new RigAnimationState { current = pose, final = pose };
            }
        }

        /// <summary>A short move does not hurry a long flight that is under way.</summary>
        private void SetAnimationTime(float time) => time_total = time_left = MathF.Max(time, Clamp01(time_left));

        /// <summary>
        /// Goes back to where the player stood in the orbit. Where they went in by their own tap, the room looks as it
        /// did then; where the story opened the close-up, the orbit turns as far as brings the close-up's side into
        /// sight.
        /// </summary>
        private void ReturnInSight(in OrbitSettings settings, Items? orbitLeft, bool leftByHand)
        {
            var closeUp = final.lookOffset.yaw_rad;
            var turn = Mod2PI((orbitLeft?.lookOffset.yaw_rad ?? closeUp) - closeUp);
            var limit =
                leftByHand && orbitLeft is not null ? MathF.PI : float.DegreesToRadians(settings.ExitViewSightLimit);
            final.lookOffset.yaw_rad = closeUp + Clamp(turn, -limit, limit);
            final.lookTarget.Y = orbitLeft?.lookTarget.Y ?? settings.LookYRange.Evaluate(settings.ExitViewNormalizedY);
        }

        /// <summary>Sets the target yaw to an angle off the x axis, within the quarter turn in which it lies.</summary>
        private void SnapYaw(float angle)
        {
            var yaw = Mod2PI(final.lookOffset.yaw_rad);
            var fromFront = MathF.Abs(yaw) > QuarterTurn ? QuarterTurn + angle : QuarterTurn - angle;
            final.lookOffset.yaw_rad = yaw > 0 ? fromFront : -fromFront;
        }

        private void TakeShortArc()
        {
            var target = final.lookOffset.yaw_rad = Mod2PI(final.lookOffset.yaw_rad);
            ref var yaw = ref current.lookOffset.yaw_rad;
            yaw = Mod2PI(yaw);
            if (target > 0 && yaw < target - MathF.PI)
                yaw += MathF.Tau;
            else if (target <= 0 && yaw > target + MathF.PI)
                yaw -= MathF.Tau;
        }

        /// <summary>However wildly the player swipes, the target stays within one turn of the camera.</summary>
        private void LimitTravel()
        {
            var travel = Finite(final.lookOffset.yaw_rad - current.lookOffset.yaw_rad);
            current.lookOffset.yaw_rad = Mod2PI(current.lookOffset.yaw_rad);
            final.lookOffset.yaw_rad = current.lookOffset.yaw_rad + Clamp(travel, -MathF.Tau, MathF.Tau);
        }
    }
}

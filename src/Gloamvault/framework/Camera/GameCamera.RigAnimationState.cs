namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>Carries the camera's pose towards a target on critically damped springs.</summary>
    public partial struct RigAnimationState
    {
        private const float QuarterTurn = MathF.PI / 2;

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

            current.lookTarget = Maths.SmoothDamp(
                current.lookTarget,
                final.lookTarget,
                ref velocity.lookTarget,
                time_total
            );
            Follow(ref current.fieldOfView, final.fieldOfView, ref velocity.fieldOfView);
            Follow(ref current.lookOffset.yaw_rad, final.lookOffset.yaw_rad, ref velocity.lookOffset.yaw_rad);
            Follow(ref current.lookOffset.pitch_rad, final.lookOffset.pitch_rad, ref velocity.lookOffset.pitch_rad);
            Follow(ref current.lookOffset.distance, final.lookOffset.distance, ref velocity.lookOffset.distance);
            shake.AdvanceAnimation(settings, dt);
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

        private readonly Items OrbitPose(in OrbitSettings settings, float deltaYaw, float deltaPitch) =>
            final.Valid
                ? settings.PoseAt(
                    final.lookOffset.yaw_rad + float.DegreesToRadians(settings.SensitivityYaw * deltaYaw),
                    settings.LookYRange.Normalize(final.lookTarget.Y) + settings.SensitivityPitch / 100 * deltaPitch
                )
                : settings.PoseAt(float.DegreesToRadians(settings.InitialYaw), settings.InitialNormalizedY);

        private readonly void Follow(ref float value, float target, ref float speed) =>
            value = Maths.SmoothDamp(value, target, ref speed, time_total);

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

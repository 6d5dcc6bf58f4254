/*
 * Turns trauma into a jolt of the camera. AddShake on the rig raises trauma and sustain time,
 * AdvanceAnimation ages them and sets Current, and Apply shakes the node by Current. Apply adds to
 * the node's pose, so the rig must write a fresh pose first or shakes pile up.
 */
namespace Gloamvault;

public sealed partial class GameCamera
{
    public partial struct RigAnimationState
    {
        /// <summary>A shake: trauma that is added, held for a while and decays, turned into noise on three axes.</summary>
        public struct ShakeState
        {
            private const float LongestSustain = 10;
            private const float NoisePeriod = 1000;

            // Each axis reads its own row of the noise, so that they do not move together.
            private const float YawRow = 0;
            private const float PitchRow = 7;
            private const float RollRow = 19;

            public float time_noise;
            public float time_sustain;
            public float trauma;

            /// <summary>The trauma that this step shakes with.</summary>
            public float Current;

            public void AdvanceAnimation(ShakeSettings settings, float dt)
            {
                dt = Clamp01(dt);
                time_sustain = Clamp(time_sustain - dt, 0, LongestSustain);
                time_noise = Finite((time_noise + dt) % NoisePeriod);
                // Taken before the decay, so new trauma shows undiminished for one step; sums
                // above 1 are cut here.
                Current = Clamp01(trauma);

                // Capped at Current, so sustaining never raises trauma: with TraumaSustain 0.5,
                // trauma 0.8 sinks to 0.5 and waits, but 0.3 stays 0.3.
                var hold = time_sustain > 0 ? Clamp(settings.TraumaSustain, 0, Current) : 0;
                trauma = MathF.Max(hold, Clamp01(Current - dt / Clamp(settings.DecayTime, 0.05f, 5)));
            }

            public readonly void Apply(ShakeSettings settings, Node camera, Vector3 lookTarget)
            {
                // With a power of 2, trauma 0.5 shakes at a quarter strength.
                var amount = MathF.Pow(Clamp01(Current), Clamp(settings.TraumaPower, 1, 5));
                if (amount <= Epsilon)
                    return;

                var angles = new Vector3(
                    settings.PitchDegrees * Perlin11(settings.PitchRate * time_noise, PitchRow),
                    settings.YawDegrees * Perlin11(settings.YawRate * time_noise, YawRow),
                    settings.RollDegrees * Perlin11(settings.RollRate * time_noise, RollRow)
                );
                camera.Rotate(amount * angles);

                // Read after the turn: facingTarget is the spot, at the eye's depth, from which
                // the turned camera has the target centred again.
                var (eye, forward) = (camera.Position, camera.Forward);
                var facingTarget = lookTarget - forward * Vector3.Dot(lookTarget - eye, forward);
                camera.Position = Vector3.Lerp(eye, facingTarget, Clamp01(settings.Parallax));
            }
        }
    }
}

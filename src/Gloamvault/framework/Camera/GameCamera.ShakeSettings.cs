namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>How a shake looks and how fast it dies away.</summary>
    public sealed class ShakeSettings
    {
        public float YawRate { get; init; } = 25;
        public float PitchRate { get; init; } = 25;
        public float RollRate { get; init; } = 25;
        public float YawDegrees { get; init; } = 1;
        public float PitchDegrees { get; init; } = 1;
        public float RollDegrees { get; init; } = 1;

        /// <summary>The exponent from trauma to the amount of shake.</summary>
        public float TraumaPower { get; init; } = 2;

        /// <summary>The level at which trauma is held while a shake is sustained.</summary>
        public float TraumaSustain { get; init; } = 0.5f;

        /// <summary>Seconds for full trauma to fall to nothing.</summary>
        public float DecayTime { get; init; } = 1;

        /// <summary>At 0 a shake swings the picture; at 1 it turns it about the look target.</summary>
        public float Parallax { get; init; } = 0.75f;
    }
}

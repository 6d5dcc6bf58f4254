namespace Gloamvault;

public sealed partial class GameCamera
{
    /// <summary>An interval that maps to and from 0..1, clamping both ways.</summary>
    public readonly record struct Range(float min, float max)
    {
        public float Normalize(float value) => Clamp01((value - min) / (max - min));

        public float Evaluate(float t) => min + (max - min) * Clamp01(t);
    }
}

namespace Gloamvault;

/// <summary>A gauge's needle, which eases towards a value.</summary>
public sealed class PressureArrow : Component
{
    private const int ShakeDegrees = 2;

    public Vector3 axis;

    /// <summary>The needle's angle at value 0.</summary>
    public float startAngle;

    /// <summary>The needle's angle at <see cref="maxValue"/>.</summary>
    public float endAngle;
    public float value;
    public float maxValue = 40;

    /// <summary>The value that is seen, which trails <see cref="value"/>.</summary>
    public float renderValue;
    public float percent;

    /// <summary>Each step covers the gap to the value divided by this.</summary>
    public float easing = 10;
    public bool shake;

    private float angleDistance;

    public void SetValue(float n) => value = Maths.Clamp(n, 0, maxValue);

    protected override void OnStart() => angleDistance = endAngle - startAngle;

    protected override void Update()
    {
        renderValue += (value - renderValue) / easing;
        percent = renderValue / maxValue;
        var jitter = shake ? Rng.Range(-ShakeDegrees, ShakeDegrees) : 0;
        Node.LocalRotation = Rotations.About(axis, startAngle + percent * angleDistance + jitter);
    }
}

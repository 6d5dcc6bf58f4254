namespace Gloamvault;

/// <summary>A sliding knob that shows at a glance whether a setting is on.</summary>
public sealed class SwitchLamp : Component
{
    private const float SlidePerStep = 0.14f;

    public required Func<bool> isOn;
    public required Node knob;
    public required Image light;

    /// <summary>How far the knob stands from the middle at either end.</summary>
    public required float travel;

    protected override void OnEnable() => Show(isOn() ? 1 : 0);

    protected override void Update() => Show(Maths.MoveTowards(light.Alpha, isOn() ? 1 : 0, SlidePerStep));

    private void Show(float share)
    {
        light.Alpha = share;
        knob.LocalPosition = float.Lerp(-travel, travel, share) * Vector3.UnitX;
    }
}

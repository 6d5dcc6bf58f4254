namespace Gloamvault.Room03;

/// <summary>A toggle in the board's box, with a little lamp that shows it on. All on, they stay on for good.</summary>
public sealed class LightSwitch : Component
{
    public static readonly Vector3 OnPose = new(0, 90, 35);
    public static readonly Vector3 OffPose = new(0, 90, -35);

    /// <summary>A dead bulb and its glass, dark enough that a lit one beside it is plainly another state.</summary>
    private static readonly Color Unlit = 0x2a1c1a;
    private static readonly Color UnlitGlass = 0x4a3430;

    public Touchable touchable = null!;
    public bool isOn;
    public required MeshRenderer lamp;
    public required MeshRenderer lampShadow;
    public Material lampMaterial = null!;
    public Material lampShadowMaterial = null!;
    public Color onMainLamp;
    public Color onEmissionLamp;
    public Color onEmissionShadow;
    public Color onMainShadow;
    public bool disabled;

    /// <summary>The lamps are built lit, so their lit colours are read here before they are shown off.</summary>
    public void Init()
    {
        touchable = Node.Require<Touchable>();
        lampMaterial = lamp.Material;
        lampShadowMaterial = lampShadow.Material;
        onMainLamp = lampMaterial.Color;
        onEmissionLamp = lampMaterial.GetColor("_EmissionColor");
        onEmissionShadow = lampShadowMaterial.GetColor("_EmissionColor");
        onMainShadow = lampShadowMaterial.Color;
        UpdateLampColor(0);
    }

    public void UpdateLampColor(float progress)
    {
        lampMaterial.Color = Color.Lerp(Unlit, onMainLamp, progress);
        lampMaterial.SetColor("_EmissionColor", Color.Lerp(Color.Black, onEmissionLamp, progress));
        lampShadowMaterial.SetColor("_EmissionColor", Color.Lerp(Color.Black, onEmissionShadow, progress));
        // The red glass round the bulb is what reads from afar: it darkens too, or an unlit lamp still looked lit.
        lampShadowMaterial.Color = Color.Lerp(UnlitGlass, onMainShadow, progress);
    }

    public void Toggle()
    {
        isOn = !isOn;
        // A hint names a switch that is still off, not one that the player has already thrown.
        touchable.hintEnabled = !isOn;
        if (isOn)
            Level.instance?.DeactivateHint(touchable);
        touchable.Enable(false, true);
        Node.TurnLocalTo(isOn ? OnPose : OffPose, 0.2f).Ease(Ease.Linear).Then(Enable);
        Node.Value(isOn ? 0 : 1, isOn ? 1 : 0, 0.2f, UpdateLampColor);
        if (isOn)
            SoundEngine.instance.PlaySound("lvl3BoxSwitches", 1, 0);
    }

    public void Enable()
    {
        if (!disabled)
            touchable.Enable(true, true);
    }

    public void Disable()
    {
        disabled = true;
        touchable.Enable(false, true);
    }
}

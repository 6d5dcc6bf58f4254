namespace Gloamvault;

/// <summary>A light that comes up as the camera flies into a view, and so costs the orbit nothing.</summary>
public sealed class CloseUpLight : Component
{
    private const float FadeTime = 0.7f;

    public required View view;
    public required Light light;
    public required float brightness;

    protected override void Update()
    {
        var change = brightness * Time.Delta / FadeTime;
        light.Intensity = Math.Clamp(light.Intensity + (view.isOpened ? change : -change), 0, brightness);
    }
}

namespace Gloamvault;

// The glow of the room's lamps, and the flash in which the room ends.
public partial class Level
{
    private float startBloom;

    /// <summary>Bloom would smear the device camera's picture, so augmented reality never has it.</summary>
    public void EnablePostProcessing(bool flag) => Graphics.Bloom.Enabled = flag && gameMode != GameMode.AR;

    public void BloomOut()
    {
        if (exit is null)
            return;

        var settings = Settings.instance;
        Graphics.Bloom.Color = exit.bloomColor;
        UpdateBloomSetting(0);
        Node.Value(0, settings.finalBloom, settings.finalBloomTime, UpdateBloomSetting).Ease(Ease.InOutExpo);
    }

    public void UpdateBloomSetting(float value) => Graphics.Bloom.Intensity = value;

    public void ReturnBloomToStart() => UpdateBloomSetting(startBloom);
}

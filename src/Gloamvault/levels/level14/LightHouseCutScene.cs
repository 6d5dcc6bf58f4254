namespace Gloamvault.Room14;

/// <summary>The beams gutter, the lamp room sinks into the tower, and its roof screws down after it.</summary>
public sealed class LightHouseCutScene : View
{
    /// <summary>Where the two parts end, each in its parent's frame.</summary>
    public const float LoweredTopY = 5.35f;
    public const float LoweredRoofY = 8.46f;

    private const float SinkDelay = 1.5f;

    public required Node lightHouseTop;
    public required Node lightBeams;

    /// <summary>Modelled z-up.</summary>
    public required Node roof;
    public required Touchable disk;

    public void StartCutScene()
    {
        FadeOutLights();
        LowerLightHouseTop();
    }

    private void FadeOutLights() => lightBeams.Fade(0, 0.12f).Delay(SinkDelay).PingPong(6);

    private void LowerLightHouseTop()
    {
        After(SinkDelay, AddShake);
        lightHouseTop.MoveLocalY(LoweredTopY, 3.5f).Delay(SinkDelay).Ease(Ease.InQuad);
        roof.MoveLocalY(LoweredRoofY, 1.5f).Delay(3.5f).Ease(Ease.InQuad).Then(AddShake);
        roof.TurnLocalBy(Vector3.UnitZ, -360, 4).Delay(1).Ease(Ease.InQuad);
        After(1.2f, EnableDisk);
    }

    private void EnableDisk() => disk.Enable(true, true);

    private void AddShake() => level.Shake(0.5f, 0.5f);
}

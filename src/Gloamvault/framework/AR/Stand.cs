namespace Gloamvault;

/// <summary>What a placed room rises and turns on. Its parts lie in a frame whose z axis points up.</summary>
public sealed class Stand : Component
{
    private const float ShrinkTime = 0.5f;

    private static readonly Vector3 ShrunkTunnel = new(0.6f, 0.6f, 1);

    public required Node platform;

    /// <summary>Marks the spot until the room rises.</summary>
    public required Node ghostDoor;
    public required MeshRenderer[] ghostDoorRends;
    public float ghostDoorDissolveSpeed = 0.5f;

    /// <summary>The shaft in the floor that the room comes up through.</summary>
    public required Node tunnel;
    public required DragArea dragBase;

    public void InitBase()
    {
        dragBase.Init();

        // It belongs to no view that would activate it.
        dragBase.Activate(true);
    }

    public void SetHeight(float height) => platform.Position = platform.Position with { Y = height };

    public void SetRotation(float angle) => platform.Rotate(Vector3.UnitZ, angle);

    public void HideGhostDoor()
    {
        platform.SetActive(true);
        ghostDoor
            .Value(0, 1, ghostDoorDissolveSpeed, UpdateGhostDoor)
            .Ease(Ease.OutCubic)
            .Then(() => ghostDoor.SetActive(false));
    }

    public void UpdateGhostDoor(float value)
    {
        foreach (var renderer in ghostDoorRends)
            renderer.SetFloat("_DissolveAmount", value);
    }

    public void ScaleTunnel() => tunnel.Scale(ShrunkTunnel, ShrinkTime).Ease(Ease.OutCubic);

    public void ResetMe()
    {
        tunnel.CancelTweens();
        tunnel.LocalScale = Vector3.One;
        ghostDoor.CancelTweens();
        ghostDoor.SetActive(true);
        platform.SetActive(false);
        UpdateGhostDoor(0);
    }
}

namespace Gloamvault;

// Placing the room on a real floor: finding the spot, rising out of it, and settling on a height. In metres.
public partial class Level
{
    private const float RiseDepth = 3;
    private const float RiseCeiling = 5;
    private const float RiseTime = 2;
    private const float PlatformDrop = 0.045f;
    private const float SwipePerMetre = 600;

    /// <summary>How far above the floor the room rests; in the room's units until it is scaled down.</summary>
    public float baseARHeight = 1;

    /// <summary>How much higher than that the player may raise it.</summary>
    public float topHeight = 10;
    public float floor;
    public float yPostion;
    public float minHeight;
    public float maxHeight;

    // An animator starts over when its node is shown again, which would shut what the story has opened.
    private List<Animator> interrupted = [];

    private float RestHeight => floor + baseARHeight;

    public void StartPlacement()
    {
        HideContent();
        stand?.Node.SetActive(false);
        stand?.ResetMe();
        SetState(LevelState.DetectGround);
        ActivateComponents(false);
    }

    /// <summary>Puts the stand on a spot of the floor, until the player has confirmed one.</summary>
    public void PlaceContent(Vector3 position, Quaternion rotation)
    {
        if (state > LevelState.Place || stand is null)
            return;

        foreach (var placed in (ReadOnlySpan<Node>)[content, stand.Node])
            (placed.Position, placed.Rotation, placed.LocalScale) = (
                position,
                rotation,
                Settings.instance.arContentScale
            );

        stand.Node.SetActive(true);
        floor = yPostion = position.Y;
        minHeight = maxHeight = RestHeight;
        SetStandHeight(RestHeight);

        if (state != LevelState.DetectGround)
            return;

        SetState(LevelState.Place);
        baseRotation = targetBaseRotation = rotation.ToEuler().Y;
    }

    public void PlaceDoor()
    {
        if (state != LevelState.Place)
            return;

        SetState(LevelState.Appear);
        Appear();
    }

    public void PlayAR()
    {
        if (state != LevelState.AdjustHeight)
            return;

        stand?.ScaleTunnel();
        StartToPlay();
    }

    public void ResetAR()
    {
        if (locked || complete)
            return;

        DeactivateHint();
        StartPlacement();
    }

    /// <summary>Moves the room to a height, as far as the present stage of the placement allows.</summary>
    public void SetStandHeight(float position)
    {
        position = Maths.Clamp(position, minHeight, maxHeight);
        content.Position += (position - yPostion) * Vector3.UnitY;
        stand?.SetHeight(content.Position.Y - PlatformDrop);
        yPostion = position;
    }

    private void Appear()
    {
        ShowContent();
        stand?.HideGhostDoor();
        (minHeight, maxHeight) = (floor - RiseDepth, RiseCeiling);
        SetStandHeight(minHeight);
        if (IsARTest)
        {
            Appeared();
            return;
        }

        Node.Value(minHeight, RestHeight, RiseTime, SetStandHeight).Ease(Ease.OutCubic).Then(Appeared);
        Play("ui_cameramoveOUT");
    }

    private void Appeared()
    {
        // A reset in mid-rise has begun another placement.
        if (state != LevelState.Appear)
            return;

        SetState(LevelState.AdjustHeight);
        (minHeight, maxHeight) = (RestHeight, RestHeight + topHeight);
        SetStandHeight(RestHeight);
    }

    private void RaiseStand(Vector2 swipe) => SetStandHeight(yPostion + swipe.Y / SwipePerMetre);

    private void HideContent()
    {
        if (!content.ActiveSelf)
            return;

        interrupted = content
            .GetAllInChildren<Animator>()
            .FindAll(animator => animator is { IsRunning: true, KeepState: false });
        interrupted.ForEach(animator => animator.KeepState = true);
        content.SetActive(false);
    }

    private void ShowContent()
    {
        content.SetActive(true);
        interrupted.ForEach(animator => animator.KeepState = false);
    }
}

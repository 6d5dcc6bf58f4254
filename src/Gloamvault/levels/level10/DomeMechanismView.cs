namespace Gloamvault.Room10;

/// <summary>The dome's mechanism: set the machine piece in, and the gears turn and the dome's covers swing apart.</summary>
public sealed class DomeMechanismView : View
{
    /// <summary>The piece's local z before it slides home.</summary>
    private const float PieceApproachZ = -3.5f;

    private const float CoverTurn = 33;

    public required Touchable pieceTarget;
    public Touchable? openLightningRodView;
    public required Node mechanismPiece;
    public required IdleRotator[] gearRotators;
    public required Node[] domeCovers;

    public override void Init()
    {
        base.Init();
        mechanismPiece.SetActive(false);
        if (ScreenManager.screenRatio != ScreenManager.RatioType.Ipad)
            openLightningRodView?.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component != pieceTarget)
            return;

        var seated = mechanismPiece.LocalPosition;
        mechanismPiece.LocalPosition = seated with { Z = PieceApproachZ };
        mechanismPiece.SetActive(true);
        mechanismPiece.MoveLocal(seated, 0.65f).Ease(Ease.InQuad).Then(OnPiecePlaced);
        Play("lvl10UseMachineElement");
    }

    public void OpenDome(bool open)
    {
        foreach (var cover in domeCovers)
        {
            if (open)
                cover.TurnLocalBy(Vector3.UnitY, CoverTurn, 2.1f).Ease(Ease.InQuad).Then(() => level.Shake(1, 1));
            else
                cover.LocalRotation *= Quaternion.CreateFromAxisAngle(
                    Vector3.UnitY,
                    float.DegreesToRadians(-CoverTurn)
                );
        }
    }

    private void OnPiecePlaced()
    {
        level.Shake(1, 1);
        After(1, StartGears);
        After(3, OpenDomeDelayed);
        OnAction(null);
    }

    private void StartGears()
    {
        foreach (var gear in gearRotators)
        {
            gear.StartIdle();
            gear.SpeedUpToMax(0);
        }
    }

    private void OpenDomeDelayed() => OpenDome(true);
}

namespace Gloamvault.Room10;

/// <summary>The dome's mechanism: set the machine piece in, and the gears turn and the dome's covers swing apart.</summary>
public sealed class DomeMechanismView : View
{
    /// <summary>The piece's local z before it slides home.</summary>
    private const float PieceApproachZ = -3.5f;

    private const float CoverTurn = 33;

    /// <summary>How much further each petal lies back once its cover has turned, and in how long.</summary>
    private const float FoldTurn = 50;
    private const float FoldSeconds = 1.6f;

    public required Touchable pieceTarget;
    public Touchable? openLightningRodView;
    public required Node mechanismPiece;
    public required IdleRotator[] gearRotators;
    public required Node[] domeCovers;

    /// <summary>Each petal's model under its cover, which folds on about the cover's hinge; none when empty.</summary>
    public Node[] petalFolds = [];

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

        foreach (var fold in petalFolds)
        {
            if (open)
                fold.TurnLocalBy(Vector3.UnitY, FoldTurn, FoldSeconds).Delay(2.1f).Ease(Ease.InOutQuad);
            else
                fold.LocalRotation = Quaternion.Identity;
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

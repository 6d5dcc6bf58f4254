namespace Gloamvault.Room14;

/// <summary>
/// The lock of the door. The wheel winds down a shutter; behind it goes a disk with two opposite notches, and each notch
/// must be turned to the groove to take one of the octopus's missing arms.
/// </summary>
public sealed class OctopusPuzzle : Puzzle
{
    /// <summary>The snap position of a piece that is all the way in.</summary>
    private const int FullyIn = 2;

    /// <summary>The disk's last snap position, which is its first again.</summary>
    private const int FullTurn = 4;
    private const float ArrivalTime = 0.65f;
    private const float ShutterTime = 2;

    public required Touchable wheelTarget;
    public required Touchable diskTarget;

    /// <summary>The -y of these two's parents points at the player.</summary>
    public required Node wheel;
    public required Node puzzleDisk;
    public required Node wheelContainer;
    public required WheelSpoke[] wheelSpokes;
    public required Node smallDoor;
    public required Rotator diskRot;
    public required SliderCustom[] puzzlePieces;

    /// <summary>The two notches, on the turning disk.</summary>
    public required Node skipPos1;
    public required Node skipPos2;

    /// <summary>The disk's snap position at which the first piece went in.</summary>
    public int busySlot = -1;

    private bool wheelTurnedCorrectly;
    private bool piece1Placed;
    private bool piece2Placed;

    public override void Init()
    {
        base.Init();
        wheel.SetActive(false);
        FoldSpokes(fold: true, instant: true);
        (diskRot.targetAngle, diskRot.snapPosition) = (diskRot.snapAngles[1], 1);
        After(1, DisableDisk);
        canSkip = false;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == wheelTarget)
            PlaceWheel();
        else if (component == diskTarget)
            PlaceDisk();
        else if (evt == ComponentEventType.Snap && component == diskRot)
            UpdateWheelStatus();
        else if (evt == ComponentEventType.Snap)
            OnPieceSnap();
        else if (evt == ComponentEventType.Start && component == diskRot)
            ScoopUpPieces();
        else if (evt == ComponentEventType.Start)
            UpdatePiecesLimits();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var (piece, notch) in puzzlePieces.Zip([skipPos1, skipPos2]))
        {
            piece.Enable(false, false);
            piece.Node.SetParent(diskRot.Node);
            (piece.Node.Position, piece.Node.LocalEuler) = (notch.Position, notch.LocalEuler);
        }

        OnPuzzleComplete();
    }

    private void DisableDisk() => puzzleDisk.SetActive(false);

    private void FoldSpokes(bool fold, bool instant)
    {
        foreach (var spoke in wheelSpokes)
            spoke.Fold(fold, instant);
    }

    private void PlaceWheel()
    {
        wheel.SlideIn(from: -0.25f * Vector3.UnitY, ArrivalTime).Ease(Ease.InQuad).Then(OnWheelPlaced);
        Play("lvl14UseShipWheel");
    }

    private void OnWheelPlaced()
    {
        FoldSpokes(fold: false, instant: false);
        After(0.35f, OpenSmallDoor);
    }

    private void OpenSmallDoor()
    {
        wheelContainer.TurnLocalBy(Vector3.UnitY, -720, ShutterTime).Ease(Ease.InQuad);
        smallDoor.MoveLocalY(-1.3f, ShutterTime).Ease(Ease.InQuad).Then(OnDoorDown);
        After(0.35f, AddShake);
    }

    private void AddShake() => level.Shake(0.5f, 0.5f);

    private void OnDoorDown()
    {
        smallDoor.SetActive(false);
        diskTarget.Enable(true, true);
        Reframe(1, delay: 0.5f);
    }

    private void PlaceDisk()
    {
        puzzleDisk.SlideIn(from: -0.3f * Vector3.UnitY, ArrivalTime).Ease(Ease.InQuad).Then(OnDiskPlaced);
        Play("lvl14UseDisk");
    }

    private void OnDiskPlaced()
    {
        diskRot.Enable(true, true);
        canSkip = true;
    }

    private void UpdateWheelStatus()
    {
        diskRot.snapPosition %= FullTurn;
        wheelTurnedCorrectly = diskRot.snapPosition is 0 or 2 && diskRot.snapPosition != busySlot;
        Play("lvl14TurnDisk");
    }

    /// <summary>Unless a free notch faces the groove, a piece stops at the disk's rim.</summary>
    private void UpdatePiecesLimits()
    {
        puzzlePieces[0].progressLimitMax = wheelTurnedCorrectly && !piece1Placed ? 1 : 0.6f;
        if (piece1Placed)
            puzzlePieces[1].progressLimitMax = wheelTurnedCorrectly ? 1 : 0.7f;
    }

    private void OnPieceSnap()
    {
        if (IsIn(puzzlePieces[0]) && !piece1Placed)
        {
            (piece1Placed, busySlot) = (true, diskRot.snapPosition);
            puzzlePieces[0].Enable(false, true);
        }
        else if (IsIn(puzzlePieces[1]) && !piece2Placed)
        {
            piece2Placed = true;
            puzzlePieces[1].Enable(false, true);
        }

        Play("lvl14SlideElement");
        UpdateWheelStatus();
        CheckComplete();
    }

    /// <summary>Has the pieces that are in turn with the disk.</summary>
    private void ScoopUpPieces()
    {
        foreach (var piece in puzzlePieces.Where(IsIn))
        {
            piece.doUpdate = false;
            piece.Node.SetParent(diskRot.Node);
        }
    }

    private void CheckComplete()
    {
        if (puzzlePieces.All(IsIn))
            OnPuzzleComplete();
    }

    private void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(null);
        diskRot.Enable(false, true);
        if (!skipped)
            After(0.25f, ScoopUpPieces);
    }

    private static bool IsIn(SliderCustom piece) => piece.snapPosition == FullyIn;
}

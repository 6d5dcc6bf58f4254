namespace Gloamvault.Room01;

/// <summary>
/// The crypt's door and its lock of symbol wheels. The right symbols slide the plates off the key hole; the door key
/// goes in and turns, the door springs ajar, and a tap swings it open. The lock can be skipped only once every group of
/// books in the back window has been knocked out.
/// </summary>
public sealed class MainDoor01View : Puzzle
{
    public const float KeyHoleCoverOpenY = -0.135f;
    public const float KeyStartY = -0.7f;

    // Ajar, the leaf stands far enough in that the lit passage shows past its edge, so it plainly reads as open.
    public const float DoorAjar = -42;
    public const float DoorOpen = -43;

    public const int SymbolsRight = 0;
    public const int DoorSwungOpen = 1;

    public required Touchable keyTarget;
    public required Touchable keyTap;
    public required Touchable doorTap;
    public required LockSymbolsRotator[] rotators;
    public required Node[] squares;
    public required Node keyFob;
    public required Node key;
    public required Node entireDoor;
    public required Node[] openPositions;
    public int throwCounter = 4;

    public override void Init()
    {
        base.Init();
        canSkip = false;
        key.SetActive(false);
        keyTap.Enable(false, true);
        keyTarget.Enable(false, true);
        doorTap.Enable(false, true);
        foreach (var wheel in rotators)
            wheel.main = this;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == keyTap)
            RotateKey();
        else if (component == keyTarget)
            PlaceKey();
        else if (component == doorTap)
            OpenDoorCompletely();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var wheel in rotators)
            wheel.Skip();
        OnPuzzleComplete();
    }

    /// <summary>A group of books was knocked out; the last one makes the lock skippable.</summary>
    public void ThrowBooks()
    {
        throwCounter--;
        if (throwCounter == 0)
            canSkip = true;
    }

    public void CheckComplete()
    {
        if (rotators.All(static wheel => wheel.IsRight))
            OnPuzzleComplete();
    }

    public void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(SymbolsRight);
        foreach (var wheel in rotators)
            wheel.Enable(false);
        OpenKeyLock();
    }

    public void OpenKeyLock()
    {
        Reframe(1, delay: 0);
        foreach (var (plate, open) in squares.Zip(openPositions))
            plate.MoveLocal(open.LocalPosition, 0.75f).Delay(0.5f).Ease(Ease.InQuad);
        keyFob.MoveLocalY(KeyHoleCoverOpenY, 0.35f).Delay(1.1f).Ease(Ease.InQuad).Then(OnLockOpen);
        Play("lvl1MainDoorUnlock", delay: 0.1f);
    }

    public void OnLockOpen() => keyTarget.Enable(true, true);

    public void PlaceKey()
    {
        var home = key.LocalPosition;
        key.LocalPosition = home with { Y = KeyStartY };
        key.SetActive(true);
        key.MoveLocal(home, 0.65f).Ease(Ease.InQuad).Then(OnKeyPlaced);
        Play("lvl1PlaceMainKeyIn");
    }

    public void OnKeyPlaced() => keyTap.Enable(true, true);

    public void RotateKey()
    {
        key.TurnLocalBy(Vector3.UnitZ, 180, 0.5f).Then(OnKeyRotated);
        Play("lvl1MainDoorUnlock");
    }

    public void OnKeyRotated()
    {
        Reframe(2, delay: 0);
        entireDoor.TurnLocalBy(Vector3.UnitZ, DoorAjar, 0.5f).Delay(0.5f).Ease(Ease.OutBack);
        After(0.25f, EnableDoorTap);
    }

    public void EnableDoorTap()
    {
        doorTap.Enable(true, true);
        level.exit?.Show(true);
    }

    public void OpenDoorCompletely()
    {
        OnAction(DoorSwungOpen);
        entireDoor.CancelTweens();
        entireDoor.TurnLocalBy(Vector3.UnitZ, DoorOpen, 1.25f).Ease(Ease.OutQuad);
        Play("lvl1MainDoorOpen");
    }
}

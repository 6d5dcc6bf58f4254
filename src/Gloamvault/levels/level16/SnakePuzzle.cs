namespace Gloamvault.Room16;

/// <summary>Two disks that carry stretches of the serpent's body, which is whole when both stand upright.</summary>
public sealed class SnakePuzzle : Puzzle
{
    private const float FullTurn = 360;
    private const float SkipEasing = 14;

    /// <summary>The snap at 360 degrees, which is as upright as the one at 0.</summary>
    private const int LastSnap = 6;

    public required DragRotator[] disks;

    public override void Init()
    {
        base.Init();
        ShuffleDisks();
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (evt == ComponentEventType.Snap)
            OnDiskSnap();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var disk in disks)
        {
            var toWholeTurn = FullTurn - MathF.Abs(disk.targetAngle) % FullTurn;
            disk.easing = SkipEasing;
            disk.targetAngle += disk.targetAngle >= 0 ? toWholeTurn : -toWholeTurn;
        }

        Complete();
    }

    public void EnableDisks(bool flag)
    {
        foreach (var disk in disks)
            disk.Enable(flag, true);
    }

    private void ShuffleDisks()
    {
        foreach (var disk in disks)
            (disk.targetAngle, disk.snapPosition) = (FullTurn / 2, -1);

        // Not before the disks have come to rest, so that the room opens in silence.
        After(2, EnableSoundControllers);
    }

    private void EnableSoundControllers()
    {
        foreach (var disk in disks)
            disk.soundsController?.Enable(true);
    }

    private void OnDiskSnap()
    {
        if (!isComplete && disks.All(disk => disk.snapPosition is 0 or LastSnap))
            Complete();
    }

    private void Complete()
    {
        OnComplete(null);
        EnableDisks(false);
    }
}

namespace Gloamvault.Playtest;

/// <summary>A round board with two loose blocks in its channels, turned until each block lies in its slot.</summary>
public sealed class FixtureWindowPuzzle : Puzzle
{
    /// <summary>How near its slot a block must lie to count.</summary>
    public const float SlotTolerance = 0.02f;

    public required Rotator board;
    public required Node[] blocks;

    /// <summary>For each block, its slot in the board's frame.</summary>
    public required Vector3[] slots;

    /// <summary>Where the blocks lay when the board was last let go, in its frame.</summary>
    public Vector3[] settled = [];

    public override void Init()
    {
        base.Init();
        FixtureRoom.KeepOutOfHints(this);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component == board && evt == ComponentEventType.Stop)
            CheckComplete();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var (block, slot) in blocks.Zip(slots))
            block.LocalPosition = slot;
        board.Enable(false, true);
        OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        if (isComplete)
            return;

        board.Enable(false, true);
        foreach (var (block, slot) in blocks.Zip(slots))
        {
            block.Get<RigidBody>()?.Destroy();
            block.MoveLocal(slot, 0.15f);
        }
        base.OnComplete(data);
    }

    private void CheckComplete()
    {
        settled = [.. blocks.Select(block => block.LocalPosition)];
        if (settled.Zip(slots).All(pair => Vector3.Distance(pair.First, pair.Second) < SlotTolerance))
            OnComplete(null);
    }
}

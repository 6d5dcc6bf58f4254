namespace Gloamvault.Room13;

/// <summary>One of the compass board's five cups. A press on it asks the puzzle to move its marble on.</summary>
public sealed class MarbleSlot : Component, IPuzzlePart
{
    public const int Empty = -1;

    public Puzzle main = null!;
    public int ballId = Empty;
    public int slotId;
    public List<int> connectedSlots = [];
    public bool isEnabled = true;

    public void Init(Puzzle puzzle, int[] connections) => (main, connectedSlots) = (puzzle, [.. connections]);

    public void Enable(bool flag) => isEnabled = flag;

    protected override void OnPress()
    {
        // A click on a window must not move a marble behind it.
        if (isEnabled && !Utils.IsPointerOverUIObject())
            main.OnUpdate(this);
    }
}

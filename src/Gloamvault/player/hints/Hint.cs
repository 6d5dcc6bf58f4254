namespace Gloamvault;

/// <summary>One thing that the player could do next. Lower scores are offered first.</summary>
public sealed class Hint : IComparable<Hint>
{
    public enum HintType
    {
        /// <summary>An inventory reactor waits for an item that the player holds.</summary>
        InventoryReaction,
        UseItem,
        Touch,

        /// <summary>Open a puzzle.</summary>
        OpenView,

        /// <summary>Tap the way out once it is open: the door that swings open, or the exit beyond it.</summary>
        Exit,
    }

    public HintType hintType;

    /// <summary>The view that holds the component, or the puzzle to open.</summary>
    public View view = null!;
    public BaseComponent? component;

    /// <summary>The way out's tap zone, for an exit hint.</summary>
    public Interactable? zone;
    public string? item;
    public string name = "";
    public int score;

    public static int Compare(Hint a, Hint b) => a.score.CompareTo(b.score);

    /// <summary>Makes this the hint to work a component, or to let a reactor see its item.</summary>
    public Hint SetData(BaseComponent target, View home) =>
        target is InventoryReactor reactor
            ? About(target, home, HintType.InventoryReaction, reactor.itemId)
            : About(target, home, HintType.Touch, null);

    /// <summary>Makes this the hint to use an item on a target.</summary>
    public Hint SetData(BaseComponent target, string itemId, View home) =>
        About(target, home, HintType.UseItem, itemId);

    /// <summary>Makes this the hint to open a puzzle.</summary>
    public Hint SetData(View puzzle, int viewScore)
    {
        (hintType, view, name, score) = (HintType.OpenView, puzzle, $"View {puzzle.id}", viewScore);
        return this;
    }

    /// <summary>
    /// Makes this the hint to tap the open way out. The first stop of the exit's tour stands for its view, so that the
    /// orbit turns to face the door. It comes after everything else the room still offers.
    /// </summary>
    public Hint SetData(Interactable way, View stop)
    {
        (hintType, view, zone, name, score) = (HintType.Exit, stop, way, way.Node.Name, int.MaxValue);
        return this;
    }

    public int CompareTo(Hint? other) => other is null ? 1 : Compare(this, other);

    public override string ToString() => $"{hintType}, name: {name}, score: {score}";

    private Hint About(BaseComponent target, View home, HintType type, string? itemId)
    {
        (hintType, view, component, item) = (type, home, target, itemId);
        (name, score) = (target.Node.Name, target.hintScore);
        return this;
    }
}

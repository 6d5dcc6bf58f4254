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
    }

    public HintType hintType;

    /// <summary>The view that holds the component, or the puzzle to open.</summary>
    public View view = null!;
    public BaseComponent? component;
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

    public int CompareTo(Hint? other) => other is null ? 1 : Compare(this, other);

    public override string ToString() => $"{hintType}, name: {name}, score: {score}";

    private Hint About(BaseComponent target, View home, HintType type, string? itemId)
    {
        (hintType, view, component, item) = (type, home, target, itemId);
        (name, score) = (target.Node.Name, target.hintScore);
        return this;
    }
}

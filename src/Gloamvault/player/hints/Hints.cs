namespace Gloamvault;

/// <summary>Works out what the help window can offer in the current room. Hints and skips cost nothing.</summary>
public static class Hints
{
    private const int UnsetPoints = -1;

    /// <summary>The candidates of the last rebuild, best first.</summary>
    public static readonly List<Hint> availableHints = [];

    /// <summary>The view ids of the unsolved puzzles that may be skipped.</summary>
    public static readonly List<int> skippablePuzzles = [];

    /// <summary>Read from the save file and written back unchanged.</summary>
    public static int hintsPoints;
    public static bool canSkipPuzzle;

    public static void Init()
    {
        Forget();
        hintsPoints = SaveLoad.data is { hints: not UnsetPoints } saved
            ? saved.hints
            : Settings.instance.startHintPoints;
    }

    public static void UpdateHintsList()
    {
        Forget();
        if (Level.instance is { } room)
        {
            var views = room.views.Where(view => view.Exists() && view.isEnabled);
            availableHints.AddRange(views.SelectMany(view => GetViewHints(view, room.currentView)).Order());
            if (GetExitHint(room) is { } exit)
                availableHints.Add(exit);
            canSkipPuzzle = Level.ARActive ? skippablePuzzles.Count > 0 : IsSkippable(OpenPuzzle(room.currentView));
        }

        DumpHints();
    }

    /// <summary>The candidates of one view. Also notes the view in <see cref="skippablePuzzles"/> if it belongs there.</summary>
    public static List<Hint> GetViewHints(View view, View? currentView)
    {
        var hints = view
            .components.Where(IsEligible)
            .SelectMany(component => GetComponentHints(component, view))
            .ToList();
        if (!IsSkippable(view) || (view == currentView && !Level.ARActive))
            return hints;

        skippablePuzzles.Add(view.id);
        if (!Level.ARActive)
            hints.Add(new Hint().SetData(view, ((Puzzle)view).hintScore));

        return hints;
    }

    /// <summary>The way out, once it can be tapped: the door that swings open, or then the exit behind it.</summary>
    public static Hint? GetExitHint(Level room) =>
        room.exit is { preFinalViews: [var stop, ..] } && !room.complete && !Level.ARActive
            ? (
                Zones(room).FirstOrDefault(zone => zone is { isEnabled: true, Node.IsActive: true }) is { } way
                    ? new Hint().SetData(way, stop)
                    : null
            )
            : null;

    private static IEnumerable<Interactable?> Zones(Level room) => [room.exitDoor?.openDoor, room.exitInteractable];

    /// <summary>One candidate for each held item that the target accepts.</summary>
    public static List<Hint> GetUseTargetHints(Touchable touchable, View view) =>
        [
            .. touchable
                .itemId.Where(Inventory.instance.HaveItemOfType)
                .Select(id => new Hint().SetData(touchable, id, view)),
        ];

    public static void DumpHints() => Log.Info(string.Join<object>('\n', ["Hints:", .. availableHints]));

    /// <summary>Shows the best hint, in place of one that is still shown, which the player could not follow.</summary>
    public static void ShowHint()
    {
        if (Level.instance is not { } room || !room.CanShowHint() || availableHints.Count == 0)
            return;

        room.DeactivateHint();
        room.ActivateHint(availableHints[0]);
    }

    public static void SkipPuzzle()
    {
        if (canSkipPuzzle)
            Level.instance?.SkipPuzzle();
    }

    private static void Forget()
    {
        availableHints.Clear();
        skippablePuzzles.Clear();
        canSkipPuzzle = false;
    }

    /// <summary>The puzzle that the player sees as open: the close-up itself, or the one its view frames whole.</summary>
    public static View? OpenPuzzle(View? view) => view is Puzzle ? view : view?.framedPuzzle ?? view;

    private static bool IsSkippable(View? view) =>
        view is Puzzle { canSkip: true, isComplete: false, hintEnabled: true };

    private static bool IsEligible(BaseComponent component) =>
        component.Exists()
        && component
            is { hintWhenDisabled: true }
                or { isEnabled: true, Node.IsActive: true, hintEnabled: true, hasHint: true };

    private static List<Hint> GetComponentHints(BaseComponent component, View view) =>
        component switch
        {
            Touchable { touchableType: Touchable.TouchableType.OpenView } => [],
            Touchable { touchableType: Touchable.TouchableType.UseTarget } target => GetUseTargetHints(target, view),
            InventoryReactor reactor when !Inventory.instance.HaveItemOfType(reactor.itemId.ToLowerInvariant()) => [],
            _ => [new Hint().SetData(component, view)],
        };
}

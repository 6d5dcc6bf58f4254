namespace Gloamvault.Playtest;

/// <summary>
/// Asks for a hint before each move, unless one is still being followed, and fails where it would leave a stuck player
/// no wiser: a hint that cannot be followed, one that shows nothing, or one that throws the player out of a close-up
/// in which the hinted thing is done or entered.
/// </summary>
internal sealed class HintAudit(Session session, Level room, RoomMap map, Patience patience)
{
    private const float LookTime = 0.5f;

    /// <summary>Longer than any cut scene of the rooms.</summary>
    private const float StoryTime = 30;

    private static bool AimIsJudged => Environment.GetEnvironmentVariable("GLOAMVAULT_JUDGE_AIM") == "1";

    /// <summary>The things that a first hint has pointed at, and that no move has worked since.</summary>
    private readonly Dictionary<Component, (string Hint, View In)> unheeded = [];

    /// <param name="ask">Whether to have the hint shown too; a player about to skip asks for the skip instead.</param>
    public void BeforeWorking(Component subject, bool ask = true)
    {
        if (Interface.TryOpenHelp(session))
        {
            var first = Hints.availableHints.FirstOrDefault();
            Judge(first);
            // In augmented reality a hint turns the room itself, which is no close-up to keep.
            if (first is not null && ask && !Level.ARActive)
                Show(first);
            patience.Settle();
            if (first is not null && ask && !Level.ARActive && AimIsJudged)
                JudgeAim(first);
        }
        Heed(subject);
    }

    /// <summary>Notes a move on a component, or on a whole puzzle.</summary>
    public void Heed(Component subject)
    {
        unheeded.Remove(subject);
        foreach (var view in subject is BaseComponent component ? map.HomesOf(component) : [(View)subject])
        {
            unheeded.Remove(view);
            foreach (var piece in view is Puzzle ? view.components : [])
                unheeded.Remove(piece);
        }
    }

    /// <summary>A hint that came first although the way out never needed it would send a player astray for good.</summary>
    public void Conclude()
    {
        if (unheeded.Count > 0)
            throw new PlaytestFailure(
                $"the first hint was of no use: {string.Join("; ", unheeded.Values.Select(entry => entry.Hint))}"
            );
    }

    /// <summary>
    /// A hint on a control of a cut scene marks the way through it, for nothing in a cut scene can be worked: playing
    /// the cut scene follows it.
    /// </summary>
    public void Watch()
    {
        if (room.currentView is not { isCutScene: true } playing)
            return;
        foreach (var thing in unheeded.Where(entry => entry.Value.In == playing).Select(entry => entry.Key).ToList())
            unheeded.Remove(thing);
    }

    private void Show(Hint hint)
    {
        var before = room.currentView;
        session.Hand.Click(Help.SHOW_HINT_BUTTON, timeout: 2);
        session.WaitUntil(() => Windows.instance.currentWindow is null, "the help window to close", 2);
        if (
            before is { isCutScene: false }
            && (hint.view == before || hint.view.parent == before)
            && room.currentView != before
        )
            throw new PlaytestFailure(
                $"the hint ({hint}) threw the player out of {before.Name}, where it is to be followed"
            );

        // A hint asked while the story holds the room is shown once it lets go.
        var arrow = LevelUI.instance.hintArrow;
        session.WaitAtMost(StoryTime, () => !room.HoldsForStory);
        if (!session.WaitAtMost(1, () => room.hint is not null && arrow.active && arrow.Node.IsActive))
            throw new PlaytestFailure($"the hint ({hint}) showed nothing");

        // A player who cannot follow the hint must be able to ask again, or to skip.
        if (!session.WaitAtMost(1, () => Aim.AtButton(LevelUI.HELP_BUTTON) is not null))
            throw new PlaytestFailure($"the hint ({hint}) took the help button away");
    }

    /// <summary>Once the camera has turned to it, the arrow must mark the hinted thing where it is drawn and seen.</summary>
    private void JudgeAim(Hint hint)
    {
        var arrow = LevelUI.instance.hintArrow;
        if (room.hint != hint || arrow.targetIsUI || !arrow.active || room.targetObject is not { } thing)
            return;

        // A player takes a moment to look where the arrow points.
        session.Wait(LookTime);
        var spot = arrow.Anchor;
        if (!Screen.Contains(spot))
            throw new PlaytestFailure($"the hint ({hint}) points off the screen, towards {thing.Path}");
        if (HintSight.Miss(thing, spot) is { } miss)
            throw new PlaytestFailure($"the hint ({hint}) points at {miss}, not at {thing.Path}");
    }

    private void Judge(Hint? first)
    {
        // In an open puzzle the help on offer is the skip.
        if (first is null && Hints.canSkipPuzzle)
            return;
        if (first is null)
            throw new PlaytestFailure("the help window has no hint to offer");
        if (WhyNotNow(first) is { } reason)
            throw new PlaytestFailure($"the first hint ({first}) cannot be followed: {reason}");

        unheeded.TryAdd((Component?)first.component ?? first.view, ($"{first}, in {first.view.Name}", first.view));
    }

    /// <summary>A control that several views share can be worked in any of them.</summary>
    private List<View> PlacesFor(Hint hint) =>
        [hint.view, .. hint.component is { } control ? map.HomesOf(control) : []];

    private string? WhyNotNow(Hint hint) =>
        hint switch
        {
            _ when PlacesFor(hint).TrueForAll(view => map.RouteTo(view) is null) =>
                $"no way leads from {room.currentView?.Name ?? "the orbit"} to {hint.view.Name}",
            { component: { isEnabled: false } or { Node.IsActive: false }, component.hintWhenDisabled: false } =>
                "its component is switched off",
            { item: { } item } when !Inventory.instance.HaveItemOfType(item.ToLowerInvariant()) =>
                "its item is not held",
            _ => null,
        };
}

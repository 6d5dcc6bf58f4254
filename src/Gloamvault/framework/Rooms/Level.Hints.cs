namespace Gloamvault;

// Carrying out the hint that the hint service chose, and skipping puzzles.
public partial class Level
{
    /// <summary>The name of a child that moves the hint's arrow off its parent's origin.</summary>
    public const string HintLocation = "HintLocation";

    /// <summary>How fast a hint turns the orbit round the room, in degrees a second.</summary>
    public const float HintTurnRate = 120;

    /// <summary>How long a hint takes at the least to draw back out of a close-up to the orbit, in seconds.</summary>
    public const float HintExitTime = 1.2f;

    /// <summary>The active hint, if any.</summary>
    public Hint? hint;

    /// <summary>What the active hint is about.</summary>
    public Node? targetObject;

    /// <summary>The view that was open when the arrow was last aimed.</summary>
    private View? aimedFrom;

    public virtual bool CanShowHint() => currentView is not { isCutScene: true } && !locked;

    public virtual bool CanShowHelpButton() => true;

    public void EnableHint(BaseComponent? component, bool state) => component?.hintEnabled = state;

    public void EnableHint(View view, bool state) => view.hintEnabled = state;

    public void ActivateHint(Hint h)
    {
        if (hint is not null)
        {
            Log.Info($"There already is an active hint: {hint}");
            return;
        }

        UI.ResetHelpButton();
        h = WithinOpenView(h);
        Log.Info($"Activate Hint: {h}");
        hint = h;

        if (
            h.hintType is Hint.HintType.InventoryReaction or Hint.HintType.UseItem
            && IsHinted(Inventory.instance.selectedItem)
        )
            Inventory.instance.DeselectItem();

        var leftACloseUp = BringIntoSight(h);

        // A close-up that stays open keeps its camera; only the orbit, or the room itself, turns to the hint.
        if (currentView is null || ARActive)
            FocusOnView(h.view);
        if (currentView is null && !ARActive && GetHintLocation(h) is { } location)
            TurnToSee(location);

        // A hint that swings the orbit round to another side of the room, or draws back out of a close-up, does so at a
        // pace the eye can follow, so the player sees where the arrow stands in relation to where they were.
        if (currentView is null && !ARActive)
            gameCamera?.PaceTurn(HintTurnRate, leftACloseUp ? HintExitTime : 0);

        // The help button stays, so that a player who cannot follow the hint may ask again or skip the puzzle.
        Track(h);
        Inventory.instance.ActivateItem(h.item, true);
        UpdateHint();
        EventManager.FireLevelEvent(LevelEventType.HintUsed, this, h);
    }

    /// <summary>Ends the active hint; given a component, only a hint about that component.</summary>
    public void DeactivateHint(BaseComponent? comp = null)
    {
        if (hint is null || (comp is not null && comp != hint.component))
            return;

        if (viewInFocus is { isCutScene: false })
            viewInFocus = null;

        Inventory.instance.ActivateItem(hint.item, false);
        (hint, targetObject) = (null, null);
        UI.HideHintArrow();
        if (CanShowHelpButton())
            UI.ShowHelpButton();

        EventManager.FireLevelEvent(LevelEventType.HintDeactivated, this);
    }

    /// <summary>Hears that the player worked a component or, given null, opened a view.</summary>
    public void HintEvent(BaseComponent? component)
    {
        var awaitsView = hint?.hintType == Hint.HintType.OpenView;
        if (component is not null || awaitsView)
            RestartHelpTimer();

        if (
            (awaitsView && hint!.view.wasOpened)
            || (component is { HasBeenWorked: true } && component == hint?.component)
        )
            DeactivateHint();
    }

    public void UpdateHint()
    {
        if (componentInFocus is not null)
            return;

        // From a close-up that holds the hinted thing nowhere, nor any way in to it, the way there begins with the way
        // back: an arrow aimed from here would point at a way in that is shut, or carry an item through the scenery.
        if (LiesBehind(hint))
        {
            (aimedFrom, targetObject) = (currentView, UI.backBtn);
            UI.ShowHintArrow(UI.backBtn, true);
        }
        // An item that waits to be dragged anywhere has no place in the room, so the arrow shows it in the bar.
        else if (GetHintLocation(hint) is { } location)
            UI.ShowHintArrow(location, false);
        else
            UI.ShowHintArrow(Inventory.instance.GetItemOfType(hint?.item)?.Node, true);
    }

    /// <summary>Points the arrow again, and tells whether there is a hint to point at.</summary>
    public bool ManageHints()
    {
        if (hint is not null)
            UpdateHint();

        return hint is not null;
    }

    /// <summary>Where a hint's arrow belongs. Also sets <see cref="targetObject"/>.</summary>
    public Node? GetHintLocation(Hint? hint)
    {
        aimedFrom = currentView;
        targetObject = hint?.hintType switch
        {
            Hint.HintType.OpenView => EntranceOf(hint.view),
            Hint.HintType.UseItem or Hint.HintType.Touch when NextViewTowards(hint) is { } next => EntranceOf(next),
            Hint.HintType.UseItem or Hint.HintType.Touch => hint.component?.Node,
            Hint.HintType.Exit => hint.zone?.Node,
            _ => null,
        };
        return targetObject?.Children.FirstOrDefault(child => child.Name == HintLocation) ?? targetObject;
    }

    /// <summary>Dragging an item stops its pulse, so a drop that missed starts it again.</summary>
    public virtual void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (type == InventoryEventType.Drop && hint?.hintType == Hint.HintType.UseItem && IsHinted(item))
            Inventory.instance.ActivateItem(item.type, true);
    }

    /// <summary>Skips the open puzzle, or in augmented reality the nearest. Tells whether there was one.</summary>
    public bool SkipPuzzle()
    {
        if ((ARActive ? NearestSkippablePuzzle() : Hints.OpenPuzzle(currentView)) is not Puzzle puzzle)
            return false;

        // Skipped from the view that frames it, the close-up opens first, so the solved board is seen where it is played.
        if (!ARActive && puzzle != currentView)
            OpenView(puzzle.id);
        puzzle.SkipPuzzle();
        if (ARActive)
            FocusOnView(puzzle);

        return true;
    }

    private static void Track(Hint h)
    {
        var item = string.IsNullOrEmpty(h.item) ? "" : $"_{h.item}";
        AnalyticsManager.TrackCustomEvent($"{AnalyticsManager.HINT_USED}{h.hintType}_{h.component?.Node.Name}{item}");
    }

    private static void RestartHelpTimer()
    {
        UI.ResetHelpButton();
        UI.StartHintTimer();
    }

    // Use targets keep their item ids in lower case, while rooms hand out items such as "Hammer13".
    private bool IsHinted(InventoryItem? item) =>
        item is not null && string.Equals(item.type, hint?.item, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Leaves a close-up from which the hinted thing cannot be reached, and tells whether it did. A view whose parent is
    /// open is entered from there, so that close-up stays and the arrow shows the way in.
    /// </summary>
    private bool BringIntoSight(Hint h)
    {
        if (h.hintType == Hint.HintType.OpenView)
            h.view.wasOpened = false;

        if (currentView is not { isCutScene: false } || currentView == h.view || currentView == h.view.parent)
            return false;

        OpenMainCamera(false);
        return true;
    }

    /// <summary>A hint to open the view that is open already would show nothing, so it shows what to do there.</summary>
    private Hint WithinOpenView(Hint h) =>
        h.hintType == Hint.HintType.OpenView && h.view == currentView
            ? Hints
                .GetViewHints(h.view, currentView)
                .Order()
                .FirstOrDefault(inner => inner.hintType != Hint.HintType.OpenView)
                ?? h
            : h;

    /// <summary>The spot in a parent view that leads into a view without a tap zone of its own.</summary>
    private static Touchable? OpenerOf(View view) =>
        view
            .parent?.components.OfType<Touchable>()
            .FirstOrDefault(spot =>
                spot is { touchableType: Touchable.TouchableType.OpenView } && spot.viewId == view.id
            );

    /// <summary>
    /// Ends a hint that can no longer be followed, or whose close-up the player has walked away from, and aims the
    /// arrow afresh once the player has gone another way in, since a control inside a close-up is pointed at only once
    /// the close-up is open, and once the way back shows in a close-up that leads nowhere near the hinted thing.
    /// </summary>
    private void KeepHintCurrent()
    {
        if (hint is null)
            return;

        if (IsStale(hint) || LeftWhereItPointed())
            DeactivateHint();
        else if (aimedFrom != currentView || LiesBehind(hint) != (targetObject == UI.backBtn))
            UpdateHint();
    }

    /// <summary>
    /// Whether the player has left the close-up in which the arrow marked the hinted thing itself, for the orbit or for
    /// a close-up elsewhere: an arrow that then followed them out would hang over the room with nothing asked of it.
    /// </summary>
    private bool LeftWhereItPointed() =>
        aimedFrom is { isCutScene: false } left
        && currentView is not { isCutScene: true }
        && !Within(currentView, left)
        && hint?.component is { } control
        && targetObject == control.Node;

    /// <summary>Whether the hinted thing lies outside the open close-up and every close-up that opens from it.</summary>
    private bool LiesBehind(Hint? h)
    {
        if (h is null || ARActive || currentView is not { isCutScene: false } open || !UI.backBtn.ActiveSelf)
            return false;

        var place = h.hintType switch
        {
            Hint.HintType.OpenView => h.view,
            Hint.HintType.UseItem or Hint.HintType.Touch when Array.IndexOf(open.components, h.component) < 0 => h.view,
            _ => null,
        };
        return place is not null && !Within(place, open);
    }

    private static bool Within(View? view, View outer) =>
        view is not null && (view == outer || Within(view.parent, outer));

    /// <summary>The tap zone that opens a view, or the spot in its parent that leads in.</summary>
    private static Node EntranceOf(View view) => view.interactable?.Node ?? OpenerOf(view)?.Node ?? view.Node;

    /// <summary>
    /// The close-up to enter next on the way to a hinted control, or null where the control can be worked now. Its
    /// collider is off outside its views, so a press on it there would open something else or nothing.
    /// </summary>
    private View? NextViewTowards(Hint h)
    {
        if (ARActive || h.component is not { } control || currentView?.components.Contains(control) == true)
            return null;

        var next = h.view;
        while (next.parent is { } parent && parent != currentView)
            next = parent;

        return next == currentView ? null : next;
    }

    // A view that the story closes can still be worked in until it is left, and always in augmented reality.
    private bool IsStale(Hint h) =>
        (!h.view.isEnabled && h.view != currentView && !ARActive)
        || (h.component is { } thing && (!thing.Exists() || !(thing.isEnabled || thing.hintWhenDisabled)))
        || h.zone is { isEnabled: false };
}

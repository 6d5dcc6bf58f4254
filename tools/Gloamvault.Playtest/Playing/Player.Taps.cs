namespace Gloamvault.Playtest;

// Taps, pick-ups and the use of items.
public sealed partial class Player
{
    /// <summary>Seconds for a tap or a drop to show its effect.</summary>
    private const float AnswerTime = 3;

    public void Tap(BaseComponent component) => Move($"tap {component.Name}", () => Press(component));

    /// <summary>Aims at a control, then taps it the moment the cue comes, as a player who watches for it.</summary>
    public void TapWhen(BaseComponent component, Func<bool> cue, string what) =>
        Move(
            $"tap {component.Name} when {what}",
            () =>
            {
                var spot = Reach(component);
                Session.WaitUntil(cue, what);
                Hand.Tap(spot);
            }
        );

    /// <summary>Taps a piece of a puzzle that is no component of its own.</summary>
    public void Tap(Collider piece, View view) =>
        Move($"tap {piece.Name}", () => Hand.Tap(Reach(() => [view], () => piece)));

    /// <summary>Taps a door or the exit: from here if it shows, or else from the orbit.</summary>
    public void Tap(Interactable zone) =>
        Move(
            $"tap {zone.Name}",
            () =>
            {
                patience.Until(() => zone.isEnabled && zone.Node.IsActive, $"{zone.Name} to be switched on");
                Finding finding = default;
                patience.Persist(() =>
                {
                    if (Aim.At(zone.collider).Point is null)
                        navigator.GoTo(null);
                    finding = navigator.LookFor(zone, leadsTo: null);
                    return finding.Point is null ? $"{zone.Node.Path} {finding.Obstacle}" : null;
                });
                map.Taking(zone);
                Hand.Tap(finding.Point!.Value);
            }
        );

    /// <summary>Picks up an item, a gem or the scroll. One that an earlier visit found is passed over.</summary>
    public void Take(Touchable thing)
    {
        bool isItem = thing.touchableType == Touchable.TouchableType.Pickable;
        if (!isItem && !thing.Exists())
            return;

        Move(
            $"take {(isItem ? thing.itemId[0] : thing.Name)}",
            () =>
            {
                Press(thing);
                Session.WaitUntil(
                    () => isItem ? Held(thing.itemId[0]) is not null : !thing.isEnabled,
                    "it to be taken",
                    AnswerTime
                );
            }
        );
    }

    /// <summary>Picks up one of the room's gems, or its scroll.</summary>
    public void Take(Node? collectible)
    {
        if (collectible.Exists())
            Take(collectible.Require<Touchable>());
    }

    /// <summary>Drags an item from the bar onto its target.</summary>
    public void Use(string item, Touchable on)
    {
        // A restless player's drop that lands near the target while it stands ready, before or during the move,
        // counts as the use.
        var usedMeanwhile = UseSince(on, item);
        Move(
            $"use {item}",
            () =>
            {
                patience.Until(() => Held(item) is { canDrag: true } || usedMeanwhile(), $"{item} to lie in the bar");
                if (usedMeanwhile())
                    return;

                // The orbit always shows tap zones, which want no item.
                if (refusals.OwesADrop)
                {
                    navigator.GoTo(null);
                    patience.Settle();
                    refusals.TryWrongDrop();
                }

                var spot = Reach(on);
                Session.WaitUntil(() => Held(item) is { canDrag: true }, $"{item} to return to the bar");
                patience.UntilStill(Held(item)!.Node);

                var held = Held(item)!;
                Hand.Drag(Interface.PlaceOf(held), spot);
                Session.WaitUntil(() => on.itemUsed == held.type, $"{on.Name} to accept it", AnswerTime);
            }
        );
    }

    /// <summary>Uses an item on a target that stands ready only while the item is held: takes it up, then reaches.</summary>
    public void UseHeld(string item, Touchable on)
    {
        // As for any use, a restless player's drop that the target took meanwhile counts as the use.
        var usedMeanwhile = UseSince(on, item);
        Move(
            $"use {item}",
            () =>
            {
                patience.Until(() => Held(item) is { canDrag: true } || usedMeanwhile(), $"{item} to lie in the bar");
                if (usedMeanwhile())
                    return;

                patience.UntilStill(Held(item)!.Node);
                var held = Held(item)!;

                // With the item in hand the player cannot find the way, so the close-up is reached first. The help is
                // asked only where the target lets it point there while the item lies in the bar.
                if (on.hintWhenDisabled)
                    hints.BeforeWorking(on);
                else
                    hints.Heed(on);
                patience.Until(() => map.HomesOf(on).Any(view => map.RouteTo(view) is not null), $"a way to {on.Name}");
                navigator.GoTo(map.HomesOf(on).First(view => map.RouteTo(view) is not null));
                Hand.Press(Interface.PlaceOf(held));
                patience.Until(() => NearestHome(on) is not null, $"{on.Name} to be switched on and within reach");
                var spot = Reach(() => HomesByDistance(on), () => on.collider);
                Hand.GlideTo(spot);
                Hand.Release();
                Session.WaitUntil(() => on.itemUsed == held.type, $"{on.Name} to accept it", AnswerTime);
            }
        );
    }

    /// <summary>Whether the target takes the item from now on, having not taken it before.</summary>
    private static Func<bool> UseSince(Touchable on, string item)
    {
        var usedBefore = Accepted(on, item);
        return () => !usedBefore && Accepted(on, item);
    }

    private static bool Accepted(Touchable on, string item) =>
        string.Equals(on.itemUsed, item, StringComparison.OrdinalIgnoreCase);

    private static InventoryItem? Held(string type) =>
        Array.Find(
            Inventory.instance.items,
            item => string.Equals(item?.type, type, StringComparison.OrdinalIgnoreCase)
        );

    private void Press(BaseComponent component)
    {
        Hand.Press(Reach(component));
        if (component is Touchable && BaseComponent.currentComponent != component)
            throw new PlaytestFailure($"{component.Node.Path} did not take the tap");

        Hand.Release();
    }
}

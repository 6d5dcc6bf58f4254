namespace Gloamvault.Playtest;

/// <summary>
/// Once in each room, taps a thing that the story keeps locked and drops an item on a thing that does not want it, and
/// fails unless each refusal is heard and the refusing thing is seen to shake.
/// </summary>
/// <param name="strict">Whether a room that never offered the chance fails: not when a test meddles between moves.</param>
internal sealed class RefusalProbe(Session session, Level room, bool strict)
{
    /// <summary>A refusal must answer at once: within a few steps, as a player would expect of a knock.</summary>
    private const float AnswerTime = 0.2f;

    /// <summary>The middle of a box, and the middles of its eight corners' quarters, as shares of its size.</summary>
    private static readonly Vector3[] Inward =
    [
        Vector3.Zero,
        .. from x in new[] { -0.25f, 0.25f }
        from y in new[] { 0.25f, -0.25f }
        from z in new[] { -0.25f, 0.25f }
        select new Vector3(x, y, z),
    ];

    private bool tapped;
    private bool dropped;

    /// <summary>No wrong drop has been made yet, though an item is held.</summary>
    public bool OwesADrop => !dropped;
    private bool anyItemHeld;

    /// <summary>Taps a locked thing, if one is in sight and the room has not refused a tap yet.</summary>
    public void TryLockedTap()
    {
        if (tapped || Interface.Cover() is not null || room.locked || LevelUI.instance.locked)
            return;

        // The press itself goes to whatever answers behind the locked thing, so only a spot with nothing behind will do.
        foreach (var (collider, point) in LockedSpots(withNothingBehind: true))
        {
            Quiet();
            session.Hand.Tap(point);
            Expect(collider.Node, $"a tap on the locked {collider.Node.Path}");
            tapped = true;
            return;
        }
    }

    /// <summary>Drops a held item on some thing in sight that does not want it, and waits for it to come back.</summary>
    public void TryWrongDrop()
    {
        if (dropped || Interface.Cover() is not null || room.locked || LevelUI.instance.locked)
            return;
        if (Array.Find(Inventory.instance.items, item => item is { canDrag: true }) is not { } held)
            return;

        anyItemHeld = true;
        if (!WrongSpots(held.type).Any())
            return;

        Quiet();
        session.Hand.Press(Interface.PlaceOf(held));
        // A held item wakes the places that take it, as the pincers wake the hearth's mouth behind the desk, so the
        // spots are judged again once it is held: one judged before would lead the drop on to a use.
        foreach (var (collider, spot) in WrongSpots(held.type))
        {
            // A locked thing nearer along the same line takes the refusal itself, and then the drop proves nothing.
            var lockedInFront = collider.IsRunning && room.LockedThingAt(spot) is not null;
            session.Hand.GlideTo(spot);

            // The thing may have gone on its way meanwhile, as a thrown lid does, and then the drop proves nothing.
            var stillThere =
                collider.Node.IsActive
                && (
                    collider.IsRunning
                        ? Physics.NodeAt(spot) == collider.Node && !lockedInFront
                        : room.LockedThingAt(spot) == collider.Node
                );
            session.Hand.Release();
            if (stillThere)
                Expect(collider.Node, $"{held.type} dropped on {collider.Node.Path}");

            session.WaitUntil(() => held is { canDrag: true }, $"{held.type} to fly back to the bar");
            dropped = stillThere;
            return;
        }

        // Every wrong spot wants the item once it is held: the player thinks better of it, and the tap names the item.
        session.Hand.Release();
        session.WaitUntil(() => held is { canDrag: true }, $"{held.type} to settle in the bar");
    }

    public void Conclude()
    {
        if (!strict)
            return;
        if (!tapped)
            throw new PlaytestFailure("no locked thing was ever in sight to be tapped and refused");
        if (anyItemHeld && !dropped)
            throw new PlaytestFailure("no wrong thing was ever in sight to drop an item on");
    }

    private void Quiet() =>
        session.WaitUntil(() => !SoundEngine.instance.SoundIsPlaying(Refusal.Sound), "the last refusal to fall silent");

    private void Expect(Node refuser, string what)
    {
        var thing = Refusal.Shown(refuser);
        bool heard = false;
        bool shaken = false;
        session.WaitAtMost(
            AnswerTime,
            () =>
                (heard |= SoundEngine.instance.SoundIsPlaying(Refusal.Sound))
                & (shaken |= thing?.Get<Shudder>() is { Running: true })
        );
        if (!heard)
            throw new PlaytestFailure($"{what} was refused without a sound");
        if (!shaken)
            throw new PlaytestFailure($"{what} was refused, but nothing was seen to shake");

        var swing = Swing(thing!);
        if (swing < Shudder.LeastPoints)
            throw new PlaytestFailure($"{what} was refused, but {thing!.Path} swung only {swing:0.0} points");
    }

    /// <summary>How far apart on the screen the thing's recoil carries it, from one side to the other.</summary>
    private float Swing(Node thing)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        session.WaitAtMost(
            Shudder.Duration,
            () =>
            {
                var seen = Aim.OnScreen(thing.Position);
                (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
                return thing.Get<Shudder>() is not { Running: true };
            }
        );
        return Vector2.Distance(least, most);
    }

    /// <summary>Where a tap would reach a locked thing before anything that answers it, one spot for each thing.</summary>
    /// <param name="withNothingBehind">Only where nothing else answers the press as well: a control on the thing, say.</param>
    private IEnumerable<(Collider, Vector2)> LockedSpots(bool withNothingBehind = false)
    {
        foreach (var collider in room.LockedColliders())
        {
            // Its middle first, and then spots around it: something that answers may stand in front of the middle.
            var box = collider.LocalBounds;
            var spots =
                from inward in Inward
                let point = Aim.OnScreen(collider.Node.ToWorld(box.Center + box.Size * inward))
                where
                    Screen.Contains(point)
                    && room.LockedThingAt(point) == collider.Node
                    && (
                        !withNothingBehind
                        || Physics.NodeAt(point) is not { } behind
                        || behind.Get<Collider>() == room.blocker
                    )
                select point;
            foreach (var point in spots.Take(1))
                yield return (collider, point);
        }
    }

    /// <summary>Where a dropped item would meet something other than what wants it.</summary>
    private IEnumerable<(Collider, Vector2)> WrongSpots(string item)
    {
        // Well clear of whatever wants the item, which may lie inside the thing that is aimed at. A locked thing in front
        // of the one aimed at would refuse the drop in its stead.
        List<Vector2> wanting =
        [
            .. Controls()
                .Where(control => Accepts(control, item))
                .Select(control => Aim.OnScreen(control.collider!.Bounds.Center)),
        ];
        var clear = Target.LeastWidth * 3 * Screen.ResolutionScale;
        var spots = ThingsInSight(item)
            .Select(collider => (collider, spot: Aim.At(collider).Point ?? Middle(collider)))
            .Where(found =>
                found.spot is { } spot
                && Physics.NodeAt(spot) == found.collider.Node
                && room.LockedThingAt(spot) is null
            )
            .Select(found => (found.collider, found.spot!.Value))
            .Concat(LockedSpots());
        // A drop goes through tap zones to whatever takes it behind them, or else into the close-up that holds it.
        foreach (var (collider, spot) in spots)
            if (
                wanting.TrueForAll(other => Vector2.Distance(spot, other) > clear)
                && room.DropTargetAt(spot, item) is null
                && room.CloseUpTakingAt(spot, item) is null
            )
                yield return (collider, spot);
    }

    /// <summary>A tap zone shows no model of its own to aim at, but its middle will do if nothing covers it.</summary>
    private static Vector2? Middle(Collider collider)
    {
        var point = Aim.OnScreen(collider.Bounds.Center);
        return Screen.Contains(point) && CanvasSystem.TopAt(point) is null ? point : null;
    }

    /// <summary>The open view's controls; in augmented reality, where they all work without a close-up, every view's.</summary>
    private IEnumerable<BaseComponent> Controls() =>
        (Level.ARActive ? room.views.SelectMany(view => view.components) : room.currentView?.components ?? []).Where(
            control => control is { collider: not null } && control.Exists()
        );

    /// <summary>Things that answer the pointer here, but not to this item.</summary>
    private IEnumerable<Collider> ThingsInSight(string item)
    {
        var zones = room.currentView is null ? room.interactables.Select(zone => zone.collider) : [];
        var others = Controls().Where(control => !Accepts(control, item)).Select(control => control.collider);
        foreach (var collider in others.Concat(zones))
            if (collider is { IsRunning: true })
                yield return collider;
    }

    private static bool Accepts(BaseComponent control, string item) =>
        control is Touchable { touchableType: Touchable.TouchableType.UseTarget } target
        && target.itemId.Contains(item.ToLowerInvariant());
}

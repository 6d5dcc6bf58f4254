using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>In every room, the pointer touches the nearest thing that the player sees under it.</summary>
public sealed class FirstSightTests
{
    private const int Columns = 24;
    private const int Rows = 32;

    /// <summary>Scenery must lie this share of the distance in front of a zone to hide it, clear of any doubt.</summary>
    private const float ClearlyInFront = 0.03f;

    /// <summary>
    /// Scenery must also stand in front of the zone this far round the spot, in points, to hide it: a rope in front of
    /// a zone leaves it in sight on both sides, and a tap on the rope is a tap on the zone.
    /// </summary>
    private const float Broad = 12;

    private static readonly float[] Yaws = [-135, -45, 45, 135];

    [Theory, MemberData(nameof(RoomTests.Rooms), MemberType = typeof(RoomTests))]
    public void ATapOnSceneryOpensNoCloseUpThatLiesBehindIt(string room)
    {
        using var session = new Session(new() { Room = Room.Parse(room) });
        var level = session.WaitForRoom();
        var player = new Player(session);
        var hidden = 0;
        List<string> opened = [];
        foreach (var yaw in Yaws)
        {
            player.Orbit(yaw);
            foreach (var (zone, spot, scenery) in HiddenZoneSpots())
            {
                // A windmill's sails turn on while the taps before this one are made, and may have swept past it.
                if (Sight.First(Camera.Main!.ScreenToRay(spot)) is not var (seen, _) || !seen.IsWithin(scenery))
                    continue;

                hidden++;
                session.Hand.Tap(spot);
                session.Step(2);
                if (level.currentView is not { } view)
                    continue;

                opened.Add($"a tap on {scenery.Path} at yaw {yaw:0} opened {view.Name} through {zone.Name}");
                session.Hand.Type(Key.Escape);
                session.Wait(1.5f);
            }
        }

        Assert.True(opened.Count == 0, $"Of {hidden} taps on scenery: {string.Join("; ", opened)}.");
    }

    [Theory, MemberData(nameof(RoomTests.Rooms), MemberType = typeof(RoomTests))]
    public void InACloseUpATapBesideTheRestOfTheRoomsZonesGoesToNoneOfThem(string room)
    {
        using var session = new Session(new() { Room = Room.Parse(room) });
        var level = session.WaitForRoom();
        List<string> left = [];
        Solve.Play(session, new PlayStyle { BeforeMove = _ => TapBesideAZone() });
        Assert.True(left.Count == 0, string.Join("; ", left));

        void TapBesideAZone()
        {
            session.WaitAtMost(3, () => IsCalm(level));
            if (!IsCalm(level) || level.currentView is not { isCutScene: false } view)
                return;
            if (BesideAZone() is not var (zone, spot, seen))
                return;

            session.Hand.Tap(spot);
            session.Wait(1);
            // A zone that acts either opens its close-up or, like a door, is spent.
            if (level.currentView != view || !zone.isEnabled)
                throw new PlaytestFailure(
                    $"in {view.Name}, a tap on {seen?.Path ?? "the sky"} went to {zone.Name}, which took it, "
                        + $"and the camera is at {level.currentView?.Name ?? "the orbit"}"
                );
        }
    }

    private static bool IsCalm(Level level) =>
        level is { locked: false, isInCutScene: false, gameCamera.Arrived: true }
        && !LevelUI.instance.locked
        && !level.IsPending(level.OpenViewComplete)
        && Windows.instance.currentWindow is null;

    /// <summary>A spot that a zone's box covers, where the player sees something other than the zone's thing.</summary>
    private static (Interactable Zone, Vector2 Spot, Node? Seen)? BesideAZone()
    {
        var eye = Camera.Main!;
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            var spot = new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows) * Screen.Size;
            if (
                CanvasSystem.TopAt(spot) is null
                && Physics.NodeAt(spot)?.Get<Interactable>()
                    is { reactionType: not Interactable.ReactionType.Exit, isEnabled: true, subject: { } subject } zone
                && Sight.First(eye.ScreenToRay(spot)) is var seen
                && !(seen is var (node, _) && (node.IsWithin(subject) || node.IsWithin(zone.Node)))
            )
                return (zone, spot, seen?.Node);
        }
        return null;
    }

    /// <summary>For each zone that would open a close-up, the spot where broad scenery stands furthest in front of it.</summary>
    private static IEnumerable<(Interactable Zone, Vector2 Spot, Node Scenery)> HiddenZoneSpots()
    {
        var eye = Camera.Main!;
        var found = new Dictionary<Interactable, (Vector2 Spot, Node Scenery, float Margin)>();
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            var spot = new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows) * Screen.Size;
            if (
                CanvasSystem.TopAt(spot) is not null
                || Physics.NodeAt(spot)?.Get<Interactable>()
                    is not { reactionType: Interactable.ReactionType.View, isEnabled: true, collider: { } box } zone
            )
                continue;

            var ray = eye.ScreenToRay(spot);
            box.Raycast(ray, out var hit);
            if (
                Sight.First(ray) is var (scenery, distance)
                && !scenery.IsWithin(zone.Node)
                && !(zone.subject is { } subject && scenery.IsWithin(subject))
                && (hit.Distance - distance) / hit.Distance is var margin and > ClearlyInFront
                && HiddenAround(box, spot)
                && (!found.TryGetValue(zone, out var best) || margin > best.Margin)
            )
                found[zone] = (spot, scenery, margin);
        }
        return found.Select(pair => (pair.Key, pair.Value.Spot, pair.Value.Scenery));
    }

    /// <summary>Whether, all round the spot, the zone is either missed or has scenery clearly in front of it.</summary>
    private static bool HiddenAround(Collider box, Vector2 spot) =>
        Enumerable
            .Range(0, 8)
            .All(i =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 8);
                var ray = Camera.Main!.ScreenToRay(spot + Broad * Screen.ResolutionScale * new Vector2(cos, sin));
                return !box.Raycast(ray, out var hit)
                    || Sight.First(ray) is var (_, distance)
                        && (hit.Distance - distance) / hit.Distance > ClearlyInFront;
            });
}

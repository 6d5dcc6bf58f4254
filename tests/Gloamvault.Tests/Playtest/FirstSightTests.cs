using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>In every room, the pointer touches the nearest thing that the player sees under it.</summary>
public sealed class FirstSightTests
{
    private const int Columns = 24;
    private const int Rows = 32;

    /// <summary>Scenery must lie this share of the distance in front of a zone to hide it, clear of any doubt.</summary>
    private const float ClearlyInFront = 0.03f;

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

    /// <summary>For each zone that would open a close-up, the spot where scenery stands furthest in front of it.</summary>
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
                && (!found.TryGetValue(zone, out var best) || margin > best.Margin)
            )
                found[zone] = (spot, scenery, margin);
        }
        return found.Select(pair => (pair.Key, pair.Value.Spot, pair.Value.Scenery));
    }
}

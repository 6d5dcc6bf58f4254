using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>
/// A mouse on a slow frame reports few points of its way, and a drag is judged by where the pointer went: the same way
/// works however many points describe it, each point in a step of its own.
/// </summary>
public sealed class PointerDensityTests : FixtureTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(24)]
    public void AnItemReachesItsTargetFromTheBarAtAnyDensity(int steps)
    {
        Enter();
        Player.Take(Room.crankPickup);
        Player.Open(Room.winchView);
        var crank = Inventory.instance.GetItemOfType(FixtureRoom.Crank.Type)!;
        Session.WaitUntil(() => crank.canDrag, "the crank to land in the bar");

        var (from, to) = (crank.Node.Position.AsVector2(), SpotOn(Room.winchView.crankTarget.collider));
        Hand.Feed([.. Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps))]);
        Session.Wait(1);

        Assert.True(Room.winchView.crank.isEnabled, $"a drop fed in {steps} steps did not fit the crank");
    }
}

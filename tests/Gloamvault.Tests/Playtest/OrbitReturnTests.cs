using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Going back from a close-up that the player tapped leaves the room turned as it was when they tapped.</summary>
public sealed class OrbitReturnTests
{
    public static TheoryData<string> Rooms => RoomTests.Rooms;

    [Theory, MemberData(nameof(Rooms))]
    public void GoingBackFromATappedCloseUpLeavesThePlayerWhereTheyStood(string room)
    {
        using var session = new Session(new SessionOptions { Room = Room.Parse(room) });
        var level = session.WaitForRoom();
        var player = new Player(session);
        var rig = level.gameCamera!;
        var opened = level
            .views.Where(view =>
                view.parent is null
                && !view.isCutScene
                && view.isEnabled
                && view.interactable is { isEnabled: true, isActivated: true }
            )
            .ToList();
        var tried = 0;
        foreach (var view in opened)
        {
            // Some zones wait for a lesson or an item; this is about the way back from those that open.
            try
            {
                player.Open(view);
            }
            catch (PlaytestFailure)
            {
                continue;
            }

            if (rig.YawLeftFrom is not { } stood)
                continue;
            tried++;
            player.Back();
            session.Wait(2);
            var yaw = float.RadiansToDegrees(rig.rigAnimation.final.lookOffset.yaw_rad);
            Assert.True(
                MathF.Abs(Maths.DeltaAngle(stood, yaw)) < 1,
                $"back from {view.Name} the orbit stands at {yaw:0} degrees, not at {stood:0} where the player tapped"
            );
        }

        // The lighthouse's lessons let the player open only what they teach, in their order.
        var lessons = level.Node.Root.GetAllInChildren<Room14.Tutorial>().Any(tutorial => tutorial.active);
        Assert.True(tried > 0 || lessons, "no close-up opened by a tap");
    }
}

/*
 * Plays room 13 in a Session and checks situations that its ordinary walkthrough does not meet.
 * xUnit builds a new instance for each test, so the constructor waits for a fresh room and Dispose
 * ends the session behind it. A test either starts with a new Player or lets Walkthrough.PlayUntil
 * play on to a condition, then leaves the usual route and compares the state of the room's views.
 * Raw moves of session.Hand are used where the Player's helpers would not give the gesture under
 * test.
 */
using Gloamvault.Playtest;
using Gloamvault.Room13;

namespace Gloamvault.Tests;

/// <summary>What the harbour dock's walkthrough passes by.</summary>
public sealed class HarbourDockTests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(13) });
    private readonly Level13 room;

    public HarbourDockTests() => room = (Level13)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    [Fact]
    public void AHeadThatBouncesOffTheUpturnedBasketCanBeTriedForAgain()
    {
        var (player, shop) = (new Player(session), room.fishWindowView);
        player.Slide(shop.window);
        session.Wait(4);
        Assert.False(shop.fish.Node.IsActive || room.basketView.isEnabled);

        // The second slide succeeds only because the basket is turned first; the waits and the
        // check above show that the first one gave neither fish nor basket view.
        player.Tap(shop.turnBasket);
        player.Slide(shop.window);
        player.Take(shop.fish);
    }

    [Fact]
    public void TheHeadFitsFromTheDockWhereItsHintFirstPointsAtTheGap()
    {
        const string Head = "fishhead13";
        var target = room.wallFishView.fishHeadTarget;
        var player = Walkthrough.PlayUntil(
            session,
            _ => Array.Exists(Inventory.instance.items, item => item?.type == Head)
        );
        player.Open(room.dockView);
        session.Wait(1);

        // Places in the inventory can be empty, hence the null-conditional; the search cannot
        // fail, because PlayUntil stopped on the same condition.
        var held = Array.Find(Inventory.instance.items, item => item?.type == Head)!;
        session.Hand.Drag(held.Node.Position.AsVector2(), Aim.OnScreen(target.Node.Position));
        session.WaitUntil(() => target.itemUsed == Head, "the gap to take the head");
    }

    [Fact]
    public void TheHammerCanBeTakenOnlyWhileTheBootIsWoundUpOutOfTheWater()
    {
        var (player, rod) = (new Player(session), room.fishingRodView);
        player.TurnTo(rod.dummyRod, 250);
        Assert.False(rod.hammer.IsTouchable);
        player.TurnTo(rod.dummyRod, 100);
        player.WaitUntil(() => rod.boot.Parent == rod.hook, "the boot to bite");
        Assert.False(rod.hammer.IsTouchable);

        // The angles go down as well as up, so touchability has to follow the rod's present angle
        // and not stay on once reached. The last one, 400, leaves the hammer touchable for the
        // Take below.
        foreach (var (angle, touchable) in ((float, bool)[])[(300, true), (150, false), (400, true)])
        {
            player.TurnTo(rod.dummyRod, angle);
            Assert.Equal(touchable, rod.hammer.IsTouchable);
        }
        player.Take(rod.hammer);
    }

    [Fact]
    public void TheWallFishOpenerStandsAsideWhileAnItemIsCarried()
    {
        var player = Walkthrough.PlayUntil(session, _ => Inventory.instance.HaveItemOfType("fishhead13"));
        player.Open(room.dockView);
        session.Wait(1);
        var opener = room.dockView.openFishView;
        var from = Array.Find(Inventory.instance.items, item => item is not null)!.Node.Position.AsVector2();
        Assert.True(opener.isEnabled);

        session.Hand.Press(from);
        session.Hand.GlideTo(Aim.OnScreen(opener.Node.Position));
        Assert.False(opener.isEnabled);
        // Gliding back before the release ends the carry where it began, so the item is not
        // dropped on the opener or anything near it.
        session.Hand.GlideTo(from);
        session.Hand.Release();
        session.Wait(1);
        Assert.True(opener.isEnabled);
    }

    [Fact]
    public void AClamWithoutGlintsStillGivesItsGem()
    {
        var (player, clam) = (new Player(session), room.ViewOf<ClamView>());
        clam.gemParticles = null;

        player.Tap(clam.clamTop);
        player.Take(clam.gem);
        // Rooms count from one and the saved gems from zero, so room 13 is read at index 12.
        Assert.True(session.ReadSave().redGems[room.id - 1]);
    }

    [Fact]
    public void MarblesRollOnlyIntoALinkedCupAndNeverForAClickOnAWindow()
    {
        var board = room.compassPuzzleView;
        var player = Walkthrough.PlayUntil(session, _ => board.canSkip);
        player.Open(board);
        // The cup's screen point is found before the help window opens, so that the later tap
        // lands on the bare point whatever lies over it.
        var firstCup = Aim.At(board.objects[0]).Point!.Value;
        session.Hand.Click(LevelUI.HELP_BUTTON);
        session.Wait(1);
        session.Hand.Tap(firstCup);
        Assert.Equal([2, 3, 1, 0, -1], board.slots.Select(slot => slot.ballId));

        // Once round the ring each way, with a tap on the cup across from the gap, which is stuck.
        foreach (int slot in (int[])[0, 2, 1, 2, 3, 0, 3, 2, 1, 0])
        {
            // Slot 4 is the gap at first and takes slot 0's marble, which moves the gap to slot 0.
            // The tap on 2 then does nothing, 1, 2, 3, 0 carry the gap round one way and 3, 2, 1,
            // 0 carry it back, giving [-1, 3, 1, 0, 2].
            player.Tap(board.objects[slot], board);
            session.Wait(0.5f);
            // The empty cup is left out because its ballId is no index into the marbles.
            foreach (var cup in board.slots.Where(cup => cup.ballId != MarbleSlot.Empty))
                Assert.True(
                    Vector3.Distance(cup.Node.ToWorld(CompassPuzzleView.MarbleSeat), board.marbles[cup.ballId].Position)
                        < 0.01f
                );
        }
        Assert.Equal([-1, 3, 1, 0, 2], board.slots.Select(slot => slot.ballId));
    }
}

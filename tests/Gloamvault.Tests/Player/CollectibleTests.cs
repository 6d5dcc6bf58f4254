/*
 * Collects the fixture room's gem and scroll by hand, and checks what is saved, how long their
 * panels stay and how the notes window pages. The constructor enters the room, and xUnit builds a
 * new instance for each test case, so no case inherits another's pickups. TakeRedGem and
 * TakeScroll return right after their tap, so the waits that follow them in a test are measured
 * from the pickup. Those waits are part of what is checked: changing one can move a tap to the
 * other side of a panel's animation.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class CollectibleTests : InRoomTest
{
    /// <summary>The fixture's place in the order of play.</summary>
    private const int Position = 9;

    private static GemCollectPanel Gems => UI.gemCollectPanel;
    private static ScrollCollectPanel Scroll => UI.scrollCollectPanel;

    public CollectibleTests() => Enter();

    [Fact]
    public void AGemIsSavedAtOnceAndItsPanelClosesOnlyWhenItsTextIsIn()
    {
        TakeRedGem();
        Assert.True(Session.ReadSave().redGems[FixtureRoom.Number - 1]);
        Assert.False(Session.ReadSave().blueGems[FixtureRoom.Number - 1]);

        // This tap comes too early to close the panel, which is still there 1.2 s later; the
        // second tap closes it within 0.2 s.
        Wait(1);
        Hand.Tap(PointOf(Gems));
        Wait(1.2f);
        Assert.True(Gems.Node.IsActive);
        Hand.Tap(PointOf(Gems));
        Wait(0.2f);
        Assert.False(Gems.Node.IsActive);
    }

    /// <summary>The panel covers the top of the screen only, and the room goes on taking presses below it.</summary>
    [Fact]
    public void WhileAGemIsShownADragBelowItsPanelWorksTheRoom()
    {
        var cover = Room.benchView.cover;
        // Must be read before TakeRedGem, which drags the cover open.
        var shut = cover.Node.Position;
        TakeRedGem();
        Wait(0.8f);
        var open = cover.Node.Position;
        var grip = Aim.OnScreen(open);
        // Nothing of the interface lies under the grip, so the press can reach the room.
        Assert.Null(CanvasSystem.TopAt(grip));

        Hand.Press(grip);
        Hand.GlideTo(Aim.OnScreen(shut));
        Assert.True(Gems.Node.IsActive);
        Hand.Release();
        Wait(0.5f);
        // The cover has to end more than half of the way back from open to shut.
        Assert.True(Vector3.Distance(cover.Node.Position, open) > Vector3.Distance(shut, open) / 2);
    }

    /// <summary>The panel stays for its gem's place only: a step back from the close-up takes it away at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGemsPanelGoesWithThePlayerLeavingTheCloseUpWhereTheGemWasFound(bool leaves)
    {
        TakeRedGem();
        Wait(1.5f);
        Assert.True(Gems.Node.IsActive);

        if (leaves)
            Hand.Click(LevelUI.BACK_BUTTON);
        Wait(0.3f);

        Assert.Equal(leaves ? null : Room.benchView, Room.currentView);
        Assert.Equal(!leaves, Gems.Node.IsActive);
    }

    /// <summary>
    /// The delays put the second gem early, late and near the end of the first one's showing.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(3.55f)]
    public void ASecondGemTakesOverThePanel(float secondsAfterTheFirst)
    {
        TakeRedGem();
        Wait(secondsAfterTheFirst);

        UI.CollectGem(Screen.Center, GemCollectPanel.BlueGem);
        // The second gem gets a full showing of its own: it is still up after 3.4 s and gone by
        // 3.8 s. With a delay of 0.5 s, the first check falls 3.9 s after the first gem.
        Wait(3.4f);

        Assert.Equal([false, true], Gems.gemImages.Select(gem => gem.IsActive));
        Assert.DoesNotContain(Gems.gemSmallImages, gem => gem.IsActive);
        Wait(0.4f);
        Assert.False(Gems.Node.IsActive);
    }

    [Fact]
    public void AScrollIsSavedReadAndFoundAgainInTheNotes()
    {
        TakeScroll();
        Assert.Equal(Language.GetText($"note{Position}"), Scroll.scrollText.Text);
        Wait(10);
        Hand.Click(LevelUI.SCROLL_HIDE_BUTTON);
        Wait(1.5f);
        Assert.False(Scroll.Node.IsActive);
        AssertOnlyItsNoteIsOpen();

        // After the restart only the save can tell that the scroll was taken.
        Session.Restart();
        Begin();
        Assert.False(Room.scrollPickup.Exists());
        AssertOnlyItsNoteIsOpen();
    }

    [Fact]
    public void TheBackKeyRollsAnOpenScrollUpAndLeavesTheCloseUpBehindIt()
    {
        TakeScroll();
        // Pressed straight after the pickup, the key does not put the scroll away; the same key
        // does so after the 10 s wait.
        Hand.Type(Key.Escape);
        Wait(0.5f);
        Assert.True(Scroll.Node.IsActive);

        Wait(10);
        Hand.Type(Key.Escape);
        Wait(1.5f);
        Assert.Equal((false, Room.barrelView), (Scroll.Node.IsActive, Room.currentView));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayGoesOnAsSoonAsTheScrollIsRolledUp(bool byKey)
    {
        TakeScroll();
        Wait(10);
        Hand.Click(LevelUI.SCROLL_HIDE_BUTTON);
        var rolled = Time.Now;
        Wait(0.6f);

        // The waits of 0.6 s and 0.1 s leave room for the click's 0.2 s timeout: 0.9 s at the
        // most, under the limit of 0.95 s.
        if (byKey)
            Hand.Type(Key.Escape);
        else
            Hand.Click(LevelUI.BACK_BUTTON, timeout: 0.2f);
        Wait(0.1f);

        Assert.Null(Room.currentView);
        Assert.True(Time.Now - rolled < 0.95f, $"The way back waited {Time.Now - rolled:0.00} s.");
    }

    [Fact]
    public void AScrollLeftOpenDoesNotFollowIntoTheNextRoom()
    {
        TakeScroll();
        Wait(2);

        // Enters the same fixture room again, which serves here as the next room.
        Reenter();

        Assert.False(Scroll.Node.IsActive);
    }

    /// <summary>
    /// Both length and speed decide. 300 pixels in 120 moves, 2.5 a move, falls back to page 1,
    /// while the same 300 in 9 moves, about 33 a move, turns the page, as a slow 480 does. The last
    /// case throws towards the page before the first and stays on page 1.
    /// </summary>
    [Theory]
    [InlineData(-300, 120, 1)]
    [InlineData(-480, 120, 2)]
    [InlineData(-300, 9, 2)]
    [InlineData(500, 6, 1)]
    public void ReleasedNotesGlideToThePageTheyWereThrownAt(float distance, int steps, int page)
    {
        var notes = OpenNotes();
        // Centres the drag on the screen: for -300 it runs from 150 right of the middle to 150
        // left of it.
        var from = Screen.Center - new Vector2(distance / 2, 0);

        Hand.Press(from);
        for (var step = 1; step <= steps; step++)
            Hand.MoveTo(from + new Vector2(distance * step / steps, 0));
        Hand.Release();
        Wait(2);

        AssertShows(notes, page);
    }

    [Fact]
    public void EachNotchOfTheWheelTurnsOnePage()
    {
        var notes = OpenNotes();
        Hand.MoveTo(Screen.Center);
        for (var page = 2; page <= 3; page++)
        {
            Hand.Wheel(-1);
            // Lets the glide end, so that the next notch starts from a resting page.
            Wait(2);
            AssertShows(notes, page);
        }
    }

    /// <summary>
    /// Pages count from 1 and the array from 0. The position is checked besides the number, since
    /// the label alone would not show that the page has come to rest in the middle.
    /// </summary>
    private static void AssertShows(Notes notes, int page)
    {
        Assert.Equal($"{page}", notes.noteNumberText.Text);
        Assert.Equal(Screen.Center.X, PointOf(notes.notes[page - 1]).X, tolerance: 0.5);
    }

    private void AssertOnlyItsNoteIsOpen()
    {
        var notes = OpenNotes();
        AssertShows(notes, Position);
        // Assert.Single fails on a second open note and returns the one it found, which must be
        // the note at the fixture's place, index 8.
        Assert.Same(notes.notes[Position - 1], Assert.Single(notes.notes, note => note.text.Node.IsActive));
    }

    private Notes OpenNotes() => OpenWindow<Notes>("Options", Options.NOTES_BUTTON);

    /// <summary>
    /// Leaves the barrel's close-up open behind the scroll, which the tests of the way back depend
    /// on.
    /// </summary>
    private void TakeScroll()
    {
        Player.Open(Room.barrelView);
        Hand.Tap(SpotOn(Room.scrollPickup.Node.Get<Collider>()));
    }

    private void TakeRedGem()
    {
        // The goal is given in the space of the cover's parent, so it holds wherever the bench
        // stands in the room.
        Player.Drag(Room.benchView.cover, to: Room.benchView.cover.Node.Parent!.ToWorld(new(-0.3f, 0, -0.16f)));
        Settle();
        Wait(1);
        Hand.Tap(SpotOn(Room.benchView.redGem.Node.Get<Collider>()));
    }
}

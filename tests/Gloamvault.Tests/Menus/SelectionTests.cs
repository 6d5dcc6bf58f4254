/*
 * Checks which position the chapter and room selections mark as next, what their cards show and
 * which room a choice really opens. Progress is written to Model inside Start, before the restart
 * that brings up the menu. StandInForAllRooms then puts the fixture in place of every listed room
 * and notes in a shared list which ones are built. It has to follow Start and come before the
 * click that enters a room.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class SelectionTests : MenuTest
{
    private readonly List<int> asked = [];

    /// <summary>
    /// The chapter counts from 0 and the place within it from 1. Four completed positions fill the
    /// first chapter, so the next is chapter 1, place 1, which holds room 9. With all 18 completed
    /// the mark returns to the very first position.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 14)]
    [InlineData(3, 0, 4, 15)]
    [InlineData(4, 1, 1, 9)]
    [InlineData(9, 2, 2, 2)]
    [InlineData(18, 0, 1, 14)]
    public void TheFirstUnfinishedPositionIsMarkedAndPlayed(int completed, int chapter, int place, int room)
    {
        Start(() => Complete(completed));
        Click("PlayButton");
        Assert.Equal(
            [chapter],
            Marked([.. Shop.instance.regularChapterButtons, .. Shop.instance.epilogueChapterButtons])
        );

        Click("Chapter4");
        // The next position lies in another chapter, so no card may be marked here.
        Assert.Empty(Marked(LevelSelect.instance.levelButtons));
        Click("Back", "Play");
        Assert.Equal([place], Marked(LevelSelect.instance.levelButtons));

        StandInForAllRooms();
        Click("Play");
        Assert.Equal([room], asked);
    }

    [Fact]
    public void CardsAreNumberedByPositionAndNamedAndBadgedByRoom()
    {
        Start(() => Model.blueGemsCollected[9 - 1] = Model.redGemsCollected[11 - 1] = true);
        Click("PlayButton", "Chapter2");

        var cards = LevelSelect.instance.levelButtons;
        // Chapter 1 holds four positions, so the first card of chapter 2 reads 05, while its name
        // comes from room 9 behind it. The third card is room 11 and bears the red gem.
        Assert.Equal($"05 {Language.GetText("levelName9")}", cards[0].levelName.Text);
        Assert.Equal([true, false, false, false], cards.Select(card => card.blueGem!.Node.IsActive));
        Assert.Equal([false, false, true, false], cards.Select(card => card.redGem!.Node.IsActive));
    }

    [Fact]
    public void ASecondChoiceDuringTheBlinkIsIgnored()
    {
        Start();
        StandInForAllRooms();
        Click("PlayButton");
        // Hand does not settle, so the following click falls into the blink of this card. Chapter2
        // and Room2 must win, which is position 6 and room 10.
        Hand.Click("Chapter2");
        Click("Chapter3");
        Hand.Click("Room2");
        Click("Room3");
        Assert.Equal([10], asked);
    }

    [Theory]
    [InlineData(Chapters.Chaos, 15, null)]
    [InlineData(Chapters.Order, 15, null)]
    [InlineData(Chapters.Chaos, 16, 17)]
    [InlineData(Chapters.Order, 16, 18)]
    public void AnEpilogueOpensToSixteenGemsOfItsColour(int chapter, int gems, int? room)
    {
        // The other colour is given its full sixteen, so that a card counting the wrong gems would
        // open at fifteen.
        Start(() => Collect(blue: chapter == Chapters.Chaos ? gems : 16, red: chapter == Chapters.Order ? gems : 16));
        StandInForAllRooms();
        Click("PlayButton", $"Chapter{chapter + 1}");
        var card = LevelSelect.instance.epilogueLevelButtons[chapter - Chapters.Regular];
        Assert.Equal($"{gems}", card.gemCount.Text);

        Hand.Tap(card.levelImage.Rect.OnScreen.Middle);
        Settle();
        if (room is null)
        {
            Click("Play");
            AssertShows(UI.levelSelect);
            // Play does not enter the locked room but turns to the first unfinished position,
            // which is in chapter 0 as nothing is completed.
            Assert.Equal(0, LevelSelect.instance.chapterId);
        }
        Assert.Equal(room is { } number ? [number] : [], asked);
    }

    [Theory]
    [InlineData(16, "ChaosEnding")]
    [InlineData(17, "OrderEnding")]
    public void PlayLeadsThroughAFinalRoomAndItsEndingToTheMainMenu(int completed, string ending)
    {
        Start(() =>
        {
            Complete(completed);
            Collect(blue: 16, red: 16);
        });
        var endingShown = false;
        Scenes.Define(ending, _ => endingShown = true);
        SceneList.Room(completed + 1, scene => FixtureRoom.BuildAs(completed + 1, scene));

        Click("PlayButton", "Play", "Play");
        PlayThroughFixture();

        Hand.Click("CloseEndingBox", timeout: 90);
        Settle();
        Assert.True(endingShown);
        AssertShows(UI.mainMenu);
        // Room numbers start at 1, so index 16 is room 17. The save is read back, which shows that
        // the completion was stored and not just held in memory.
        Assert.True(Session.ReadSave().completedLevels[completed]);
    }

    /// <summary>
    /// Follows the playing order and not the room numbers: Complete(1) marks room 14, the first to
    /// be played.
    /// </summary>
    private static void Complete(int positions)
    {
        foreach (var room in Settings.instance.orderedLevels[..positions])
            Model.completedLevels[room - 1] = true;
    }

    private static void Collect(int blue, int red)
    {
        Model.blueGemsCollected.AsSpan(0, blue).Fill(true);
        Model.redGemsCollected.AsSpan(0, red).Fill(true);
    }

    private static IEnumerable<int> Marked(SelectionCard[] cards) =>
        cards.Where(card => card.selectionBorder!.Node.IsActive).Select(card => card.buttonId);

    private void StandInForAllRooms()
    {
        // Each pass has its own number for the lambda to capture. The number is noted when a scene
        // is built, not here, so the list stays empty until a room is entered.
        foreach (var number in Settings.instance.orderedLevels)
        {
            SceneList.Room(
                number,
                scene =>
                {
                    asked.Add(number);
                    FixtureRoom.BuildAs(number, scene);
                }
            );
        }
    }
}

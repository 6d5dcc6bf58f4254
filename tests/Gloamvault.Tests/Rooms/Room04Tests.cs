using Gloamvault.Playtest;
using Gloamvault.Room04;

namespace Gloamvault.Tests;

/// <summary>The library's rules that its walkthrough passes by: which disks foul, which books solve, when bones sit.</summary>
public sealed class Room04Tests : IDisposable
{
    private readonly Session session = new(new() { Room = new Room(4, Scene04.Build) });
    private readonly Level04 room;

    public Room04Tests() => room = (Level04)session.WaitForRoom();

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void AtTheStartOnlyTheEvenDisksCanTurn(int disk, bool blocked)
    {
        var puzzle = room.rotatingDiskPuzzle;
        puzzle.currentActive = disk;

        Assert.Equal(blocked, puzzle.IsCurrentDiskBlocked());
    }

    [Theory]
    [InlineData(new[] { 0, 2, 6, 9 }, true)]
    // A book too many, pulled first, keeps the pattern from ever matching.
    [InlineData(new[] { 4, 0, 2, 6, 9 }, false)]
    [InlineData(new[] { 0, 2, 6 }, false)]
    public void OnlyTheDrawnBooksOpenTheShelf(int[] pulled, bool opens)
    {
        var books = room.booksView;
        foreach (var i in pulled)
            books.books[i].Pull(true);

        Assert.Equal(opens, books.isComplete);
    }

    [Theory]
    [InlineData(189, true)]
    [InlineData(171, true)]
    [InlineData(191, false)]
    [InlineData(-180, true)]
    [InlineData(540, true)]
    public void AJointSitsWithinTenDegreesOfTheChart(float angle, bool sits)
    {
        var skeleton = room.ViewOf<SkeletonView>();
        foreach (var joint in skeleton.rotators)
            joint.currentAngle = joint.targetAngle = 180;
        skeleton.rotators[2].currentAngle = angle;

        skeleton.CheckComplete();

        Assert.Equal(sits, skeleton.isComplete);
    }

    /// <summary>The two items spelt with capitals are still hinted at the targets that take them.</summary>
    [Theory]
    [InlineData(ItemIds.PincersWithKey)]
    [InlineData(ItemIds.Arrow)]
    public void AnItemSpeltWithCapitalsIsHintedAtItsTarget(string item)
    {
        var (target, view) =
            item == ItemIds.Arrow
                ? (room.crossBowView.arrowTarget!, (View)room.crossBowView)
                : (room.ViewOf<IceView>().pinchTarget, room.ViewOf<IceView>());
        Assert.Empty(Hints.GetUseTargetHints(target, view));

        Inventory.instance.CollectItem(item, Vector2.Zero, instant: true);

        var hint = Assert.Single(Hints.GetUseTargetHints(target, view));
        Inventory.instance.ActivateItem(hint.item, true);
        Assert.True(Inventory.instance.items[0]!.active, "The hinted item pulses in the bar.");
    }
}

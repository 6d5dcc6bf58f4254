/*
 * Follows the notice that tells the player when saving fails. The test steers the storage through
 * its refusal, saves, and lets a step pass before it looks at the notice. What counts is the
 * change from working to failing, not each failed attempt.
 */
namespace Gloamvault.Tests;

public sealed class SaveNoticeTests : AppTest
{
    private readonly RefusingStorage storage = new();

    private static SaveNotice Notice => Assert.Single(Scenes.FindAll<SaveNotice>());

    [Fact]
    public void ThePlayerIsToldOnceEachTimeSavingBeginsToFailAndPlaysOn()
    {
        Launch();
        SaveLoad.storage = storage;
        Assert.False(Notice.shown);

        storage.refusal = new IOException("No space left on device", 28);
        Assert.False(SaveLoad.Save());
        Step();
        Assert.True(Notice.shown && Notice.plate.IsActive);
        Assert.Equal(Language.GetText("saveFailedDiskFull"), Notice.reason.Text);

        // Nothing closes the notice here; it has to go away by itself within this time.
        Wait(12);
        Assert.False(Notice.shown || Notice.plate.IsActive);

        // Every change tries again, but the player has been told.
        SaveLoad.Save();
        Step();
        Assert.False(Notice.shown);

        storage.refusal = null;
        // The success ends the failing, so the next refusal counts as new and is told with its own
        // reason.
        Assert.True(SaveLoad.Save());
        storage.refusal = new UnauthorizedAccessException();
        SaveLoad.Save();
        Step();
        Assert.True(Notice.shown);
        Assert.Equal(Language.GetText("saveFailedNotWritable"), Notice.reason.Text);
    }

    /// <summary>Refuses to make the draft; Startup puts the plain one back at the next launch.</summary>
    private sealed class RefusingStorage : SaveStorage
    {
        public Exception? refusal;

        public override FileStream Create(string path) => refusal is null ? base.Create(path) : throw refusal;
    }
}

/*
 * Drives saving and loading through real files in the data folder: what outlives a run, what
 * damaged, missing or locked files lead to, and how failures are told. Reload plays the part of a
 * new run, with SaveLoad.Load reading the file and Model.Init taking over the result. SaveWith
 * makes known progress and returns the file's bytes, which the tests then cut, corrupt or place
 * elsewhere. SaveLoad and Model keep static state, so the constructor puts the plain storage back
 * and reloads. Disk faults come from a storage that fails at a named step.
 */
using static Gloamvault.Quality;

namespace Gloamvault.Tests;

public sealed class SaveFileTests : WorldTest
{
    public SaveFileTests()
    {
        SaveLoad.storage = new SaveStorage();
        Reload();
    }

    private string SavePath => DataFolder + SaveLoad.fileName;
    /// <summary>
    /// A save is written here first and then renamed into place, so a whole draft may be left over
    /// for the next load to find.
    /// </summary>
    private string DraftPath => SavePath + ".tmp";

    [Fact]
    public void ProgressAndSwitchesOutliveTheRun()
    {
        Assert.True(Model.firstRun && Model.isMusicOn && Model.isSoundOn && Model.isHapticsOn);

        Model.LevelComplete(1);
        Model.LevelComplete(14);
        // There are only 18 rooms, so 19 must leave no trace in what is read back.
        Model.LevelComplete(19);
        Model.CollectGem(isGemBlue: true, 13);
        Model.CollectScroll(scrollOrder: 2, levelId: 16);
        Model.isMusicOn = Model.isHapticsOn = false;
        Assert.True(SaveLoad.Save());
        Reload();
        // Haptics takes its switch from the loaded progress, so this must follow the reload.
        Haptics.Init();

        Assert.Equal([1, 14], Completed());
        Assert.Equal(
            (2, 1, 0, 2),
            (Model.currentLevel, Model.GetBlueGemCount(), Model.GetRedGemCount(), Model.lastUnlockedScrollId)
        );
        // The flag is stored at the room's number less one, 16 - 1 = 15, whereas
        // lastUnlockedScrollId took the scroll's order, 2.
        Assert.True(Model.scrollsCollected[15] && Model.isSoundOn);
        Assert.False(Model.firstRun || Model.isMusicOn || Haptics.enabled);
    }

    [Fact]
    public void TheCurrentRoomIsTheLowestNumberNotYetCompleted()
    {
        Assert.Equal((1, 1), (Model.currentLevel, Model.lastUnlockedScrollId));

        // In the order of play, which is not that of the numbers.
        foreach (var room in new[] { 14, 16, 1, 3 })
            Model.LevelComplete(room);
        // Rooms 1, 3, 14 and 16 are done, so the lowest open one is 2.
        Assert.Equal(2, Model.currentLevel);

        Model.LevelComplete(2);
        // Numbers outside 1 to 18 still return true but change nothing.
        Assert.True(Model.LevelComplete(0) && Model.LevelComplete(19));
        Assert.Equal(4, Model.currentLevel);
        Assert.Equal([1, 2, 3, 14, 16], Completed());

        // Counts down from 18 to 4, so room 4 is the last open one. Completing it leaves none to
        // move to, and the current room stays 4; only the reload below brings it back to 1.
        foreach (var room in Enumerable.Range(4, 15).Reverse())
            Model.LevelComplete(room);
        Assert.Equal(4, Model.currentLevel);

        SaveLoad.Save();
        Reload();
        Assert.Equal((1, 18), (Model.currentLevel, Completed().Length));
    }

    [Fact]
    public void AGemOrScrollFoundTwiceCountsOnce()
    {
        for (var time = 0; time < 2; time++)
        {
            Model.CollectGem(isGemBlue: false, 12);
            Model.CollectScroll(scrollOrder: 3, levelId: 13);
        }

        Assert.Equal(
            (0, 1, 1),
            (Model.GetBlueGemCount(), Model.GetRedGemCount(), Model.scrollsCollected.Count(found => found))
        );
    }

    [Fact]
    public void ArraysAreBroughtToSizeAndNumbersIntoRange()
    {
        // This is the record class in no namespace, which the platform's serializer can write, so
        // the file can hold lengths and numbers out of range.
        var odd = new global::GameData
        {
            completedLevels = [false, true],
            blueGems = [.. Enumerable.Repeat(true, 40)],
            lastUnlockedScrollId = 99,
            quality = 7,
        };
        File.WriteAllBytes(SavePath, SaveFormatTests.Serialise(odd));
        Reload();
        Node.Create("Quality").Add(new Quality()).Init();

        AssertUsable();
        Assert.Equal([2], Completed());
        // The 40 gems are cut to 16, the id 99 comes down to 18 and quality 7 to High. Arrays the
        // record left null must have their full length too, which AssertUsable has checked.
        Assert.Equal(
            (16, 18, QualityType.High),
            (Model.GetBlueGemCount(), Model.lastUnlockedScrollId, Quality.currentQuality)
        );
    }

    [Theory]
    [InlineData(nameof(SaveStorage.Create))]
    [InlineData(nameof(SaveStorage.Write))]
    [InlineData(nameof(SaveStorage.FlushToDisk))]
    [InlineData(nameof(SaveStorage.Rename))]
    public void ASaveThatFailsSaysSoOnceAndLeavesTheOldProgress(string step)
    {
        // Puts good progress on the disk first, so that there is something the failed save could
        // destroy.
        SaveWith(room: 14);
        SaveLoad.storage = new FailingStorage(step);
        Model.LevelComplete(16);

        Assert.False(SaveLoad.Save());
        // A failed save takes nothing back in memory: room 16 stays completed there while the file
        // still holds 14 alone.
        Assert.Equal([14, 16], Completed());
        Assert.Equal((true, 1), (SaveLoad.Failing, SaveLoad.FailureSpells));

        // Tried again at the next change, and not told again while it goes on failing.
        SaveLoad.storage = new FailingStorage(step);
        Assert.False(SaveLoad.Save());
        Assert.Equal(1, SaveLoad.FailureSpells);

        SaveLoad.storage = new SaveStorage();
        Reload();
        // Room 16 was never written, so the new run does not know it.
        Assert.Equal([14], Completed());

        // One save that succeeds ends the spell of failures.
        SaveWith(room: 13);
        Assert.False(SaveLoad.Failing);
        Reload();
        Assert.Equal([13, 14], Completed());
        // No draft of the failed attempts may be left beside the save.
        Assert.Equal([SavePath], Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void EachSpellOfFailuresIsToldWithItsReason()
    {
        // Paired by position with the reasons below. A denied path and a read-only file system
        // arrive as different exception types but are told as the same reason.
        Exception[] failures =
        [
            new IOException("No space left on device", 28),
            new UnauthorizedAccessException("Access to the path is denied."),
            new IOException("Read-only file system", 30),
            new IOException("Input/output error", 5 << 16 | 0x1620),
        ];
        SaveFailure[] told =
        [
            SaveFailure.DiskFull,
            SaveFailure.NotWritable,
            SaveFailure.NotWritable,
            SaveFailure.Other,
        ];

        foreach (var (failure, reason) in failures.Zip(told))
        {
            SaveLoad.storage = new FailingStorage(nameof(SaveStorage.Create), failure: failure);
            Assert.False(SaveLoad.Save());
            Assert.Equal(reason, SaveLoad.LastFailure);
            SaveLoad.storage = new SaveStorage();
            // The success ends this spell, so the next failure starts a new one; without it the
            // count would stay at one.
            Assert.True(SaveLoad.Save());
        }

        Assert.Equal(failures.Length, SaveLoad.FailureSpells);
    }

    [Fact]
    public void ADirectoryInTheFilesPlaceIsSetAsideAndTheGameSavesAgain()
    {
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "inside"), "kept");
        Reload();
        Assert.Empty(Completed());

        // The save needs the name that the directory holds, so it can succeed only once that has
        // been moved away.
        SaveWith(room: 14);
        Reload();
        Assert.Equal([14], Completed());
        var setAside = Assert.Single(Directory.GetDirectories(DataFolder));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(setAside, "inside")));
    }

    /// <summary>
    /// What stands at the save's own path when a whole draft is found next to it.
    /// </summary>
    public enum Beside
    {
        Nothing,
        AnUnreadableFile,
        ADirectory,
        AReadableFile,
    }

    [Theory]
    [InlineData(Beside.Nothing, true, true)]
    [InlineData(Beside.AnUnreadableFile, true, true)]
    [InlineData(Beside.ADirectory, true, true)]
    [InlineData(Beside.AnUnreadableFile, false, false)]
    [InlineData(Beside.AReadableFile, true, false)]
    public void AWholeDraftNewerThanAnUnreadableOrMissingFileTakesItsPlace(Beside save, bool draftIsNewer, bool taken)
    {
        var draft = SaveWith(room: 16);
        File.Delete(SavePath);
        // Dates the save five minutes back or, with -5, five minutes ahead. The draft is written
        // last and carries the present time, which makes it the newer or the older of the two.
        var saveTime = DateTime.UtcNow - TimeSpan.FromMinutes(draftIsNewer ? 5 : -5);
        switch (save)
        {
            case Beside.AnUnreadableFile:
                File.WriteAllBytes(SavePath, [1, 2, 3]);
                File.SetLastWriteTimeUtc(SavePath, saveTime);
                break;
            case Beside.ADirectory:
                Directory.CreateDirectory(SavePath);
                Directory.SetLastWriteTimeUtc(SavePath, saveTime);
                break;
            case Beside.AReadableFile:
                // Makes Model forget room 16, which would otherwise be saved along with 13 and
                // blur which file was read.
                Reload();
                SaveWith(room: 13);
                break;
        }
        File.WriteAllBytes(DraftPath, draft);

        Reload();
        Assert.Equal(
            taken ? [16]
                : save == Beside.AReadableFile ? [13]
                : [],
            Completed()
        );
        if (!taken)
            return;

        // It is the file now, and whatever it replaced is kept aside.
        Assert.False(File.Exists(DraftPath));
        // The bytes are equal because the draft itself was moved into place, not read and written
        // anew.
        Assert.Equal(draft, File.ReadAllBytes(SavePath));
        // One entry is the save; the rest is what was set aside.
        Assert.Equal(save is Beside.Nothing ? 0 : 1, Directory.GetFileSystemEntries(DataFolder).Length - 1);
    }

    [Fact]
    public void AHalfWrittenDraftIsNeverTaken()
    {
        var whole = SaveWith(room: 16);
        File.Delete(SavePath);
        // Tries drafts of 0, 7, 14 and so on bytes, stopping short of the full length.
        for (var length = 0; length < whole.Length; length += 7)
        {
            File.WriteAllBytes(DraftPath, whole[..length]);
            Reload();
            Assert.Empty(Completed());
        }
    }

    [Fact]
    public void ARecordIsReadToItsEndWhateverFollowsIt()
    {
        var whole = SaveWith(room: 14);
        using (var file = File.OpenWrite(SavePath))
        {
            file.Seek(0, SeekOrigin.End);
            // 50 << 20 is 52,428,800 bytes, far more than the record, so the reader has to stop
            // where the record ends.
            file.SetLength(50 << 20);
        }

        Reload();
        Assert.Equal([14], Completed());

        // Cut short, it is still no record, however much follows.
        using (var file = File.OpenWrite(SavePath))
        {
            // Shrinking first throws away the record's second half; growing the file again does
            // not bring it back.
            file.SetLength(whole.Length / 2);
            file.SetLength(50 << 20);
        }
        Reload();
        Assert.Empty(Completed());
    }

    /// <summary>
    /// With null the first save works; otherwise it breaks off at the named step. Letting one
    /// rename pass and failing the next stops a save between its two renames.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(nameof(SaveStorage.Write), 0)]
    [InlineData(nameof(SaveStorage.Rename), 0)]
    [InlineData(nameof(SaveStorage.Rename), 1)]
    public void AFileThatCouldNotBeReadIsNeverOverwritten(string? failingStep, int afterCalls)
    {
        var locked = SaveWith(room: 14);
        // The file is whole but cannot be opened, so its progress must survive although this run
        // starts without it.
        SaveLoad.storage = new FailingStorage(nameof(SaveStorage.OpenRead));
        Reload();
        Assert.Empty(Completed());

        SaveLoad.storage = new FailingStorage(failingStep, afterCalls);
        Assert.Equal(failingStep is null, SaveLoad.Save());
        SaveLoad.storage = new SaveStorage();
        SaveWith(room: 2);

        // A second unreadable file must not take the place of the first.
        File.WriteAllBytes(SavePath, [1, 2, 3]);
        Reload();
        SaveWith(room: 3);

        // The comparison is ordered, so the names given to files set aside must sort in the order
        // in which they were set aside.
        var kept = Directory.GetFiles(DataFolder).Where(path => path != SavePath).Order().Select(File.ReadAllBytes);
        Assert.Equal([locked, [1, 2, 3]], kept);
    }

    [Fact]
    public void EveryTruncationStartsAfreshAndIsKept()
    {
        // The loop covers each shorter length, from the empty file to one byte missing.
        var whole = SaveWith(room: 14);
        for (var length = 0; length < whole.Length; length++)
            Assert.False(Survive(whole[..length]), $"A file cut to {length} bytes passed for a save.");
    }

    [Fact]
    public void NoCorruptionCrashesOrLosesAnything()
    {
        var whole = SaveWith(room: 14);
        // The fixed seed gives the same damage in each run, so a failure can be repeated.
        var random = new Random(1);
        var readable = Enumerable.Range(0, 5000).Count(_ => Survive(Corrupt(whole, random)));

        // Both outcomes must have been met often for this to have shown anything.
        Assert.InRange(readable, 250, 4750);
    }

    /// <summary>
    /// Applies one to three faults, as the upper bound of Next is exclusive. Four of the six draws
    /// change a single byte; the others remove one, insert one or overwrite four.
    /// </summary>
    private static byte[] Corrupt(byte[] whole, Random random)
    {
        var bytes = whole.ToList();
        for (var faults = random.Next(1, 4); faults > 0; faults--)
        {
            // Keeps four bytes free behind the position, since one of the faults writes to at + 3.
            var at = random.Next(bytes.Count - 4);
            switch (random.Next(6))
            {
                case 0:
                    bytes.RemoveAt(at);
                    break;
                case 1:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                // Read as a little-endian integer these bytes are 2,147,483,647, a length no
                // reader should try to allocate.
                case 2:
                    (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (0xff, 0xff, 0xff, 0x7f);
                    break;
                default:
                    // The mask is never zero, so the byte is sure to change.
                    bytes[at] ^= (byte)random.Next(1, 256);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// The order matters: Model.Init builds its state from what Load has just read.
    /// </summary>
    private static void Reload()
    {
        SaveLoad.Load();
        Model.Init();
    }

    /// <summary>
    /// Gives room numbers, which start at 1, from flags whose index starts at 0.
    /// </summary>
    private static int[] Completed() => [.. Enumerable.Range(1, 18).Where(room => Model.completedLevels[room - 1])];

    /// <summary>
    /// Holds after any load, whatever the file was: 18 entries for rooms and scrolls, 16 for gems,
    /// and a scroll id from 1 to 18.
    /// </summary>
    private static void AssertUsable()
    {
        Array[] arrays =
        [
            Model.completedLevels,
            Model.scrollsCollected,
            Model.playedLevels,
            Model.blueGemsCollected,
            Model.redGemsCollected,
        ];
        Assert.Equal([18, 18, 18, 16, 16], arrays.Select(array => array.Length));
        Assert.InRange(Model.lastUnlockedScrollId, 1, 18);
    }

    /// <summary>Starts from a damaged file and saves. What was read must be saved again; what was not, kept.</summary>
    private bool Survive(byte[] damaged)
    {
        SaveLoad.storage = new HastyStorage();
        File.WriteAllBytes(SavePath, damaged);
        Reload();
        AssertUsable();
        // Data is null when the file gave no record. Both values are noted before the save, which
        // must not influence them.
        var (wasRead, completed) = (SaveLoad.data is not null, Completed());

        Assert.True(SaveLoad.Save());
        Reload();
        Assert.Equal(completed, Completed());

        var kept = Directory.GetFiles(DataFolder).Where(path => path != SavePath).ToList();
        // A file that was read leaves nothing aside; one that was not must be kept byte for byte.
        Assert.Equal(wasRead ? [] : [damaged], kept.Select(File.ReadAllBytes));
        // Clears the folder for the next round, which expects only its own damaged file.
        kept.ForEach(File.Delete);
        return wasRead;
    }

    /// <summary>
    /// Adds the room to whatever Model already holds, so the file contains that earlier progress
    /// too unless a reload has dropped it.
    /// </summary>
    private byte[] SaveWith(int room)
    {
        Model.LevelComplete(room);
        Assert.True(SaveLoad.Save());
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>Thousands of saves need not each wait for the disk.</summary>
    private sealed class HastyStorage : SaveStorage
    {
        public override void FlushToDisk(FileStream file) { }
    }

    /// <summary>
    /// Fails at one named step, after letting afterCalls calls of it through. A null step never
    /// fails, and without a given failure a plain IOException is thrown.
    /// </summary>
    private sealed class FailingStorage(string? failingStep, int afterCalls = 0, Exception? failure = null)
        : SaveStorage
    {
        public override Stream OpenRead(string path)
        {
            Reach(nameof(OpenRead));
            return base.OpenRead(path);
        }

        public override FileStream Create(string path)
        {
            Reach(nameof(Create));
            return base.Create(path);
        }

        // A disk that fills up takes a part of what is written.
        public override void Write(FileStream file, byte[] bytes)
        {
            // Leaves a partial draft of 100 bytes when the step fails; the record must be at least
            // that long.
            base.Write(file, bytes[..100]);
            Reach(nameof(Write));
            base.Write(file, bytes[100..]);
        }

        public override void FlushToDisk(FileStream file) => Reach(nameof(FlushToDisk));

        public override void Rename(string from, string to)
        {
            Reach(nameof(Rename));
            base.Rename(from, to);
        }

        private void Reach(string step)
        {
            // The counter moves only on the named step and runs on below zero, so each instance
            // throws once. A test that needs a second failure makes a new instance.
            if (step == failingStep && afterCalls-- == 0)
                throw failure ?? new IOException($"{step} failed.");
        }
    }
}

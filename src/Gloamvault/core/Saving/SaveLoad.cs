namespace Gloamvault;

/// <summary>Reads the save file at start-up and rewrites it, whole, from the live state. Never stops the game.</summary>
public static class SaveLoad
{
    public const string fileName = "/gloamvault.dat";

    /// <summary>The record last read or written; none on a fresh start.</summary>
    public static GameData? data;

    internal static SaveStorage storage = new();

    // The file on disk could not be read, so it may hold progress that the live state knows nothing of.
    private static bool unreadable;

    /// <summary>Whether the last save failed. The game goes on, and every later change of progress tries again.</summary>
    public static bool Failing { get; private set; }

    /// <summary>Why saving began to fail, the last time that it did.</summary>
    public static SaveFailure LastFailure { get; private set; }

    /// <summary>Counts the times in this run that saving began to fail after it had worked, or from the start.</summary>
    public static int FailureSpells { get; private set; }

    private static string SavePath => Device.DataFolder + fileName;

    // Where a save is written whole before it takes the file's place.
    private static string DraftPath => SavePath + ".tmp";

    /// <summary>
    /// Reads the save file into <see cref="data"/>. When the file is missing or unreadable, a whole draft newer than it
    /// takes its place; with neither, the game starts afresh.
    /// </summary>
    public static void Load()
    {
        data = null;
        (Failing, FailureSpells) = (false, 0);
        if (TryRead(SavePath) is { } saved)
        {
            (data, unreadable) = (saved, false);
            return;
        }

        unreadable = Path.Exists(SavePath);
        if (TryRead(DraftPath) is { } draft && (!unreadable || WrittenAt(DraftPath) > WrittenAt(SavePath)))
            Adopt(draft);
    }

    /// <summary>Writes the live state. Whatever happens, the file holds either the old record or the new one.</summary>
    /// <returns>Whether the new record is on disk.</returns>
    public static bool Save()
    {
        data = Snapshot();
        try
        {
            ReplaceFile(GameDataWriter.Write(data));
            Failing = false;
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info(failure.Message);
            if (!Failing)
                (Failing, LastFailure, FailureSpells) = (true, SaveFailures.Of(failure), FailureSpells + 1);
            return false;
        }
    }

    public static void ClearSaveFile()
    {
        if (File.Exists(SavePath))
            File.Delete(SavePath);

        unreadable = false;
        Log.Info("<color=red><b>Save file deleted successfully!</b></color> ");
    }

    private static GameData Snapshot() =>
        new()
        {
            firstRun = false,
            quality = (int)Quality.currentQuality,
            manualQuality = Quality.manualQuality,
            muteSound = Model.isSoundOn,
            muteMusic = Model.isMusicOn,
            hapticsOn = Model.isHapticsOn,
            lastCompleteLevel = Model.lastCompleteLevel,
            hints = Hints.hintsPoints,
            completedLevels = Model.completedLevels,
            redGems = Model.redGemsCollected,
            blueGems = Model.blueGemsCollected,
            scrolls = Model.scrollsCollected,
            lastUnlockedScrollId = Model.lastUnlockedScrollId,
            playedLevels = Model.playedLevels,
        };

    private static GameData? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;

            using var file = storage.OpenRead(path);
            return GameDataReader.Read(file);
        }
        catch (Exception)
        {
            // The decoder answers damaged input with many kinds of exception, and all of them mean the same here.
            return null;
        }
    }

    private static DateTime WrittenAt(string path) =>
        Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path) : File.GetLastWriteTimeUtc(path);

    /// <summary>A save that was written whole but never took the file's place: it takes it now.</summary>
    private static void Adopt(GameData draft)
    {
        data = draft;
        try
        {
            SetAsideWhatCannotBeRead();
            storage.Rename(DraftPath, SavePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next save writes the same progress again.
            Log.Info(failure.Message);
        }
    }

    private static void ReplaceFile(byte[] bytes)
    {
        using (var draft = storage.Create(DraftPath))
        {
            storage.Write(draft, bytes);
            storage.FlushToDisk(draft);
        }

        SetAsideWhatCannotBeRead();
        storage.Rename(DraftPath, SavePath);
    }

    /// <summary>Keeps a damaged file, or whatever else stands in the file's place, under a name of its own.</summary>
    private static void SetAsideWhatCannotBeRead()
    {
        if (Directory.Exists(SavePath) || unreadable && File.Exists(SavePath))
            storage.Rename(SavePath, FreeKeepsakePath());

        unreadable = false;
    }

    private static string FreeKeepsakePath()
    {
        var number = 1;
        while (Path.Exists($"{SavePath}.unreadable{number}"))
            number++;

        return $"{SavePath}.unreadable{number}";
    }
}

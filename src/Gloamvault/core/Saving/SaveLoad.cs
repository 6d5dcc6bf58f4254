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

    private static string SavePath => Device.DataFolder + fileName;

    /// <summary>Reads the save file into <see cref="data"/>. One that is missing or unreadable means a fresh start.</summary>
    public static void Load()
    {
        data = null;
        unreadable = false;
        try
        {
            if (!File.Exists(SavePath))
                return;

            using var file = storage.OpenRead(SavePath);
            data = GameDataReader.Read(file);
        }
        catch (Exception)
        {
            // The decoder answers damaged input with many kinds of exception, and all of them mean the same here.
            unreadable = true;
        }
    }

    /// <summary>Writes the live state. Whatever happens, the file holds either the old record or the new one.</summary>
    /// <returns>Whether the new record is on disk.</returns>
    public static bool Save()
    {
        data = Snapshot();
        try
        {
            ReplaceFile(GameDataWriter.Write(data));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info(failure.Message);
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

    private static void ReplaceFile(byte[] bytes)
    {
        var draftPath = SavePath + ".tmp";
        using (var draft = storage.Create(draftPath))
        {
            storage.Write(draft, bytes);
            storage.FlushToDisk(draft);
        }

        if (unreadable && File.Exists(SavePath))
            storage.Rename(SavePath, FreeKeepsakePath());

        unreadable = false;
        storage.Rename(draftPath, SavePath);
    }

    private static string FreeKeepsakePath()
    {
        var number = 1;
        while (Path.Exists($"{SavePath}.unreadable{number}"))
            number++;

        return $"{SavePath}.unreadable{number}";
    }
}

namespace Gloamvault;

/// <summary>The player's progress and switches. The arrays are indexed by room number minus one.</summary>
public static class Model
{
    public const int NUMBER_OF_LEVELS = 18;

    /// <summary>Gems of each colour: the two final rooms hide none.</summary>
    public const int NUMBER_OF_GEMS = 16;

    public static bool firstRun = true;
    public static bool mainMenuFirstOpen = true;
    public static int lastCompleteLevel;

    /// <summary>The lowest room number (not play position) that is not completed.</summary>
    public static int currentLevel;

    /// <summary>The play position whose scroll was collected last.</summary>
    public static int lastUnlockedScrollId = 1;
    public static bool[] completedLevels = new bool[NUMBER_OF_LEVELS];
    public static float[] playedLevels = new float[NUMBER_OF_LEVELS];
    public static bool isMusicOn = true;
    public static bool isSoundOn = true;
    public static bool isHapticsOn = true;
    public static bool[] blueGemsCollected = new bool[NUMBER_OF_GEMS];
    public static bool[] redGemsCollected = new bool[NUMBER_OF_GEMS];
    public static bool[] scrollsCollected = new bool[NUMBER_OF_LEVELS];

    /// <summary>Takes the progress from the loaded save record, or starts afresh without one.</summary>
    public static void Init()
    {
        var saved =
            SaveLoad.data
            ?? new GameData
            {
                firstRun = true,
                muteMusic = true,
                muteSound = true,
                hapticsOn = true,
            };

        firstRun = saved.firstRun;
        mainMenuFirstOpen = true;
        lastCompleteLevel = saved.lastCompleteLevel;
        lastUnlockedScrollId = Math.Clamp(saved.lastUnlockedScrollId, 1, NUMBER_OF_LEVELS);
        completedLevels = Sized(saved.completedLevels, NUMBER_OF_LEVELS);
        playedLevels = Sized(saved.playedLevels, NUMBER_OF_LEVELS);
        isMusicOn = saved.muteMusic;
        isSoundOn = saved.muteSound;
        isHapticsOn = saved.hapticsOn;
        blueGemsCollected = Sized(saved.blueGems, NUMBER_OF_GEMS);
        redGemsCollected = Sized(saved.redGems, NUMBER_OF_GEMS);
        scrollsCollected = Sized(saved.scrolls, NUMBER_OF_LEVELS);
        currentLevel = CalculateCurrentLevel() + 1;
    }

    /// <summary>The index of the first room that is not completed; 0 when all are.</summary>
    public static int CalculateCurrentLevel() => Math.Max(Array.IndexOf(completedLevels, false), 0);

    /// <summary>Marks a room, given by its number, as completed.</summary>
    public static bool LevelComplete(int level)
    {
        if (level is >= 1 and <= NUMBER_OF_LEVELS)
            completedLevels[level - 1] = true;

        if (completedLevels.Contains(false))
            currentLevel = CalculateCurrentLevel() + 1;

        return true;
    }

    public static int GetBlueGemCount() => blueGemsCollected.AsSpan().Count(true);

    public static int GetRedGemCount() => redGemsCollected.AsSpan().Count(true);

    /// <summary>Records a gem; <paramref name="id"/> is the room number minus one.</summary>
    public static void CollectGem(bool isGemBlue, int id) =>
        (isGemBlue ? blueGemsCollected : redGemsCollected)[id] = true;

    /// <summary>Records the scroll of room <paramref name="levelId"/>, played at <paramref name="scrollOrder"/>.</summary>
    public static void CollectScroll(int scrollOrder, int levelId)
    {
        scrollsCollected[levelId - 1] = true;
        lastUnlockedScrollId = scrollOrder;
    }

    // A file may hold arrays of any length, and the game indexes them by room number without asking.
    private static T[] Sized<T>(T[] entries, int length)
    {
        Array.Resize(ref entries, length);
        return entries;
    }
}

namespace Gloamvault;

/// <summary>The save file's one record. The members' names, types and order are part of the file format.</summary>
public sealed class GameData
{
    /// <summary>The value of <see cref="hints"/> in a record that holds no hint points.</summary>
    public const int HINTS_NOT_SET = -1;

    public bool firstRun;
    public int quality;
    public bool manualQuality;

    /// <summary>True when sound is on, whatever the name says.</summary>
    public bool muteSound;

    /// <summary>True when music is on, whatever the name says.</summary>
    public bool muteMusic;
    public bool hapticsOn;
    public int lastCompleteLevel;
    public int hints = HINTS_NOT_SET;
    public bool[] completedLevels = new bool[Model.NUMBER_OF_LEVELS];
    public bool[] redGems = new bool[Model.NUMBER_OF_GEMS];
    public bool[] blueGems = new bool[Model.NUMBER_OF_GEMS];
    public bool[] scrolls = new bool[Model.NUMBER_OF_LEVELS];
    public int lastUnlockedScrollId = 1;
    public float[] playedLevels = new float[25];
}

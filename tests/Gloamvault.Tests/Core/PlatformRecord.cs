/// <summary>The save record as the platform's serializer wants it: serialisable, and in no namespace.</summary>
[Serializable]
internal sealed class GameData
{
    public bool firstRun = false;
    public int quality;
    public bool manualQuality;
    public bool muteSound = false;
    public bool muteMusic;
    public bool hapticsOn = true;
    public int lastCompleteLevel;
    public int hints;
    public bool[]? completedLevels;
    public bool[]? redGems;
    public bool[]? blueGems;
    public bool[]? scrolls;
    public int lastUnlockedScrollId;
    public float[]? playedLevels;
}

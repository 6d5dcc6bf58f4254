namespace Gloamvault;

/// <summary>How play positions fall into chapters: four of four rooms, then an epilogue for each colour of gem.</summary>
public static class Chapters
{
    public const int RoomsEach = 4;
    public const int Regular = 4;
    public const int Chaos = 4;
    public const int Order = 5;

    /// <summary>The first play position that is not completed; the very first once all are.</summary>
    public static int CurrentPosition =>
        Math.Max(Array.FindIndex(Settings.instance.orderedLevels, room => !Model.completedLevels[room - 1]), 0) + 1;

    public static int Current =>
        CurrentPosition switch
        {
            Game.ChaosRoom => Chaos,
            Game.OrderRoom => Order,
            var position => (position - 1) / RoomsEach,
        };

    /// <summary>The play position of a chapter's room; its places count from 1.</summary>
    public static int Position(int chapter, int place) =>
        chapter == Order ? Game.OrderRoom : RoomsEach * chapter + place;

    /// <summary>The gems found of the colour that opens an epilogue.</summary>
    public static int GemsFor(int epilogue) => epilogue == Chaos ? Model.GetBlueGemCount() : Model.GetRedGemCount();

    public static bool IsOpen(int chapter) => chapter < Regular || GemsFor(chapter) == Model.NUMBER_OF_GEMS;
}

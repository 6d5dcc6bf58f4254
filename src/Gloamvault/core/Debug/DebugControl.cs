namespace Gloamvault;

/// <summary>
/// The digits give the room's items, each once, or again with shift. Space skips the open puzzle or shows a hint;
/// with shift it skips even a puzzle that may not be skipped.
/// </summary>
public sealed class DebugControl : DevelopmentTool
{
    // The digits, and then the letters that do not change the time scale.
    private static readonly Key[] ItemKeys =
    [
        .. Enumerable.Range(0, 9).Select(digit => Key.Digit1 + digit),
        Key.Digit0,
        Key.A,
        Key.B,
        Key.C,
        Key.D,
        Key.E,
    ];

    public Level? level;

    /// <summary>The room's item types that can still be given; one that has been is empty.</summary>
    public List<string> itemsList = [];
    public List<string> inventoryList = [];

    public void Init()
    {
        level = GetLevel();
        var folder = $"Level{level?.id:00}/";
        inventoryList = [.. Resources.PathsIn(folder).Select(path => path[folder.Length..])];
        itemsList = [.. inventoryList];
        Hints.UpdateHintsList();
    }

    protected override void Begin() => EventManager.OnSystemEvent += HandleSystemEvent;

    protected override void Update()
    {
        if (!level.Exists())
            return;

        var shift = Input.KeyHeld(Key.Shift);
        for (var i = 0; i < Math.Min(itemsList.Count, ItemKeys.Length); i++)
        {
            if (Input.KeyPressed(ItemKeys[i]))
                Give(i, again: shift);
        }

        if (Input.KeyPressed(Key.Space))
            SkipOrHint(level, force: shift);
    }

    protected override void OnDestroy() => EventManager.OnSystemEvent -= HandleSystemEvent;

    private static Level? GetLevel() => Scenes.FindAll<Level>().FirstOrDefault();

    private static void SkipOrHint(Level room, bool force)
    {
        Hints.UpdateHintsList();
        if (room.currentView is Puzzle puzzle && (force || puzzle is { canSkip: true, isComplete: false }))
            puzzle.SkipPuzzle();
        else if (Hints.availableHints is [var best, ..])
            room.ActivateHint(best);
    }

    private void Give(int index, bool again)
    {
        var item = again ? inventoryList[index] : itemsList[index];
        if (item.Length > 0)
            Inventory.instance.CollectItem(item, default);

        itemsList[index] = "";
    }

    private void HandleSystemEvent(SystemEventType type, object? data)
    {
        if (type == SystemEventType.LevelInited)
            Init();
    }
}

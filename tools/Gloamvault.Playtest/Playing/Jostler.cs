namespace Gloamvault.Playtest;

/// <summary>The restless side of a player: all that people do between and during the moves that matter.</summary>
internal sealed class Jostler
{
    /// <summary>Keeps a run of bad luck from undoing a move for ever.</summary>
    private const int MostWhimsPerMove = 6;

    private const float WhimsPerSecondOfWaiting = 0.8f;

    private readonly Session session;
    private readonly Random random;
    private readonly Action[] whims;
    private int whimsLeft;

    public Jostler(Session session, int seed)
    {
        (this.session, random) = (session, new Random(seed));
        whims = [GoBack, GoBack, Swipe, TapNothing, OpenOptions, TakeHint, DropItemOnNothing];
    }

    /// <summary>The latest whims, oldest first, for the message of a failure.</summary>
    public Queue<string> Lately { get; } = [];

    private Hand Hand => session.Hand;

    public bool LetsGoHalfWay() => random.Next(2) == 0;

    public void BeforeMove()
    {
        whimsLeft = MostWhimsPerMove;
        for (int count = random.Next(3); count > 0; count--)
        {
            Indulge();
            session.Wait(random.NextSingle());
        }
    }

    public void WhileWaiting()
    {
        // One mouse: what a player does on a whim waits until the button they hold is let go.
        if (Hand.IsPressed)
            return;
        if (random.NextSingle() < WhimsPerSecondOfWaiting * Time.StepSeconds)
            Indulge();
    }

    private void Indulge()
    {
        if (whimsLeft-- <= 0 || Level.instance is not { complete: false } room)
            return;

        var whim = whims[random.Next(whims.Length)];
        Lately.Enqueue($"{whim.Method.Name} in {room.currentView?.Name ?? "the orbit"} at {Time.Real:0.0} s");
        if (Lately.Count > MostWhimsPerMove)
            Lately.Dequeue();
        whim();
    }

    private void GoBack()
    {
        switch (random.Next(3))
        {
            case 0:
                Hand.Type(Key.Escape);
                break;
            case 1:
                Hand.Wheel();
                break;
            default:
                Hand.TryClick(LevelUI.BACK_BUTTON);
                break;
        }
    }

    private void Swipe()
    {
        if (Aim.AtNothing(random) is { } start)
            Hand.Drag(start, random.PointOnScreen());
    }

    private void TapNothing()
    {
        if (Aim.AtNothing(random) is { } spot)
            Hand.Tap(spot);
    }

    private void OpenOptions() => Hand.TryClick(LevelUI.OPTIONS_BUTTON);

    private void TakeHint()
    {
        if (Interface.TryOpenHelp(session))
            Hand.TryClick(Help.SHOW_HINT_BUTTON);
    }

    private void DropItemOnNothing()
    {
        // While the camera flies, a spot over nothing now may lie over the item's target by the drop.
        var eye = Camera.Main!.Node;
        var pose = (eye.Position, eye.Rotation);
        session.Step();
        if (pose != (eye.Position, eye.Rotation))
            return;

        var items = Inventory.instance.items.OfType<InventoryItem>().ToList();
        if (items.Count == 0 || Interface.Cover() is not null || Aim.AtNothing(random) is not { } spot)
            return;

        // A drop near a target counts as a use, and one on a close-up's way in opens it: neither is a drop on nothing.
        var item = items[random.Next(items.Count)];
        if (
            Level.instance is { } room
            && room.DropTargetAt(spot, item.type) is null
            && room.CloseUpTakingAt(spot, item.type) is null
        )
            Hand.Drag(Interface.PlaceOf(item), spot);
    }
}

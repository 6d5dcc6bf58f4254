namespace Gloamvault.Playtest;

/// <summary>
/// What a room's story did to its scene while the walkthrough played it: which views it closed, and when, and what it
/// destroyed. A view that is disabled when the exit is taken is closed for good.
/// </summary>
public sealed class Story
{
    private readonly Level room;
    private readonly Dictionary<View, int> closedSince = [];
    private readonly Dictionary<(View Open, View Closed, string Role), int> waits = [];
    private readonly Dictionary<Touchable, Node[]> holders;
    private readonly Dictionary<Touchable, int> takenAt = [];
    private int step;
    private bool over;

    private Story(Level room)
    {
        this.room = room;
        holders = SceneRule
            .Collectibles(room)
            .ToDictionary(
                thing => thing,
                thing => Ancestors(thing.Node).TakeWhile(node => node != room.content).ToArray()
            );
        Watch();
    }

    public Level Room => room;

    /// <summary>The gems, the scroll and the items that lay in the room as it began.</summary>
    public IReadOnlyCollection<Touchable> Collectibles => holders.Keys;

    /// <summary>The views that the player could still enter by their tap zones when the record ended.</summary>
    public List<View> Enterable { get; private set; } = [];

    /// <summary>Views that the story disabled and never enabled again.</summary>
    public IReadOnlyCollection<View> ClosedForGood => closedSince.Keys;

    /// <summary>Things to take away, each with the part over it that the story destroyed while it lay there.</summary>
    public List<(Touchable Thing, Node Part)> Lost { get; } = [];

    /// <summary>Whether the story closed a view for good at once after the last of these things was taken.</summary>
    public bool ClosedOnceTaken(View view, IEnumerable<Touchable> things)
    {
        int closed = closedSince[view];
        var taken = things.Select(thing => takenAt.GetValueOrDefault(thing, int.MaxValue)).DefaultIfEmpty(0).Max();
        return taken <= closed && closed - taken <= Time.StepsPerSecond;
    }

    /// <summary>
    /// Views that were open while the view that going back (their parent) or the end of a cut scene (its target) leads
    /// to was closed, and stayed closed to the end.
    /// </summary>
    public IEnumerable<(View Open, View Closed, string Role)> Strandings =>
        waits
            .Where(wait => closedSince.TryGetValue(wait.Key.Closed, out int since) && since <= wait.Value)
            .Select(wait => wait.Key);

    /// <summary>Starts watching the session's room; the record ends when the room is completed, or when it is read.</summary>
    public static Story Follow(Session session, Level room)
    {
        var story = new Story(room);
        session.Stepped += story.OnStep;
        return story;
    }

    private void OnStep()
    {
        if (!over && !(over = room.complete))
            Watch();
    }

    private void Watch()
    {
        step++;
        foreach (var view in room.views)
        {
            bool closed = !view.Exists() || !view.isEnabled;
            if (!closed)
                closedSince.Remove(view);
            else
                closedSince.TryAdd(view, step);
        }

        Enterable =
        [
            .. room.views.Where(view => view.Exists() && view.isEnabled && view.interactable is { isEnabled: true }),
        ];
        // While a cut scene is on its way, the room refuses to go back.
        if (room.currentView is { } open)
        {
            if (open.isCutScene && open.targetView is { } target && !target.isEnabled)
                waits[(open, target, "target")] = step;
            else if (
                !open.isCutScene
                && !room.locked
                && !room.isInCutScene
                && open.parent is { isEnabled: false } parent
            )
                waits[(open, parent, "parent")] = step;
        }

        // A part destroyed in the step that takes the thing with it is one that the thing was lost with.
        foreach (var (thing, over) in holders.Where(holder => !takenAt.ContainsKey(holder.Key)))
        {
            if (over.FirstOrDefault(part => part.IsDestroyed) is { } part)
            {
                Lost.Add((thing, part));
                takenAt[thing] = int.MaxValue;
            }
            else if (!thing.Exists())
                takenAt[thing] = step;
        }
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}

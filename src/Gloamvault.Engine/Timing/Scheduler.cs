namespace Gloamvault.Engine;

/// <summary>Delayed and repeating calls. Those due in a step run in the order in which they were scheduled.</summary>
internal sealed class Scheduler
{
    private readonly List<Call> calls = [];

    public void Add(SceneObject owner, Action method, float delay, float? interval = null) =>
        calls.Add(new Call(owner, method, interval) { Due = World.Service<Clock>().Now + delay });

    /// <summary>Cancels the owner's calls of one method, or with null of all.</summary>
    public void Cancel(SceneObject owner, Action? method)
    {
        foreach (var call in calls)
            if (call.Owner == owner && (method is null || call.Method == method))
                call.IsOver = true;
    }

    public bool IsPending(SceneObject owner, Action method)
    {
        foreach (var call in calls)
            if (call.Owner == owner && call.Method == method && !call.IsOver)
                return true;
        return false;
    }

    public void RunDueCalls()
    {
        double now = World.Service<Clock>().Now + Clock.Slack;

        // What these calls schedule waits for the next step, so that no chain of them can hang this one.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.Due > now)
                continue;

            if (call.Interval is { } interval)
                call.Due += interval;
            else
                call.IsOver = true;
            Log.Guard(call.Method, call.Owner is Component { IsAttached: true } owner ? owner.Node : null);
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(SceneObject Owner, Action Method, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }
    }
}

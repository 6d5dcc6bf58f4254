namespace Gloamvault.Engine;

/// <summary>
/// Plays keyframed clips, one state at a time. Enabling it starts the first state that was written, unless another has
/// been asked for, so one that waits for triggers begins with an empty state. Disabling it leaves the pose to the code.
/// </summary>
public sealed class Animator : Component
{
    private readonly OrderedDictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly HashSet<string> triggers = [];
    private AnimationClip? current;
    private AnimationClip? loopBeingLeft;
    private float fadeLength;
    private float fadedFor;
    private int nextEvent;
    private int entries;
    private bool atRest;

    /// <summary>Raised with the name of each event that a clip passes.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Raised with the name of each state that it enters.</summary>
    public event Action<string>? StateEntered;

    public float Speed { get; set; } = 1;

    /// <summary>Whether it carries on where it was, after it or its node has been switched off and on.</summary>
    public bool KeepState { get; set; }

    public string? CurrentState => current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime { get; private set; }

    internal List<StateChange> Changes { get; } = [];

    /// <summary>The clip of a state, to write keys on. It is made when first asked for.</summary>
    public AnimationClip State(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips.Add(name, clip = new(this, name));
        return clip;
    }

    /// <summary>Starts a state from its beginning, or has it wait until the animator is enabled.</summary>
    /// <param name="state">The state's name.</param>
    /// <param name="fade">Seconds over which the present pose blends into it.</param>
    public void Play(string state, float fade = 0)
    {
        if (!clips.TryGetValue(state, out var clip))
            throw new ArgumentException($"The animator has no state \"{state}\".", nameof(state));

        loopBeingLeft = current is { Loops: true } ? current : null;
        current = clip;
        (StateTime, nextEvent, fadedFor, fadeLength, atRest) = (0, 0, 0, fade, false);
        entries++;
        Capture(loopBeingLeft);
        Capture(clip);
        StateEntered?.Invoke(state);
    }

    /// <summary>Switches the animator on and plays a state, for one that sleeps until its moment in the story.</summary>
    public void Start(string state)
    {
        Play(state);
        Enabled = true;
    }

    /// <summary>Sets a trigger, which stays set until a change of state uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>
    /// Sets an integer, which keeps its value until set again. One that is never set is 0, so a state that starts on 0
    /// needs another value, such as -1, set as the scene is built.
    /// </summary>
    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    internal void Raise(string name) => EventRaised?.Invoke(name);

    protected override void Animate()
    {
        if (clips.Count == 0)
            return;
        if (current is null)
            Play(clips.GetAt(0).Key);

        TryChange(atEnd: atRest);
        if (!atRest)
            Run(current!, Time.Delta * Math.Max(0, Speed));
    }

    protected override void OnDisable()
    {
        if (KeepState)
            return;
        current = loopBeingLeft = null;
        triggers.Clear();
    }

    private void Run(AnimationClip clip, float seconds)
    {
        var length = clip.Length;
        StateTime += seconds;
        fadedFor += seconds;
        Pose(clip, clip.Loops && length > 0 ? StateTime % length : Math.Min(StateTime, length));
        if (!RaiseDueEvents(clip) || StateTime < length || TryChange(atEnd: true))
            return;

        if (clip.Loops && length > 0)
            (StateTime, nextEvent) = (StateTime % length, 0);
        else
            (StateTime, atRest) = (length, fadedFor >= fadeLength);
    }

    private void Pose(AnimationClip clip, float time)
    {
        var weight = fadedFor < fadeLength ? Ease.InOutSine.At(fadedFor / fadeLength) : 1;
        if (loopBeingLeft is not null)
            foreach (var track in loopBeingLeft.Tracks)
                track.Relax(weight);
        if (weight >= 1)
            loopBeingLeft = null;

        foreach (var track in clip.Tracks)
            track.Apply(time, weight);
    }

    /// <summary>False when an event has stopped the animator or sent it elsewhere.</summary>
    private bool RaiseDueEvents(AnimationClip clip)
    {
        var entry = entries;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= StateTime)
        {
            clip.Events[nextEvent++].Action();
            if (entries != entry || current != clip)
                return false;
        }
        return true;
    }

    private bool TryChange(bool atEnd)
    {
        foreach (var change in Changes)
        {
            if ((change.AtEnd && !atEnd) || !IsOpen(change) || (change.Trigger is { } name && !triggers.Remove(name)))
                continue;
            Play(change.To, change.Fade);
            return true;
        }
        return false;
    }

    private bool IsOpen(StateChange change)
    {
        // An integer keeps its value, and would otherwise restart its own state at every step.
        var leadsOn = change.From is null
            ? change.Integer is null || change.To != CurrentState
            : change.From == CurrentState;
        return leadsOn && (change.Integer is null || GetInteger(change.Integer) == change.Value);
    }

    private static void Capture(AnimationClip? clip) => clip?.Tracks.ForEach(static track => track.Capture());
}

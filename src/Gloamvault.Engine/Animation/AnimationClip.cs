namespace Gloamvault.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>: its keys, its events and the ways in and out of it.
/// <code>
/// var swing = animator.State("swing").StartsOn("strike").Then("idle");
/// swing.Turn(axe).To(0.6f, new(-70, 0, 0)).To(0.75f, new(20, 0, 0), Ease.InCubic).Hold(1.2f).Back(2);
/// swing.At(0.75f, sparks.Play);
/// </code>
/// </summary>
public sealed partial class AnimationClip
{
    private readonly Animator animator;
    private float leastLength;

    internal AnimationClip(Animator animator, string name) => (this.animator, Name) = (animator, name);

    public string Name { get; }

    /// <summary>Seconds until its last key or event.</summary>
    public float Length
    {
        get
        {
            var length = leastLength;
            foreach (var track in Tracks)
                length = Math.Max(length, track.Length);
            return length;
        }
    }

    internal bool Loops { get; private set; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action Action)> Events { get; } = [];

    /// <summary>Makes it last at least this long.</summary>
    public AnimationClip Lasts(float seconds)
    {
        leastLength = Math.Max(leastLength, seconds);
        return this;
    }

    /// <summary>
    /// Makes it repeat. When a loop is left, what it moved goes back to rest; any other clip leaves things as they are.
    /// </summary>
    public AnimationClip Loop(float seconds = 0)
    {
        Loops = true;
        return Lasts(seconds);
    }

    /// <summary>Calls something when the clip passes a time.</summary>
    public AnimationClip At(float time, Action action)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return Lasts(time);
    }

    /// <summary>Raises <see cref="Animator.EventRaised"/> with a name when the clip passes a time.</summary>
    public AnimationClip Event(float time, string name) => At(time, () => animator.Raise(name));

    /// <summary>Is entered on a trigger: from the named state only, or else from any.</summary>
    public AnimationClip StartsOn(string trigger, string? from = null, float fade = 0) =>
        Link(new(from, Name, fade) { Trigger = trigger });

    /// <summary>Is entered while an integer has a value: from the named state only, or else from any other.</summary>
    public AnimationClip StartsWhen(string integer, int value, string? from = null, float fade = 0) =>
        Link(new(from, Name, fade) { Integer = integer, Value = value });

    /// <summary>Goes on to another state when it ends.</summary>
    public AnimationClip Then(string next, float fade = 0) => Link(new(Name, next, fade) { AtEnd = true });

    /// <summary>Goes on to another state when it, or a round of its loop, ends while an integer has a value.</summary>
    public AnimationClip ThenIf(string integer, int value, string next, float fade = 0) =>
        Link(
            new(Name, next, fade)
            {
                AtEnd = true,
                Integer = integer,
                Value = value,
            }
        );

    private AnimationClip Link(StateChange change)
    {
        animator.Changes.Add(change);
        return this;
    }
}

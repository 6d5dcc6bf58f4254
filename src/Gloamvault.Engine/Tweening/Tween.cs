namespace Gloamvault.Engine;

/// <summary>A change over time. It keeps running while its node is inactive, and ends with it.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly Func<Action<float>> begin;
    private readonly float duration;
    private Action<float>? apply;
    private Ease ease;
    private double delay;
    private double elapsed;
    private int legs = 1;
    private bool pingPong;
    private Action? started;
    private Action<float>? updated;
    private Action? completed;

    /// <param name="begin">
    /// Called when the delay ends, to read the start value. It returns what to do with each eased fraction.
    /// </param>
    public Tween(Node owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        this.duration = duration;
        this.begin = begin;
        World.Service<TweenRunner>().Add(this);
    }

    public Node Owner { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Completed or cancelled.</summary>
    public bool IsOver
    {
        get => field || Owner.IsDestroyed;
        private set;
    }

    public Tween Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays from the start this many times in all.</summary>
    public Tween Loop(int count = Forever)
    {
        legs = count > 0 ? count : Forever;
        return this;
    }

    /// <summary>Plays forth and back; each leg counts as one.</summary>
    public Tween PingPong(int count = Forever)
    {
        pingPong = true;
        return Loop(count);
    }

    /// <summary>Calls back when the delay ends, before the start value is read.</summary>
    public Tween OnStart(Action callback)
    {
        started += callback;
        return this;
    }

    /// <summary>Calls back each step with the eased fraction, after it has been applied.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        updated += callback;
        return this;
    }

    /// <summary>Calls back at the end, unless the tween is cancelled first.</summary>
    public Tween Then(Action callback)
    {
        completed += callback;
        return this;
    }

    public void Cancel() => IsOver = true;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    internal void Advance(double gameSeconds)
    {
        elapsed += gameSeconds;
        double time = elapsed - delay;
        if (time < -Clock.Slack)
            return;

        if (apply is null)
        {
            started?.Invoke();
            apply = begin();
        }
        if (IsOver)
            return;

        bool finished = legs != Forever && time >= (double)duration * legs - Clock.Slack;
        float fraction = ease.At(finished ? Along(legs - 1, 1) : FractionAt(time));
        apply(fraction);
        updated?.Invoke(fraction);
        if (!finished || IsOver)
            return;

        IsOver = true;
        completed?.Invoke();
    }

    private float FractionAt(double time)
    {
        double progress = duration > 0 ? Math.Max(time, 0) / duration : 1;
        return Along((int)progress, (float)(progress % 1));
    }

    private float Along(int leg, float fraction) => pingPong && leg % 2 == 1 ? 1 - fraction : fraction;
}

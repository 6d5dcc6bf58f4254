namespace Gloamvault.Playtest;

/// <summary>A hold on a control: watches how far it still has to go, and moves the pointer accordingly.</summary>
public abstract class Grip(BaseComponent control)
{
    private const int LongestPull = 20 * Time.StepsPerSecond;
    private const int LongestStall = Time.StepsPerSecond;

    /// <summary>The grabbed spot must have moved this many pixels before its direction means anything.</summary>
    private const float NoticeableTravel = 8;

    /// <summary>The cosine beyond which a control moves against the pointer, not merely across its path.</summary>
    private const float Contrary = -0.5f;

    public BaseComponent Control => control;

    /// <summary>Ranks the spots to take hold of, lowest first; null for the middle.</summary>
    public virtual Func<Vector2, float>? Cost => null;

    /// <summary>What is left of the way, in the control's own measure.</summary>
    protected abstract float Left { get; }

    /// <summary>How near counts as there.</summary>
    protected abstract float Tolerance { get; }

    private bool IsHeld => control is { IsDestroyed: false, isEnabled: true, isActivated: true };

    /// <summary>Works the control until it gets there, or until the game takes it out of the player's hand.</summary>
    public void Pull(Session session, Vector2 spot, bool halfWay)
    {
        float enough = halfWay ? MathF.Abs(Left) / 2 : Tolerance;
        var grabbed = control.Node.ToLocal(PointUnder(spot));
        var shown = ShownGesture();
        if (WheelsFaceTheirCameras.Unreadable(control, Camera.Main!.Node.Position) is { } fault)
            throw new PlaytestFailure(fault);

        Pressing();
        session.Hand.Press(spot);

        Vector2? firstStroke = null;
        bool follows = false;
        var (best, stalled) = (float.PositiveInfinity, 0);
        for (int steps = 0; IsHeld && MathF.Abs(Left) > enough; steps++)
        {
            (best, stalled) = MathF.Abs(Left) < best - Tolerance / 10 ? (MathF.Abs(Left), 0) : (best, stalled + 1);
            if (stalled > LongestStall || steps > LongestPull)
                throw new PlaytestFailure($"{control.Node.Path} sticks, {Left:0.##} short of where it should go");

            var stroke = Stroke(session.Hand.Position);
            firstStroke ??= stroke;
            session.Hand.MoveTo(session.Hand.Position + stroke);
            var travel = Aim.OnScreen(control.Node.ToWorld(grabbed)) - spot;
            if (!follows && IsHeld && Follows(firstStroke.Value, travel))
                Agree(shown, spot, travel);
            follows = follows || !IsHeld || Follows(firstStroke.Value, travel);
        }

        // Before the release, which may snap it elsewhere, the spot taken hold of must be where the pointer is.
        if (IsHeld && !halfWay)
        {
            session.WaitAtMost(2, () => !IsHeld || IsCaughtUp);
            if (IsHeld && Strays(spot, grabbed, session.Hand.Position) is { } stray)
                throw new PlaytestFailure($"{control.Node.Path} {stray}");
        }
        session.Hand.Release();
        if (AfterRelease(session) is { } unsettled)
            throw new PlaytestFailure($"{control.Node.Path} {unsettled}");
    }

    /// <summary>Notes how the control stands as the pointer is pressed on it, for each pull.</summary>
    protected virtual void Pressing() { }

    /// <summary>How the control fails to come to rest as it should once let go; null when it does.</summary>
    protected virtual string? AfterRelease(Session session) => null;

    /// <summary>Whether the control has taken in all of the pointer's movement.</summary>
    protected virtual bool IsCaughtUp => true;

    /// <summary>How the control, as the pointer leaves it, fails to follow the pointer; null when it follows.</summary>
    /// <param name="grabbed">The spot taken hold of, in the control's frame at the press.</param>
    protected virtual string? Strays(Vector2 spot, Vector3 grabbed, Vector2 pointer) => null;

    /// <summary>The motion that the hint's arrow acts out over this control, if it is about this control.</summary>
    private HintGesture? ShownGesture() =>
        Level.instance?.hint?.component == control
        && LevelUI.instance.hintArrow is { active: true, gesture.Moves: true } arrow
            ? arrow.gesture
            : null;

    /// <summary>The arrow's motion must lead the way the control then goes.</summary>
    private void Agree(HintGesture? shown, Vector2 spot, Vector2 travel)
    {
        if (shown is not { } gesture || gesture.EitherWay)
            return;

        var centre = Aim.OnScreen(control.Node.Position);
        var agrees =
            gesture.Kind == TutorialArrow.ArrowType.Rotate
                ? MathF.Sign(Cross(spot - centre, travel)) == MathF.Sign(gesture.Sweep)
                : Vector2.Dot(gesture.End - gesture.Start, travel) > 0;
        if (!agrees)
            throw new PlaytestFailure(
                $"the hint's arrow shows {control.Node.Path} going the other way ({gesture.Kind})"
            );
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The pointer's next step's worth of movement.</summary>
    protected abstract Vector2 Stroke(Vector2 pointer);

    protected static Vector2 AtMost(float length, Vector2 stroke) =>
        stroke.Length() > length ? Vector2.Normalize(stroke) * length : stroke;

    private Vector3 PointUnder(Vector2 spot)
    {
        var ray = Camera.Main!.ScreenToRay(spot);
        control.collider!.Raycast(ray, out var hit);
        return ray.At(Sight.FirstOf(ray, Sight.ModelOf(control.Node))?.Distance ?? hit.Distance);
    }

    private bool Follows(Vector2 stroke, Vector2 travel)
    {
        if (travel.Length() < NoticeableTravel)
            return false;
        if (Vector2.Dot(Vector2.Normalize(stroke), Vector2.Normalize(travel)) < Contrary)
            throw new PlaytestFailure($"{control.Node.Path} moves against the pointer");

        return true;
    }
}

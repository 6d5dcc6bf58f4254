namespace Gloamvault.Playtest;

/// <summary>The mouse and the keys. Points are on the logical screen, and every movement takes game time.</summary>
public sealed class Hand(Session session, InputQueue queue)
{
    /// <summary>Logical pixels a step: a brisk but human drag.</summary>
    public const float Pace = 25;

    private const int StepsOfAClick = 3;

    public Vector2 Position { get; private set; }

    /// <summary>Whether the button is down, as it is through a drag.</summary>
    public bool IsPressed { get; private set; }

    public void Press(Vector2 point)
    {
        queue.Press(Position = point);
        IsPressed = true;
        session.Step();
    }

    /// <summary>Moves there within one step.</summary>
    public void MoveTo(Vector2 point)
    {
        queue.Move(Position = point);
        session.Step();
    }

    /// <summary>Moves for one step, and no faster than the usual pace.</summary>
    public void Nudge(Vector2 by) => MoveTo(Position + (by.Length() > Pace ? Vector2.Normalize(by) * Pace : by));

    /// <summary>Moves there in a straight line, at the usual pace.</summary>
    public void GlideTo(Vector2 point)
    {
        while (Vector2.Distance(Position, point) > Pace)
            Nudge(point - Position);
        MoveTo(point);
    }

    public void Release()
    {
        queue.Release(Position);
        IsPressed = false;
        session.Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        session.Step(StepsOfAClick);
        Release();
    }

    /// <summary>Presses at the first point, passes through the others, and lets go at the last.</summary>
    public void Drag(params IReadOnlyList<Vector2> path) => Stroke(path, GlideTo);

    /// <summary>
    /// Presses at the first point, moves to each of the others in a step of its own and lets go at the last: the
    /// points exactly as given, as a mouse reports them, however far apart they lie.
    /// </summary>
    public void Feed(params IReadOnlyList<Vector2> path) => Stroke(path, MoveTo);

    private void Stroke(IReadOnlyList<Vector2> path, Action<Vector2> moveTo)
    {
        Press(path[0]);
        foreach (var point in path.Skip(1))
            moveTo(point);
        session.Step(StepsOfAClick);
        Release();
    }

    /// <param name="notches">Negative is towards the player, which goes back.</param>
    public void Wheel(float notches = -1)
    {
        queue.Wheel(notches);
        session.Step();
    }

    public void Type(Key key)
    {
        queue.KeyDown(key);
        queue.KeyUp(key);
        session.Step(2);
    }

    /// <summary>Clicks the button of this name, as soon as a player could.</summary>
    public void Click(string name, float timeout = 15)
    {
        if (!session.WaitAtMost(timeout, () => Aim.AtButton(name) is not null))
            throw new PlaytestFailure(
                $"waited {timeout} s for the button \"{name}\", which {Aim.WhyNotAtButton(name)}"
            );

        // Windows spring open, and a button that is still on its way would slip from under the pointer.
        Vector2? point = null;
        session.WaitAtMost(timeout, () => point == (point = Aim.AtButton(name)) && point is not null);
        Tap(point ?? throw new PlaytestFailure($"the button \"{name}\" went away"));
    }

    /// <summary>Clicks the button of this name if it can be clicked now, and tells whether it could.</summary>
    public bool TryClick(string name)
    {
        if (Aim.AtButton(name) is not { } point)
            return false;

        Tap(point);
        return true;
    }
}

namespace Gloamvault.Playtest;

// Knobs, sliders and things that are dragged.
public sealed partial class Player
{
    private const int LongestPieceDrag = 10 * Time.StepsPerSecond;
    private const float PieceTolerance = 3;
    private const int CircleSteps = 30;

    /// <summary>A piece eases after the pointer, and a greater share would overshoot.</summary>
    private const float PieceShareOfGap = 0.08f;

    /// <summary>Turns a rotator by an angle from where it stands when the player gets to it.</summary>
    public void Turn(Rotator rotator, float degrees) =>
        Work($"turn {rotator.Name} by {degrees:0}", rotator, () => Grips.On(rotator, rotator.targetAngle + degrees));

    public void TurnTo(Rotator rotator, float angle) =>
        Work($"turn {rotator.Name} to {angle:0}", rotator, () => Grips.On(rotator, angle));

    /// <param name="to">From 0 at the start of its track to 1 at the end.</param>
    public void Slide(SliderBase slider, float to = 1) =>
        Work($"slide {slider.Name}", slider, () => new TrackGrip(slider, to));

    /// <summary>Drags a loose thing until it lies, as the player sees it, over a point of the world.</summary>
    public void Drag(BaseComponent thing, Vector3 to) =>
        Work($"drag {thing.Name}", thing, () => new FreeGrip(thing, to));

    /// <summary>
    /// Drags a piece of a puzzle that is no component of its own until, as the player sees it, its origin lies over a
    /// point of the world, and lets it go there.
    /// </summary>
    public void Drag(Collider piece, View view, Vector3 to) =>
        Move(
            $"drag {piece.Node.Name}",
            () =>
            {
                Hand.Press(Reach(() => [view], () => piece));
                var gap = Vector2.Zero;
                for (int steps = 0; steps < LongestPieceDrag; steps++)
                {
                    gap = Aim.OnScreen(to) - Aim.OnScreen(piece.Node.Position);
                    if (gap.Length() < PieceTolerance)
                        break;
                    Hand.Nudge(gap * PieceShareOfGap);
                }
                Hand.Release();
                if (gap.Length() >= PieceTolerance)
                    throw new PlaytestFailure($"{piece.Node.Path} sticks, {gap.Length():0} pixels short");
            }
        );

    /// <summary>
    /// Presses a piece of a puzzle that is no component of its own and sweeps the pointer by so many pixels, for a piece
    /// that turns by how far the pointer travels rather than by where it goes.
    /// </summary>
    public void Sweep(Collider piece, View view, Vector2 pixels) =>
        Move(
            $"sweep {piece.Node.Name} by {pixels.X:0}, {pixels.Y:0}",
            () =>
            {
                Hand.Press(Reach(() => [view], () => piece));
                for (int step = 0; step < CircleSteps; step++)
                    Hand.Nudge(pixels / CircleSteps);
                Hand.Release();
            }
        );

    /// <summary>
    /// Presses a piece of a puzzle that is no component of its own as far from its middle as it shows, and circles the
    /// pointer round that middle by an angle, anticlockwise on the screen where it is positive.
    /// </summary>
    public void Circle(Collider piece, View view, float degrees) =>
        Move(
            $"circle {piece.Node.Name} by {degrees:0}",
            () =>
            {
                // The middle is found only once the view is reached, for the way there may move the camera.
                var spot = Reach(
                    () => [view],
                    () => piece,
                    spot => -Vector2.Distance(spot, Aim.OnScreen(piece.Node.Position))
                );
                var middle = Aim.OnScreen(piece.Node.Position);
                Hand.Press(spot);
                var arm = spot - middle;
                for (int step = 1; step <= CircleSteps; step++)
                {
                    var radians = float.DegreesToRadians(degrees * step / CircleSteps);
                    var (sin, cos) = MathF.SinCos(radians);
                    Hand.MoveTo(middle + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos));
                }
                Hand.Release();
            }
        );

    /// <summary>
    /// Presses a piece of a puzzle at a point of the world that it shows, and circles the pointer round the piece's
    /// middle by an angle, anticlockwise on the screen where it is positive: a face whose rings are told apart by how far
    /// out the press falls.
    /// </summary>
    public void Circle(Collider piece, View view, float degrees, Vector3 grip) =>
        Move(
            $"circle {piece.Node.Name} by {degrees:0}",
            () =>
            {
                Reach(() => [view], () => piece);
                var middle = Aim.OnScreen(piece.Node.Position);
                var spot = Aim.OnScreen(grip);
                Hand.Press(spot);
                var arm = spot - middle;
                for (int step = 1; step <= CircleSteps; step++)
                {
                    var radians = float.DegreesToRadians(degrees * step / CircleSteps);
                    var (sin, cos) = MathF.SinCos(radians);
                    Hand.MoveTo(middle + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos));
                }
                Hand.Release();
            }
        );

    /// <summary>Works a control of a room's own kind.</summary>
    /// <param name="grip">Made when the player has arrived, so it can read the control as it then stands.</param>
    public void Work(string move, BaseComponent control, Func<Grip> grip) =>
        Move(
            move,
            () =>
            {
                Reach(control);
                var hold = grip();
                if (jostler?.LetsGoHalfWay() == true)
                {
                    hold.Pull(Session, Grab(hold), halfWay: true);
                    Session.Wait(1);
                    if (NearestHome(control) is null)
                        return;
                }
                hold.Pull(Session, Grab(hold), halfWay: false);
            }
        );

    private Vector2 Grab(Grip grip) =>
        Reach(() => HomesByDistance(grip.Control), () => grip.Control.collider, grip.Cost);
}

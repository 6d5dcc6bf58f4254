namespace Gloamvault;

/// <summary>
/// The motion that a hint's arrow acts out, on the screen: a press, a straight stroke, or an arc round a turning
/// thing's middle. It is worked out afresh from the control each frame, so it holds while the camera moves.
/// </summary>
public readonly record struct HintGesture(TutorialArrow.ArrowType Kind, Vector2 Start, Vector2 End, Vector2 Centre)
{
    /// <summary>How far a stroke runs on the screen, at the least and at the most, in points of the canvas.</summary>
    private const float ShortestStroke = 110;
    private const float LongestStroke = 240;

    /// <summary>How much of a turn the arc shows, in degrees, and the radius it keeps at the least.</summary>
    private const float ArcSweep = 100;
    private const float SmallestArc = 60;

    /// <summary>A turn: the signed sweep, counter-clockwise on the screen when positive.</summary>
    public float Sweep { get; init; }

    /// <summary>A turn or a stroke that rocks to and fro, for a disc or a drum that either way sends on.</summary>
    public bool EitherWay { get; init; }

    public bool Moves => Kind is not (TutorialArrow.ArrowType.Tap or TutorialArrow.ArrowType.UIButton);

    /// <summary>The point of the stroke at a share of its time.</summary>
    public Vector2 PointAt(float t) =>
        Kind == TutorialArrow.ArrowType.Rotate
            ? Centre + Turned(Start - Centre, EitherWay ? Sweep / 2 * MathF.Sin(MathF.Tau * t) : Sweep * t)
        : EitherWay ? Start + (End - Start) * (MathF.Sin(MathF.Tau * t) / 2)
        : Vector2.Lerp(Start, End, t);

    /// <summary>The way the stroke heads at a share of its time, as a unit vector.</summary>
    public Vector2 HeadingAt(float t)
    {
        var step = PointAt(Math.Min(t + 0.01f, 1)) - PointAt(Math.Max(t - 0.01f, 0));
        return step == Vector2.Zero ? -Vector2.UnitY : Vector2.Normalize(step);
    }

    /// <summary>What a hint asks the hand to do, and where, given the arrow's point on the screen.</summary>
    public static HintGesture For(Hint? hint, Vector2 at, Vector2? item)
    {
        var tap = new HintGesture(TutorialArrow.ArrowType.Tap, at, at, at);
        if (Camera.Main is not { } eye || hint is null)
            return tap;
        if (hint.hintType == Hint.HintType.UseItem && item is { } slot)
            return new(TutorialArrow.ArrowType.Use, slot, at, at);

        return hint.component switch
        {
            // A drum that turns without end is right either way, so it is shown dragged to and fro, not pressed.
            DragRotator { clamp: false } drum when drum.RisingTravel(eye) is { } travel => Stroke(
                TutorialArrow.ArrowType.Slide,
                at,
                travel
            ) with
            {
                EitherWay = true,
            },
            DragRotator lever when lever.RisingTravel(eye) is { } travel => Stroke(
                TutorialArrow.ArrowType.Slide,
                at,
                travel * lever.SenseToCompletion()
            ),
            Rotator wheel => Turn(wheel, eye, at),
            SliderBase slider => Stroke(TutorialArrow.ArrowType.Slide, at, SlideTravel(slider)),
            Draggable thing => Stroke(TutorialArrow.ArrowType.Swipe, at, DragTravel(thing)),
            // A piece in grooves heads for the next turn on its way; one with no goal rocks along its groove.
            DragObject piece when piece.WayOn() is { } next => Stroke(
                TutorialArrow.ArrowType.Swipe,
                at,
                Utils.WorldToCanvasPosition(next) - Utils.WorldToCanvasPosition(piece.Node.Position)
            ),
            DragObject { goal: null } piece => Stroke(TutorialArrow.ArrowType.Swipe, at, GrooveTravel(piece)) with
            {
                EitherWay = true,
            },
            // A drag area maps its drag as its room tells, so the stroke goes the way the room asks it to.
            DragArea area => Stroke(TutorialArrow.ArrowType.Swipe, at, ShortestStroke * area.hintStroke),
            _ => tap,
        };
    }

    private static HintGesture Stroke(TutorialArrow.ArrowType kind, Vector2 at, Vector2 travel)
    {
        if (travel.Length() < 1)
            return new(TutorialArrow.ArrowType.Tap, at, at, at);

        var length = Math.Clamp(travel.Length(), ShortestStroke, LongestStroke) * Canvas.Scale;
        return new(kind, at, at + Vector2.Normalize(travel) * length, at);
    }

    private static HintGesture Turn(Rotator wheel, Camera eye, Vector2 at)
    {
        // Round the rim, where a hand would take hold, unless the arrow's spot lies further out.
        var centre = Utils.WorldToCanvasPosition(wheel.Node.Position);
        var arm = at - centre;
        var rim = wheel.collider is { } box
            ? Vector2.Distance(Utils.WorldToCanvasPosition(wheel.Node.Position + eye.Node.Right * RimOf(box)), centre)
            : 0;
        var radius = MathF.Max(MathF.Max(arm.Length(), rim), SmallestArc * Canvas.Scale);
        var start = centre + (arm.Length() > 1 ? Vector2.Normalize(arm) : Vector2.UnitX) * radius;

        // A disc that turns without end is still shown turning, to and fro, rather than pressed.
        var sense = wheel.SenseToCompletion();
        if (sense == 0)
            return new(TutorialArrow.ArrowType.Rotate, start, start, centre) { Sweep = ArcSweep, EitherWay = true };

        // Clockwise on the screen is a negative sweep.
        var clockwise = wheel.RisesClockwise(eye) == sense > 0;
        return new(TutorialArrow.ArrowType.Rotate, start, start, centre) { Sweep = clockwise ? -ArcSweep : ArcSweep };
    }

    /// <summary>
    /// Towards the end that completes it, towards its puzzle's mark, or away from the end at which it stands; nowhere
    /// for one halfway along its track, which only the story can send one way.
    /// </summary>
    private static Vector2 SlideTravel(SliderBase slider)
    {
        const float AtEnd = 0.02f;
        float? goal = slider switch
        {
            // A puzzle's slider that stands at its right stop already is wanted elsewhere for now.
            SliderCustom { snapPositions.Length: > 0 } puzzle
                when MathF.Abs(puzzle.progress - puzzle.snapPositions[puzzle.correctPosition]) > AtEnd =>
                puzzle.snapPositions[puzzle.correctPosition],
            Slider { autoComplete: true } => 1,
            { progress: < AtEnd } => 1,
            { progress: > 1 - AtEnd } => 0,
            _ => null,
        };
        if (goal is null)
            return Vector2.Zero;

        var frame = slider.Node.Parent!;
        var from = Utils.WorldToCanvasPosition(frame.ToWorld(slider.Node.LocalPosition));
        var to = Utils.WorldToCanvasPosition(
            frame.ToWorld(Vector3.Lerp(slider.startPosition, slider.endPosition, goal.Value))
        );
        return to - from;
    }

    /// <summary>Along the longer side of its box, away from the end at which it lies; nowhere from its middle.</summary>
    private static Vector2 DragTravel(Draggable thing)
    {
        const float AtEnd = 0.1f;
        var (min, max) = (thing.restrictionsMin, thing.restrictionsMax);
        var size = max - min;
        var here = thing.Node.LocalPosition;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX
            : size.Y >= size.Z ? Vector3.UnitY
            : Vector3.UnitZ;
        var along = Vector3.Dot(here - min, axis) / Math.Max(Vector3.Dot(size, axis), 1e-4f);
        if (along is > AtEnd and < 1 - AtEnd)
            return Vector2.Zero;

        var goal = here + axis * Vector3.Dot((along < 0.5f ? max : min) - here, axis);
        var frame = thing.Node.Parent!;
        return Utils.WorldToCanvasPosition(frame.ToWorld(goal)) - Utils.WorldToCanvasPosition(frame.ToWorld(here));
    }

    /// <summary>Along the open groove that the piece lies on, end to end; nowhere off every groove.</summary>
    private static Vector2 GrooveTravel(DragObject piece)
    {
        var here = piece.Node.Position;
        foreach (var line in piece.lines)
        {
            line.UpdateLinePoints();
            if (!line.isBlocked && Vector3.Distance(here, line.GetPoint(here)) <= piece.threshold)
                return Utils.WorldToCanvasPosition(line.points[1]) - Utils.WorldToCanvasPosition(line.points[0]);
        }
        return Vector2.Zero;
    }

    /// <summary>Two thirds of the way out to the collider's furthest side, in world units.</summary>
    private static float RimOf(Collider box)
    {
        var size = box.Bounds.Size;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 3;
    }

    private static Vector2 Turned(Vector2 arm, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos);
    }
}

namespace Gloamvault.Room12;

/// <summary>
/// What a hint on the carrier's lid points at: it stands on the bar or the block to move next and acts the move out,
/// a bar's stroke along it to its other end, a block's round its rim the way it turns home. It takes no press: the
/// lid's own pieces are not controls that a hint knows.
/// </summary>
public sealed class LidHint : DragArea
{
    /// <summary>How far above a piece's middle the arrow points, in the lid's units: on its top face.</summary>
    public const float Above = 3.8f;

    /// <summary>How far round its rim a block's stroke is aimed, in degrees: far enough to read as a turn.</summary>
    private const float TurnShown = 35;

    // Where the stroke begins and heads for, in the lid's frame.
    private Vector3 from;
    private Vector3 to;

    /// <summary>Stands on a bar's middle and strokes towards <paramref name="goal"/>, its middle there.</summary>
    public void MarkSlide(Vector3 middle, Vector3 goal) => Mark(middle + Up, goal + Up);

    /// <summary>Stands on a block's outer rim and strokes round it by <paramref name="turn"/> degrees.</summary>
    public void MarkTurn(Vector3 centre, float turn)
    {
        var outward = Vector2.Normalize(new Vector2(centre.X, centre.Y));
        var rim = CarrierLid.BlockRadius - 2.5f;
        var at = new Vector3(outward * rim, 0);
        var round = Vector3.Transform(at, Rotations.About(Vector3.UnitZ, MathF.CopySign(TurnShown, -turn)));
        Mark(centre + at + Up, centre + round + Up);
    }

    /// <summary>Withdraws from the hints, once the lid is solved.</summary>
    public void Clear() => hasHint = false;

    protected override void Update()
    {
        base.Update();
        if (!hasHint || Camera.Main is null || Node.Parent is not { } frame)
            return;

        // The stroke follows the camera, so that it runs the piece's way on the screen from either end stop.
        var stroke = Utils.WorldToCanvasPosition(frame.ToWorld(to)) - Utils.WorldToCanvasPosition(frame.ToWorld(from));
        if (stroke.Length() > 1)
            hintStroke = Vector2.Normalize(stroke);
    }

    private static Vector3 Up => new(0, 0, Above);

    private void Mark(Vector3 start, Vector3 goal)
    {
        (from, to, hasHint) = (start, goal, true);
        Node.LocalPosition = start;
    }
}

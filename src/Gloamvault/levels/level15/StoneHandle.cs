namespace Gloamvault.Room15;

/// <summary>
/// Not worked by hand: it stands on the stone that can slide next, along its way in or out, so that a hint acts out
/// that slide rather than the wheel's turn. It takes no presses; the stones take them.
/// </summary>
public sealed class StoneHandle : SliderBase
{
    /// <summary>A stone's middle in its pivot's frame, in the drum's units.</summary>
    public static readonly Vector3 StoneMiddle = new(0, 100, 0);

    public LettersPuzzleView? puzzle;

    public override void Init()
    {
        base.Init();
        Activate(false);
        Enable(false, false);
    }

    protected override void Update()
    {
        if (puzzle?.NextSlide() is not var (stone, inwards))
        {
            if (isEnabled)
                Enable(false, false);
            return;
        }

        var frame = stone.Node.Parent!;
        var way = Vector3.Normalize(frame.ToLocalDirection(stone.Node.Up));
        var middle =
            frame == Node.Parent
                ? stone.Node.LocalPosition + Vector3.Transform(StoneMiddle, stone.Node.LocalRotation)
                : Node.Parent!.ToLocal(stone.Node.ToWorld(StoneMiddle));
        Node.LocalPosition = startPosition = middle;
        endPosition = middle + (inwards ? -1 : 1) * LettersPuzzleView.StoneTravel * way;
        (progress, currentProgress, hintScore) = (0, 0, puzzle.stoneRotator.hintScore - 1);
        if (!isEnabled)
            Enable(true, false);
    }
}

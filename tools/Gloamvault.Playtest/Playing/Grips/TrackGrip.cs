namespace Gloamvault.Playtest;

/// <summary>Pushes a slider along its track.</summary>
internal sealed class TrackGrip(SliderBase slider, float goal) : Grip(slider)
{
    private const float ProgressPerStep = 0.04f;

    protected override float Left => goal - slider.progress;
    protected override float Tolerance => 0.005f;

    protected override Vector2 Stroke(Vector2 pointer)
    {
        var frame = slider.Node.Parent!;
        var track = Aim.OnScreen(frame.ToWorld(slider.endPosition)) - Aim.OnScreen(frame.ToWorld(slider.startPosition));
        if (!Screen.Contains(pointer))
            throw new PlaytestFailure($"{slider.Node.Path} needs a drag beyond the edge of the screen");

        return AtMost(Hand.Pace, track * Math.Clamp(Left, -ProgressPerStep, ProgressPerStep));
    }
}

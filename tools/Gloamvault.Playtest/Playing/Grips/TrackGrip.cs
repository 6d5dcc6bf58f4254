namespace Gloamvault.Playtest;

/// <summary>Pushes a slider along its track.</summary>
internal sealed class TrackGrip(SliderBase slider, float goal) : Grip(slider)
{
    private const float ProgressPerStep = 0.04f;

    /// <summary>How far, in logical pixels along the track, the spot taken hold of may trail or lead the pointer.</summary>
    private const float Slack = 10;

    /// <summary>From the pointer to the handle's pivot on the screen at the press; a ball that rolls turns its spot away.</summary>
    private Vector2? heldOff;

    protected override float Left => goal - slider.progress;
    protected override float Tolerance => 0.005f;

    /// <summary>The spot taken hold of, where the handle is bound for, must lie under the pointer along the track.</summary>
    protected override string? Strays(Vector2 spot, Vector3 grabbed, Vector2 pointer)
    {
        var frame = slider.Node.Parent!;
        var bound = frame.ToWorld(Vector3.Lerp(slider.startPosition, slider.endPosition, slider.progress));
        var there = Aim.OnScreen(bound) - heldOff!.Value;
        var track = Aim.OnScreen(frame.ToWorld(slider.endPosition)) - Aim.OnScreen(frame.ToWorld(slider.startPosition));
        float gap = Vector2.Dot(pointer - there, Vector2.Normalize(track)) / Screen.ResolutionScale;
        return MathF.Abs(gap) > Slack ? $"lies {MathF.Abs(gap):0} pixels along its track from the pointer" : null;
    }

    protected override Vector2 Stroke(Vector2 pointer)
    {
        heldOff ??= Aim.OnScreen(slider.Node.Position) - pointer;
        var frame = slider.Node.Parent!;
        var track = Aim.OnScreen(frame.ToWorld(slider.endPosition)) - Aim.OnScreen(frame.ToWorld(slider.startPosition));
        if (!Screen.Contains(pointer))
            throw new PlaytestFailure($"{slider.Node.Path} needs a drag beyond the edge of the screen");

        return AtMost(Hand.Pace, track * Math.Clamp(Left, -ProgressPerStep, ProgressPerStep));
    }
}

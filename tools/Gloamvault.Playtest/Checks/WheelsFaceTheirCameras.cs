namespace Gloamvault.Playtest;

/// <summary>
/// A wheel is turned by circling it, which asks to see it face-on, and a slider by pushing it along its track, which
/// asks to see the track across the picture. Each of a view's cameras, the ones that it re-frames to as the story goes
/// on included, must see its wheels so; and the player fails at once on a control seen otherwise when it is worked.
/// </summary>
internal sealed class WheelsFaceTheirCameras : SceneRule
{
    /// <summary>The widest slant, in degrees, from which a circled wheel still reads as one.</summary>
    private const float WidestSlant = 50;

    /// <summary>The least angle, in degrees, between a slider's track and the line of sight.</summary>
    private const float LeastCrossing = 25;

    public override IEnumerable<string> FaultsOf(Level room) =>
        from view in Every<View>(room)
        where !view.isCutScene
        from camera in (view.cameras ?? []).Select((pose, index) => (pose, index))
        from wheel in view.components.OfType<Rotator>()
        where wheel is not DragRotator
        let slant = Slant(camera.pose.Node.Position, wheel)
        where slant > WidestSlant
        select $"{view.Name}'s camera {camera.index} sees {wheel.Node.Path} at {slant:0} degrees off face-on";

    /// <summary>Why a control cannot be read as the eye sees it now, if it cannot.</summary>
    public static string? Unreadable(BaseComponent control, Vector3 eye) =>
        control switch
        {
            DragRotator => null,
            Rotator wheel when Slant(eye, wheel) is var slant && slant > WidestSlant =>
                $"{wheel.Node.Path} is seen {slant:0} degrees off face-on, too far to be circled",
            SliderBase slider when Crossing(eye, slider) is var crossing && crossing < LeastCrossing =>
                $"{slider.Node.Path} runs {crossing:0} degrees off the line of sight, too near to be seen to slide",
            _ => null,
        };

    private static float Slant(Vector3 eye, Rotator wheel) =>
        Degrees(Vector3.Normalize(eye - wheel.Node.Position), wheel.Node.ToWorldDirection(wheel.axis));

    private static float Crossing(Vector3 eye, SliderBase slider)
    {
        var frame = slider.Node.Parent!;
        var track = frame.ToWorld(slider.endPosition) - frame.ToWorld(slider.startPosition);
        return Degrees(Vector3.Normalize(eye - slider.Node.Position), track);
    }

    /// <summary>The angle between two lines, whichever way each points: 0 to 90.</summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Min(1, MathF.Abs(Vector3.Dot(a, Vector3.Normalize(b))))));
}

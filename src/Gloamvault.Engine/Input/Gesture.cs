namespace Gloamvault.Engine;

/// <summary>What several fingers, or the wheel, did together in one step.</summary>
/// <param name="Delta">The fingers' mean movement.</param>
/// <param name="PinchScale">Their spread over what it was a step ago: below 1 as they close, 1 with no pinch.</param>
public readonly record struct Gesture(int FingerCount, Vector2 Delta, float PinchScale)
{
    /// <summary>Multiplies a movement so that it means the same at any resolution.</summary>
    public static float DensityFactor => 1 / Screen.ResolutionScale;

    public float PinchRatio => 1 / PinchScale;

    /// <param name="counts">Chooses the fingers that take part.</param>
    /// <param name="requiredFingers">With any other number of them there is no gesture; 0 accepts any number.</param>
    /// <param name="wheelSensitivity">How much of the spread one notch towards the player takes away, below 1.</param>
    public static Gesture Measure(Func<Finger, bool> counts, int requiredFingers = 0, float wheelSensitivity = 0)
    {
        var fingers = World.Service<InputState>().Fingers;
        float wheelPinch = MathF.Pow(1 - wheelSensitivity, -Math.Sign(Input.WheelNotches));
        var (count, centre, lastCentre) = (0, Vector2.Zero, Vector2.Zero);
        foreach (var finger in fingers)
            if (counts(finger))
                (count, centre, lastCentre) = (count + 1, centre + finger.Position, lastCentre + finger.LastPosition);

        if (count == 0 || (requiredFingers > 0 && count != requiredFingers))
            return new Gesture(0, Vector2.Zero, wheelPinch);

        (centre, lastCentre) = (centre / count, lastCentre / count);
        var (spread, lastSpread) = (0f, 0f);
        foreach (var finger in fingers)
        {
            if (!counts(finger))
                continue;
            spread += Vector2.Distance(finger.Position, centre);
            lastSpread += Vector2.Distance(finger.LastPosition, lastCentre);
        }
        return new Gesture(
            count,
            centre - lastCentre,
            wheelPinch * (spread > 0 && lastSpread > 0 ? spread / lastSpread : 1)
        );
    }
}

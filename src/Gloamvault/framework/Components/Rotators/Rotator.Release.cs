namespace Gloamvault;

// What it does when it is let go: the snap, and the wobble that shows a tapping player that it turns.
public partial class Rotator
{
    public bool snap;

    /// <summary>Within one turn. They do not wrap round, so a full circle lists both 0 and 360.</summary>
    public float[] snapAngles = [];

    /// <summary>Magnitudes for negative angles; when empty, <see cref="snapAngles"/> serves for those too.</summary>
    public float[] negativeSnapAngles = [];

    /// <summary>The index of the last snap, in the list that was used.</summary>
    public int snapPosition;

    public bool canReactOnTap = true;
    public float reactionSize = -20;

    /// <summary>Seconds for the whole wobble, out and back.</summary>
    public float reactionSpeed = 0.2f;

    /// <summary>Holds back presses, Finish and AutoComplete.</summary>
    public bool isBusy;

    /// <summary>Holds back Update and the turning sound.</summary>
    public bool isReacting;

    public void Snap()
    {
        // It comes to rest at a stop near where it is let go, not where a held-back turn would have taken it.
        owed = 0;
        var isNegative = targetAngle < 0;
        var stops = isNegative && negativeSnapAngles.Length > 0 ? negativeSnapAngles : snapAngles;
        if (stops.Length == 0)
            throw new InvalidOperationException($"{this} has no angles to snap to.");

        var withinTurn = Math.Abs(targetAngle) % 360;
        snapPosition = Stops.Nearest(stops, withinTurn);

        // Whole turns plus the stop, so that rooms can compare the result exactly.
        var size = Math.Abs(targetAngle) - withinTurn + stops[snapPosition];
        targetAngle = isNegative ? -size : size;
        if (isEnabled)
            DispatchEvent(ComponentEventType.Snap, snapPosition);
    }

    private void OnTap()
    {
        if (!doUpdate || !canReactOnTap)
            return;

        SetWobbling(true);
        var rest = targetAngle;
        Swing(WobblePeak(rest), Ease.OutCubic).Then(() => Swing(rest, Ease.InCubic).Then(() => EndWobble(rest)));
    }

    /// <summary>
    /// How far the wobble swings out from rest: never past the range, as a lid at rest in its frame would swing into
    /// it. From a limit that it would pass, it swings the other way, into the range, so that it still shows it turns.
    /// </summary>
    private float WobblePeak(float rest)
    {
        var peak = rest + reactionSize;
        if (!clamp)
            return peak;
        if (peak < minAngle || peak > maxAngle)
            peak = rest - reactionSize;
        return Maths.Clamp(peak, minAngle, maxAngle);
    }

    private Tween Swing(float to, Ease ease) =>
        Node.Value(targetAngle, to, reactionSpeed / 2, value => targetAngle = value).Ease(ease);

    private void EndWobble(float rest)
    {
        targetAngle = rest;
        SetWobbling(false);
    }

    private void SetWobbling(bool flag) => (isReacting, isBusy, canReactOnTap) = (flag, flag, !flag);
}

namespace Gloamvault.Room09;

/// <summary>
/// A cover on a side hinge that a drag either way swings open. Pushed against its shut stop, it takes the push for a
/// pull, since a cover that only closes under the hand reads as stuck.
/// </summary>
public sealed class EitherWayCover : Component
{
    /// <summary>How far, in degrees, a drag must push the cover against its stop before it swings open.</summary>
    public const float Push = 6;

    public required DragRotator cover;

    private float pushed;

    protected override void Update()
    {
        if (!cover.dragging || !cover.isEnabled)
        {
            pushed = 0;
            return;
        }

        if (cover.delta <= 0 || cover.targetAngle < cover.maxAngle - 0.5f)
            return;

        pushed += cover.delta;
        // Past its finishing share, the rotator completes and swings the rest of the way by itself.
        if (pushed >= Push)
            cover.targetAngle = cover.minAngle;
    }
}

namespace Gloamvault.Playtest;

internal static class Grips
{
    /// <summary>The grip that takes a rotator of either kind to an angle, or as near as its limits allow.</summary>
    public static Grip On(Rotator rotator, float angle)
    {
        float goal = rotator.clamp ? Math.Clamp(angle, rotator.minAngle, rotator.maxAngle) : angle;
        return rotator is DragRotator lever && !lever.IsSeenFaceOn(Camera.Main!)
            ? new LeverGrip(lever, goal)
            : new CrankGrip(rotator, goal);
    }
}

namespace Gloamvault;

/// <summary>Easing that covers a fixed share of the gap each step, and closes the last of it at once.</summary>
internal static class Approach
{
    private const float SameSpotSquared = 1e-10f;

    public static bool IsAt(Vector3 current, Vector3 target) =>
        Vector3.DistanceSquared(current, target) < SameSpotSquared;

    public static float Step(float current, float target, float easing, float closeEnough)
    {
        var next = current + (target - current) / easing;
        return Math.Abs(target - next) < closeEnough ? target : next;
    }

    public static Vector3 Step(Vector3 current, Vector3 target, float easing, float closeEnough)
    {
        var next = current + (target - current) / easing;
        return Vector3.Distance(target, next) < closeEnough ? target : next;
    }
}

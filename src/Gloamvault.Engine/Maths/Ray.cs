namespace Gloamvault.Engine;

/// <param name="Direction">Of unit length.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where this meets a plane; false if it runs along the plane or away from it.</summary>
    public bool HitsPlane(Vector3 pointOnPlane, Vector3 normal, out Vector3 hit)
    {
        float distance = Vector3.Dot(pointOnPlane - Origin, normal) / Vector3.Dot(Direction, normal);
        bool hits = float.IsFinite(distance) && distance >= 0;
        hit = hits ? At(distance) : Origin;
        return hits;
    }
}

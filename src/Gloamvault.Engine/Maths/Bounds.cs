namespace Gloamvault.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and adds nothing to what it is joined with.</summary>
    public static readonly Bounds Empty = new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public bool IsEmpty => Min.X > Max.X;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box along the new axes that holds this one.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;

        var size = Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z;
        return Around(Vector3.Transform(Center, matrix), size.AsVector3());
    }

    /// <summary>The distances between which a ray is inside; <paramref name="enter"/> is negative if it starts there.</summary>
    public bool Crosses(Ray ray, out float enter, out float leave)
    {
        Vector3 toMin = (Min - ray.Origin) / ray.Direction,
            toMax = (Max - ray.Origin) / ray.Direction;
        Vector3 near = Vector3.MinNumber(toMin, toMax),
            far = Vector3.MaxNumber(toMin, toMax);
        enter = float.MaxNumber(near.X, float.MaxNumber(near.Y, near.Z));
        leave = float.MinNumber(far.X, float.MinNumber(far.Y, far.Z));
        return !IsEmpty && leave >= Math.Max(enter, 0);
    }
}

/*
 * Keeps a rectangle as two corners and derives size, overlap and containment from them, for
 * layout, clipping and pointer hits.
 */
namespace Gloamvault.Engine;

/// <summary>An upright rectangle in a plane.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static Area Everywhere { get; } = new(new(-1e9f), new(1e9f));

    public Vector2 Size => Max - Min;

    public Vector2 Middle => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Area Around(Vector2 middle, Vector2 size) => new(middle - size / 2, middle + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>
    /// Areas that lie apart give a Max below Min on some axis, so IsEmpty is true and Contains
    /// rejects every point.
    /// </summary>
    public Area Overlap(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The least upright area that holds this one after a transform.</summary>
    public Area Transformed(Matrix3x2 matrix)
    {
        // Adds the reach of both transformed sides: a quarter turn takes 4 by 2 to (0, 1) * 4 +
        // (1, 0) * 2 = (2, 4).
        var size =
            Vector2.Abs(new(matrix.M11, matrix.M12)) * Size.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * Size.Y;
        return Around(Vector2.Transform(Middle, matrix), size);
    }
}

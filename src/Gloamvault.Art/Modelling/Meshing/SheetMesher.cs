/*
 * Samples pointAt on a grid of columns + 1 by rows + 1 corners, then joins each four neighbours
 * into a quad. Adjoining quads reuse the same corners, so shading runs smoothly across them. Both
 * counts must be at least 1, as they divide the grid indices.
 */
using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>Meshes a surface given as a function of two numbers from 0 to 1.</summary>
internal static class SheetMesher
{
    private const float Nudge = 0.002f;

    public static Piece Mesh(Func<float, float, Vector3> pointAt, int columns, int rows, bool hasBack)
    {
        // Measured along the middle lines, so Grain is in lengths: a sheet 2 wide and 1 high ends
        // at (2, -1).
        var size = new Vector2(new Route(u => pointAt(u, 0.5f)).Length(), new Route(v => pointAt(0.5f, v)).Length());
        var grid = new Corner[columns + 1, rows + 1];
        for (int column = 0; column <= columns; column++)
        for (int row = 0; row <= rows; row++)
            grid[column, row] = CornerAt(pointAt, (float)column / columns, (float)row / rows, size);

        var faces = new Faces();
        for (int column = 0; column < columns; column++)
        for (int row = 0; row < rows; row++)
        {
            Corner[] quad =
            [
                grid[column, row],
                grid[column + 1, row],
                grid[column + 1, row + 1],
                grid[column, row + 1],
            ];
            faces.Add(quad);
            if (hasBack)
                faces.Add(Array.ConvertAll(quad, corner => corner with { Normal = -corner.Normal }));
        }
        return faces.AsMapped();
    }

    private static Corner CornerAt(Func<float, float, Vector3> pointAt, float u, float v, Vector2 size)
    {
        // Slopes are taken just inside the sheet, where an edge drawn to a point still has a direction.
        var inner = Vector2.Clamp(new(u, v), new(2 * Nudge), new(1 - 2 * Nudge));
        // At u = 0 the samples fall at 0.002 and 0.006, so pointAt is not asked beyond its range.
        var right = Normalize(pointAt(inner.X + Nudge, inner.Y) - pointAt(inner.X - Nudge, inner.Y));
        var up = Normalize(pointAt(inner.X, inner.Y + Nudge) - pointAt(inner.X, inner.Y - Nudge));
        // This order sets the front: right along +x and up along +y give a normal of -z.
        return new(pointAt(u, v), Normalize(Cross(up, right)))
        {
            Grain = new Vector2(u, -v) * size,
            Tangent = right,
            Picture = new(u, 1 - v),
        };
    }
}

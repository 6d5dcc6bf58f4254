/*
 * Turns each profile edge into a strip of quads, one for each side, with normals softened where
 * edges nearly line up. A profile that climbs on the positive x side gets normals facing away from
 * the axis; reversing its order turns them inwards. Fewer than two points give no faces.
 */
namespace Gloamvault.Art;

/// <summary>Spins a profile about the y axis.</summary>
internal static class LatheMesher
{
    public static Piece Mesh(IReadOnlyList<Vector2> profile, int sides, float sweep)
    {
        var faces = new Faces();
        int edges = profile.Count - 1;

        Vector2 NormalOf(int edge) =>
            Vector2.Normalize(new(profile[edge + 1].Y - profile[edge].Y, profile[edge].X - profile[edge + 1].X));

        Corner At(int point, int edge, int side)
        {
            // At either end of the profile the clamp makes the edge its own neighbour, so its
            // normal stays as it is.
            int neighbour = Math.Clamp(point == edge ? edge - 1 : point, 0, edges - 1);
            var normal = Contours.Soften(NormalOf(edge), NormalOf(neighbour));
            // A dome's pole has one normal, or it would show a star of facets.
            if (MathF.Abs(profile[point].X) < 1e-5f && MathF.Abs(normal.Y) > 0.9f)
                normal = new(0, MathF.Sign(normal.Y));
            // The sweep is centred on bearing 0: a half turn runs from -90 to 90 degrees.
            float bearing = sweep * ((float)side / sides - 0.5f);
            return new(
                Routes.Bearing(bearing, profile[point].X, profile[point].Y),
                Routes.Bearing(bearing, normal.X, normal.Y)
            );
        }

        for (int edge = 0; edge < edges; edge++)
        for (int side = 0; side < sides; side++)
            faces.Add(
                At(edge, edge, side),
                At(edge + 1, edge, side),
                At(edge + 1, edge, side + 1),
                At(edge, edge, side + 1)
            );
        return faces.AsProjected();
    }
}

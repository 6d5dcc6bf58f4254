namespace Gloamvault.Art;

/// <summary>Roofs of single shingles (22 triangles each), for slate, wood or copper.</summary>
public static class Roofing
{
    private const float Lap = 1.45f;

    /// <summary>One slope lying level: its ridge runs along x through the origin and its eave is at the front.</summary>
    public static Shape Shingles(float width, float length, float shingle = 0.22f, int seed = 0)
    {
        var chance = new Chance(seed);
        int rows = Bond.Count(length, shingle * 0.85f);
        float step = length / rows;
        var tiles =
            from row in Enumerable.Range(0, rows)
            from part in Bond.Cut(-width / 2, width / 2, shingle, row, chance)
            select Shingle(part.Width, step * (row == 0 ? 1 : Lap), chance).At(part.Centre, 0, -(row + 1) * step);
        return Shapes.Group(tiles)
            + Shapes.Box(width - 0.04f, 0.03f, length - 0.04f, 0).Shaded(_ => 0.25f).At(0, -0.02f, -length / 2);
    }

    /// <summary>Two slopes with the ridge along z, a ridge beam and barge boards; the eaves are at y = 0.</summary>
    public static Shape Gable(float width, float length, float rise, float shingle = 0.22f, int seed = 0)
    {
        var (eave, ridge) = (new Vector3(width / 2, 0, 0), new Vector3(0, rise, 0));
        float pitch = float.RadiansToDegrees(MathF.Atan2(rise, width / 2));
        var slopes = Shapes.Many(
            2,
            side =>
                Shingles(length, Vector3.Distance(eave, ridge), shingle, seed * 2 + side)
                    .Turned(x: -pitch, y: 90 + side * 180)
                    .At(ridge)
        );
        var bargeBoards = Shapes
            .Beam(eave, ridge, 0.07f, 0.11f)
            .At(0, -0.06f, length / 2 - 0.03f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ);
        var ridgeBeam = Shapes.Box(0.11f, 0.1f, length + 0.1f, 0.03f).At(0, rise + 0.035f, 0);
        return slopes + (bargeBoards + ridgeBeam).In(Surfaces.DarkOak);
    }

    /// <summary>A turret's pointed cap, with its eave at y = 0.</summary>
    public static Shape Cone(float radius, float rise, float shingle = 0.22f, int seed = 0)
    {
        var chance = new Chance(seed);
        float slope = MathF.Sqrt(radius * radius + rise * rise);
        float pitch = float.RadiansToDegrees(MathF.Atan2(rise, radius));
        int rows = Bond.Count(slope, shingle * 0.85f);
        var rings = Shapes.Many(
            rows,
            row =>
            {
                float down = (row + 1f) / rows;
                int count = Math.Max(6, Bond.Count(MathF.Tau * radius * down, shingle));
                float length = slope / rows * (row == 0 ? 1 : Lap);
                return Shapes.Many(
                    count,
                    i =>
                        Shingle(MathF.Tau * radius * down / count * 1.05f, length, chance)
                            .Warp(point => point with { X = point.X * MathF.Max(1 - point.Z / (slope * down), 0.1f) })
                            .Turned(x: -pitch)
                            .AtBearing(360 * (i + row % 2 * 0.5f) / count, radius * down, rise * (1 - down))
                );
            }
        );
        return rings + Shapes.Cone(radius * 0.97f, rise * 0.98f, sides: 16).Shaded(_ => 0.25f);
    }

    // Its lower edge is on the origin, lifted to lie on the row below. Its underside and head never show.
    private static Shape Shingle(float width, float length, Chance chance)
    {
        const float Thickness = 0.028f;
        var box = Shapes.Box(width - 0.008f, Thickness, length, bevel: 0.009f);
        return box.Without(facing => facing.Y < -0.5f || facing.Z > 0.5f)
            .At(0, 0, length / 2)
            .Turned(x: 8 + chance.Spread(2), y: chance.Spread(3))
            .At(0, 0.04f, chance.Spread(0.012f));
    }
}

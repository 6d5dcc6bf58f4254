namespace Gloamvault.Art;

/// <summary>The ground that a room floats on. Rock takes any surface (<see cref="Surfaces.Crag"/>).</summary>
public static class Terrain
{
    /// <summary>The radius that the strata below are measured for.</summary>
    private const float UsualRadius = 3.4f;

    private static readonly Stratum[] Strata =
    [
        new(Radius: 2.75f, Y: -1, Girth: 0.62f, Height: 0.6f, Count: 16),
        new(Radius: 2.1f, Y: -1.6f, Girth: 0.66f, Height: 0.85f, Count: 12),
        new(Radius: 1.3f, Y: -2.3f, Girth: 0.62f, Height: 1, Count: 8),
        new(Radius: 0.4f, Y: -3, Girth: 0.55f, Height: 1.1f, Count: 3),
    ];

    /// <summary>A boulder about its centre, with these half-sizes. Small ones go without worn rims.</summary>
    public static Shape Boulder(float width, float height, float depth, int seed = 0)
    {
        var chance = new Chance(seed);
        var rock = MathF.Max(width, height) < 0.25f ? Shapes.Rock(seed, facets: 10, rim: 0) : Shapes.Rock(seed);
        return rock.Turned(chance.Spread(7, 180, 7)).Scaled(width, height, depth);
    }

    /// <summary>The hanging crags under a room, which reach about as far down as the radius; their top is below y = 0.</summary>
    public static Shape Underside(float radius = UsualRadius, int seed = 0)
    {
        var chance = new Chance(seed);
        var crags =
            from stratum in Strata
            from i in Enumerable.Range(0, stratum.Count)
            select Shapes
                .Rock(chance.Seed(), facets: 14, rim: stratum == Strata[0] ? 0.09f : 0)
                .Tapered(0.25f)
                .Scaled(stratum.Girth, stratum.Height * chance.Between(0.85f, 1.15f), stratum.Girth)
                .AtBearing(
                    360f * i / stratum.Count + chance.Spread(5),
                    stratum.Radius + chance.Spread(0.12f),
                    stratum.Y + chance.Spread(0.08f)
                );
        var core = Shapes.Lathe("M0 -3.4 L1.3 -2.1 L3.2 -.6 V-.3 H0", sides: 12).Shaded(_ => 0.25f);
        return (Shapes.Group(crags) + core).Scaled(radius / UsualRadius);
    }

    /// <summary>
    /// A ring of boulders that holds a sea or a floor at y = 0, low at the front and <paramref name="backRise"/> higher
    /// at the back. It dips at the bearing <paramref name="spillway"/>, for a waterfall.
    /// </summary>
    public static Shape Rim(float radius = UsualRadius, float backRise = 0.6f, float? spillway = null, int seed = 0)
    {
        var chance = new Chance(seed);
        int count = Bond.Count(MathF.Tau * radius, 0.8f);
        return Shapes.Many(
            count,
            i =>
            {
                float bearing = (spillway ?? 0) + 360f * i / count;
                if (i == 0 && spillway is not null)
                    return Boulder(0.6f, 0.3f, 0.34f, chance.Seed()).AtBearing(bearing, radius - 0.25f, -0.45f);

                float behind = Maths.InverseLerp(0.4f, -1, MathF.Cos(float.DegreesToRadians(bearing)));
                float rise = chance.Between(0, 0.14f) + backRise * behind * chance.Between(0.4f, 1);
                float pebble = chance.Between(0.13f, 0.24f);
                var boulder = Boulder(
                        chance.Between(0.52f, 0.66f),
                        0.48f + rise,
                        chance.Between(0.3f, 0.4f),
                        chance.Seed()
                    )
                    .AtBearing(bearing + chance.Spread(1.5f), radius - chance.Between(0, 0.12f), -0.34f);
                return i % 3 == 2 || i == count - 1
                    ? boulder
                    : boulder
                        + Boulder(pebble, pebble, pebble, chance.Seed())
                            .AtBearing(bearing + 6, radius - chance.Between(0.15f, 0.5f), rise / 2);
            }
        );
    }

    /// <summary>A level disc of water at y = 0 with a rounded edge. It foams by itself wherever something breaks it.</summary>
    public static Shape Sea(float radius = UsualRadius) =>
        Shapes.Lathe(
            $"M{radius - 0.3f} -.75 L{radius + 0.07f} -.4 L{radius + 0.1f} -.25 q0 .25 -.25 .25 H0",
            sides: 40
        );

    /// <summary>Water that pours to the front over a lip at the origin and thins away as it falls.</summary>
    public static Shape Waterfall(float width = 0.75f, float drop = 3, int seed = 0)
    {
        var chance = new Chance(seed);
        int strands = Bond.Count(width, 0.085f);
        return Shapes
            .Many(
                strands,
                i =>
                {
                    float end = drop * chance.Between(0.85f, 1.1f);
                    var fall = Routes.Through(
                        new(0, -0.05f, 0.4f),
                        new(0, -0.06f, -0.04f),
                        new(0, -0.6f, -0.3f),
                        new(0, -end * 0.6f, -0.4f),
                        new(0, -end, -0.42f)
                    );
                    return Shapes.Tube(fall, 0.07f, taper: 1.7f).At((i + 0.5f) * width / strands - width / 2, 0, 0);
                }
            )
            .Shaded(point => Maths.InverseLerp(-drop * 0.9f, -0.3f, point.Y) * Maths.InverseLerp(0.4f, 0, point.Z))
            .In(Surfaces.FallingWater);
    }

    /// <summary>A cluster of points that grows up from the origin, brightest at the tips. Give it a glowing surface.</summary>
    public static Shape Crystals(float height, int count = 5, int seed = 0)
    {
        var chance = new Chance(seed);
        var point = Shapes
            .Lathe("M.08 -.1 L.14 .72 L0 1", sides: 5)
            .Faceted()
            .Shaded(at => 0.04f + Maths.InverseLerp(0.05f, 1, at.Y));
        return Shapes.Many(
            count,
            i =>
                point
                    .Scaled(height * (i == 0 ? 1 : chance.Between(0.45f, 0.8f)))
                    .Turned(x: i == 0 ? 5 : chance.Between(22, 48), y: 360f * i / (count - 1))
        );
    }

    private sealed record Stratum(float Radius, float Y, float Girth, float Height, int Count);
}

namespace Gloamvault.Art;

/// <summary>Things that turn. Each faces the front and turns about z through the origin.</summary>
public static partial class Machinery
{
    /// <summary>A spoked gear with a tooth at the top. Two mesh when their radii are as their numbers of teeth.</summary>
    public static Shape Gear(float radius, int teeth, float thickness = 0.024f, int spokes = 5)
    {
        float tooth = radius / teeth * 1.85f;
        (float Turn, float Lift)[] profile = [(-0.32f, -1), (-0.15f, 1), (0.15f, 1), (0.32f, -1)];
        string rim = Outlines.Through(
            from i in Enumerable.Range(0, teeth)
            from corner in profile
            select Outlines.Polar(360 * (i + corner.Turn) / teeth, radius + corner.Lift * tooth)
        );
        float inner = radius * 0.86f - tooth * 1.4f;
        string cutouts = string.Concat(
            Enumerable.Range(0, spokes).Select(i => Cutout(i, spokes, radius * 0.33f, inner))
        );
        var lip = Shapes.Torus(inner + tooth * 0.45f, tooth * 0.32f, steps: 20, sides: 4).FacingFront();
        return Shapes.Extrude(rim + cutouts, thickness, MathF.Min(tooth * 0.24f, thickness / 4))
            + (lip + Boss(radius * 0.24f)).At(0, 0, -thickness / 2).NearOnly();
    }

    /// <summary>A toothed bar along x, teeth up, to mesh with gears of this tooth spacing.</summary>
    public static Shape Rack(int teeth, float spacing = 0.041f, float thickness = 0.03f)
    {
        string tooth =
            $"h{spacing * 0.18f} l{spacing * 0.17f} {spacing * 0.55f} h{spacing * 0.3f} l{spacing * 0.17f} {-spacing * 0.55f} h{spacing * 0.18f}";
        string bar =
            $"M{-teeth * spacing / 2} 0{string.Concat(Enumerable.Repeat(tooth, teeth))} V{-spacing} H{-teeth * spacing / 2}Z";
        return Shapes.Extrude(bar, thickness, spacing * 0.07f);
    }

    /// <summary>The turned cap of an axle, standing out towards the front.</summary>
    public static Shape Boss(float radius) =>
        Shapes.Lathe("M1 0 L.88 .3 H.7 L.58 .12 L.42 .6 L0 .72", sides: 12).Scaled(radius).FacingFront();

    /// <summary>A ship's wheel with a wooden rim and brass handles; the radius is the rim's.</summary>
    public static Shape ShipWheel(float radius, int spokes = 6)
    {
        var rim = Shapes.Lathe("M.88 0 Q1 -.25 1.12 0 Q1 .25 .88 0", sides: 32, curveSteps: 3).In(Surfaces.Mahogany);
        var inlay = Shapes.Torus(1, 0.037f, steps: 32, sides: 4).At(0, 0.115f, 0).NearOnly();
        var hub = Shapes.Lathe("M.15 -.5 V-.15 H.31 V.09 L.25 .15 H.18 Q.16 .3 0 .3", sides: 16, curveSteps: 3);
        var spoke = Shapes.Lathe(
            "M.05 .22 Q.14 .45 .05 .67 L.09 .75 L.05 .82 V1.2 C.06 1.34 .22 1.57 0 1.6",
            sides: 8,
            curveSteps: 4
        );
        return ((rim + inlay + hub).FacingFront() + spoke.Radial(spokes)).In(Surfaces.Brass).Scaled(radius);
    }

    /// <summary>A cart's or a mill's wheel: spokes and felloe in the given surface, under an iron tyre.</summary>
    public static Shape SpokedWheel(float radius, int spokes = 8, float width = 0.08f)
    {
        var felloe = Shapes.Band(radius * 0.97f, width, radius * 0.14f, sides: spokes * 3);
        var tyre = Shapes.Band(radius, width * 0.8f, radius * 0.04f, sides: spokes * 3).At(0, width * 0.1f, 0);
        var nave = Shapes.Cylinder(radius * 0.19f, width * 1.6f, sides: 10).At(0, -width * 0.3f, 0);
        var spoke = Shapes.Box(radius * 0.09f, radius * 0.8f, width * 0.55f, bevel: 0.006f);
        return (felloe + nave + tyre.In(Surfaces.Iron)).At(0, -width / 2, 0).FacingFront()
            + spoke.Radial(spokes, radius * 0.5f)
            + Boss(radius * 0.13f).At(0, 0, -width * 0.8f).In(Surfaces.Iron);
    }

    /// <summary>A grooved sheave for a rope to run over.</summary>
    public static Shape Pulley(float radius) =>
        Shapes.Lathe("M0 -.2 H.95 L1 -.14 L.8 0 L1 .14 L.95 .2 H.7 L.62 .12 H0", sides: 16).FacingFront().Scaled(radius)
        + Boss(radius * 0.32f).At(0, 0, -radius * 0.12f).Mirrored(Vector3.UnitZ);

    /// <summary>A crank whose swan-necked arm points up, with a wooden grip that stands out to the front.</summary>
    public static Shape Crank(float length)
    {
        var neck = Routes.Through(new(0, 0, -0.2f), new(0.12f, 0.3f, -0.2f), new(-0.1f, 0.7f, -0.2f), new(0, 1, -0.2f));
        var shaft = Shapes.Cylinder(0.17f, 0.3f, sides: 12, bevel: 0.03f).FacingFront() + Boss(0.13f).At(0, 0, -0.3f);
        var handle = Shapes.Cylinder(0.11f, 0.16f, sides: 10, bevel: 0.03f) + Grip().At(0, 0.16f, 0);
        return (
            shaft + Shapes.Tube(neck, 0.075f, steps: 10, taper: 0.8f) + handle.FacingFront().At(0, 1, -0.12f)
        ).Scaled(length);
    }

    private static Shape Grip() =>
        Shapes.Lathe("M.07 0 C.06 .2 .2 .42 .09 .55 L0 .57", sides: 10).In(Surfaces.Mahogany);

    private static string Cutout(int index, int spokes, float inner, float outer)
    {
        Vector2 At(float share, float radius) => Outlines.Polar(360 * (index + share) / spokes, radius);
        var arc = Enumerable.Range(0, 5).Select(step => At(0.12f + step * 0.19f, outer));
        return Outlines.Through([.. arc, At(0.72f, inner), At(0.28f, inner)]);
    }
}

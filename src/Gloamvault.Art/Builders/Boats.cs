namespace Gloamvault.Art;

/// <summary>Clinker-built hulls. The bow is at the front and the keel on y = 0.</summary>
public static class Boats
{
    private const int Stations = 10;

    /// <summary>A rowing boat with thwarts and an oar. It floats well with its keel 0.06 under the water.</summary>
    public static Shape RowingBoat(Surface paint, float length = 1.4f)
    {
        var size = new Vector3(0.66f, 0.27f, 1.4f);
        var thwarts =
            Shapes.Box(0.56f, 0.025f, 0.13f, 0.006f).At(0, 0.2f, -0.12f)
            + Shapes.Box(0.52f, 0.025f, 0.2f, 0.006f).At(0, 0.21f, 0.5f);
        var floor = Shapes
            .Extrude("M0 -.52 Q.26 -.3 .24 .2 L.17 .66 H-.17 L-.24 .2 Q-.26 -.3 0 -.52Z", 0.02f)
            .FacingUp()
            .At(0, 0.1f, 0);
        var oar = Oar(1.05f).Turned(x: 84, y: -24).At(0.14f, 0.22f, -0.33f);
        return (Hull(size, strakes: 4).In(paint) + thwarts.In(Surfaces.Pine) + floor.In(Surfaces.DarkOak) + oar).Scaled(
            length / size.Z
        );
    }

    /// <summary>An open hull of this beam, depth and length. The planking takes any surface; rail and lining are oak.</summary>
    public static Shape Hull(Vector3 size, int strakes)
    {
        float plank = size.Y * 0.07f;
        var planking = Shapes.Many(
            strakes,
            strake =>
                Shapes
                    .Sheet(
                        (u, v) =>
                            HullPoint(size, u, (strake + v) / strakes) + new Vector3(1, -0.4f, 0) * plank * (1 - v),
                        Stations,
                        1,
                        hasBack: false
                    )
                    .Shaded(_ => 0.7f + 0.3f * (strake + 1) / strakes)
        );
        var lining = Shapes
            .Sheet((u, v) => HullPoint(size, u, v) * new Vector3(0.96f, 1, 0.99f), Stations, 4, hasBack: false)
            .InsideOut();
        var rail = Shapes.Tube(along => HullPoint(size, along, 1), plank * 1.15f, Stations, sides: 5);
        var ribs = Shapes.Many(
            4,
            i => Shapes.Tube(up => HullPoint(size, 0.25f + i * 0.2f, up) * new Vector3(0.94f, 1, 1), plank * 0.7f, 4, 4)
        );
        var stem = Shapes.Tube(up => HullPoint(size, 0, up) + Vector3.UnitY * size.Y * 0.16f * up, plank * 1.4f, 5, 5);
        var transom = Shapes.Sheet((u, v) => HullPoint(size, 1, v) * new Vector3(2 * u - 1, 1, 1), 1, 4);
        return (planking + (lining.Shaded(_ => 0.6f) + rail + ribs).In(Surfaces.Oak)).Mirrored()
            + transom
            + stem.In(Surfaces.Oak);
    }

    /// <summary>A point on the right side of a hull: along from bow to stern, up from keel to rail.</summary>
    public static Vector3 HullPoint(Vector3 size, float along, float up)
    {
        float beam = MathF.Sin(MathF.Pow(along, 0.72f) * MathF.PI * 0.76f);
        float sheer = 1 + 1.1f * (along - 0.6f) * (along - 0.6f);
        float rake = 0.13f * (1 - up) * (1 - up) * (1 - along);
        var (round, rise) = MathF.SinCos(up * 1.4f);
        return new Vector3(beam * round / 2, (1 - rise) * 1.2f * sheer, along - 0.5f + rake) * size;
    }

    /// <summary>An oar that stands on its grip.</summary>
    public static Shape Oar(float length) =>
        (
            Shapes.Rod(Vector3.Zero, new(0, 0.75f, 0), 0.016f)
            + Shapes.Extrude("M-.014 .66 L-.05 .8 V.97 Q0 1.02 .05 .97 V.8 L.014 .66Z", 0.018f, 0.004f, curveSteps: 3)
        )
            .Scaled(length)
            .In(Surfaces.Pine);
}

namespace Gloamvault.Art;

// Pipework, valves and gauges, for the engines of the workshop rooms.
public static partial class Machinery
{
    private const int PipeSides = 10;

    /// <summary>The gauge's dial: cream, ticked, numbered from 0 to 10 round three quarters of a turn, red past 8.</summary>
    private static readonly Surface GaugeDial = Paintings.Lit(256, 256, PaintGaugeDial);

    /// <summary>
    /// A pipe through the corners, bent round each, with a collar at every bend and a bolted flange at both ends. It
    /// takes any metal; give it <see cref="Surfaces.GreenCopper"/> or <see cref="Surfaces.OldBrass"/>.
    /// </summary>
    public static Shape Pipe(float radius, params Vector3[] corners)
    {
        if (corners.Length < 2)
            throw new ArgumentException("A pipe runs between two points at least.", nameof(corners));

        float bend = radius * 2.5f;
        var parts = new List<Shape>();
        var start = corners[0];
        for (int i = 1; i < corners.Length; i++)
        {
            var corner = corners[i];
            if (i == corners.Length - 1)
            {
                parts.Add(Shapes.Rod(start, corner, radius, PipeSides));
                break;
            }

            var (into, outOf) = ((corner - start).Normalized(), (corners[i + 1] - corner).Normalized());
            float reach = MathF.Min(
                bend,
                MathF.Min(Vector3.Distance(start, corner), Vector3.Distance(corner, corners[i + 1])) / 2
            );
            var (before, after) = (corner - into * reach, corner + outOf * reach);
            parts.Add(Shapes.Rod(start, before, radius, PipeSides));
            parts.Add(Shapes.Tube(Elbow(before, corner, after), radius, steps: 6, sides: PipeSides));
            parts.Add(Collar(radius).Pointing(into).At(before).NearOnly());
            start = after;
        }

        var ends =
            Flange(radius).Pointing(corners[0] - corners[1]).At(corners[0])
            + Flange(radius).Pointing(corners[^1] - corners[^2]).At(corners[^1]);
        return Shapes.Group(parts) + ends;
    }

    /// <summary>A wheel to turn a valve by, facing the front and turning about z, with a boss in brass.</summary>
    public static Shape Handwheel(float radius, int spokes = 4)
    {
        var rim = Shapes.Torus(radius, radius * 0.11f, steps: 20, sides: 6).FacingFront();
        var spoke = Shapes.Rod(new(0, radius * 0.15f, 0), new(0, radius * 0.95f, 0), radius * 0.06f, sides: 5);
        var grips = Shapes
            .Ball(radius * 0.12f, sides: 6)
            .Scaled(1, 1.6f, 1)
            .At(0, radius, 0)
            .Radial(spokes * 2)
            .NearOnly();
        return rim + spoke.Radial(spokes) + grips + Boss(radius * 0.2f).At(0, 0, -radius * 0.05f).In(Surfaces.Brass);
    }

    /// <summary>
    /// A globe valve on a pipe that runs along x through the origin, with its bonnet and stem to the front. A
    /// <see cref="Handwheel"/> goes on the stem, at z = -2.6 times the pipe's radius.
    /// </summary>
    public static Shape ValveBody(float pipeRadius)
    {
        var globe = Shapes.Ball(pipeRadius * 1.7f, sides: 12).Scaled(1.15f, 1, 1);
        var bonnet = Shapes
            .Lathe("M1 0 V.25 H.75 L.6 .9 H.4 V1.6 H.22 V2.6 H0", sides: 10)
            .Scaled(pipeRadius)
            .FacingFront();
        var nut = Shapes
            .Cylinder(pipeRadius * 0.5f, pipeRadius * 0.3f, sides: 6)
            .FacingFront()
            .At(0, 0, -pipeRadius * 1.9f);
        var flanges = Flange(pipeRadius).Pointing(Vector3.UnitX).At(pipeRadius * 2.1f, 0, 0).Mirrored();
        return globe + bonnet.At(0, 0, -pipeRadius * 1.3f) + nut + flanges;
    }

    /// <summary>
    /// A pressure gauge facing the front with its back on z = 0: a brass case, a ticked dial under glass, and the needle
    /// at <paramref name="reading"/> from 0 to 1. A gauge whose needle moves takes <see cref="GaugeNeedle"/> apart.
    /// </summary>
    public static Shape Gauge(float radius, float? reading = 0.35f)
    {
        var body = Shapes
            .Lathe("M0 0 H1 V.4 L.96 .44 H.9 V.08 H0", sides: 24)
            .Scaled(radius)
            .FacingFront()
            .In(Surfaces.OldBrass);
        var dial = Shapes.Extrude(Outlines.Circle(radius * 0.86f), 0.004f, 0).At(0, 0, -radius * 0.1f).In(GaugeDial);
        var glass = Shapes.Dome(radius * 0.88f, sides: 16).Scaled(1, 0.12f, 1).FacingFront().At(0, 0, -radius * 0.38f);
        var stem = Shapes.Cylinder(radius * 0.16f, radius * 0.5f, sides: 6).At(0, -radius * 1.35f, -radius * 0.2f);
        var gauge =
            body
            + dial
            + Ironwork.Bezel(radius * 0.86f).At(0, 0, -radius * 0.4f).In(Surfaces.Brass)
            + glass.In(Surfaces.Glass)
            + stem.In(Surfaces.OldBrass);
        return reading is { } at
            ? gauge + GaugeNeedle(radius).Turned(z: NeedleAngle(at)).At(0, 0, -radius * 0.14f)
            : gauge;
    }

    /// <summary>A gauge's needle about its pivot, pointing up; it reads 0 when turned 135 degrees anticlockwise.</summary>
    public static Shape GaugeNeedle(float radius) =>
        (
            Shapes
                .Extrude($"M-.035 0 L0 {radius * 0.78f / radius} L.035 0 L0 -.18Z", 0.012f, 0)
                .Scaled(radius, radius, 1) + Shapes.Cylinder(radius * 0.07f, 0.012f, sides: 8).FacingFront()
        ).In(Surfaces.Matte.Tinted(0x1c1410));

    /// <summary>The turn of a needle about z for a reading from 0 to 1.</summary>
    public static float NeedleAngle(float reading) => 135 - 270 * Maths.Clamp01(reading);

    private static Route Elbow(Vector3 from, Vector3 corner, Vector3 to) =>
        along => (1 - along) * (1 - along) * from + 2 * (1 - along) * along * corner + along * along * to;

    private static Shape Collar(float radius) =>
        Shapes.Cylinder(radius * 1.22f, radius * 0.5f, PipeSides, bevel: radius * 0.1f);

    /// <summary>A flange that closes a pipe along +y, with bolts round it.</summary>
    private static Shape Flange(float radius) =>
        Shapes.Cylinder(radius * 1.7f, radius * 0.45f, sides: 12, bevel: radius * 0.1f).At(0, -radius * 0.2f, 0)
        + Shapes
            .Cylinder(radius * 0.2f, radius * 0.2f, sides: 6)
            .At(radius * 1.35f, radius * 0.1f, 0)
            .Around(6)
            .NearOnly();

    private static void PaintGaugeDial(Pen pen)
    {
        Color ink = 0x241c14;
        pen.Fill(Outlines.Circle(128), (Color)0xe4d8b8);
        pen.Stroke("M-70.7 70.7 A100 100 0 1 1 70.7 70.7", 3, ink);
        pen.Stroke("M102.7 -16.3 A104 104 0 0 1 73.5 73.5", 12, (Color)0xb02c20);
        for (int i = 0; i <= 10; i++)
        {
            float turn = -NeedleAngle(i / 10f);
            using (pen.At(0, 0, turn))
                pen.Stroke($"M0 -104 v{(i % 5 == 0 ? 24 : 14)}", i % 5 == 0 ? 6 : 3, ink);

            if (i % 2 == 0)
            {
                var at = Outlines.Polar(turn, 64);
                pen.Write($"{i}", at.X - (i == 10 ? 11 : 5.5f), -at.Y + 8, 17, ink);
            }
        }
        pen.Weather(0.2f, seed: 45);
    }
}

/*
 * Builds an upright ring that carries eighteen lamps along an arc, with rays and a wheel that turn
 * opposite ways behind the lamps. Build hangs it on the gate, and the private constructor makes
 * the parts and fills the lamp array. After that, Lit switches those same nodes on and off, so an
 * index keeps its place on the arc.
 */
namespace Gloamvault;

/// <summary>The brass ring that stands behind the gate, with a lamp for each room.</summary>
internal sealed class Orrery
{
    public const int LampCount = 18;

    private const float Radius = 3.05f;
    private const float LampArc = 142;

    private readonly Node[] lamps = new Node[LampCount];

    private Orrery(Node orrery)
    {
        orrery.Add(Ring(Radius + 0.17f, Radius - 0.17f, 0.1f), Surfaces.PaintedMetal.Tinted(0x142448));
        orrery.Add(
            Ring(Radius + 0.22f, Radius + 0.14f, 0.2f) + Ring(Radius - 0.14f, Radius - 0.21f, 0.2f),
            Surfaces.Gold
        );
        orrery.Child("Rays", new(0, 0, 0.16f)).Add(Rays(), Surfaces.Brass).Spinning(Vector3.UnitZ, -1.2f);
        orrery.Child("Wheel", new(0, 0, 0.16f)).Add(Wheel(), Surfaces.Bronze).Spinning(Vector3.UnitZ, 2);
        for (int i = 0; i < LampCount; i++)
        {
            // The bracket runs from -0.5 to 0.5, so lamp 0 stands at -71 degrees and lamp 17 at
            // 71. Without the f, whole-number division would give 0 for all but the last lamp.
            var at = new Vector3(Outlines.Polar(LampArc * (i / (LampCount - 1f) - 0.5f), Radius), -0.06f);
            orrery.Add(Shapes.Torus(0.1f, 0.022f, 10, 4).FacingFront().At(at), Surfaces.Gold);
            lamps[i] = orrery
                .Glow(at, Lamps.Firelight, 0.24f, brightness: 0)
                .Add(Shapes.Ball(0.085f, 8), Surfaces.Flame);
        }
    }

    /// <summary>How many lamps burn, from the left.</summary>
    public float Lit
    {
        get;
        set
        {
            // The initializer fills this field without running the setter, so the lamps start as
            // the constructor left them.
            field = value;
            // A fraction lights the lamp it has entered: 2.5 lights lamps 0, 1 and 2. Zero or less
            // darkens them all.
            for (int i = 0; i < LampCount; i++)
                lamps[i].SetActive(i < value);
        }
    } = LampCount;

    public static Orrery Build(Node gate) => new(gate.Child("Orrery", new(0, 2.55f, 0.9f)));

    private static Shape Ring(float outer, float inner, float depth) =>
        Shapes.Extrude(Outlines.Circle(outer) + Outlines.Circle(inner), depth, 0.015f, curveSteps: 14);

    private static Shape Rays()
    {
        Shape Ray(float length) => Shapes.Cone(0.11f, length, sides: 4).Faceted().Scaled(1, 1, 0.5f);
        // Long rays stand 20 degrees apart. The short ones are turned by 180 / 18 = 10, so they
        // fall midway between.
        return Ray(0.5f).Radial(LampCount, Radius + 0.15f)
            + Ray(0.28f).Radial(LampCount, Radius + 0.15f).Turned(z: 180f / LampCount);
    }

    private static Shape Wheel() =>
        Ring(Radius - 0.44f, Radius - 0.52f, 0.08f)
        + Shapes.Torus(0.11f, 0.022f, 8, 3).FacingFront().Radial(48, Radius - 0.33f);
}

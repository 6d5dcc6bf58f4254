/*
 * Builds the two leaves with their lock, and moves them through two properties that the film
 * drives. The constructor places the lit painting and lamps behind the door, then adds both
 * leaves, which record their hinges and gear axles in lists. Opening turns the hinges and raises
 * the light that spills out; Winding turns the axles. Leaf shapes are modelled once for the
 * right-hand side and mirrored for the left.
 */
namespace Gloamvault;

/// <summary>The vault's two leaves, the clockwork that locks them and the light behind them.</summary>
internal sealed class GreatDoor
{
    public const float Width = 2.4f;
    public const float Height = 3.6f;

    private const float Half = Width / 2;
    private const float LockHeight = 1.75f;
    /// <summary>
    /// The front of the boards, half their 0.12 depth before the leaf's middle. The fittings lie on
    /// it, and the gears 0.06 further out.
    /// </summary>
    private const float Face = -0.06f;
    /// <summary>
    /// In degrees, reached when Opening is 1.
    /// </summary>
    private const float WidestSwing = 80;
    private const int Boards = 5;

    private static readonly Surface Paint = Surfaces.Oak.Tinted(0x20485c);
    private static readonly Surface Beyond = Paintings.Luminous(512, 768, PaintBeyond).Shaded(1.08f);

    private readonly List<(Node Hinge, int Side)> leaves = [];
    private readonly List<(Node Axle, float Ratio)> gears = [];
    private readonly Light spill;
    private readonly Halo glare;

    private GreatDoor(Node door)
    {
        door.Child("Beyond").Add(Shapes.Panel(Width + 0.3f, Height + 0.2f).At(0, Height / 2, 1.35f), Beyond);
        door.Child("Hearth", new(0, 1.6f, 0.9f)).Add(new Light { Intensity = 2, Range = 2 });
        spill = door.Child("Spill", new(0, 2.5f, -0.6f)).Add(new Light { Range = 5 });
        glare = door.Add(new Halo { Offset = new(0, 2.5f, -0.5f), Radius = 1.7f });
        AddLeaf(door, -1);
        AddLeaf(door, 1);
        // Has to come after the lights and leaves are made, because the setter reaches into them.
        // It puts the lights at their shut level: spill at 0.6 and glare fully transparent.
        Opening = 0;
    }

    /// <summary>From 0, shut, to 1, wide open.</summary>
    public float Opening
    {
        get;
        set
        {
            field = value;
            // The side's sign turns the two hinges opposite ways, so both leaves swing through the
            // same side of the doorway. Half open is 40 degrees.
            foreach (var (hinge, side) in leaves)
                hinge.LocalEuler = new(0, side * value * WidestSwing, 0);
            // Full already at 0.6 open, where the spill reaches 0.6 + 0.9 = 1.5; opening further
            // only moves the leaves.
            float light = Maths.SmoothStep(0, 0.6f, value);
            spill.Intensity = 0.6f + 0.9f * light;
            glare.Color = Lamps.Firelight.WithAlpha(0.1f * light);
        }
    }

    /// <summary>How many degrees the lock's great wheels have turned.</summary>
    public float Winding
    {
        get;
        set
        {
            field = value;
            // The ratio scales and directs each wheel: at 320 degrees the right leaf's great wheel
            // turns 320 and its small ones -512.
            foreach (var (axle, ratio) in gears)
                axle.LocalEuler = new(0, 0, value * ratio);
        }
    }

    public static GreatDoor Build(Node gate) => new(gate.Child("GreatDoor"));

    private void AddLeaf(Node door, int side)
    {
        var hinge = door.Child("Hinge", new(side * Half, 0, 0.1f));
        // The hinge stands at the outer edge and the leaf is shifted back by the same amount, so
        // shapes are placed from the door's centre line and yet turn about the edge. Scaling by
        // side mirrors them for the left leaf.
        var leaf = hinge.Child("Leaf", new(-side * Half, 0, 0)).Add((Planking() + Fittings()).Scaled(side, 1, 1));
        leaves.Add((hinge, side));

        void Gear(float x, float y, int teeth, float sense, Surface metal)
        {
            // A radius in proportion to the teeth keeps them equally large on every wheel, so the
            // wheels can mesh: 16 teeth give 0.272 and 10 give 0.17.
            float radius = teeth * 0.017f;
            // A gear is a node of its own, outside the mirrored shape, so its x must be multiplied
            // by side here.
            var axle = leaf.Child("Gear", new(side * x, LockHeight + y, Face - 0.06f));
            axle.Add(Machinery.Gear(radius, teeth, 0.05f), metal)
                .Add(Machinery.Boss(0.06f).At(0, 0, -0.02f), Surfaces.Gold);
            // Meshing wheels turn in inverse proportion to their teeth: 16 / 10 makes a small one
            // 1.6 times as fast. The float sense keeps this from being a whole-number division.
            gears.Add((axle, side * sense * 16 / teeth));
        }
        // The small wheels' centres lie about 0.452 from this one, and the radii add up to 0.442.
        // Moving one wheel breaks the mesh unless that distance is kept.
        Gear(0.62f, 0.02f, 16, 1, Surfaces.Brass);
        Gear(0.43f, 0.43f, 10, -1, Surfaces.Copper);
        Gear(0.43f, -0.39f, 10, -1, Surfaces.Copper);
    }

    private static Shape Planking()
    {
        // The arch's height at x, plus 0.04: 3.64 in the middle and 2.44 at the outer edge. Max
        // keeps rounding at that edge from putting a negative number under the root.
        Vector2 Head(float x) => new(x, Height - Half + MathF.Sqrt(MathF.Max(Half * Half - x * x, 0)) + 0.04f);
        return Shapes
            .Many(
                Boards,
                i =>
                {
                    // Boards are 0.24 wide. The first starts 0.004 from the centre line, a
                    // hairline between the leaves; the others start 0.008 early and overlap their
                    // neighbour, so no light shows through.
                    var (from, to) = (Half * i / Boards + (i == 0 ? 0.004f : -0.008f), Half * (i + 1) / Boards);
                    var outline = Outlines.Through(
                        new(from, 0),
                        new(to, 0),
                        Head(to),
                        Head((from + to) / 2),
                        Head(from)
                    );
                    return Shapes.Extrude(outline, 0.12f, 0.014f);
                }
            )
            .In(Paint);
    }

    // The lock is one round case, of which each leaf carries a half.
    private static Shape Fittings()
    {
        // Both arcs end at x = 0, the leaf's inner edge, so the mirrored half on the other leaf
        // completes the ring.
        Shape HalfRing(float outer, float inner, float depth) =>
            Shapes.Extrude(
                $"M0 {outer} A{outer} {outer} 0 0 0 0 {-outer} V{-inner} A{inner} {inner} 0 0 1 0 {inner}Z",
                depth,
                depth * 0.2f,
                10
            );
        const string Keyhole = "M0 .3 A.3 .3 0 0 0 0 -.3 V-.19 H.08 L.04 0 A.085 .085 0 0 1 0 .16Z";
        // Nine studs, 20 degrees apart from -10 to -170, keep half a step from the seam, so the
        // two halves make an even ring of 18. Their radius of 0.98 is the middle of the gold rim,
        // 0.92 to 1.04.
        var studs = Shapes.Many(
            9,
            i => Shapes.Dome(0.03f, 6).FacingFront().At(0, 0.98f, -0.08f).Turned(z: -10 - i * 20)
        );
        var lockCase =
            HalfRing(0.95f, 0.2f, 0.04f).In(Surfaces.Iron.Tinted(0x1c2438))
            + (HalfRing(1.04f, 0.92f, 0.16f) + studs + Shapes.Extrude(Keyhole, 0.2f, 0.03f, 8)).In(Surfaces.Gold);
        var strap = Ironwork.Hinge(1).Scaled(-1, 1.3f, 1.5f);
        var stile = Shapes.Box(0.07f, Height, 0.028f).At(0.037f, Height / 2, 0);
        var stars = Shapes.Extrude(Outlines.Star(4, 0.13f, 0.04f), 0.04f).At(0.36f, 3.14f, 0);
        // Strap, stile and stars name no metal of their own and get their brass from the closing
        // In.
        return (lockCase.At(0, LockHeight, 0) + strap.At(Half, 0.42f, 0) + (stile + stars))
            .At(0, 0, Face)
            .In(Surfaces.Brass);
    }

    // Arch within arch, each brighter than the last, down a hall that seems to have no end.
    private static void PaintBeyond(Pen pen)
    {
        const int Arches = 9;
        const float Horizon = 170;
        const float Floor = 214;
        pen.Fill(Outlines.Rectangle(512, 768), Color.Hex(0x8c3c34));
        for (int arch = 0; arch < Arches; arch++)
        {
            // Each arch is 0.79 times the size of the one before, so the ninth is about 0.15 of
            // the first.
            float size = MathF.Pow(0.79f, arch);
            var light = Color.Lerp(0xc86438, 0xfff0c4, arch / (Arches - 2f));
            // The arch's foot moves from 170 + 214 = 384, the painting's lower edge, towards the
            // horizon at the same rate as it shrinks, which sets the arches in one perspective.
            // The half turn stands them upright, as y runs downward here.
            using var nearer = pen.At(0, Horizon + Floor * size, turn: 180, scale: size);
            pen.Fill(Outlines.Arch(440, 700), light);
            pen.Stroke(Outlines.Arch(440, 700), 16, Ink.Blurred(light * 1.25f, 12));
            // The centre of the arch's curve, 700 - 220 = 480 in the arch's own measure. The
            // joints start at 222, just beyond its radius of 220, and fan out from -90 to 90
            // degrees.
            using var crown = pen.At(0, 480);
            for (int joint = -6; joint <= 6; joint++)
            {
                using (pen.At(0, 0, turn: joint * 15))
                    pen.Stroke("M0 222V262", 3, Color.Hex(0x70301c, 0.3f));
            }
        }

        // Painted after the arches, so the path runs over their feet and narrows to a point at the
        // horizon.
        pen.Fill($"M0 {Horizon} L130 384 H-130Z", Ink.Vertical(Horizon, 384, 0xfff0c4, 0xf09858, 0xa83834));
        pen.Glow(0, Horizon - 40, 300, Color.Hex(0xfff4d0, 0.85f));
    }
}

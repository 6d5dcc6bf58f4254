namespace Gloamvault.Art;

/// <summary>Fittings. Each faces the front with its back on z = 0, and takes any metal.</summary>
public static partial class Ironwork
{
    private static readonly Shape UnitRivet = Shapes.Dome(1, sides: 8).Scaled(1, 0.8f, 1).FacingFront().NearOnly();

    /// <summary>A rivet's head, drawn only from near.</summary>
    public static Shape Rivet(float radius = 0.013f) => UnitRivet.Scaled(radius);

    /// <summary>A mounting plate with scooped corners and a row of rivets along its top and bottom.</summary>
    public static Shape Plate(float width, float height, float thickness = 0.03f)
    {
        float corner = MathF.Min(width, height) * 0.085f;
        float span = width - 3.5f * corner;
        int rivets = Bond.Count(span, corner * 1.5f) + 1;
        return Shapes.Extrude(Outlines.Plaque(width, height, corner), thickness, thickness / 4).At(0, 0, -thickness / 2)
            + Rivet(corner * 0.22f)
                .Repeat(rivets, Vector3.UnitX * span / (rivets - 1))
                .At(0, height / 2 - corner * 0.55f, -thickness)
                .Mirrored(Vector3.UnitY);
    }

    /// <summary>The raised rim of a dial or a porthole; the radius is that of what it frames.</summary>
    public static Shape Bezel(float radius) =>
        Shapes
            .Lathe("M1.22 0 V.16 Q1.19 .38 1.05 .3 L.98 .16 V0", sides: 36, curveSteps: 4)
            .Scaled(radius)
            .FacingFront();

    /// <summary>A strap hinge that runs to the right from its knuckle and ends in a lily.</summary>
    public static Shape Hinge(float length)
    {
        const string Strap =
            "M0 -.045 L.76 -.027 Q.78 -.13 .88 -.1 Q.83 -.065 .86 -.027 L1 0 "
            + "L.86 .027 Q.83 .065 .88 .1 Q.78 .13 .76 .027 L0 .045Z";
        var strap = Shapes.Extrude(Strap, 0.024f, curveSteps: 4).At(0, 0, -0.012f);
        var knuckle = Shapes.Cylinder(0.028f, 0.14f, sides: 8).At(0, -0.07f, -0.02f);
        var nails = Rivet(0.015f).Repeat(6, new(0.145f, 0, 0)).At(0.45f, 0, -0.024f).In(Surfaces.Steel);
        return (strap + knuckle + nails).Scaled(length);
    }

    /// <summary>A spear point between two scrolls, to crown a plate or a sign.</summary>
    public static Shape Crest(float width)
    {
        const string Spear =
            "M0 .4 Q.03 .26 .1 .2 Q.115 .11 .04 .1 L.14 0 H-.14 L-.04 .1 Q-.115 .11 -.1 .2 Q-.03 .26 0 .4Z";
        var scroll = Shapes.Tube(Routes.Curl(0.3f), 0.042f, steps: 30, taper: 0.45f).Turned(z: 110).Scaled(1, -0.6f, 1);
        return (Shapes.Extrude(Spear, 0.085f, 0.024f) + scroll.At(0.33f, 0.09f, 0).Mirrored().NearOnly())
            .At(0, 0, -0.04f)
            .Scaled(width);
    }

    /// <summary>A ring to pull, hanging from a boss at the origin.</summary>
    /// <summary>
    /// A sign for a turn, in the x-y plane: an arc between two bearings (as <see cref="Outlines.Polar"/>, clockwise
    /// from the top), thin at its tail and with a broad flat head at <paramref name="to"/>, so that it reads one way at
    /// a glance. It turns clockwise, seen from the front, when <paramref name="to"/> is the greater.
    /// </summary>
    public static Shape TurnArrow(float radius, float from, float to, float thickness = 0.01f)
    {
        var way = MathF.Sign(to - from);
        var headLength = 5 * thickness;
        var neck = to - way * float.RadiansToDegrees(headLength / radius);
        var shaft = Shapes.Tube(
            along => new(Outlines.Polar(float.Lerp(from, neck, along), radius), 0),
            along => thickness * float.Lerp(0.35f, 1, MathF.Sqrt(along)),
            steps: 24,
            sides: 5
        );
        var (tip, foot) = (Outlines.Polar(to, radius), Outlines.Polar(neck, radius));
        var across = 3.2f * thickness * Vector2.Normalize(foot);
        var head = Shapes.Extrude(
            Outlines.Through(tip, foot + across, foot - across),
            1.6f * thickness,
            0.3f * thickness
        );
        return shaft + head;
    }

    public static Shape RingPull(float radius) =>
        Machinery.Boss(radius * 0.6f)
        + Shapes.Torus(radius, radius * 0.15f, steps: 16).FacingFront().At(0, -radius * 0.9f, -radius * 0.3f);

    /// <summary>A wall bracket that reaches to the front; things hang from its tip at (0, 0, -reach).</summary>
    public static Shape Bracket(float reach)
    {
        var arm = Routes.Through(
            new(0, -0.1f, 0),
            new(0, 0.2f, -0.35f),
            new(0, 0.32f, -0.8f),
            new(0, 0.2f, -1),
            new(0, 0, -1)
        );
        var scroll = Shapes.Tube(Routes.Curl(0.3f, 1.5f), 0.03f, steps: 14, sides: 4).Turned(y: 90).At(0, -0.1f, -0.3f);
        return (
            Shapes.Tube(arm, 0.042f, steps: 10, sides: 5) + scroll + Shapes.Box(0.18f, 0.6f, 0.06f).At(0, -0.15f, 0)
        ).Scaled(reach);
    }

    /// <summary>A stocked anchor that hangs from its ring at the origin.</summary>
    public static Shape Anchor(float height)
    {
        const string Figure =
            "M-.04 -.14 V-.22 H-.24 V-.3 H-.04 V-.81 Q-.25 -.78 -.32 -.62 L-.24 -.6 L-.43 -.44 L-.46 -.69 L-.39 -.65 "
            + "Q-.3 -.92 0 -1 Q.3 -.92 .39 -.65 L.46 -.69 L.43 -.44 L.24 -.6 L.32 -.62 Q.25 -.78 .04 -.81 V-.3 H.24 V-.22 H.04 V-.14Z";
        var ring = Shapes.Torus(0.075f, 0.022f, steps: 12, sides: 5).FacingFront().At(0, -0.07f, 0);
        return (Shapes.Extrude(Figure, 0.07f, 0.016f) + ring).Scaled(height);
    }
}

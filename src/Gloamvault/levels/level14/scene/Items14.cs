/*
 * Models four portable things as Item objects, which are built once, when the class is
 * initialised. Each pairs an id with a shape and the turn that its icon is shown at. The measures
 * of the wheel and the disk are public constants, and the disk's outline, its arm and the wheel's
 * rim and handle are public members, so that scenery elsewhere can be cut to fit them.
 */
namespace Gloamvault.Room14;

/// <summary>What the player carries in the lighthouse.</summary>
internal static class Items14
{
    public const float WheelRadius = 0.19f;
    public const int WheelSpokes = 6;
    public const float DiskRadius = 0.25f;

    /// <summary>The notches at the disk's left and right, where two of the octopus's arms are missing.</summary>
    public const float NotchDepth = 0.12f;
    public const float NotchWidth = 0.11f;

    public static readonly Item Knife = new("knife14", KnifeShape()) { IconTurn = new(0, 15, 140) };
    public static readonly Item Lever = new("lever14", LeverShape()) { IconTurn = new(0, 20, -40) };
    public static readonly Item Disk = new("disk14", DiskShape()) { IconTurn = new(-8, 14, 0) };
    /// <summary>
    /// WheelRim comes already scaled to WheelRadius, whereas the handles are modelled at full size
    /// and set out at that radius. Handles and spokes share one count, which keeps them in line.
    /// </summary>
    public static readonly Item Wheel = new("wheel14", WheelRim() + WheelHandle().Radial(WheelSpokes, WheelRadius))
    {
        IconTurn = new(-8, 18, 0),
    };

    public static string DiskOutline
    {
        get
        {
            // Goes round one half of the disk, then repeats it turned by 180 degrees; negating
            // both coordinates does that and keeps the direction of travel. Angles count from
            // straight up, and the arc runs from -70 to 70 in steps of 10. With the present
            // constants y is 0.055, inner 0.13 and x about 0.244, which puts the notch's mouth on
            // the circle at about 77 degrees. A wider notch must keep that corner beyond 70, or
            // the outline doubles back.
            var (y, inner) = (NotchWidth / 2, DiskRadius - NotchDepth);
            var x = MathF.Sqrt(DiskRadius * DiskRadius - y * y);
            var rim = Enumerable.Range(0, 15).Select(i => Outlines.Polar(-70 + i * 10, DiskRadius));
            Vector2[] half = [.. rim, new(x, y), new(inner, y), new(inner, -y), new(x, -y)];
            return Outlines.Through([.. half, .. half.Select(corner => -corner)]);
        }
    }

    /// <summary>The wheel without its handles.</summary>
    public static Shape WheelRim()
    {
        // Modelled for a rim of radius 1 and brought to size by the last Scaled. The spokes run
        // out to 0.85, past the inner edge of the felloe at 0.78, so that they end inside the
        // wood.
        var felloe = Shapes.Lathe(
            "M.78 0 Q.82 -.2 1 -.2 Q1.18 -.2 1.2 0 Q1.18 .2 1 .2 Q.82 .2 .78 0",
            24,
            curveSteps: 2
        );
        var inlay = Shapes.Torus(1, 0.05f, steps: 24, sides: 4).At(0, 0.19f, 0);
        var spokes = Shapes.Lathe("M.06 .2 Q.16 .45 .06 .68 L.1 .76 V.85", sides: 6, curveSteps: 3).Radial(WheelSpokes);
        var brass = inlay.FacingFront() + spokes + Machinery.Boss(0.3f);
        return (felloe.FacingFront().In(Surfaces.Oak) + brass.In(Surfaces.Brass)).Scaled(WheelRadius);
    }

    /// <summary>One handle, which stands on the rim.</summary>
    public static Shape WheelHandle() =>
        Shapes.Lathe("M.012 0 V.05 C.014 .07 .045 .125 0 .13", sides: 8, curveSteps: 4).In(Surfaces.Brass);

    /// <summary>A curled arm that grows along x, as on the disk and on the pieces that complete it.</summary>
    public static Shape Arm() =>
        Shapes
            .Tube(
                Routes.Through(
                    new(0, 0, 0),
                    new(0.05f, -0.018f, 0),
                    new(0.1f, -0.005f, 0),
                    new(0.098f, 0.028f, 0),
                    new(0.07f, 0.022f, 0)
                ),
                0.021f,
                steps: 10,
                sides: 5,
                taper: 0.3f
            )
            .In(Surfaces.Gold);

    /// <summary>It stands on its point.</summary>
    private static Shape KnifeShape()
    {
        var blade = Shapes.Extrude("M.03 0 Q-.06 .08 -.045 .3 H.04 V.12 Q.02 .08 .03 0Z", 0.016f, bevel: 0.007f);
        var guard = Shapes.Extrude("M-.085 .28 Q0 .31 .08 .295 V.325 Q0 .335 -.07 .315Z", 0.04f);
        var grip = Shapes.Lathe("M.024 .32 Q.042 .41 .024 .5", sides: 10);
        var fittings =
            guard
            + Shapes.Ball(0.034f, 10).At(0, 0.515f, 0)
            + Shapes.Torus(0.032f, 0.005f, 10, 4).At(0, 0.41f, 0).Repeat(3, 0.04f * Vector3.UnitY);
        // Lifts the origin from the point of the blade to the guard, so the point lies 0.28 below
        // wherever the knife is placed.
        return (blade.In(Surfaces.Gloss.Tinted(0xc8d4e0)) + grip.In(Layout14.Enamel) + fittings.In(Surfaces.Brass)).At(
            0,
            -0.28f,
            0
        );
    }

    /// <summary>It stands on its square tang.</summary>
    private static Shape LeverShape()
    {
        var tang = Shapes.Box(0.08f, 0.08f, 0.08f).At(0, 0.04f, 0);
        var shank = Shapes.Lathe("M.05 .08 V.1 L.028 .12 L.022 .3 L.045 .31 V.335 H0", sides: 10);
        // The knob begins at 0.33, a little below the shank's end at 0.335, so the two overlap and
        // leave no gap.
        var knob = Shapes.Lathe("M.026 .33 C.03 .38 .075 .4 .07 .46 Q.06 .52 0 .52", sides: 12);
        return (tang + shank).In(Surfaces.Brass) + knob.In(Layout14.Enamel);
    }

    private static Shape DiskShape()
    {
        const float Face = -0.025f;
        // Steps of 45 degrees without 0 and 180, where the notches are cut. An arm starts 0.115
        // from the centre and reaches about 0.1 further, which keeps it within the radius of 0.25.
        float[] armAngles = [45, 90, 135, 225, 270, 315];
        var arms = Shapes.Group(armAngles.Select(angle => Arm().At(0.115f, 0, Face).Turned(z: angle)));
        var head = Shapes.Ball(0.1f).Scaled(1.08f, 1.15f, 0.5f).At(0, 0, Face).In(Surfaces.Gold);
        var eyes = Shapes
            .Ball(0.021f, 8)
            .At(0.042f, -0.025f, Face - 0.038f)
            .Mirrored()
            .In(Surfaces.Gloss.Tinted(0x101820));
        var face = Shapes.Extrude(DiskOutline, 0.05f, bevel: 0.008f).In(Surfaces.Gloss.Tinted(0x106058));
        // Ends at 76 degrees, just short of the notch's corner at about 77, and Radial(2) adds the
        // opposite half.
        var rim = Shapes.Tube(
            along => new(Outlines.Polar(float.Lerp(-76, 76, along), DiskRadius - 0.005f), Face),
            0.012f,
            14,
            5
        );
        return face + rim.Radial(2).In(Surfaces.Gold) + arms + head + eyes;
    }
}

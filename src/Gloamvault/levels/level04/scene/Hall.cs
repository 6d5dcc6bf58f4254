using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>The skeleton at the island's edge, and the raised double door with its mask slot (Hall.Door.cs).</summary>
internal static partial class Hall
{
    /// <summary>Skull, ribs, pelvis and the two legs start askew; 180 is the seated pose on the chart.</summary>
    private static readonly float[] StartAngles = [90, 40, 300, 60, 20];

    private const float SeatHeight = 0.46f;
    private static readonly Surface Ivory = Surfaces.Bone.Tinted(0xa8aca8);

    /// <summary>Where each joint turns, in the skeleton's frame: neck, spine, hips and the two hip sockets.</summary>
    private static readonly Vector3[] Pivots =
    [
        new(0, 0.56f, 0),
        new(0, 0.3f, 0),
        new(0, 0.06f, 0),
        new(-0.085f, 0.03f, -0.23f),
        new(0.085f, 0.03f, -0.23f),
    ];

    public static SkeletonView Skeleton(RoomBuilder room)
    {
        var seat = room.Content.Child("SkeletonSeat", SkeletonAt);
        var chart = seat.Child("Chart", at: new(0.62f, 0, 0.1f), turn: new(0, -12, 0));
        chart.Add(
            Shapes.Rod(new(-0.2f, 0, 0.1f), new(-0.16f, 1.1f, 0), 0.012f)
                + Shapes.Rod(new(0.2f, 0, 0.1f), new(0.16f, 1.1f, 0), 0.012f)
                + Shapes.Rod(new(0, 0, 0.3f), new(0, 1.05f, 0.02f), 0.012f)
                + Shapes.Box(0.42f, 0.03f, 0.05f).At(0, 0.44f, 0),
            Surfaces.DarkOak
        );
        chart.Add(Shapes.Panel(0.38f, 0.56f).At(0, 0.76f, -0.02f), AnatomyChart);

        var group = seat.Child("SkeletonGroup");
        group.Add(Chair(), Surfaces.Mahogany);
        group.Add(Shapes.Box(0.4f, 0.03f, 0.38f).At(0, SeatHeight - 0.01f, 0.02f), RedLeather);
        var skeleton = group.Child("Skeleton", at: new(0, SeatHeight, 0.02f));
        // The bones' heap on the floor, before the chair's right front leg once the chair has slid to the rim.
        var skeletonTarget = group.Child("FallTo", at: new(0.25f, 0, 0.15f));
        var joints = new SkeletonRotator[5];
        var grips = new DragArea[5];
        var parts = new List<Node>();
        // Fixed on the sitter, not on the bones, so that they stay put while a bone swings past them.
        var turnMarks = skeleton.Child("TurnMarks");
        var marks = new Node[joints.Length];
        for (var i = 0; i < joints.Length; i++)
        {
            var joint = skeleton.Child($"Joint{i}", at: Pivots[i]);
            joint.LocalRotation = Rotations.About(Vector3.UnitZ, StartAngles[i]);
            // Each bone is drawn upside down, so that a half turn seats it as the chart shows.
            joint.Add(Bone(i).Turned(z: 180), Ivory);
            joint.Add(Shapes.Cylinder(0.022f, 0.012f, 10).FacingFront().At(0, 0, -0.07f), Surfaces.GoldLeaf);
            // The pelvis is held by its front, which stands before the tops of the legs.
            if (i == 2)
                joint.Add(new BoxCollider { Size = new(0.3f, 0.14f, 0.5f), Center = new(0, 0, -0.17f) });
            else
                joint.AddTouchBox(joint, null);
            joints[i] = joint.Add(
                new SkeletonRotator
                {
                    currentAngle = StartAngles[i],
                    targetAngle = StartAngles[i],
                    soundName = Sounds04.BoneTurn,
                }
            );
            parts.Add(joint);
            grips[i] = joint.DragArea();
            marks[i] = turnMarks.Child($"TurnMark{i}", at: Pivots[i] + new Vector3(0, 0, -0.1f));
            marks[i].Add(TurnMark(i < 3 ? 0.075f : 0.05f), Surfaces.GoldLeaf);
        }

        var leftArm = skeleton.Child("LeftArm", at: new(-0.15f, 0.46f, 0));
        leftArm.Add(Arm(-1), Ivory);
        var rightArm = skeleton.Child("RightArm", at: new(0.15f, 0.46f, 0));
        rightArm.Add(Arm(1), Ivory);
        // The arms fall with the rest, or they would hang in the air where the skeleton broke.
        parts.AddRange([leftArm, rightArm]);
        var arrow = skeleton.Child("SkeletonArrow", at: new(0, 0.16f, -0.2f), turn: new(0, 0, -75));
        arrow.Add(Items04.ArrowShape().At(0, -0.22f, 0));
        var pullArrow = arrow.Tappable(enabled: false, size: new(0.1f, 0.5f, 0.1f));
        // It glints once it can be drawn from the hands, after the pose is found or skipped: the next thing to take.
        var glint = arrow.Child("Glint").Add(Particles.Sparkle(0.12f).Dormant());

        var view = room.View(
            seat,
            Framing
                .Fitting(1.5f, 10, pitch: 12)
                .Then(Framing.Fitting(1.5f, 25, pitch: 28))
                .Then(Framing.Fitting(2.1f, 20, pitch: 46)),
            new SkeletonView
            {
                rotators = joints,
                grips = grips,
                turnMarks = turnMarks,
                marks = marks,
                skeletonGroup = group,
                skeletonTarget = skeletonTarget,
                arrow = arrow,
                skeleton = skeleton,
                leftArm = leftArm,
                rightArm = rightArm,
                pullArrow = pullArrow,
                arrowGlint = glint,
                skeletonParts = [.. parts],
                objects = [.. joints.Select(joint => joint.Node.Require<Collider>())],
            },
            aim: new(0.2f, 0.7f, 0),
            // Only the chair and its sitter: the desk behind must stay in reach from the orbit.
            zone: new(0.55f, 1.1f, 0.5f)
        );
        view.Lit(new(0.2f, 1.2f, -0.9f), 0.7f);
        // The second camera watches the chair where it has slid to, with the arrow clear of the item bar.
        if (view.Node.Children.FirstOrDefault(child => child.Name == "Camera1") is { } leaning)
            leaning.LocalPosition += new Vector3(0, -0.1f, SkeletonView.GroupForwardZ);
        // The third steps back and looks down on the floor before the chair, where the bones come to rest.
        if (view.Node.Children.FirstOrDefault(child => child.Name == "Camera2") is { } fallen)
            fallen.LocalPosition += new Vector3(0, 0, SkeletonView.GroupForwardZ - 0.6f);
        return view;
    }

    /// <summary>
    /// A gilt arrow bent round a joint's middle, with a head at either end: this turns, either way. It faces the front,
    /// the side the close-up looks from, and leaves a gap below, where the bone hangs.
    /// </summary>
    private static Shape TurnMark(float radius)
    {
        const float From = -60;
        const float To = 240;
        Vector3 At(float degrees) =>
            radius
            * new Vector3(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)), 0);
        return Shapes.Tube(along => At(From + (To - From) * along), 0.0045f, 20, 5)
            + Shapes.Cone(0.012f, 0.026f, sides: 6).Turned(z: To).At(At(To))
            + Shapes.Cone(0.012f, 0.026f, sides: 6).Turned(z: From + 180).At(At(From));
    }

    /// <summary>A bone as it sits, about its joint: skull, ribcage, pelvis, then a leg hanging from its socket.</summary>
    private static Shape Bone(int joint) =>
        joint switch
        {
            0 => Shapes.Ball(0.1f, 12).Scaled(0.85f, 1, 0.95f).At(0, 0.11f, 0)
                + Shapes.Box(0.09f, 0.04f, 0.07f).At(0, 0.03f, -0.03f)
                + Shapes.Cylinder(0.02f, 0.08f, 6).At(0, -0.04f, 0)
                + Shapes.Ball(0.026f, 6).At(-0.035f, 0.11f, -0.08f).Mirrored().In(Surfaces.Void)
                + Shapes.Ball(0.012f, 4).At(0, 0.07f, -0.09f).In(Surfaces.Void),
            1 => Shapes.Cylinder(0.018f, 0.32f, 6).At(0, -0.16f, 0.06f)
                + Shapes.Many(
                    4,
                    k =>
                        Shapes
                            .Torus(0.1f + 0.012f * (k % 3), 0.011f, 14, 4)
                            .Scaled(1, 1, 0.7f)
                            .Turned(x: 15)
                            .At(0, 0.1f - 0.065f * k, 0)
                )
                + Shapes.Rod(new(-0.15f, 0.16f, 0), new(0.15f, 0.16f, 0), 0.013f),
            2 => Shapes.Lathe("M.05 -.06 Q.12 -.05 .12 .02 Q.13 .05 .1 .06 L.04 0 Z", sides: 12).Scaled(1, 1, 0.7f),
            _ => Shapes.Ball(0.028f, 6)
                + Shapes.Rod(Vector3.Zero, new(0, -0.22f, -0.02f), 0.018f)
                + Shapes.Ball(0.024f, 6).At(0, -0.22f, -0.02f)
                + Shapes.Rod(new(0, -0.22f, -0.02f), new(0, -0.42f, 0), 0.015f)
                + Shapes.Box(0.05f, 0.025f, 0.11f).At(0, -0.43f, -0.04f),
        };

    /// <summary>
    /// An arm from its shoulder: the upper bone hangs by the ribs to a knobbed elbow, and the forearm reaches forward
    /// to a hand in the lap, where it grips the arrow. Straight bones with knuckles, not a curve, or the two arms read
    /// as a hoop round the body.
    /// </summary>
    private static Shape Arm(int side)
    {
        var elbow = new Vector3(0.035f * side, -0.24f, 0.02f);
        var hand = new Vector3(-0.09f * side, -0.31f, -0.2f);
        return Shapes.Ball(0.022f, 6)
            + Shapes.Rod(Vector3.Zero, elbow, 0.013f)
            + Shapes.Ball(0.02f, 6).At(elbow)
            + Shapes.Rod(elbow, hand, 0.011f)
            + Shapes.Ball(0.026f, 6).Scaled(1, 0.7f, 1.2f).At(hand);
    }

    /// <summary>A library chair with a curved back, on which the skeleton sits at the island's edge.</summary>
    private static Shape Chair() =>
        Shapes
            .Lathe("M0 0 H.02 Q.015 .2 .022 .44 H0", sides: 6)
            .At(-0.18f, 0, -0.15f)
            .Mirrored()
            .Mirrored(Vector3.UnitZ)
        + Shapes.Box(0.44f, 0.04f, 0.42f).At(0, SeatHeight - 0.04f, 0.02f)
        + Shapes
            .Box(0.42f, 0.5f, 0.04f)
            .Warp(point => point with { Z = point.Z + 0.1f * point.Y })
            .At(0, SeatHeight + 0.25f, 0.22f);

    /// <summary>The chart's drawing of the seated pose: every bone upright, each joint marked in gilt as on the bones.</summary>
    private static readonly Surface AnatomyChart = Paintings.Lit(200, 296, PaintChart);

    private static void PaintChart(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(200, 296), (Color)0xe0d2b0);
        pen.Stroke(Outlines.Rectangle(184, 280), 3, (Color)0x6c5030);
        Color ink = 0x3c2c20;
        Color gilt = 0xd8a830;
        pen.Stroke("M-30 40 H40 M-30 40 V120 M40 40 V120 M-34 10 V-60", 3, (Color)0x8c6c4c);
        pen.Fill(Outlines.Circle(22, 0, -100), ink);
        pen.Fill(Outlines.Circle(6, -8, -102), (Color)0xe0d2b0);
        pen.Fill(Outlines.Circle(6, 8, -102), (Color)0xe0d2b0);
        pen.Stroke("M0 -78 V20", 5, ink);
        for (var k = 0; k < 4; k++)
            pen.Stroke($"M-26 {-62 + 14 * k} Q0 {-54 + 14 * k} 26 {-62 + 14 * k}", 4, ink);
        pen.Fill("M-26 20 Q0 44 26 20 Q20 8 0 12 Q-20 8 -26 20Z", ink);
        pen.Stroke("M-14 30 H-14 L-14 34 V110 M14 30 V110", 5, ink);
        pen.Stroke("M-14 110 H-30 M14 110 H0", 5, ink);
        foreach (var (x, y) in new (float, float)[] { (0, -78), (0, -50), (0, 20), (-14, 32), (14, 32) })
            pen.Fill(Outlines.Circle(6, x, y), gilt);
        pen.Weather(0.35f, seed: 9);
    }
}

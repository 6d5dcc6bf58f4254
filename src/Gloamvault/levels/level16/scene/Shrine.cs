/*
 * Builds the shrine in the back wall and wires its doors, ropes, dagger, statue and sun into one
 * HiddenStatueView. All of it hangs on a node at sill height, with -Z pointing out of the wall, so
 * the ropes at RopeLine pass in front of the doors at -0.1. Doors, sun and animators start
 * disabled and do nothing until they are enabled. The moments of the two cuts come from
 * HiddenStatueView, which Sounds16 also reads, so stroke and sound stay together.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The roped doors at the back, and the priest of stone who waits behind them with the sun.</summary>
internal static class Shrine
{
    private const float Width = 1.3f;
    private const float Height = 1.42f;
    private const float Sill = 0.1f;
    private const float Depth = 0.95f;
    private const float Swing = 115;
    private const float RopeLine = -0.2f;

    /// <summary>
    /// A door pulled this share of its swing goes the rest of the way by itself, so that none is left half open over a
    /// sun that cannot yet be taken.
    /// </summary>
    private const float SwingsWideAt = 0.25f;

    /// <summary>
    /// Measured from the foot of the wall and not from the sill, which is why Sill is added to the
    /// height: the hole is 1.6 wide and 1.62 high.
    /// </summary>
    public static Opening Doorway => new(Width + 0.3f, Sill + Height + 0.1f, IsArched: false);

    public static HiddenStatueView Build(RoomBuilder room)
    {
        var shrine = room
            .Content.OnWall("Shrine", Layout16.Back, y: Sill)
            .Add(Portal(Width, Height).At(0, 0, 0.08f))
            .Add(Recess(Width + 0.1f, Height + 0.05f, Depth), JadeStone)
            .Add(Shapes.Hewn(Width + 0.7f, Sill, 0.9f).At(0, -Sill / 2 - 0.005f, -0.2f), PaleStone);
        shrine.Lamplight(at: new(0, 1.1f, -0.8f), brightness: 0.9f, range: 2.2f);

        // The statue is built before the view because the sun is attached to it and rides out with
        // it.
        var statue = Priest(shrine);
        var middle = Height / 2 * Vector3.UnitY;
        // The dagger's target is 0.9 high around y = 0.71, so it spans 0.26 to 1.16 and takes in
        // both ropes, slant included.
        return room.View(
            shrine,
            Framing.Fitting(2.25f, Layout16.Back, pitch: 8),
            new HiddenStatueView
            {
                daggerTarget = shrine
                    .Child("Ropes", middle with { Z = RopeLine })
                    .UseTarget(Items16.Dagger, size: new(Width, 0.9f, 0.2f)),
                sunPickup = room.Pickup(statue, Items16.Sun, at: new(0, 0.5f, -0.27f), enabled: false),
                doorRot1 = Door(shrine, -1, (0, Swing)),
                doorRot2 = Door(shrine, 1, (-Swing, 0)),
                statue = statue,
                dagger = CuttingDagger(shrine),
                ropes1 = Ropes(shrine, 0.98f, slant: 0.07f),
                ropes2 = Ropes(shrine, 0.46f, slant: -0.07f),
            },
            aim: middle,
            zone: new(1.7f, 1.7f, 0.8f)
        );
    }

    /// <summary>
    /// Side is -1 for the left door and 1 for the right. It mirrors the leaf, while the caller
    /// mirrors the swing: both ranges have the shut position, 0, at one end.
    /// </summary>
    private static DragRotator Door(Node shrine, int side, (float, float) swing)
    {
        // The 0.01 taken off each leaf leaves a gap of 0.02 between the two, so that they do not
        // touch when shut.
        const float Leaf = Width / 2 - 0.01f;
        var halfSun = Fan(Feather(0.17f), 6, 150, 0.09f).Turned(z: -90 * side).At(0, 0.72f, -0.045f);
        var leaf =
            Carpentry.Planks(Leaf, Height - 0.02f, seed: side + 2).In(Surfaces.Oak.Shaded(0.85f))
            + Shapes
                .Box(Leaf, 0.09f, 0.11f)
                .At(0, Height / 2, 0)
                .Repeat(2, 1.06f * Vector3.UnitY)
                .In(Surfaces.Verdigris)
            + Ironwork
                .Rivet(0.02f)
                .At(0, Height / 2, -0.055f)
                .Repeat(4, 0.15f * Vector3.UnitX)
                .Repeat(2, 1.06f * Vector3.UnitY)
                .In(Surfaces.Bronze)
            + Ironwork.RingPull(0.055f).At(side * 0.05f, 0.76f, -0.04f).In(Surfaces.Gold);
        // The node stands at the outer edge and the leaf is shifted towards the middle, so the
        // door turns about its edge and not its centre. On the left the hinge is at x = -0.65, the
        // leaf's centre at -0.33 and its free edge at -0.01, where its half of the sun meets the
        // other.
        return shrine
            .Child(side < 0 ? "LeftDoor" : "RightDoor", at: new(side * Width / 2, 0.01f, -0.1f))
            .Add(leaf.At(-side * Leaf / 2, 0, 0))
            .Add(halfSun.At(-side * Leaf, 0, 0), Coral)
            .DragRotator(Vector3.UnitY, swing, autoComplete: true, enabled: false)
            .With(door => door.autoCompleteThreshold = SwingsWideAt);
    }

    /// <summary>A rope across both doors, in two halves that shrink back to their cleats and hang there.</summary>
    private static Node[] Ropes(Node shrine, float height, float slant) =>
        [
            .. new[] { -1, 1 }.Select(side =>
                RopeHalf(
                    shrine,
                    new(side * (Width / 2 + 0.19f), height + side * slant, RopeLine),
                    new(0, height, RopeLine)
                )
            ),
        ];

    private static Node RopeHalf(Node shrine, Vector3 cleat, Vector3 knot)
    {
        // The cleat goes on the shrine and not on the rope's node, so it stays put when the rope
        // half moves.
        shrine.Add(
            Shapes.Lathe("M.03 0 V.13 H.055 L0 .18", 8).FacingFront().At(cleat + 0.11f * Vector3.UnitZ),
            Surfaces.Bronze
        );
        var rope = shrine.Child("Rope", cleat);
        // LookAt takes a world position, while cleat and knot are in the shrine's coordinates.
        rope.LookAt(shrine.ToWorld(knot));
        // The rotation is read after LookAt, since it records how the rope lies while stretched
        // towards the knot.
        rope.Add(new LimpWhenCut { taut = rope.LocalRotation });

        // After LookAt the node's own +Z points at the knot, so the rope is modelled straight
        // along that axis. An upper half is about 0.84 long.
        var end = Vector3.Distance(cleat, knot) * Vector3.UnitZ;
        var strands = Rigging.Rope(Vector3.Zero, end, sag: 0.015f, 0.022f).Repeat(2, 0.042f * Vector3.UnitY);
        return rope.Add(strands + Shapes.Ball(0.055f, 7).At(end) + Shapes.Ball(0.05f, 7), Surfaces.Hemp);
    }

    private static Node CuttingDagger(Node shrine)
    {
        // The keys below have to stay in order of time, so the second cut must come more than 0.25
        // after the first: one stroke ends at First + 0.05 and the next is raised by Second - 0.2.
        // The first stroke falls from 1.3 to 0.7, past the upper rope at 0.98, and the second
        // passes the lower one at 0.46.
        const float First = HiddenStatueView.FirstCut;
        const float Second = HiddenStatueView.SecondCut;
        var dagger = shrine
            .Child("Dagger", new(0.15f, 0, RopeLine - 0.16f), new(40, 0, 50), scale: 1.3f)
            .Add(Items16.Dagger.Model);
        dagger
            .Add(new Animator { Enabled = false })
            .State("cut")
            .Shift(dagger)
            .From(new(0.6f, 0.7f, -0.6f))
            .To(First - 0.2f, new(0.1f, 1.3f, 0))
            .To(First + 0.05f, new(0, 0.7f, 0), Ease.InCubic)
            .To(Second - 0.2f, new(0.1f, 0.82f, 0))
            // The last stroke meets the lower ropes as they part and carries on below the frame, so that the dagger
            // is out of sight when it is put away.
            .To(Second + 0.08f, new(0, -1.16f, 0), Ease.InCubic);
        return dagger;
    }

    private static Node Priest(Node shrine)
    {
        var statue = shrine.Child("Statue", at: new(0, 0, 0.58f)).Add(PriestShape());
        // The statue first draws back by 0.03 and then glides 0.75 forward from its rest. That
        // takes it from z = 0.58 to -0.17 and the sun in its lap from 0.31 to -0.44, clear of the
        // doorway.
        statue
            .Add(new Animator { Enabled = false })
            .State(HiddenStatueView.ComeOut)
            .Shift(statue)
            .To(0.2f, new(0, 0, 0.03f))
            .To(1.7f, new(0, 0, -0.75f), Ease.InOutCubic);
        return statue;
    }

    private static Shape PriestShape()
    {
        var trunk = Limb.Egg(new(0, 0.5f, 0), new(0.22f, 0.3f, 0.17f));
        var head = Limb.Egg(new(0, 0.93f, -0.04f), new(0.15f, 0.17f, 0.15f));
        var nose = new Limb(new(0, 0.96f, -0.17f), 0.018f, new(0, 0.9f, -0.2f), 0.032f);
        // Limbs are given for the +X side and mirrored by Paired. Neighbours share a joint, here
        // the knee at (0.33, 0.23, -0.15), so move both ends together. The shins end at x = 0,
        // which crosses the legs.
        var thigh = new Limb(new(0.1f, 0.24f, 0), 0.11f, new(0.33f, 0.23f, -0.15f), 0.09f);
        var shin = new Limb(new(0.33f, 0.22f, -0.15f), 0.08f, new(0, 0.19f, -0.24f), 0.06f);
        var arm = new Limb(new(0.22f, 0.68f, 0), 0.085f, new(0.34f, 0.47f, -0.08f), 0.065f);
        var forearm = new Limb(new(0.34f, 0.47f, -0.08f), 0.06f, new(0.22f, 0.42f, -0.3f), 0.055f);
        var closedEye = Shapes.Tube(
            Routes.Sag(new(0.03f, 0.965f, -0.185f), new(0.1f, 0.97f, -0.155f), 0.015f),
            0.008f,
            4
        );
        var smile = Shapes.Tube(
            Routes.Through(new(-0.048f, 0.853f, -0.172f), new(0, 0.838f, -0.178f), new(0.048f, 0.853f, -0.172f)),
            0.009f,
            6
        );
        return Shapes.Blend(0.04f, 0.04f, [trunk, head, nose, .. Limb.Paired(thigh, shin, arm, forearm)]).In(PaleStone)
            + (closedEye.Mirrored() + smile).In(Hollow)
            + Disc(0.05f, 0.04f, 10).At(0.17f, 0.89f, -0.06f).Mirrored().In(Turquoise)
            + Shapes.Band(0.145f, 0.06f, 0.03f).At(0, 1.01f, -0.04f).In(Coral)
            + Fan(Feather(0.3f), 9, 170, 0.12f).At(0, 0.97f, 0.02f).In(Turquoise)
            + Shapes.Hewn(0.9f, 0.14f, 0.62f).At(0, 0.07f, -0.04f).In(RedStone);
    }
}

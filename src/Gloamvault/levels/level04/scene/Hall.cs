using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>The skeleton at the island's edge, and the raised double door with its mask slot.</summary>
internal static class Hall
{
    /// <summary>Skull, ribs, pelvis and the two legs start askew; 180 is the seated pose on the chart.</summary>
    private static readonly float[] StartAngles = [90, 40, 300, 60, 20];

    public static SkeletonView Skeleton(RoomBuilder room)
    {
        var seat = room.Content.Child("SkeletonSeat", SkeletonAt, turn: new(0, 180, 0));
        seat.Add(Shapes.Box(0.5f, 0.4f, 0.4f).At(0, 0.2f, 0), Surfaces.DarkOak);
        var chart = seat.Child("Chart", at: new(0.7f, 0.9f, 0.1f));
        chart.Add(Shapes.Box(0.4f, 0.6f, 0.01f), Surfaces.OldParchment);

        var group = seat.Child("SkeletonGroup", at: new(0, 0, 0));
        var skeleton = group.Child("Skeleton", at: new(0, 0.4f, 0));
        var skeletonTarget = group.Child("FallTo", at: new(0, -0.6f, -0.8f));
        var joints = new SkeletonRotator[5];
        var parts = new List<RigidBody>();
        Vector3[] places =
        [
            new(0, 0.75f, 0),
            new(0, 0.45f, 0),
            new(0, 0.1f, 0),
            new(-0.1f, 0.05f, -0.2f),
            new(0.1f, 0.05f, -0.2f),
        ];
        for (var i = 0; i < joints.Length; i++)
        {
            var joint = skeleton.Child($"Joint{i}", at: places[i]);
            joint.LocalRotation = Rotations.About(Vector3.UnitZ, StartAngles[i]);
            joint.Add(Shapes.Box(0.18f, 0.12f, 0.1f), Surfaces.Bone);
            joint.Add(Shapes.Ball(0.02f, 6).At(0, 0.07f, -0.05f), Surfaces.GoldLeaf);
            joint.AddTouchBox(joint, null);
            joints[i] = joint.Add(
                new SkeletonRotator
                {
                    currentAngle = StartAngles[i],
                    targetAngle = StartAngles[i],
                    xToY = 0,
                    sensitivity = 0.5f,
                    soundName = Sounds04.BoneTurn,
                }
            );
            parts.Add(joint.Add(new RigidBody { IsKinematic = true }));
        }

        var leftArm = skeleton.Child("LeftArm", at: new(-0.15f, 0.5f, -0.1f));
        leftArm.Add(Shapes.Rod(Vector3.Zero, new(0.1f, -0.2f, -0.1f), 0.015f), Surfaces.Bone);
        var rightArm = skeleton.Child("RightArm", at: new(0.15f, 0.5f, -0.1f));
        rightArm.Add(Shapes.Rod(Vector3.Zero, new(-0.1f, -0.2f, -0.1f), 0.015f), Surfaces.Bone);
        var arrow = skeleton.Child("SkeletonArrow", at: new(0, 0.3f, -0.2f), turn: new(60, 0, 0));
        arrow.Add(Items04.ArrowShape());
        var pullArrow = arrow.Tappable(enabled: false);

        return room.View(
            seat,
            Framing.Fitting(1.4f, 180, pitch: 10).Then(Framing.Fitting(1.1f, 180, pitch: 25)),
            new SkeletonView
            {
                rotators = joints,
                skeletonGroup = group,
                skeletonTarget = skeletonTarget,
                arrow = arrow,
                skeleton = skeleton,
                leftArm = leftArm,
                rightArm = rightArm,
                pullArrow = pullArrow,
                skeletonParts = [.. parts],
                objects = [.. joints.Select(joint => joint.Node.Require<Collider>())],
            },
            aim: new(0, 0.6f, 0)
        );
    }

    public static (DoorSlotViewCached Slot, Node[] Wings, Interactable OpenDoor, Node Paper, Node PaperHint) Door(
        RoomBuilder room
    )
    {
        var doorway = room.Content.Child("Doorway", DoorAt);
        Surround(doorway);

        // Both wings turn negatively about their local z: the right hinge is flipped.
        var leftHinge = doorway.Child("LeftHinge", at: new(-DoorWidth / 2, 0, 0), turn: new(-90, 0, 0));
        var rightHinge = doorway.Child("RightHinge", at: new(DoorWidth / 2, 0, 0), turn: new(90, 180, 0));
        leftHinge.UprightAs(doorway, "LeftWing").Add(Wing().At(DoorWidth / 4, 0, 0));
        rightHinge.UprightAs(doorway, "RightWing").Add(Wing().Scaled(-1, 1, 1).At(-DoorWidth / 4, 0, 0));

        // A brass plate across the seam, sunk with the mask's outline.
        var slot = doorway.Child("MaskSlot", at: new(0, 1.3f, -0.05f));
        slot.Add(
            Shapes.Extrude(Outlines.Rounded(0.34f, 0.42f, 0.08f), 0.02f, 0.006f).At(0, 0, 0.012f),
            Surfaces.OldBrass
        );
        slot.Add(Items04.MaskShape().Scaled(1.08f, 1.08f, 0.12f).In(Surfaces.Void));
        var usedMask = slot.Child("PlacedMask", at: new(0, 0.3f, 0));
        usedMask.Add(Items04.MaskShape());
        var maskTarget = slot.UseTarget(ItemIds.Mask, reveals: usedMask, enabled: false, size: new(0.25f, 0.3f, 0.06f));
        var leftHook = slot.Child("LeftHook", at: new(-0.15f, 0, -0.02f));
        leftHook.Add(Hook(), Surfaces.Iron);
        var rightHook = slot.Child("RightHook", at: new(0.15f, 0, -0.02f), turn: new(0, 0, 180));
        rightHook.Add(Hook(), Surfaces.Iron);

        var paper = doorway.Child("Paper", at: new(-0.2f, 0.01f, 0.3f));
        paper.Add(Shapes.Box(0.2f, 0.002f, 0.28f, bevel: 0), Surfaces.OldParchment);
        var paperHint = doorway.Child("PaperHint", at: new(0.25f, 0.01f, 0.35f));
        paperHint.Add(Shapes.Box(0.2f, 0.002f, 0.28f, bevel: 0), Surfaces.OldParchment);

        var view = room.View(
                slot,
                Framing.Fitting(0.8f, 0, pitch: 0),
                new DoorSlotViewCached
                {
                    maskTarget = maskTarget,
                    usedMask = usedMask,
                    leftHook = leftHook,
                    rightHook = rightHook,
                }
            )
            .Closed();
        var openDoor = room.TapZone(
            doorway,
            new(DoorWidth, DoorHeight, 0.2f),
            aim: new(0, DoorHeight / 2, 0),
            enabled: false
        );
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.01f, 0.3f)),
            new Doorway(DoorWidth, DoorHeight, Light: 0xffa040)
        );
        return (view, [leftHinge, rightHinge], openDoor, paper, paperHint);
    }

    private static readonly Surface DoorStone = Surfaces.WornStone.Tinted(0x4c4e4a);

    /// <summary>The stair head the door stands on, its stone jambs, a lintel and a carved book over it.</summary>
    private static void Surround(Node doorway)
    {
        const float Jamb = 0.28f;
        doorway.Add(
            Masonry.Block(DoorWidth + 1.1f, DoorAt.Y, 1.1f, stone: 0.34f, seed: 13).At(0, -DoorAt.Y, 0.05f),
            DoorStone
        );
        doorway.Add(
            Masonry.Wall(Jamb, DoorHeight, 0.36f, stone: 0.3f, seed: 3).At(-DoorWidth / 2 - Jamb / 2, 0, 0.1f)
                + Masonry.Wall(Jamb, DoorHeight, 0.36f, stone: 0.3f, seed: 4).At(DoorWidth / 2 + Jamb / 2, 0, 0.1f)
                + Masonry.Wall(DoorWidth + 2 * Jamb + 0.1f, 0.32f, 0.4f, stone: 0.36f, seed: 5).At(0, DoorHeight, 0.1f),
            DoorStone
        );
        doorway.Add(
            Shapes.Box(DoorWidth + 2 * Jamb + 0.24f, 0.08f, 0.5f).At(0, DoorHeight + 0.36f, 0.1f)
                + Shapes.Box(DoorWidth + 1.2f, 0.06f, 1.2f).At(0, -0.03f, 0.05f),
            Surfaces.Granite.Tinted(0x5c5a54)
        );
        // An open book carved over the lintel: the library's own crest.
        doorway.Add(
            Shapes
                .Extrude("M-.34 .02 Q-.17 -.06 0 .02 Q.17 -.06 .34 .02 V.24 Q.17 .16 0 .24 Q-.17 .16 -.34 .24Z", 0.06f)
                .At(0, DoorHeight + 0.42f, -0.05f),
            DoorStone
        );
        doorway.Lantern(at: new(-DoorWidth / 2 - 0.34f, DoorHeight - 0.35f, -0.18f));
    }

    /// <summary>One walnut wing, hinged at its left edge x = -width/2: stiles, rails and two raised panels, with a brass pull near the seam.</summary>
    private static Shape Wing()
    {
        const float Width = DoorWidth / 2 - 0.01f;
        const float Stile = 0.09f;
        var frame =
            Shapes.Box(Stile, DoorHeight, 0.07f).At(-Width / 2 + Stile / 2, DoorHeight / 2, 0).Mirrored()
            + Shapes.Box(Width, 0.12f, 0.07f).At(0, 0.06f, 0)
            + Shapes.Box(Width, 0.1f, 0.07f).At(0, DoorHeight - 0.05f, 0)
            + Shapes.Box(Width, 0.1f, 0.07f).At(0, 1.05f, 0);
        var panel = Shapes.Box(Width - 2 * Stile, 1, 0.04f, 0.03f);
        var panels =
            panel.Scaled(1, 0.82f, 1).At(0, 0.12f + 0.46f, 0) + panel.Scaled(1, 1.02f, 1).At(0, 1.1f + 0.55f, 0);
        var pull =
            Shapes.Torus(0.04f, 0.008f, 12, 4).FacingFront().At(Width / 2 - 0.1f, 0.95f, -0.05f)
            + Shapes.Cylinder(0.02f, 0.02f, 8).FacingFront().At(Width / 2 - 0.1f, 0.99f, -0.04f);
        return frame.In(Surfaces.PolishedWalnut) + panels.In(Bookcase) + pull.In(Surfaces.Brass);
    }

    /// <summary>A hook that swings clear of the mask as the door unlocks.</summary>
    private static Shape Hook() =>
        Shapes.Box(0.1f, 0.025f, 0.02f).At(0.04f, 0, 0)
        + Shapes.Box(0.025f, 0.06f, 0.02f).At(0.09f, -0.02f, 0)
        + Shapes.Cylinder(0.018f, 0.03f, 8).FacingFront();
}

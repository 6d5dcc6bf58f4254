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
        doorway.Add(Shapes.Box(DoorWidth + 0.3f, 0.8f, 0.6f).At(0, -0.4f, -0.3f), Parquet);
        doorway.Add(Shapes.Box(DoorWidth + 0.4f, 0.15f, 0.2f).At(0, DoorHeight + 0.07f, 0), Bookcase);

        // Both wings turn negatively about their local z: the right hinge is flipped.
        var leftHinge = doorway.Child("LeftHinge", at: new(-DoorWidth / 2, 0, 0), turn: new(-90, 0, 0));
        var rightHinge = doorway.Child("RightHinge", at: new(DoorWidth / 2, 0, 0), turn: new(90, 180, 0));
        leftHinge
            .UprightAs(doorway, "LeftWing")
            .Add(Shapes.Box(DoorWidth / 2, DoorHeight, 0.06f).At(DoorWidth / 4, DoorHeight / 2, 0), Bookcase);
        rightHinge
            .UprightAs(doorway, "RightWing")
            .Add(Shapes.Box(DoorWidth / 2, DoorHeight, 0.06f).At(-DoorWidth / 4, DoorHeight / 2, 0), Bookcase);

        var slot = doorway.Child("MaskSlot", at: new(0, 1.3f, -0.05f));
        slot.Add(Items04.MaskShape().Scaled(1.1f, 1.1f, 0.2f).In(Surfaces.Void));
        var usedMask = slot.Child("PlacedMask", at: new(0, 0.3f, 0));
        usedMask.Add(Items04.MaskShape());
        var maskTarget = slot.UseTarget(ItemIds.Mask, reveals: usedMask, enabled: false, size: new(0.25f, 0.3f, 0.06f));
        var leftHook = slot.Child("LeftHook", at: new(-0.15f, 0, -0.02f));
        leftHook.Add(Shapes.Box(0.12f, 0.03f, 0.02f), Surfaces.Iron);
        var rightHook = slot.Child("RightHook", at: new(0.15f, 0, -0.02f), turn: new(0, 0, 180));
        rightHook.Add(Shapes.Box(0.12f, 0.03f, 0.02f), Surfaces.Iron);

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
}

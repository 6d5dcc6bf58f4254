using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The double door under the claw, held by two pins in its header, and the mechanism on its right-hand pier that
/// draws them: a handle folds its panel open, and a gear slides to either end to draw that side's pin.
/// </summary>
internal sealed partial class Door
{
    private const float Width = 1.1f;
    private const float Height = 1.7f;

    /// <summary>From the threshold to the slab behind the wall, clear of the open leaves: the hall ends there.</summary>
    private const float PassageDepth = 0.36f;

    /// <summary>
    /// How wide the pins' close-up is, and how far it looks aside from the plate towards them: to the middle between
    /// the plate and the door's header.
    /// </summary>
    private const float PinsInSight = 1.65f;

    private static readonly Vector3 PinsAside = new(-0.7f, 0.35f, 0);

    public Door(RoomBuilder room)
    {
        var doorway = room.Content.Child("Door", at: DoorAt);
        doorway.Add(
            Shapes
                .Extrude(Outlines.Arch(Width + 0.5f, Height + 0.3f) + Outlines.Arch(Width, Height), 0.3f, 0.02f)
                .At(0, 0, 0.1f),
            Stone
        );
        // The wall is open behind the leaves, so the popped door shows the lit passage; a shallow stone box closes its
        // back, where the glow would otherwise read as a second way out seen from behind the hall.
        doorway.Add(
            Masonry.Wall(Width + 0.9f, 2.3f, 0.2f, stone: 0.34f, seed: 6, new Opening(Width, Height)).At(0, 0, 0.35f)
                + Shapes.Box(Width + 0.24f, Height + 0.12f, 0.06f).At(0, (Height + 0.12f) / 2, 0.63f)
                + Shapes.Box(0.08f, Height + 0.12f, 0.16f).At(Width / 2 + 0.08f, (Height + 0.12f) / 2, 0.53f).Mirrored()
                + Shapes.Box(Width + 0.24f, 0.08f, 0.16f).At(0, Height + 0.08f, 0.53f),
            Stone
        );
        BlindArch(doorway);
        ExitHider = doorway.Child("ExitHider", at: new(0, Height / 2, 0.12f));
        ExitHider.Add(Shapes.Box(Width, Height, 0.04f, 0), Surfaces.Void);

        // The leaves turn about their hinges' z, which points up.
        var leaves = doorway.Child("Leaves", turn: new(-90, 0, 0));
        var leaf =
            Shapes.Box(Width / 2 - 0.01f, Height - 0.02f, 0.06f).At(Width / 4, Height / 2, 0).In(BlackMarble)
            + Shapes.Box(0.04f, 0.3f, 0.02f).At(Width / 2 - 0.06f, Height / 2, -0.04f).In(Gold);
        var door = room.ExitDoor(
            leaves,
            Level11.doorSwing,
            zone: new(Width, 0.3f, Height),
            aim: new(0, -0.2f, Height / 2),
            new DoorLeaf(new(-Width / 2, 0, 0), leaf.Turned(x: 90)),
            new DoorLeaf(new(Width / 2, 0, 0), leaf.Scaled(-1, 1, 1).Turned(x: 90))
        );
        (LeftDoor, RightDoor) = (door.leaves[0], door.leaves[1]);
        // Popped ajar the leaves glint along their seam for as long as a tap would swing them open, as a find glints
        // while a tap would take it: the thin lit gap alone does not say that the door wants a hand.
        var invite = doorway.Child("DoorGlints", at: new(0, Height * 0.45f, -0.1f), active: false);
        invite.Add(Particles.Sparkle(0.5f));
        invite.Child("High", at: new(0, Height * 0.3f, 0)).Add(Particles.Sparkle(0.35f));
        doorway.Moving(_ =>
        {
            var shows = door.openDoor.isEnabled;
            if (invite.ActiveSelf != shows)
                invite.SetActive(shows);
        });
        var threshold = doorway.Child("Threshold", at: new(0, 0.02f, 0.2f));
        var passage = new Doorway(Width, Height, Light: 0xd8b0ff)
        {
            Depth = PassageDepth,
            CatAt = new(0, 0, 0.08f),
            Walls = Stone,
        };
        room.Exit(threshold, passage);

        Mechanism = Build(room, doorway);
        Pier = doorway.Find("Mechanism")!;
    }

    /// <summary>
    /// From behind the hall the box reads as a walled-up arch: a ring of stone proud of its back with a keystone and a
    /// gilt rule inside it, under a coping and over a plinth, and not as a blank slab.
    /// </summary>
    private static void BlindArch(Node doorway)
    {
        const float Back = 0.66f;
        var (width, height) = (Width + 0.24f, Height + 0.12f);
        doorway.Add(
            Shapes
                .Extrude(
                    Outlines.Arch(Width, Height) + Outlines.Arch(Width - 0.16f, Height - 0.08f),
                    0.05f,
                    0.01f,
                    curveSteps: 3
                )
                .At(0, 0, Back + 0.02f)
                + Shapes.Box(0.14f, 0.2f, 0.07f, bevel: 0.015f).At(0, Height - 0.06f, Back + 0.03f)
                + Shapes.Box(width + 0.12f, 0.08f, 0.25f, bevel: 0.02f).At(0, height + 0.04f, 0.575f)
                + Shapes.Box(width + 0.08f, 0.12f, 0.1f, bevel: 0.02f).At(0, 0.06f, Back + 0.02f),
            Stone
        );
        doorway.Add(
            Shapes
                .Extrude(
                    Outlines.Arch(Width - 0.2f, Height - 0.1f) + Outlines.Arch(Width - 0.24f, Height - 0.12f),
                    0.012f,
                    0.003f
                )
                .At(0, 0.02f, Back + 0.005f),
            Gold
        );
    }

    /// <summary>The stone pier beside the door that carries the mechanism's plate.</summary>
    public Node Pier { get; }

    public Node LeftDoor { get; }
    public Node RightDoor { get; }
    public Node ExitHider { get; }
    public DoorMechanismView Mechanism { get; }
}

using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

// The raised double door, its stone surround and the mask slot that holds its wings.
internal static partial class Hall
{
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
        var rightWing = rightHinge.UprightAs(doorway, "RightWing");
        rightWing.Add(Wing().Scaled(-1, 1, 1).At(-DoorWidth / 4, 0, 0));

        // A brass plate across the seam, sunk with the mask's outline. It is fixed to the right wing and swings away
        // with it, so as not to hang in the open doorway.
        var slot = rightWing.Child("MaskSlot", at: new(-DoorWidth / 2, 1.3f, -0.05f));
        slot.Add(Escutcheon());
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
        // The door stands at the island's edge with open air behind it, so the light fills the opening between the
        // jambs and goes no deeper: seen from behind or beside, it is in the doorway, and a tap on it there is taken.
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.012f, 0.03f)),
            new Doorway(DoorWidth, DoorHeight, Light: 0xffa040)
            {
                Depth = 0.24f,
                CatAt = new(0, 0, 0.12f),
                // The door faces the tower across two metres of floor, too little for the usual walk up to it, which
                // would look at the shelves from outside the tower. The way out stands between the two instead, with
                // a lens wide enough to take in the jambs and the cat on the threshold above the inventory bar, and
                // its last stop keeps the bright end of the passage beyond the camera's near edge.
                Tour = new ExitTour(1.75f, 1.35f, 0.62f, Lens: 74),
                // Square under the lintel, so that no sky shows over its corners; panelled like the bookcases, on the
                // library's parquet.
                Outline = Outlines.Rectangle(DoorWidth, DoorHeight, 0, DoorHeight / 2),
                Walls = Bookcase,
                Floor = Parquet,
            }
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
        // A second lantern on the sky side, on an iron arm from the right jamb, so that the door's back is not a dark
        // slab from behind.
        var arm = new Vector3(DoorWidth / 2 + Jamb / 2, DoorHeight - 0.3f, 0.34f);
        doorway.Add(
            Shapes.Box(0.04f, 0.04f, 0.2f, 0.006f).At(arm + new Vector3(0, 0, 0.04f))
                + Shapes.Box(0.02f, 0.06f, 0.02f, 0).At(arm + new Vector3(0, -0.03f, 0.13f)),
            Surfaces.Iron
        );
        doorway.Lantern(at: arm + new Vector3(0, -0.06f, 0.13f), brightness: 0.8f);
        // On the sky side of the stair head, a stack of the library's books and two candles by the jambs.
        var stack = doorway.Child("BookStack", at: new(-1.08f, 0, 0.32f), turn: new(0, 14, 0));
        stack.Add(
            Shapes.Box(0.26f, 0.06f, 0.19f, 0.008f).At(0, 0.03f, 0)
                + Shapes.Box(0.22f, 0.05f, 0.17f, 0.008f).Turned(y: -12).At(0.01f, 0.085f, 0),
            RedLeather
        );
        stack.Add(Shapes.Box(0.2f, 0.045f, 0.15f, 0.008f).Turned(y: 9).At(-0.01f, 0.133f, 0.01f), BottleGreen);
        doorway.Candle(new(-1.12f, 0.155f, 0.34f), height: 0.12f);
        doorway.Candle(new(1.12f, 0, 0.42f));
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
        // Seen from the sky side, the back is ledged: two iron straps run from the hinge and end in a round tip, nailed
        // along their length.
        var straps = Shapes.Group(
            new[] { 0.34f, DoorHeight - 0.36f }.Select(y =>
                Shapes.Box(Width - 0.14f, 0.07f, 0.012f, 0.004f).At(-0.07f, y, 0.041f)
                + Shapes.Cylinder(0.05f, 0.012f, 10, 0.004f).FacingFront().At(Width / 2 - 0.14f, y, 0.041f)
                + Shapes.Many(
                    4,
                    k => Shapes.Ball(0.014f, 6).Scaled(1, 1, 0.5f).At(-Width / 2 + 0.08f + 0.17f * k, y, 0.048f)
                )
            )
        );
        return frame.In(Surfaces.PolishedWalnut)
            + panels.In(Bookcase)
            + pull.In(Surfaces.Brass)
            + straps.In(Surfaces.Iron);
    }

    /// <summary>The mask's face, chin down, as the slot's recess is cut to it.</summary>
    private const string FaceOutline =
        "M0 .115 Q.092 .113 .09 .02 Q.088 -.06 .045 -.095 Q.025 -.112 0 -.112 Q-.025 -.112 -.045 -.095 Q-.088 -.06 -.09 .02 Q-.092 .113 0 .115Z";

    /// <summary>
    /// A cast brass escutcheon: a bevelled plate with a raised border and four rivets, sunk in its middle with a
    /// recess the shape of the mask, darkened by years of hands, and a gilt lip round it.
    /// </summary>
    private static Shape Escutcheon()
    {
        var rivets = Shapes.Many(
            4,
            i =>
                Shapes
                    .Ball(0.011f, 6)
                    .Scaled(1, 1, 0.55f)
                    .At(i % 2 == 0 ? -0.14f : 0.14f, i < 2 ? -0.18f : 0.18f, -0.004f)
        );
        return (
                Shapes.Extrude(Outlines.Rounded(0.34f, 0.42f, 0.08f), 0.016f, 0.007f).At(0, 0, 0.012f)
                + Shapes.Extrude(Outlines.Rounded(0.29f, 0.37f, 0.06f), 0.006f, 0.003f).At(0, 0, 0.002f)
                + rivets
            ).In(Surfaces.OldBrass)
            + Shapes.Extrude(FaceOutline, 0.004f, 0.002f).Scaled(1.14f, 1.12f, 1).At(0, 0, -0.002f).In(Surfaces.Brass)
            + Shapes.Extrude(FaceOutline, 0.004f, 0.0015f).Scaled(1.04f).At(0, 0, -0.003f).In(RecessBrass)
            + Shapes.Ball(0.012f, 6).Scaled(1.5f, 1, 0.4f).At(-0.032f, 0.015f, -0.005f).Mirrored().In(Surfaces.Void);
    }

    private static readonly Surface RecessBrass = Surfaces.OldBrass.Shaded(0.3f);

    /// <summary>A cast hook on a domed pivot, its tip curled over the mask's rim; it swings clear as the door unlocks.</summary>
    private static Shape Hook() =>
        Shapes.Tube(
            Routes.Through(
                new(0, 0, 0),
                new(0.06f, 0.006f, -0.004f),
                new(0.1f, -0.004f, -0.008f),
                new(0.108f, -0.03f, -0.006f),
                new(0.094f, -0.042f, -0.002f)
            ),
            r => 0.015f - 0.006f * r,
            10,
            6
        )
        + Shapes.Cylinder(0.022f, 0.016f, 12, 0.004f).FacingFront().At(0, 0, 0.006f)
        + Shapes.Ball(0.011f, 8).Scaled(1, 1, 0.6f).At(0, 0, -0.012f);
}

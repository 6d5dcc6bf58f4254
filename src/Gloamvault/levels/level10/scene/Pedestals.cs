using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The two stone pedestals that flank the vault door: the owl stands on the left one, the lever on the right, and a
/// drawer waits in the face of each. The drawers slide on a frame whose z is up, as the story moves them.
/// </summary>
internal static class Pedestals
{
    private const float PedestalX = 1.4f;
    private const float PedestalHeight = 0.75f;
    private const float PedestalWidth = 0.7f;
    private const float PedestalFront = -1.3f;

    /// <summary>The bays in the pedestals' faces that the drawers run in, each a little larger than its drawer.</summary>
    private static readonly Opening LeftDrawerBay = new(0.52f, 0.25f, X: -0.05f, Sill: 0.3f, IsArched: false);

    private static readonly Opening RightDrawerBay = new(0.52f, 0.25f, X: 0.12f, Sill: 0.25f, IsArched: false);

    /// <summary>Dark green baize on a drawer's floor, on which what it holds shows.</summary>
    private static readonly Surface Baize = Surfaces.Matte.Tinted(0x243c34);

    /// <summary>A drawer's travel out of its pedestal, along the bay's y, which points into the rock.</summary>
    private static readonly Vector3 DrawerShut = new(0, -0.5f, 0);

    /// <summary>
    /// No larger than the owl or the lever on top, so that once the story has shut their close-ups, a tap on the
    /// drawer below does not meet them first.
    /// </summary>
    private static readonly Vector3 TopZone = new(0.5f, 0.7f, 0.5f);

    /// <summary>No larger than the drawer pulled out, so that it keeps clear of the owl and the lever.</summary>
    private static readonly Vector3 DrawerZone = new(0.6f, 0.35f, 0.55f);

    public record Built(
        View Statue,
        Touchable StatueTap,
        Touchable StatueGear,
        LeverView Lever,
        View LeftDrawer,
        View RightDrawer,
        View DrawersCutScene,
        Touchable OpenStatue
    );

    public static Built Build(RoomBuilder room)
    {
        var front = room.Content.Child("Pedestals");
        foreach (var side in new[] { -1, 1 })
        {
            // Each drawer slides out of a bay left in its pedestal's face, so it is seen to have come from inside.
            var drawerBay = side > 0 ? LeftDrawerBay : RightDrawerBay;
            front.Add(
                Masonry
                    .Block(PedestalWidth, PedestalHeight, 0.7f, seed: side + 5, openings: drawerBay)
                    .At(side * PedestalX, 0, PedestalFront + 0.35f),
                Surfaces.Granite.Tinted(0x545462)
            );
            front.Add(
                Shapes
                    .Box(PedestalWidth + 0.1f, 0.08f, 0.8f)
                    .At(side * PedestalX, PedestalHeight, PedestalFront + 0.35f),
                Copper
            );
        }

        var (statue, tap, gear) = Owl(
            room,
            front.Child("Owl", new(-PedestalX, PedestalHeight + 0.04f, PedestalFront + 0.35f))
        );

        var bay = front.Child("DrawerBay", new(0, 0.33f - 2.833f, -2.1f), turn: new(-90, 0, 0));
        var (leftDrawer, leftSlot, leftFront) = Drawer(bay, "LeftDrawer", LeverView.leftDrawerOpen);
        var (rightDrawer, rightSlot, rightFront) = Drawer(bay, "RightDrawer", LeverView.rightDrawerOpen);
        var inLeft = leftDrawer.UprightAs(front, "Inside");
        // The key lies at the back of the drawer, where the tall front plate cannot hide it from the close-up, and the
        // scroll beside it to the left rather than over it.
        var key = room.Pickup(inLeft, Items10.Key, at: new(0.12f, 0.04f, 0.1f), turn: new(0, 0, 90), enabled: false);
        room.Scroll(inLeft, at: new(-0.07f, 0.07f, -0.05f), turn: new(0, 15, 0));
        // Smaller than the kit's gem and set on the drawer's floor, so that it lies inside below the rims.
        var bed = rightDrawer.UprightAs(front, "Inside").Child("GemBed", at: new(0, 0.06f, 0.02f));
        bed.LocalScale = new(0.7f);
        room.BlueGem(bed);

        var post = front.Child("LeverPost", new(PedestalX, PedestalHeight + 0.04f, PedestalFront + 0.3f));
        post.Add(LeverFrame(), DarkIron);
        post.Add(LeverFittings(), Brass);
        var arm = post.Child("Lever", at: new(0, 0.12f, 0));
        arm.Add(
            Shapes.Rod(default, new(0, 0.45f, 0), 0.022f, sides: 8)
                + Shapes.Ball(0.05f, 10).At(0, 0.48f, 0).In(Surfaces.Gloss.Tinted(0xb83024))
                + Shapes.Cylinder(0.03f, 0.025f, sides: 10).At(0, 0.415f, 0)
                // The catch beside the grip, and the rod down to the pawl that rides the quadrant's notches.
                + Shapes.Rod(new(0, 0.33f, 0.03f), new(0, 0.4f, 0.035f), 0.008f)
                + Shapes.Rod(new(0, 0.05f, 0.028f), new(0, 0.33f, 0.03f), 0.005f),
            Brass
        );
        // Pulled towards the player, as a lever is, rather than pushed away towards the tower.
        var lever = arm.DragRotator(-Vector3.UnitX, range: (0, 70), autoComplete: true, start: 0)
            // A fifth of the way is a plain pull: players let go of a knob's short drag well before its end, and a
            // lever that then sprang back read as one that does nothing.
            .With(rotator => rotator.autoCompleteThreshold = 0.2f);
        // The hint shows the knob that the hand takes, not the pivot in the box.
        arm.Child(Level.HintLocation, at: new(0, 0.4f, 0));

        var leverView = new LeverView
        {
            statueView = statue,
            statueGear = gear,
            statueTap = tap,
            drawerPickups = [key],
            lever = lever,
            leftDrawer = leftDrawer,
            rightDrawer = rightDrawer,
            keyPickup = key.Node,
        };
        // Aimed low enough that the drawer below stands whole above the item bar.
        // From the right of the front, so that the quadrant shows the lever's swing towards the player side on, and no
        // further round or lower, where the right wing's sail sweeps across the picture.
        room.View(post, Framing.Fitting(1.3f, yaw: -32, pitch: 34), leverView, aim: new(0, 0.16f, 0), zone: TopZone)
            .Lit(new(-0.3f, 0.4f, -0.45f), 0.9f);
        var leftView = room.View(leftSlot, Framing.Fitting(0.9f, yaw: -10, pitch: 45), zone: DrawerZone).Closed();
        var rightView = room.View(rightSlot, Framing.Fitting(0.9f, yaw: 10, pitch: 45), zone: DrawerZone).Closed();
        var drawers = room.CutScene(
            front,
            Framing.Fitting(3.6f, yaw: 0, pitch: 24),
            2.5f,
            // Ends at the drawer with the key in it, where the player goes next.
            new View { targetView = leftView },
            aim: new(0, 0.4f, PedestalFront)
        );

        var openStatue = room.Opener(statue);
        room.Assign(leverView, openStatue, leftFront, rightFront);
        leverView.openStatueViewTarget = openStatue;
        RoomBuilder.Listen(leverView, tap, gear);
        return new(statue, tap, gear, leverView, leftView, rightView, drawers, openStatue);
    }

    private const float PivotHeight = 0.12f;
    private const float QuadrantRadius = 0.19f;
    private const float CheekApart = 0.045f;
    private const float CheekThickness = 0.014f;

    /// <summary>
    /// A cast frame bolted to the slab: a plinth, and either side of the slot a notched quadrant whose arc runs the
    /// way the lever swings, from upright to pulled.
    /// </summary>
    private static Shape LeverFrame()
    {
        const int Notches = 9;
        var arc = Enumerable
            .Range(0, 2 * Notches + 1)
            .Select(i => Outlines.Polar(float.Lerp(-15, 82, i / (2f * Notches)), QuadrantRadius + (i % 2) * 0.012f));
        // The notched edge is faced with brass, which shows the arc against the dark stones behind.
        var inner = Enumerable
            .Range(0, 9)
            .Select(i => Outlines.Polar(float.Lerp(82, -15, i / 8f), QuadrantRadius - 0.02f));
        var quadrant = (
            Shapes.Extrude(Outlines.Through([new(0.04f, -0.03f), .. arc, new(-0.04f, -0.03f)]), CheekThickness, 0.003f)
            + Shapes.Extrude(Outlines.Through([.. arc, .. inner]), CheekThickness + 0.004f, 0.002f).In(Brass)
        )
            // The outline's x turned to the front, towards the player, and its thickness across.
            .Turned(y: 90)
            .At(0, PivotHeight, 0);
        return Shapes.Box(0.2f, 0.07f, 0.3f, 0.015f).At(0, 0.035f, 0)
            + Shapes.Box(0.15f, 0.02f, 0.24f, 0.006f).At(0, 0.08f, 0)
            + quadrant.At(CheekApart + CheekThickness / 2, 0, 0).Mirrored()
            + Shapes.Box(0.04f, 0.012f, 0.2f).At(0, 0.086f, 0).In(Surfaces.Void);
    }

    private const float ArrowRadius = QuadrantRadius * 0.65f;
    private const float ArrowFrom = 0;
    private const float ArrowTo = 70;
    private static readonly Vector3 ArrowAt = new(CheekApart + CheekThickness + 0.006f, PivotHeight, 0);

    /// <summary>A point of the pull's arrow on the outer cheek, at a bearing along it, in the post's frame.</summary>
    internal static Vector3 LeverArrowPoint(bool head) =>
        Vector3.Transform(
            new Vector3(Outlines.Polar(head ? ArrowTo : ArrowFrom, ArrowRadius), 0),
            Matrix4x4.CreateRotationY(float.DegreesToRadians(90))
        ) + ArrowAt;

    /// <summary>The pivot's bolt, the bolts that hold the frame down, and an arrow cast on the outer cheek for the pull.</summary>
    private static Shape LeverFittings() =>
        Shapes.Rod(new(-0.07f, PivotHeight, 0), new(0.07f, PivotHeight, 0), 0.02f, sides: 10)
        + Shapes.Dome(0.014f, 8).At(0.075f, 0.07f, 0.11f).Mirrored().Mirrored(Vector3.UnitZ)
        + Ironwork.TurnArrow(ArrowRadius, ArrowFrom, ArrowTo, 0.007f).Turned(y: 90).At(ArrowAt)
        + EndStop();

    /// <summary>A bar across the quadrants just past the pull's end, which the lever is seen to be pulled down onto.</summary>
    private static Shape EndStop()
    {
        var at =
            Vector3.Transform(
                new Vector3(Outlines.Polar(ArrowTo + 6, QuadrantRadius - 0.005f), 0),
                Matrix4x4.CreateRotationY(float.DegreesToRadians(90))
            )
            + PivotHeight * Vector3.UnitY;
        return Shapes.Rod(at - 0.07f * Vector3.UnitX, at + 0.07f * Vector3.UnitX, 0.012f, sides: 10);
    }

    /// <summary>A drawer built shut, on a frame whose origin is where the story leaves it open.</summary>
    private static (Node Drawer, Node Slot, Touchable Front) Drawer(Node bay, string name, Vector3 open)
    {
        var slot = bay.Child($"{name}Open", open);
        var drawer = slot.MovingPart(name, home: open, offset: DrawerShut);
        var model = drawer.UprightAs(bay.Parent!, "Model");
        model.Add(
            Shapes.Box(0.5f, 0.04f, 0.48f)
                + Shapes.Box(0.04f, 0.2f, 0.48f).At(0.23f, 0.1f, 0).Mirrored()
                + Shapes.Box(0.5f, 0.2f, 0.04f).At(0, 0.1f, 0.22f),
            Surfaces.PolishedWalnut
        );
        model.Add(Shapes.Box(0.42f, 0.006f, 0.4f, 0.002f).At(0, 0.023f, 0), Baize);
        model.Add(Shapes.Box(0.56f, 0.26f, 0.05f).At(0, 0.12f, -0.25f), Surfaces.RivetedIron);
        model.Add(Ironwork.RingPull(0.04f).At(0, 0.13f, -0.29f), Brass);
        // Shut, its front refuses a tap or a pull on its ring from the lever's close-up, where it is in full view: the
        // drawer shakes in its bay, where once nothing at all answered until the lever was pulled.
        var front = model
            .Child("Front", at: new(0, 0.12f, -0.25f))
            .Tappable(enabled: false, size: new(0.56f, 0.26f, 0.08f));
        front.subject = model;
        return (drawer, slot, front);
    }

    private static (View, Touchable Tap, Touchable Gear) Owl(RoomBuilder room, Node ledge)
    {
        var owl = ledge.Child("Statue", at: new(0, 0, 0.05f));
        owl.Add(OwlShape(), Surfaces.Granite.Tinted(0x8c8880));
        // On the ground beside the pedestal, clear of the drawer that will slide out below the ledge and of the heather
        // further out, and within the close-up, so that the player sees where it went.
        // Come to rest on its base, a little askew and turned from the wall, as a squat stone settles after a short
        // drop, so that it still reads as the owl rather than a lump lying in the bushes.
        var fallen = ledge.Child("Fallen", at: new(-0.6f, -PedestalHeight - 0.04f, -0.3f), turn: new(6, 35, -7));
        fallen.Add(OwlShape(), Surfaces.Granite.Tinted(0x8c8880));
        fallen.Add(
            new FallenOwl
            {
                ledge = owl.LocalPosition,
                // Pushed the other way, towards the vault, it lands on the ground before the pedestal's inner corner,
                // beyond the drawer that slides out of the pedestal's face and within the close-up.
                otherSide = new(0.3f, -PedestalHeight - 0.04f, -1.02f),
                otherSideLying = Rotations.FromEuler(-5, -30, 6),
            }
        );
        fallen.SetActive(false);

        // Lying behind the owl, which hides it from the front until it falls.
        var gear = room.Pickup(ledge, Items10.Gear, at: new(0, 0.03f, 0.25f), turn: new(90, 0, 0), enabled: false);
        var tap = owl.AddTouchable(Touchable.TouchableType.Normal, owl, size: null, enabled: true);
        tap.targetObject = fallen;
        tap.targetScript = gear;
        // Wide and low enough to take in the ground below on either side, where the owl lands.
        var view = room.View(
            ledge,
            Framing.Fitting(2.1f, yaw: 20, pitch: 24),
            aim: new(-0.15f, -0.15f, -0.25f),
            zone: TopZone
        );
        return (view, tap, gear);
    }

    /// <summary>A carved stone owl: folded wings, ear tufts, a hooked beak and gilded eyes in deep sockets.</summary>
    private static Shape OwlShape()
    {
        var body = Limb.Egg(new(0, 0.22f, 0), new(0.15f, 0.2f, 0.13f));
        var head = Limb.Egg(new(0, 0.45f, -0.01f), new(0.125f, 0.11f, 0.115f));
        var tuft = new Limb(new(0.07f, 0.52f, -0.01f), 0.03f, new(0.1f, 0.62f, 0.01f), 0.008f);
        var wing = new Limb(new(0.12f, 0.32f, 0.02f), 0.05f, new(0.1f, 0.08f, 0.06f), 0.03f)
        {
            Squash = new(0.55f, 1, 1),
        };
        var socket = Limb.Ball(new(0.045f, 0.46f, -0.115f), 0.04f) with { Carves = true };
        var beak = new Limb(new(0, 0.44f, -0.11f), 0.022f, new(0, 0.39f, -0.13f), 0.006f);
        // Feet carved with the body, whose talons grip the ledge's edge: claws set apart below it read, once the owl
        // had fallen, as a loose piece lying in front of it.
        var foot = Limb.Egg(new(0.045f, 0.03f, -0.07f), new(0.045f, 0.03f, 0.05f));
        var claws = Shapes
            .Cone(0.012f, 0.032f, sides: 5)
            .Turned(x: -100)
            .At(0.045f, 0.022f, -0.1f)
            .Repeat(3, new(0.02f, 0, 0));
        return Shapes.Blend(0.03f, 0.03f, [body, head, beak, .. Limb.Paired(tuft, wing, socket, foot)])
            + claws.Mirrored()
            + Shapes.Ball(0.03f, 10).At(0.045f, 0.46f, -0.1f).Mirrored().In(Surfaces.GoldLeaf)
            + Shapes.Ball(0.012f, 6).At(0.045f, 0.46f, -0.128f).Mirrored().In(Surfaces.Gloss.Tinted(0x141414));
    }
}

using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The towering plum wing chair, with its drawer, and the two toys that trade its seat with the brass cage. The chair faces -z
/// in its own frame, and the toys are modelled z-up with their front at +y, so that their poses' up points the way the
/// chair faces.
/// </summary>
internal sealed partial class Armchair
{
    public const float SeatHeight = 0.62f;

    /// <summary>The toys' poses are turned so: their z up, their y towards the front of the chair.</summary>
    private static readonly Vector3 Seated = new(-90, 0, 0);

    public Armchair(RoomBuilder room)
    {
        var chair = room.Content.Child("Armchair", ChairAt, turn: new(0, ChairYaw, 0));
        chair.Add(ChairShape());

        var (drawer, book, tile) = Drawer(room, chair);
        var cage = HangingCage(room);
        Cushion(chair);

        var toys = chair.Child("Toys");
        var rabbit = toys.Child("Rabbit");
        var baby = toys.Child("Doll");
        var (rabbitParts, key, keyHidden, knife) = Rabbit(room, rabbit);
        var doll = Doll(room, baby);

        var cageInToys = toys.ToLocal(cage.Position + new Vector3(0, -0.3f, 0));
        var seat = new Vector3(0, SeatHeight, -0.05f);
        var cageFacing = new Vector3(-90, 0, 0);
        var controller = new StuffedToysController
        {
            baby = baby,
            rabbit = rabbit,
            babyChairPos = toys.Child("DollOnChair", seat, Seated),
            babyCagePos = toys.Child("DollInCage", cageInToys, cageFacing),
            rabbitChairPos = toys.Child("RabbitOnChair", seat, Seated),
            rabbitCagePos = toys.Child("RabbitInCage", cageInToys, cageFacing),
            windingKeyPickup = key.Node,
            pin1 = doll.Straps[0].Node,
            pin2 = doll.Straps[1].Node,
            pin3 = doll.Straps[2].Node,
            windingKeyTarget = doll.KeyTarget.Node,
            windingKey = doll.Key.Node,
            medallionPickup = doll.Medallion.Node,
        };

        var knifeTarget = KnifeTarget(rabbit, rabbitParts);

        // A long lens from across the room: a hint that points into this close-up from the room turns the orbit
        // towards its camera, which then stands on the open side facing the chair, not by the back wall. Twice as
        // far, with half the usual lens's tangent, it frames the seat as before.
        var near = Framing.Fitting(0.8f, yaw: ChairYaw, pitch: 12);
        var toysFraming = near with { distance = near.distance * 2, fieldOfView = 15.25f };
        Toys = room.ChildView(
            toys,
            toysFraming,
            new StuffedToysView
            {
                knifeTarget = knifeTarget,
                windingKeyTarget = doll.KeyTarget,
                windingKeyPickup = key,
                medallionPickup = doll.Medallion,
                mouthTap = doll.Mouth,
                keyRot = doll.Key,
                windingKey = doll.Key.Node,
                faceMask = doll.Mask,
                lowerJaw = doll.Jaw,
                upperTeeth = doll.Teeth,
                upperTeethOpen = doll.TeethOpen,
                cutAnim = rabbitParts.Parent!.Require<Animator>(),
                cuttingKnife = knife,
                knifeCutTo = KnifeCutTo,
                babyAnimator = doll.Animator,
                faceMaskStraps = doll.Straps,
                strapsRotDirections = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX],
                windingKeyHiddenPos = keyHidden,
                // Pushed as one step's acceleration: it pops off the face, tumbles forward and lands on the seat.
                maskFallDirection = new(34, 30, 30),
                maskTorqueDirection = new(240, 0, 60),
                babyEyes = doll.Eyes,
                activeColor = 0xff3020,
                inactiveColor = 0x303848,
            },
            aim: seat + new Vector3(0, 0.3f, 0)
        );
        Toys.Node.Add(controller);
        Toys.swapPuffs =
        [
            toys.Child("SeatPuff", seat + new Vector3(0, 0.25f, 0)).Add(Particles.Dust(0.35f)),
            toys.Child("CagePuff", cageInToys + new Vector3(0, 0.2f, 0)).Add(Particles.Dust(0.3f)),
        ];
        // The night-light's sickly yellow falls on the seat, so the porcelain and the felt read as what they are.
        Toys.Lit(new(0.35f, 0.5f, -0.45f), 0.6f, NightLight);

        // A tap pulls the drawer out a hand's width and lets it fall back, with a knock, so it shows that it slides.
        var drawerSlider = drawer.Slider(new(0, 0, -0.4f));
        // Out and back slowly enough to be caught by an eye that was on the handle, not on the drawer.
        (drawerSlider.reactionSize, drawerSlider.reactionSpeed) = (0.2f, 0.35f);
        Chair = room.View(
            chair,
            Framing.Fitting(1.9f, yaw: ChairYaw + 40, pitch: 30),
            new ArmchairView
            {
                bookPickup = book,
                puzzlePickup = tile,
                openInnerViewTarget = room.Opener(Toys, size: new(0.4f, 0.7f, 0.4f)),
                drawerSlider = drawerSlider,
            },
            aim: new(0, 0.7f, 0),
            zone: new(1.1f, 1.9f, 1.1f)
        );
        RoomBuilder.Share(Chair, knifeTarget);
        Controller = controller;

        controller.swapCue = ChalkArrow(room);
    }

    /// <summary>The chair's drawer, with the book in it and the tile on the book.</summary>
    private static (Node Drawer, Touchable Book, Touchable Tile) Drawer(RoomBuilder room, Node chair)
    {
        var drawer = chair.Child("Drawer", at: new(0, 0.28f, -0.1f));
        drawer.Add(
            Shapes.Box(0.66f, 0.04f, 0.6f)
                + Shapes.Box(0.7f, 0.2f, 0.04f).At(0, 0.08f, -0.3f)
                // Low sides and a back, so that it reads as a box that slides out, not a tray.
                + Shapes.Box(0.02f, 0.14f, 0.58f).At(0.32f, 0.07f, 0.01f).Mirrored()
                + Shapes.Box(0.62f, 0.14f, 0.02f).At(0, 0.07f, 0.29f)
                // A brass D-pull standing out from the front, to be taken in the fingers and drawn out.
                + (
                    Shapes.Box(0.05f, 0.05f, 0.008f, 0.003f).At(0.075f, 0.1f, -0.324f).Mirrored()
                    + Shapes.Rod(new(0.075f, 0.1f, -0.32f), new(0.075f, 0.1f, -0.375f), 0.011f, 8).Mirrored()
                    + Shapes.Rod(new(-0.075f, 0.1f, -0.375f), new(0.075f, 0.1f, -0.375f), 0.013f, 8)
                ).In(Surfaces.Brass),
            Surfaces.Walnut
        );
        // The book lies in the drawer with the tile on it, painted face up, so it is free once the tile is taken; it
        // is seen only with the drawer pulled, never beside a toy that it might seem to belong to.
        var book = room.Pickup(drawer, Items02.Book, at: new(-0.02f, 0.06f, 0.02f), turn: new(0, 8, 0), enabled: false);
        var tile = room.Pickup(
            drawer,
            Items02.Tile,
            at: new(0.04f, 0.115f, -0.06f),
            turn: new(0, 0, 180),
            enabled: false
        );
        return (drawer, book, tile);
    }

    /// <summary>The brass cage, hung from a scrolled bracket on the left wall, which sways a little.</summary>
    private static Node HangingCage(RoomBuilder room)
    {
        var cage = room.Content.Child("Cage", CageAt);
        cage.Add(CageShape());
        // Its door is fast: a tap rattles it on its chain.
        room.TapZone(cage, new(0.6f, 0.75f, 0.6f), enabled: false);

        var hook = new Vector3(0, 1.45f, 0);
        cage.Add(
            Ironwork.Bracket(LeftWallX - CageAt.X).Turned(y: 90).At(hook + new Vector3(LeftWallX - CageAt.X, 0, 0)),
            Surfaces.Iron
        );
        return cage;
    }

    /// <summary>The fallen mask comes to rest on the cushion, held there by a low rim that taps pass through.</summary>
    private static void Cushion(Node chair)
    {
        var cushion = chair.Child("Cushion").OnLayer(Layers.IgnoreRays);
        cushion.Add(
            new BoxCollider
            {
                Size = new(0.74f, 0.1f, 0.66f),
                Center = new(0, SeatHeight - 0.03f, -0.04f),
                Role = ColliderRole.Solid,
            }
        );
        cushion.Add(
            new BoxCollider
            {
                Size = new(0.74f, 0.12f, 0.04f),
                Center = new(0, SeatHeight + 0.04f, -0.39f),
                Role = ColliderRole.Solid,
            }
        );
    }

    /// <summary>The rabbit takes the knife wherever it is dropped on him.</summary>
    private static Touchable KnifeTarget(Node rabbit, Node rabbitParts)
    {
        var knifeTarget = rabbit.AddTouchable(
            Touchable.TouchableType.UseTarget,
            rabbitParts,
            new(0.3f, 0.3f, 0.55f),
            true
        );
        knifeTarget.itemId = [Items02.Knife];
        knifeTarget.destroyAfterAction = false;
        knifeTarget.subject = rabbit;
        return knifeTarget;
    }

    /// <summary>
    /// The chalk arrow on the floor that tells the player to walk round the chair: it starts in front of the chair, where
    /// the first view of the room sees it, sweeps past the chair's side and ends at the wall behind it, drawn broad and
    /// flat, as chalk is. Returns its glowing twin.
    /// </summary>
    private static Node ChalkArrow(RoomBuilder room)
    {
        var arrow = room.Content.Child("ChalkArrow", ChairAt + new Vector3(0, 0.026f, 0));
        arrow.Add(
            Ironwork.TurnArrow(0.72f, 40, 262, 0.06f).Scaled(1, 1, 0.06f).FacingUp().Roughened(0.003f, 0.03f, seed: 5),
            Chalk.Tinted(0xe4e0d8)
        );
        // The same arrow, glowing: lit as the view comes round behind the chair and the toys trade, and out once
        // their flight has been seen, so the walk round is seen to be what moved them.
        var lit = arrow.Child("Lit", at: new(0, 0.004f, 0), active: false);
        lit.Add(
            Ironwork.TurnArrow(0.72f, 40, 262, 0.06f).Scaled(1, 1, 0.06f).FacingUp(),
            Surfaces.Flame.Tinted(0xd8ecff)
        );
        return lit;
    }

    public ArmchairView Chair { get; }
    public StuffedToysView Toys { get; }
    public StuffedToysController Controller { get; }

    /// <summary>
    /// A towering wing chair: a tall camel back buttoned in a diamond, wings that sweep forward into rolled arms, a
    /// plump cushion, and turned legs under a carved apron.
    /// </summary>
    private static Shape ChairShape()
    {
        const float Base = SeatHeight - 0.16f;
        var buttons = Shapes.Many(
            18,
            i =>
            {
                var (row, column) = (i / 5 * 2 + (i % 5 >= 3 ? 1 : 0), i % 5 >= 3 ? i % 5 - 3 : i % 5);
                var x = row % 2 == 0 ? -0.24f + 0.24f * column : -0.12f + 0.24f * column;
                return Shapes.Ball(0.022f, 6).At(x, 0.4f + 0.19f * row, -0.1f);
            }
        );
        var back = Shapes.Extrude(
            "M-.44 0 V1.4 C-.44 1.72 -.3 1.94 0 1.84 C.3 1.94 .44 1.72 .44 1.4 V0Z",
            0.2f,
            bevel: 0.06f
        );
        var wing = Shapes
            .Extrude(
                "M0 0 V.62 C0 .86 .1 1.02 .3 1.05 C.4 1.05 .46 .98 .46 .86 V.3 C.46 .16 .5 .08 .56 0Z",
                0.1f,
                bevel: 0.035f
            )
            .Turned(y: 90)
            .At(0.42f, Base, 0.38f)
            .Mirrored();
        var arm =
            Shapes.Cylinder(0.085f, 0.78f, 14, bevel: 0.03f).Turned(x: 90).At(0.45f, SeatHeight + 0.16f, -0.4f)
            + Shapes.Box(0.13f, 0.26f, 0.76f, bevel: 0.04f).At(0.45f, SeatHeight + 0.03f, -0.01f);
        var scroll = Shapes.Cylinder(0.1f, 0.04f, 14, bevel: 0.015f).Turned(x: 90).At(0.45f, SeatHeight + 0.15f, -0.4f);
        var seat = Shapes.Box(0.8f, 0.18f, 0.74f, bevel: 0.05f).At(0, Base + 0.07f, -0.01f);
        var cushion = Shapes
            .Box(0.74f, 0.1f, 0.66f, bevel: 0.045f)
            .Warp(point => point with { Y = point.Y + 0.025f * MathF.Cos(point.X * 3.4f) * MathF.Cos(point.Z * 3.6f) })
            .At(0, SeatHeight - 0.03f, -0.04f);
        var velvet = (Tilt(back) + wing + arm.Mirrored() + scroll.Mirrored() + seat + cushion).In(Plum);
        var tufts = Tilt(buttons).In(Plum.Shaded(0.6f));

        var leg = Shapes.Lathe("M0 0 H.045 C.05 .04 .03 .06 .03 .1 C.05 .16 .05 .22 .035 .28 L.04 .3 H0", sides: 10);
        var legs = leg.At(0.36f, 0, -0.32f).Mirrored() + leg.Scaled(1, 1.03f, 1).At(0.36f, 0, 0.32f).Mirrored();
        var apron = Shapes
            .Extrude("M-.42 0 H.42 V.1 C.3 .06 .2 .02 0 .08 C-.2 .02 -.3 .06 -.42 .1Z", 0.04f, bevel: 0.01f)
            .Turned(x: 180)
            .At(0, 0.4f, -0.37f);
        var rail = Shapes.Box(0.04f, 0.08f, 0.68f).At(0.38f, 0.34f, 0).Mirrored();
        return velvet + tufts + (legs + apron + rail).In(Surfaces.PolishedWalnut);

        // The back leans back a little, buttons and all.
        static Shape Tilt(Shape part) => part.Turned(x: -6).At(0, Base, 0.36f);
    }

    private static Shape CageShape()
    {
        var bars = Shapes.Rod(new(0, -0.35f, 0), new(0, 0.3f, 0), 0.008f).Around(16, 0.26f);
        var rings =
            Shapes.Torus(0.26f, 0.012f, 24, 4).At(0, -0.35f, 0) + Shapes.Torus(0.26f, 0.012f, 24, 4).At(0, 0.3f, 0);
        var floor = Shapes.Cylinder(0.26f, 0.02f, 24).At(0, -0.36f, 0);
        var top =
            Shapes.Lathe("M.27 0 C.2 .04 .1 .14 .03 .2 H0", sides: 20).At(0, 0.3f, 0)
            + Shapes.Ball(0.03f, 8).At(0, 0.52f, 0)
            + Shapes.Torus(0.03f, 0.006f, 10, 4).FacingFront().At(0, 0.58f, 0)
            + Shapes.Rod(new(0, 0.6f, 0), new(0, 1.45f, 0), 0.006f, 4);
        var perch = Shapes.Rod(new(-0.24f, -0.15f, 0.05f), new(0.24f, -0.15f, 0.05f), 0.008f);
        var door = Shapes.Torus(0.08f, 0.006f, 12, 4).FacingFront().Scaled(1, 1.6f, 1).At(0, -0.08f, -0.26f);
        return (bars + rings + floor + top + perch + door).In(Surfaces.Brass);
    }
}

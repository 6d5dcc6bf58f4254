using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>
/// The library's set pieces, each with its close-up. Rough shapes for now: every control, view, item and zone is in
/// place, and the looks come after.
/// </summary>
internal static class Library
{
    public static TelephoneView Telephone(RoomBuilder room)
    {
        var desk = room.Content.Child("Desk", DeskAt, turn: new(0, DeskYaw, 0));
        Desk(desk);
        var phone = desk.Child("Phone", at: new(-0.22f, DeskTop, 0.02f));
        // A cradle telephone: a domed red body on a footed base, a dial on its sloping face, two forks for the handset.
        phone.Add(
            Shapes.Box(0.24f, 0.03f, 0.2f, 0.01f).At(0, 0.015f, 0)
                + Shapes
                    .Lathe("M0 0 H.1 Q.11 .05 .09 .09 Q.06 .12 0 .12", sides: 18)
                    .Scaled(1.1f, 1, 0.85f)
                    .At(0, 0.03f, 0)
                + Shapes.Rod(new(-0.07f, 0.12f, 0), new(-0.085f, 0.19f, 0), 0.01f)
                + Shapes.Rod(new(0.07f, 0.12f, 0), new(0.085f, 0.19f, 0), 0.01f)
                + Shapes.Ball(0.016f, 6).At(-0.085f, 0.19f, 0).Mirrored(),
            PhoneRed
        );
        phone.Add(
            Shapes.Cylinder(0.045f, 0.012f, 16).Turned(x: -55).At(0, 0.085f, -0.075f),
            Surfaces.Enamel.Tinted(0xe8e0cc)
        );
        phone.Add(
            Shapes.Torus(0.034f, 0.005f, 16, 4).Turned(x: -55).At(0, 0.088f, -0.08f)
                + Shapes.Ball(0.006f, 4).Around(10, 0.03f).Turned(x: -55).At(0, 0.09f, -0.082f)
                + Shapes.Box(0.02f, 0.012f, 0.008f).At(0, 0.038f, -0.1f),
            Surfaces.Brass
        );
        var handset = phone.Child("Handset", at: new(0, 0.22f, 0));
        handset.Add(
            Shapes.Tube(Routes.Through(new(-0.1f, -0.02f, 0), new(0, 0.012f, 0), new(0.1f, -0.02f, 0)), 0.013f, 10, 6)
                + Shapes.Lathe("M0 0 H.028 Q.032 .02 .02 .035 H0", sides: 12).Turned(z: 180).At(-0.1f, -0.005f, 0)
                + Shapes.Lathe("M0 0 H.028 Q.032 .02 .02 .035 H0", sides: 12).Turned(z: 180).At(0.1f, -0.005f, 0),
            PhoneRed
        );
        handset.Add(
            Shapes.Coil(0.012f, 9, 0.004f).Turned(z: 90).At(0.17f, -0.08f, 0.02f),
            Surfaces.Matte.Tinted(0x301010)
        );
        var pickUp = handset.Tappable();
        var answered = phone.Add(new Animator { Enabled = false }).State("answered");
        answered.Shift(handset).To(0.5f, new(0.02f, 0.14f, -0.04f), Ease.OutBack);
        answered.Turn(handset).To(0.5f, new(-25, 0, -30), Ease.OutBack);

        var pad = desk.Child("Pad", at: new(0.25f, DeskTop + 0.002f, 0));
        pad.Add(Shapes.Box(0.3f, 0.005f, 0.4f, bevel: 0), Surfaces.Parchment);
        pad.Add(Shapes.Panel(0.28f, 0.22f).Turned(x: 90).At(0, 0.0035f, -0.06f), Drawing);

        // An unseen mask lies over the drawing and slides off it to the right as the pencil draws.
        var maskFrame = pad.Frame(new(1.559f, 2.042f, 2.979f));
        var drawingMask = maskFrame.Child("DrawingMask", at: new(1.559f, 2.072f, 2.919f));
        drawingMask.Add(
            Shapes.Box(0.3f, 0.05f, 0.25f, bevel: 0),
            new Surface(new Material { Shading = Shading.Mask }, 0)
        );
        var pencilNode = pad.Child("Pencil", at: new(-0.12f, 0.02f, -0.06f), turn: new(0, -30, 25));
        pencilNode.Add(
            Shapes.Cylinder(0.007f, 0.15f, 6).Turned(z: 90).At(0.075f, 0, 0).In(Surfaces.PaintedWood.Tinted(0xd8a020))
                + Shapes.Cone(0.007f, 0.02f, 0, 6).Turned(z: 90).At(-0.01f, 0, 0).In(Surfaces.Pine)
        );
        var pencil = pencilNode.Add(new Animator { Enabled = false });
        var drawing = pencil.State("drawing");
        var stroke = drawing.Shift(pencilNode).Hold(0.7f);
        for (var i = 1; i <= 10; i++)
            stroke.To(0.7f + 0.45f * i, new(0.026f * i, 0.006f * (i % 2), 0.03f * (i % 2 * 2 - 1)));
        var speaker = phone.Child("Speaker", at: new(0, 0.3f, 0)).Add(Particles.Sparkle(0.1f).Dormant());
        var lead = pencilNode.Child("Lead").Add(Particles.Dust(0.1f).Dormant());
        return room.View(
            desk,
            Framing.Fitting(1.0f, DeskYaw, pitch: 50),
            new TelephoneView
            {
                phone = phone,
                pencil = pencil,
                pickUp = pickUp,
                drawingMask = drawingMask,
                speakerParticles = speaker,
                pencilParticles = lead,
            },
            aim: new(0, DeskTop + 0.05f, 0)
        );
    }

    private const float DeskTop = 0.74f;

    /// <summary>A writing desk on turned legs, its top inset with green leather, a drawer in its apron.</summary>
    private static void Desk(Node desk)
    {
        desk.Add(
            Shapes.Box(1.1f, 0.045f, 0.62f).At(0, DeskTop - 0.022f, 0)
                + Shapes.Box(1.0f, 0.12f, 0.54f).At(0, DeskTop - 0.1f, 0)
                + Shapes
                    .Lathe("M0 0 H.03 Q.02 .1 .025 .3 Q.04 .36 .025 .42 Q.02 .52 .03 .6 H0", sides: 8)
                    .At(0.48f, 0, 0.24f)
                    .Mirrored()
                    .Mirrored(Vector3.UnitZ),
            Surfaces.Mahogany
        );
        desk.Add(Shapes.Box(0.9f, 0.004f, 0.46f, 0).At(0, DeskTop + 0.001f, 0.02f), BottleGreen);
        desk.Add(
            Shapes.Box(0.36f, 0.08f, 0.01f).At(0, DeskTop - 0.1f, -0.275f)
                + Shapes.Ball(0.014f, 6).At(0, DeskTop - 0.1f, -0.285f),
            Surfaces.PolishedWalnut
        );
        desk.Add(Props.Books(0.18f, 0.2f, seed: 8).Turned(y: 90).At(-0.45f, DeskTop, 0.1f));
        desk.Candle(new(0.42f, DeskTop, 0.2f), 0.14f, brightness: 0.6f);
    }

    /// <summary>The telephone's message, in pencil: ten spines as the shelf shows them, the 1st, 3rd, 7th and 10th drawn out, shaded and ticked.</summary>
    private static readonly Surface Drawing = Hidden(Paintings.Lit(256, 200, PaintBooks));

    /// <summary>A surface of its own that a mask can hide.</summary>
    private static Surface Hidden(Surface surface)
    {
        var hidden = surface with { Material = surface.Material.Copy() };
        hidden.Material.Masked = true;
        return hidden;
    }

    private static void PaintBooks(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(256, 200), (Color)0xe4d8bc);
        Color graphite = 0x3c3834;
        pen.Stroke("M-118 62 H118", 3, graphite);
        for (var i = 0; i < 10; i++)
        {
            var x = -104 + 23 * i;
            var marked = i is 0 or 2 or 6 or 9;
            var (top, wide) = marked ? (-70f, 18f) : (-50f, 16f);
            var spine = Outlines.Rectangle(wide, 62 - top, x, (62 + top) / 2);
            if (marked)
                pen.Fill(spine, (Color)0x8c2020);
            pen.Stroke(spine, 2.5f, graphite);
            if (marked)
                pen.Stroke($"M{x} 70 V92 M{x - 7} 84 L{x} 93 L{x + 7} 84", 3, graphite);
        }
        pen.Weather(0.25f, seed: 2);
    }

    public static (BooksView Books, View Cut, LockersView Lockers) Shelf(RoomBuilder room)
    {
        var front = room.Content.Child("ShelfFront", ShelfAt, turn: new(0, 0, 0));
        var frame = front.Frame(new(2.13f, 0, 0));
        var shelf = frame.Child("Shelf", at: new(2.13f, 1.2f, 0));
        shelf.Add(
            Shapes.Box(1.1f, 0.03f, 0.32f).At(0, -0.135f, 0.05f)
                + Shapes.Box(1.1f, 0.03f, 0.32f).At(0, 0.15f, 0.05f)
                + Shapes.Box(0.03f, 0.3f, 0.32f).At(-0.535f, 0, 0.05f).Mirrored()
                + Shapes.Box(1.1f, 0.3f, 0.02f).At(0, 0, 0.2f),
            Bookcase
        );
        var books = new List<ShelfBook>();
        for (var i = 0; i < 10; i++)
        {
            // Books pull along local +x, which the book's parent turns towards the player.
            var slot = shelf.Child($"BookSlot{i}", at: new(-0.45f + 0.1f * i, 0, -0.02f), turn: new(0, 90, 0));
            var book = slot.Child($"Book{i}");
            book.Add(ShelfBook(Bindings[i], i));
            book.AddTouchBox(book, null);
            books.Add(book.Add(new ShelfBook()));
        }

        var drawers = front.Child("Drawers", at: new(0, 0.35f, -0.2f), turn: new(0, 90, 0));
        var bars = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            bars[i] = front.Child($"Bar{i}", at: new(-0.3f + 0.3f * i, 0.35f, -0.3f), turn: new(-90, 0, 0));
            bars[i].Add(Shapes.Cylinder(0.02f, 0.5f, 6).Turned(x: 90).At(0, 0, 0.25f), Surfaces.Iron);
        }

        // The upper drawer runs over the lower one: drawn out, it covers what the lower one holds.
        drawers.Add(
            Shapes.Box(0.44f, 0.02f, 0.66f).At(0, 0.225f, 0)
                + Shapes.Box(0.44f, 0.32f, 0.02f).At(0, 0.075f, 0.32f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.44f, 0.02f, 0.66f).At(0, -0.075f, 0),
            Bookcase
        );
        var topNode = drawers.Child("TopDrawer", at: new(0, 0.15f, 0));
        topNode.AddTouchBox(Tray(topNode), new Vector3(0.42f, 0.1f, 0.62f));
        var top = topNode.Draggable(new(0, 0.15f, 0), new(0.3f, 0.15f, 0), enabled: false);
        top.subject = topNode.Child("Tray");
        var bottomNode = drawers.Child("BottomDrawer", at: new(0.0118f, 0, 0));
        bottomNode.AddTouchBox(Tray(bottomNode), new Vector3(0.42f, 0.1f, 0.62f));
        var bottom = bottomNode.Draggable(new(0.0118f, 0, 0), new(0.3118f, 0, 0), enabled: false);
        bottom.subject = bottomNode.Child("Tray");
        var gem = room.RedGem(topNode, at: new(0.11f, 0.005f, 0), enabled: false);
        var pinch = room.Pickup(
            bottomNode,
            Items04.Pincers,
            at: new(-0.12f, -0.035f, 0.05f),
            turn: new(0, 0, -90),
            enabled: false
        );
        pinch.destroyAfterAction = true;
        gem.destroyAfterAction = true;
        top.hasHint = false;

        var booksView = room.View(
            shelf,
            Framing.Fitting(1.4f, 0, pitch: 10),
            new BooksView
            {
                books = [.. books],
                shelf = shelf,
                metalBars = bars,
                objects = [.. books.Select(book => book.Node.Require<Collider>())],
            }
        );
        var cut = room.CutScene(front, Framing.Fitting(2, 0, pitch: 15), 5.5f, new View(), aim: new(0, 0.8f, 0));
        var lockers = room.View(
                drawers,
                Framing.Fitting(1.1f, 0, pitch: 42),
                new LockersView
                {
                    topLocker = top,
                    bottomLocker = bottom,
                    pinch = pinch,
                    gem = gem,
                }
            )
            .Closed();
        return (booksView, cut, lockers);
    }

    public static (FireplaceView Fire, IceView Ice) Hearth(RoomBuilder room)
    {
        var hearth = room.Content.Child("Hearth", HearthAt, turn: new(0, HearthYaw, 0));
        Fireplace(hearth);

        // The story moves the pincers to fixed points in this frame.
        var frame = hearth.Frame(new(0.3f, 1.2f, -0.9f));
        var keyNode = frame.Child("HotKey", at: new(0.234f, 1.469f, -0.77f));
        keyNode.Add(Items04.KeyShape().In(Surfaces.Lava));
        var reactFire = keyNode.Tappable(repeats: true, size: new(0.12f, 0.2f, 0.12f));
        reactFire.hasHint = false;
        var sparks = keyNode.Child("Sparks").Add(Particles.Sparks(0.3f).Dormant());
        var usedPinch = frame.Child("FirePincers", at: new(0.6f, 1.6f, -1.3f));
        usedPinch.Add(Items04.PincersShape().Turned(z: 60));
        var left = usedPinch.Child("LeftJaw", at: new(0, 0.3f, 0));
        var right = usedPinch.Child("RightJaw", at: new(0, 0.3f, 0));
        left.Add(Shapes.Box(0.01f, 0.05f, 0.01f).At(-0.01f, 0.02f, 0), Surfaces.Iron);
        right.Add(Shapes.Box(0.01f, 0.05f, 0.01f).At(0.01f, 0.02f, 0), Surfaces.Iron);

        // In front of the key, since a drop takes the first thing it meets.
        var pinchTarget = frame
            .Child("PincersSpot", at: new(0.234f, 1.469f, -0.85f))
            .UseTarget(ItemIds.Pincers, reveals: usedPinch, enabled: false, size: new(0.2f, 0.3f, 0.05f));
        pinchTarget.hintWhenDisabled = true;
        var fire = room.View(
            hearth,
            Framing.Fitting(1.3f, HearthYaw, pitch: 15),
            new FireplaceView
            {
                pinchTarget = pinchTarget,
                reactFire = reactFire,
                usedPinch = usedPinch,
                leftPinchSide = left,
                rightPinchSide = right,
                key = keyNode,
                sparks = sparks,
            },
            // Aimed at the stone over the mouth, well clear of the spot where the pincers are used.
            aim: new(0, 0.82f, 0)
        );

        var bucket = room.Content.Child("IceBucket", IceAt, turn: new(0, HearthYaw, 0));
        bucket.Add(
            Shapes.Lathe("M0 .02 H.15 L.2 .34 Q.22 .35 .215 .37 H.195 L.16 .05 H0", sides: 20)
                + Shapes.Torus(0.05f, 0.008f, 12, 4).Turned(z: 90).At(0.215f, 0.27f, 0).Mirrored(),
            Surfaces.Silver
        );
        bucket.Add(
            Shapes.Lathe("M0 0 H.14 Q.16 .01 .15 .03 H0", sides: 16)
                + Shapes.Rod(new(0.1f, 0.03f, 0), new(0.11f, -0.0f, 0), 0.01f).Around(3),
            Surfaces.OldBrass
        );
        var iceFrame = bucket.Frame(new(2.1f, 1.47f, -0.8f));
        // Shallow at first: the melting ice raises it to its full depth.
        var water = iceFrame.Child("Water", at: new(2.1f, 1.74f, -0.8f), turn: new(-90, 0, 0));
        water.LocalScale = new(1, 1, 0.06f);
        water.Add(Shapes.Cylinder(0.185f, 1, 20).Turned(x: 90), Surfaces.Water(0x143c48, 0x2c6c78));
        var cubes = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            cubes[i] = iceFrame.Child(
                $"Ice{i}",
                at: new(2.03f + 0.07f * i, 1.79f, -0.82f + 0.04f * (i % 2)),
                turn: new(12 * i, 30 * i, 8)
            );
            cubes[i].Add(Shapes.Box(0.065f, 0.06f, 0.065f, 0.015f), Surfaces.Crystal);
        }

        var icePinch = iceFrame.Child("IcePincers", at: new(1.7f, 2.8f, -1.6f));
        icePinch.Add(Items04.PincersShape());
        var iceLeft = icePinch.Child("LeftJaw", at: new(0, 0.3f, 0));
        var iceRight = icePinch.Child("RightJaw", at: new(0, 0.3f, 0));
        var cooled = room.Pickup(icePinch, Items04.Key, at: new(0, 0.34f, 0), enabled: false);
        var keyHot = iceFrame
            .Child("KeyGlow", at: IceView.KeyCooled, turn: IceView.KeyCooledTurn)
            .Add(Items04.KeyShape().Scaled(1.05f).In(Surfaces.Lava));
        var smoke = iceFrame.Child("Smoke", at: new(2.1f, 2, -0.8f)).Add(Particles.Steam(0.2f).Dormant());
        var iceTarget = bucket.UseTarget(ItemIds.PincersWithKey, reveals: icePinch, size: new(0.4f, 0.4f, 0.4f));
        var ice = room.View(
            bucket,
            Framing.Fitting(0.9f, HearthYaw, pitch: 40),
            new IceView
            {
                pinchTarget = iceTarget,
                usedPinch = icePinch,
                leftPinch = iceLeft,
                rightPinch = iceRight,
                keyHot = keyHot,
                key = cooled,
                water = water,
                iceCubes = cubes,
                coolSmoke = smoke,
            },
            aim: new(0, 0.3f, 0)
        );
        return (fire, ice);
    }

    public static BustView Bust(RoomBuilder room)
    {
        var plinth = room.Content.Child("Bust", BustAt, turn: new(0, BustYaw, 0));
        Pedestal(plinth);
        var drawerNode = plinth.Child("BustDrawer", at: new(0, 0.7f, -0.2f));
        // A refusal shakes the drawer's face, not the handle that the slider reads its progress from.
        var drawerFace = drawerNode
            .Child("Face")
            .Add(
                Shapes.Box(0.4f, 0.14f, 0.04f).At(0, 0, -0.03f).In(VeinedMarble)
                    + Shapes.Box(0.36f, 0.1f, 0.3f).At(0, 0, 0.14f).In(Surfaces.DarkOak)
                    + Shapes.Torus(0.03f, 0.007f, 12, 4).FacingFront().At(0, -0.01f, -0.06f).In(Surfaces.Brass)
            );
        drawerNode.AddTouchBox(drawerFace, null);
        var drawer = drawerNode.Slider(new(0, 0, -0.25f));
        drawer.subject = drawerFace;
        var scroll = room.Scroll(drawerNode, at: new(0, 0.08f, 0), enabled: false);
        var maskFrame = plinth.Frame(new(-1.63f, 0.9f, -1.1f));
        var mask = room.Pickup(maskFrame, Items04.Mask, at: new(-1.63f, 2.32f, -1.215f), enabled: false);
        var knock = maskFrame.Child("KnockMask", at: new(-1.63f, 2.32f, -1.265f));
        var removeMask = knock.Tappable(size: new(0.2f, 0.26f, 0.04f));
        // Behind the mask, set into the face where it lay.
        var gem = room.BlueGem(plinth, at: new(0, 1.42f, -0.05f), enabled: false);
        return room.View(
            plinth,
            Framing.Fitting(1.15f, BustYaw + 15, pitch: 20),
            new BustView
            {
                drawer = drawer,
                scroll = scroll,
                removeMask = removeMask,
                mask = mask,
                gem = gem,
            },
            aim: new(0, 1, 0)
        );
    }

    private static readonly Surface HearthStone = Surfaces.WornStone.Tinted(0x34332f);

    /// <summary>
    /// A stone fireplace with an arched mouth, a walnut mantel with two candles, a blackened firebox and a log fire on
    /// iron dogs, whose light is the room's warm key.
    /// </summary>
    private static void Fireplace(Node hearth)
    {
        hearth.Add(
            Masonry
                .Block(1.2f, 1.05f, 0.55f, stone: 0.3f, seed: 21, openings: new Opening(0.62f, 0.6f))
                .At(0, 0, 0.22f),
            HearthStone
        );
        hearth.Add(
            Shapes.Box(1.36f, 0.07f, 0.42f).At(0, 1.085f, 0.17f) + Shapes.Box(1.26f, 0.05f, 0.36f).At(0, 1.035f, 0.18f),
            Surfaces.PolishedWalnut
        );
        hearth.Add(Shapes.Box(1.1f, 0.04f, 0.36f).At(0, 0.02f, -0.2f), Surfaces.Granite.Tinted(0x3c3a38));
        hearth.Add(Shapes.Box(0.58f, 0.56f, 0.3f, 0).At(0, 0.3f, 0.3f), Surfaces.Matte.Tinted(0x100c0a));
        hearth.Add(
            Shapes.Rod(new(-0.2f, 0.03f, 0.06f), new(-0.2f, 0.12f, 0.28f), 0.012f)
                + Shapes.Rod(new(0.2f, 0.03f, 0.06f), new(0.2f, 0.12f, 0.28f), 0.012f)
                + Shapes.Ball(0.022f, 6).At(-0.2f, 0.06f, 0.06f)
                + Shapes.Ball(0.022f, 6).At(0.2f, 0.06f, 0.06f),
            Surfaces.Iron
        );
        hearth.Add(
            Shapes.Rod(new(-0.24f, 0.1f, 0.14f), new(0.22f, 0.09f, 0.2f), 0.045f, 7)
                + Shapes.Rod(new(-0.2f, 0.14f, 0.26f), new(0.24f, 0.15f, 0.17f), 0.04f, 7),
            Surfaces.Bark
        );
        hearth.Child("Flames", at: new(0, 0.12f, 0.18f)).Add(Particles.Fire(0.42f));
        hearth.Flame(new(0.08f, 0.12f, 0.32f), 0.14f, brightness: 0);
        hearth
            .Child("Glow", at: new(0, 0.35f, -0.3f))
            .Add(
                new Light
                {
                    Color = Firelight,
                    Intensity = 2.2f,
                    Range = 4.5f,
                }
            );
        hearth.Candle(new(-0.5f, 1.12f, 0.15f), 0.18f);
        hearth.Candle(new(0.5f, 1.12f, 0.12f), 0.13f);
    }

    private static readonly Surface VeinedMarble = Surfaces.Marble.Tinted(0xd4ccc0);

    /// <summary>A marble pedestal with a drawer in its shaft, and on it the bust of a bearded scholar.</summary>
    private static void Pedestal(Node plinth)
    {
        plinth.Add(
            Shapes.Box(0.58f, 0.12f, 0.58f).At(0, 0.06f, 0)
                + Shapes.Box(0.5f, 0.06f, 0.5f).At(0, 0.15f, 0)
                + Shapes.Box(0.44f, 0.8f, 0.44f).At(0, 0.58f, 0)
                + Shapes.Box(0.52f, 0.05f, 0.52f).At(0, 0.99f, 0)
                + Shapes.Box(0.58f, 0.05f, 0.58f).At(0, 1.035f, 0),
            VeinedMarble
        );
        plinth.Add(Shapes.Box(0.42f, 0.16f, 0.01f, 0).At(0, 0.7f, -0.222f), Surfaces.Matte.Tinted(0x181410));
        plinth.Add(
            Shapes
                .Lathe("M0 0 H.2 Q.25 .05 .21 .1 Q.14 .15 .07 .17 V.27 H0", sides: 18)
                .Scaled(1, 1, 0.6f)
                .At(0, 1.06f, 0.02f)
                + Shapes.Ball(0.125f, 14).Scaled(0.82f, 1, 0.92f).At(0, 1.42f, 0.01f)
                + Shapes.Ball(0.09f, 10).Scaled(0.9f, 0.75f, 0.8f).At(0, 1.33f, -0.03f)
                + Shapes.Ball(0.025f, 6).Scaled(0.5f, 1, 0.5f).At(-0.1f, 1.41f, 0.02f).Mirrored()
                + Shapes.Ball(0.045f, 8).At(0, 1.52f, 0.03f).Around(6, 0.075f),
            VeinedMarble
        );
    }

    /// <summary>The ten bindings of the puzzle's books, none of them telling which to pull.</summary>
    private static readonly Color[] Bindings =
    [
        0x6c2020,
        0x24482c,
        0x242c4c,
        0x845430,
        0x4c2440,
        0x2a2420,
        0x5c1c1c,
        0x2c4c34,
        0x7c5428,
        0x2c3458,
    ];

    /// <summary>A book lying along x with its spine at +x, where the player sees it: boards, pages, raised bands and a label.</summary>
    private static Shape ShelfBook(Color leather, int seed)
    {
        var chance = new Chance(seed + 60);
        var tall = 0.24f - chance.Between(0, 0.02f);
        var binding = Surfaces.Leather.Tinted(leather);
        var boards = Shapes.Box(0.25f, tall, 0.008f, 0.002f).At(0, 0, 0.031f).Mirrored(Vector3.UnitZ);
        var spine = Shapes.Cylinder(0.035f, tall, 8, 0).Scaled(0.4f, 1, 1).At(0.122f, 0, 0);
        var pages = Shapes.Box(0.24f, tall - 0.012f, 0.054f, 0).At(-0.004f, 0, 0);
        var bands = Shapes.Box(0.012f, 0.008f, 0.07f, 0).At(0.137f, 0, 0).Repeat(3, new(0, 0.05f, 0)).At(0, 0.04f, 0);
        var label = Shapes.Box(0.006f, 0.04f, 0.04f, 0).At(0.138f, -0.04f, 0);
        return (boards + spine).In(binding)
            + pages.In(Surfaces.OldParchment)
            + bands.In(Surfaces.GoldLeaf)
            + label.In(Surfaces.Leather.Tinted(0x1c1410));
    }

    /// <summary>An open-topped drawer whose walnut front, at +x, carries a brass pull. Returns the node that shakes when it refuses.</summary>
    private static Node Tray(Node drawer)
    {
        var tray = drawer.Child("Tray");
        tray.Add(
            Shapes.Box(0.38f, 0.01f, 0.58f).At(-0.005f, -0.055f, 0)
                + Shapes.Box(0.38f, 0.1f, 0.012f).At(-0.005f, -0.005f, 0.284f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.012f, 0.1f, 0.58f).At(-0.19f, -0.005f, 0),
            Surfaces.DarkOak
        );
        tray.Add(Shapes.Box(0.03f, 0.13f, 0.62f).At(0.2f, 0, 0), Surfaces.PolishedWalnut);
        tray.Add(
            Shapes.Torus(0.03f, 0.006f, 12, 4).Turned(y: 90).At(0.225f, -0.01f, 0)
                + Shapes.Box(0.01f, 0.03f, 0.08f).At(0.218f, 0.02f, 0),
            Surfaces.Brass
        );
        return tray;
    }
}

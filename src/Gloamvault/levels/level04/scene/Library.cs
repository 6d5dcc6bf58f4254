using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>
/// The library's set pieces, each with its close-up. Rough shapes for now: every control, view, item and zone is in
/// place, and the looks come after.
/// </summary>
internal static class Library
{
    public static Node Island(RoomBuilder room)
    {
        var island = room.Content.Child("Island");
        island.Add(Shapes.Cylinder(IslandRadius, 0.2f, 40).At(0, -0.2f, 0), Parquet);
        var tower = island.Child("Tower");
        tower.Add(Shapes.Cylinder(TowerRadius, TowerHeight, 12).Turned(z: 3), Bookcase);
        tower.Add(Shapes.Box(0.7f, TowerHeight + 0.8f, 0.7f).At(0, (TowerHeight + 0.8f) / 2, 0), Chimney);
        var embers = tower.Child("Embers", at: new(0, TowerHeight + 0.8f, 0));
        embers.Add(Particles.Embers(0.5f));
        return island;
    }

    public static TelephoneView Telephone(RoomBuilder room)
    {
        var desk = room.Content.Child("Desk", DeskAt, turn: new(0, DeskYaw, 0));
        desk.Add(Shapes.Box(1.1f, 0.75f, 0.6f).At(0, 0.375f, 0), Surfaces.Mahogany);
        var phone = desk.Child("Phone", at: new(-0.2f, 0.75f, 0));
        phone.Add(Shapes.Box(0.22f, 0.1f, 0.18f).At(0, 0.05f, 0), PhoneRed);
        var handset = phone.Child("Handset", at: new(0, 0.13f, 0));
        handset.Add(Shapes.Box(0.24f, 0.04f, 0.05f), PhoneRed);
        var pickUp = handset.Tappable();
        var pad = desk.Child("Pad", at: new(0.25f, 0.76f, 0));
        pad.Add(Shapes.Box(0.3f, 0.005f, 0.4f, bevel: 0), Surfaces.Parchment);
        pad.Add(DrawingOfBooks().At(0, 0.004f, 0));

        // The mask sits over the drawing and moves off along it as the pencil draws.
        var maskFrame = pad.Frame(new(1.709f, 2.068f, 2.919f));
        var drawingMask = maskFrame.Child("DrawingMask", at: new(1.559f, 2.072f, 2.919f));
        drawingMask.Add(Shapes.Box(0.3f, 0.004f, 0.42f, bevel: 0), Surfaces.Parchment);
        var pencilNode = pad.Child("Pencil", at: new(-0.12f, 0.02f, 0));
        pencilNode.Add(Shapes.Rod(Vector3.Zero, new(0.14f, 0.02f, 0), 0.006f), Surfaces.PaintedWood.Tinted(0xd8a020));
        var pencil = pencilNode.Add(new Animator { Enabled = false });
        var speaker = phone.Child("Speaker", at: new(0, 0.15f, 0)).Add(Particles.Sparkle(0.1f).Dormant());
        var lead = pencilNode.Child("Lead").Add(Particles.Dust(0.1f).Dormant());
        return room.View(
            desk,
            Framing.Fitting(1.2f, DeskYaw, pitch: 45),
            new TelephoneView
            {
                phone = phone,
                pencil = pencil,
                pickUp = pickUp,
                drawingMask = drawingMask,
                speakerParticles = speaker,
                pencilParticles = lead,
            },
            aim: new(0, 0.8f, 0)
        );
    }

    /// <summary>Ten spines left to right, the first, third, seventh and tenth marked.</summary>
    private static Shape DrawingOfBooks()
    {
        var drawing = Shapes.Box(0.01f, 0.001f, 0.01f, bevel: 0).In(Surfaces.Matte);
        for (var i = 0; i < 10; i++)
        {
            var marked = i is 0 or 2 or 6 or 9;
            drawing += Shapes
                .Box(0.02f, 0.002f, marked ? 0.14f : 0.1f, bevel: 0)
                .At(-0.12f + 0.026f * i, 0, 0)
                .In(marked ? Surfaces.Matte.Tinted(0xa01010) : Surfaces.Matte.Tinted(0x303030));
        }
        return drawing;
    }

    public static (BooksView Books, View Cut, LockersView Lockers) Shelf(RoomBuilder room)
    {
        var front = room.Content.Child("ShelfFront", ShelfAt, turn: new(0, 0, 0));
        var frame = front.Frame(new(2.13f, 0, 0));
        var shelf = frame.Child("Shelf", at: new(2.13f, 1.2f, 0));
        shelf.Add(Shapes.Box(1.1f, 0.3f, 0.3f).At(0, 0, 0.05f), Bookcase);
        var books = new List<ShelfBook>();
        for (var i = 0; i < 10; i++)
        {
            // Books pull along local +x, which the book's parent turns towards the player.
            var slot = shelf.Child($"BookSlot{i}", at: new(-0.45f + 0.1f * i, 0, -0.02f), turn: new(0, 90, 0));
            var book = slot.Child($"Book{i}");
            book.Add(Shapes.Box(0.25f, 0.24f, 0.07f), i % 2 == 0 ? RedLeather : BottleGreen);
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

        var topNode = drawers.Child("TopDrawer", at: new(0, 0.15f, 0));
        topNode.Add(Shapes.Box(0.4f, 0.12f, 0.6f), Bookcase);
        topNode.AddTouchBox(topNode, new Vector3(0.42f, 0.1f, 0.62f));
        var top = topNode.Draggable(new(0, 0.15f, 0), new(0.3f, 0.15f, 0), enabled: false);
        var bottomNode = drawers.Child("BottomDrawer", at: new(0.0118f, 0, 0));
        bottomNode.Add(Shapes.Box(0.4f, 0.12f, 0.6f), Bookcase);
        bottomNode.AddTouchBox(bottomNode, new Vector3(0.42f, 0.1f, 0.62f));
        var bottom = bottomNode.Draggable(new(0.0118f, 0, 0), new(0.3118f, 0, 0), enabled: false);
        var gem = room.RedGem(topNode, at: new(0, 0.11f, 0), enabled: false);
        var pinch = room.Pickup(bottomNode, Items04.Pincers, at: new(0, 0.1f, 0), turn: new(90, 0, 0), enabled: false);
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
                Framing.Fitting(1.1f, 0, pitch: 25),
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
        hearth.Add(Shapes.Box(1.2f, 1.1f, 0.5f).At(0, 0.55f, 0.2f), Chimney);
        hearth.Child("Flames", at: new(0, 0.2f, 0)).Add(Particles.Fire(0.5f));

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
            aim: new(0, 0.5f, 0)
        );

        var bucket = room.Content.Child("IceBucket", IceAt, turn: new(0, HearthYaw, 0));
        bucket.Add(Shapes.Cylinder(0.2f, 0.35f, 16), Surfaces.Silver);
        var iceFrame = bucket.Frame(new(2.1f, 1.47f, -0.8f));
        var water = iceFrame.Child("Water", at: new(2.1f, 1.77f, -0.8f), turn: new(-90, 0, 0));
        water.Add(Shapes.Cylinder(0.18f, 0.1f, 16).Turned(x: 90), Surfaces.FallingWater);
        var cubes = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            cubes[i] = iceFrame.Child($"Ice{i}", at: new(2.05f + 0.05f * i, 1.8f, -0.8f));
            cubes[i].Add(Shapes.Box(0.06f, 0.06f, 0.06f), Surfaces.Crystal);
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
        plinth.Add(Shapes.Box(0.5f, 1, 0.5f).At(0, 0.5f, 0), Surfaces.Marble);
        plinth.Add(Shapes.Ball(0.2f, 12).Scaled(1, 1.3f, 1).At(0, 1.3f, 0), Surfaces.Marble);
        var drawerNode = plinth.Child("BustDrawer", at: new(0, 0.7f, -0.2f));
        // A refusal shakes the drawer's face, not the handle that the slider reads its progress from.
        var drawerFace = drawerNode.Child("Face").Add(Shapes.Box(0.46f, 0.16f, 0.1f), Surfaces.Marble);
        drawerNode.AddTouchBox(drawerFace, null);
        var drawer = drawerNode.Slider(new(0, 0, -0.25f));
        drawer.subject = drawerFace;
        var scroll = room.Scroll(drawerNode, at: new(0, 0.08f, 0), enabled: false);
        var maskFrame = plinth.Frame(new(-1.63f, 0.9f, -1.1f));
        var mask = room.Pickup(maskFrame, Items04.Mask, at: new(-1.63f, 2.2f, -1.31f), enabled: false);
        var knock = maskFrame.Child("KnockMask", at: new(-1.63f, 2.2f, -1.36f));
        var removeMask = knock.Tappable(size: new(0.2f, 0.26f, 0.04f));
        var gem = room.BlueGem(plinth, at: new(0, 1.3f, -0.15f), enabled: false);
        return room.View(
            plinth,
            Framing.Fitting(1.2f, BustYaw + 35, pitch: 30),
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
}

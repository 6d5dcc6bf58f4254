using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The glass case at the crypt's back, on a turning base. The case is modelled z-up, its door 1 at +y and door 2 at -y;
/// behind door 1 stand the portrait and the red gem, behind door 2 four groups of books before a panel of symbols.
/// </summary>
internal static class BackWindow
{
    private const float Width = 0.7f;
    private const float Height = 0.8f;
    private const float Half = 0.22f;
    private const float DoorSwing = 100;
    private const float TapSwing = 26;
    private const float TapSwingTime = 0.45f;
    private const float TurntableSensitivity = 1f;

    /// <summary>A door follows a short pull at its handle all the way past its middle, so a pull does not fall shut.</summary>
    private const float DoorSensitivity = 3f;

    /// <summary>The face of the panel of symbols, just behind the books on side 2.</summary>
    private const float PanelY = -0.08f;

    private const float BaySpacing = 0.15f;
    private const float ClueAt = 0.4f;
    private const float ClueRadius = 0.07f;

    /// <summary>The symbols that glow behind the books, one behind each group, left to right.</summary>
    private static readonly int[] Clue = [Symbols.Bat, Symbols.Crescent, Symbols.Skull, Symbols.Eye];

    public static (BackWindowView View, FlyingBooksGroup[] Books) Build(RoomBuilder room, Node crypt)
    {
        // Turned to face out of the back wall, with the player at its -z.
        var stand = crypt.Child("BackWindow", at: new(0, 0.75f, CryptDepth / 2 + 0.32f), turn: new(0, 180, 0));
        stand.Add(Shapes.Cylinder(0.4f, 0.08f, sides: 24).At(0, -0.08f, 0), DarkStone);

        var turntable = stand.Child("Base");
        turntable.Add(Shapes.Cylinder(0.36f, 0.05f, sides: 24), Stone);
        turntable.Add(Shapes.Box(0.06f, 0.03f, 0.1f).At(0, 0.04f, -0.34f), Surfaces.Brass);
        turntable.Add(new BoxCollider { Size = new(0.74f, 0.1f, 0.74f), Center = new(0, 0.02f, 0) });
        var baseRot = turntable.DragRotator(Vector3.UnitY).Snapping(0, 180, 360);
        baseRot.negativeSnapAngles = [360, 180, 0];

        // A short drag turns the case to its other face, and a long one no further round than that.
        baseRot.sensitivity = TurntableSensitivity;

        var container = stand.Child("Case", at: new(0, 0.05f, 0), turn: BackWindowView.CaseTilt);
        container.Add(Shapes.Box(Width, Half * 2, 0.04f).At(0, 0, 0.02f), DarkStone);
        container.Add(Shapes.Box(Width, Half * 2, 0.04f).At(0, 0, Height), DarkStone);
        container.Add(
            Shapes.Box(0.04f, Half * 2, Height).At(Width / 2, 0, Height / 2).Mirrored(Vector3.UnitX),
            DarkStone
        );
        container.Add(Shapes.Box(Width - 0.05f, 0.02f, Height - 0.05f).At(0, 0, Height / 2), DarkStone.Shaded(0.5f));
        // Side 1 is lined in velvet and side 2 bare stone, so that as the base turns the case plainly shows two sides.
        container.Add(Shapes.Box(Width - 0.08f, 0.006f, Height - 0.1f).At(0, 0.013f, Height / 2), Surfaces.Velvet);

        var (door1, handle1, start1, target1) = Door(container, 1);
        var (door2, handle2, start2, target2) = Door(container, -1);

        // Side 1: the portrait on a little easel, the red gem beside it.
        var picture = room.Pickup(
            container,
            Items01.Picture,
            at: new(-0.08f, Half * 0.5f, 0.3f),
            turn: new(90, 0, 0),
            enabled: false
        );
        var gem = room.RedGem(container, at: new(0.18f, Half * 0.5f, 0.1f), enabled: false);

        // Side 2: a panel of four symbols, each behind a group of books, read from left to right as that side faces
        // the player (its +x then on the right). Each is drawn as on the door's wheels, on a brass face under a brass
        // pointer, so the two read as one code; a glowing rim shows past the books, so something plainly lies behind
        // each group. Stone fins part the groups into four bays. It stands near the glass, so the case hides none.
        container.Add(Shapes.Box(Width - 0.06f, 0.02f, Height * 0.5f).At(0, PanelY + 0.012f, Height * 0.5f), DarkStone);
        var books = new FlyingBooksGroup[Clue.Length];
        for (var i = 0; i < Clue.Length; i++)
        {
            var x = (1.5f - i) * BaySpacing;
            var face = container.Child($"Clue{i}", at: new(x, PanelY - 0.006f, ClueAt));
            face.Add(Shapes.Cylinder(ClueRadius, 0.01f, sides: 20), Surfaces.OldBrass);
            face.Add(Shapes.Torus(ClueRadius, 0.005f, steps: 28).At(0, -0.006f, 0), Amber);
            var glyph = face.Child("Symbol", at: new(0, -0.008f, 0));
            glyph.Add(Symbols.Shape(Clue[i], ClueRadius * 1.1f).Turned(x: 90).Turned(z: 180), Amber);
            container.Add(
                Shapes
                    .Extrude("M-0.014 0.01 L0.014 0.01 L0 -0.014 Z", 0.005f, bevel: 0.001f)
                    .Turned(x: 90)
                    .Turned(z: 180)
                    .At(x, PanelY - 0.004f, ClueAt + ClueRadius + 0.02f),
                Surfaces.Brass
            );
            if (i > 0)
                container.Add(
                    Shapes.Box(0.01f, 0.03f, 0.18f).At(x + BaySpacing / 2, PanelY - 0.015f, ClueAt - 0.02f),
                    DarkStone
                );
            books[i] = Books(container, i, new(x, -Half + 0.055f, Height * 0.5f - 0.08f));
            books[i].revealed = glyph;
        }

        var view = room.View(
            stand,
            Framing.Fitting(1.3f, yaw: 155, pitch: 10),
            new BackWindowView
            {
                handle1Target = target1,
                handle2Target = target2,
                picturePickup = picture,
                gemPickup = gem,
                baseRot = baseRot,
                windowRot1 = door1,
                windowRot2 = door2,
                windowsContainer = container,
                handle1 = handle1,
                handle2 = handle2,
                handle1StartPos = start1,
                handle2StartPos = start2,
                booksToThrow = books,
            },
            aim: new(0, Height / 2, 0),
            // No deeper than the case, so that the box does not reach in through the back wall, where a tap down into
            // the open crypt would land on it.
            zone: new(0.9f, 1.1f, 0.5f)
        );
        return (view, books);
    }

    /// <summary>A glass door on one face of the case, hinged at its left edge as seen from its side.</summary>
    private static (DragRotator Door, Node Handle, Node Start, Touchable Target) Door(Node container, int face)
    {
        var hinge = container.Child(face > 0 ? "Door1" : "Door2", at: new(-Width / 2 * face, Half * face, 0.04f));
        hinge.Add(Shapes.Box(Width - 0.04f, 0.01f, Height - 0.08f).At(Width / 2 * face, 0, Height / 2), Surfaces.Glass);
        hinge.Add(Shapes.Box(Width - 0.02f, 0.02f, 0.03f).At(Width / 2 * face, 0, 0.02f), Surfaces.Iron);
        hinge.Add(Shapes.Box(Width - 0.02f, 0.02f, 0.03f).At(Width / 2 * face, 0, Height - 0.06f), Surfaces.Iron);
        hinge.Add(new BoxCollider { Size = new(Width, 0.04f, Height), Center = new(Width / 2 * face, 0, Height / 2) });
        var door = hinge.DragRotator(Vector3.UnitZ, range: (0, DoorSwing), enabled: false).Snapping(0, DoorSwing);

        // Iron knuckles on the corner post that it hangs from, so that it is seen to swing out on hinges, not slide.
        foreach (var z in (float[])[0.14f, Height - 0.2f])
            container.Add(
                Shapes.Cylinder(0.016f, 0.09f, sides: 10).Turned(x: 90).At(hinge.LocalPosition + new Vector3(0, 0, z)),
                Surfaces.Iron
            );

        // A tap swings the glass a little way out on its hinge and back, so it shows which way it is pulled open.
        (door.reactionSize, door.reactionSpeed) = (TapSwing, TapSwingTime);
        door.sensitivity = DoorSensitivity;

        // The socket for the handle, and the handle itself, which slides in from out front.
        var socketAt = new Vector3((Width - 0.08f) * face, 0.02f * face, Height / 2);
        // An iron plate riveted on the door's edge, pierced by the round socket, so that the hole reads as a lock.
        hinge.Add(Shapes.Box(0.06f, 0.006f, 0.09f, bevel: 0.002f).At(socketAt), Surfaces.Iron);
        hinge.Add(Shapes.Cylinder(0.016f, 0.008f, sides: 12).At(socketAt - new Vector3(0, 0.004f, 0)), Surfaces.Void);
        // Until its handle is fitted, a faint glowing rim round the socket shows that something is missing there, as
        // the empty seat on each gargoyle's pedestal does.
        hinge
            .Child("SocketGlow", at: socketAt + new Vector3(0, 0.006f * face, 0))
            .Add(Shapes.Torus(0.02f, 0.0025f, steps: 20), Amber);
        // The hint's arrow sits on the socket, at the free edge, so that its sweep reads as pulling the glass open there.
        hinge.HintAt(socketAt + new Vector3(0, 0.04f * face, 0));
        var handle = hinge.Child("Handle", at: socketAt + new Vector3(0, 0.03f * face, 0), turn: new(-90 * face, 0, 0));
        handle.Add(Items01.Handle.Model);
        var start = hinge.Child("HandleStart", at: socketAt + new Vector3(0, 0.2f * face, 0));
        var target = hinge.UseTarget(Items01.Handle.Type, size: new(0.16f, 0.16f, 0.2f));
        target.Node.LocalPosition = socketAt;
        target.destroyAfterAction = false;
        return (door, handle, start, target);
    }

    private static FlyingBooksGroup Books(Node container, int index, Vector3 at)
    {
        var group = container.Child($"Books{index}", at: at);
        var books = new Node[3];
        for (var i = 0; i < books.Length; i++)
        {
            var book = group.Child($"Book{i}", at: new((i - 1) * 0.035f, 0, 0.06f)).OnLayer(Layers.IgnoreRays);
            book.Add(Shapes.Box(0.03f, 0.1f, 0.14f), Surfaces.Leather.Tinted(i % 2 == 0 ? 0x6a2a20 : 0x2a3a5a));
            book.Add(new BoxCollider { Size = new(0.03f, 0.1f, 0.14f), Role = ColliderRole.Solid });
            book.Add(new RigidBody { IsKinematic = true });
            books[i] = book;
        }

        group.Add(new BoxCollider { Size = new(0.12f, 0.12f, 0.16f), Center = new(0, 0, 0.06f) });
        return group.Add(
            new FlyingBooksGroup
            {
                flyingBooks = books,
                direction = new(0, -0.3f, 0.05f),
                rotDirection = new(0.2f, 0, 0.1f),
                puzzle = null!,
                backWindowView = null!,
            }
        );
    }
}

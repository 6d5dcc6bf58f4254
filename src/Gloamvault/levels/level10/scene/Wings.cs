using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The two canvas rotor wings that wheel on the tower's flanks, and the riveted hatch beneath each: a cover to lift, a
/// lock for the key, and a door with a gear behind it. The left wing is at +x, the right its mirror.
/// </summary>
internal static class Wings
{
    private const int Sails = 4;

    private static readonly Surface Sailcloth = Surfaces.BalloonCloth.Tinted(0xbc7650);
    private const float SailLength = 1.3f;
    private const float WingSpeed = 35;
    private const float HatchDrop = 1;
    private const float NookScale = 0.7f;
    private const float TapGive = 25;

    /// <summary>How far into the lock the seated key is pushed, along its shank: all but its bow.</summary>
    private const float KeyHome = 0.15f;

    /// <summary>The width of the square round the keyhole that takes hold of the seated key: the lock plate and more.</summary>
    private const float KeyGrip = 0.26f;

    /// <summary>Degrees by which each wing's axle is turned from the tower's side towards the front.</summary>
    private const float WingToeIn = 33;

    /// <summary>
    /// Folded, the sails stand as a fan above the hub, clear of the hatch below it, a canvas's width apart: closer, the
    /// overlapping canvases read as one sail smeared.
    /// </summary>
    private const float FoldedFrom = -45;
    private const float FoldedFan = 30;

    private const int SailRibs = 5;
    private const float SailFrom = SailLength * 0.2f;
    private const float SailTo = SailLength * 0.97f;

    /// <summary>The canvas's width across the spar at a height along it: narrow at the root, broad at the tip.</summary>
    private static float SailWidthAt(float y) => float.Lerp(0.3f, 0.44f, (y - SailFrom) / (SailTo - SailFrom));

    private static float RibAt(int i) => float.Lerp(SailFrom, SailTo, i / (SailRibs - 1f));

    /// <summary>A tapering spar, the stile along the trailing edge and the ribs between them, on the windward face.</summary>
    private static readonly Shape SailFrame =
        Shapes.Rod(new(0.05f, 0, 0), new(0.05f, SailLength, 0), 0.036f, sides: 6, taper: 0.55f)
        + Shapes.Beam(new(0.07f, SailFrom, SailWidthAt(SailFrom)), new(0.07f, SailTo, SailWidthAt(SailTo)), 0.026f)
        + Shapes.Many(
            SailRibs,
            i => Shapes.Beam(new(0.075f, RibAt(i), 0.02f), new(0.075f, RibAt(i), SailWidthAt(RibAt(i))), 0.022f, 0.03f)
        );

    /// <summary>Canvas laced behind the frame, bellied by the wind in each bay between two ribs.</summary>
    private static readonly Shape SailSkin = Shapes.Sheet(
        (u, v) =>
        {
            float y = float.Lerp(SailFrom, SailTo, v);
            float bay = MathF.Abs(MathF.Sin(v * (SailRibs - 1) * MathF.PI));
            return new(0.058f - 0.035f * bay * MathF.Sin(u * MathF.PI), y, float.Lerp(0.02f, SailWidthAt(y), u));
        },
        columns: 3,
        rows: (SailRibs - 1) * 2
    );

    /// <summary>The brass shoe that clamps the spar to the hub, and the knuckle of the hinge on which the sail folds.</summary>
    private static readonly Shape SailRoot =
        Shapes.Cylinder(0.046f, 0.1f, sides: 6).At(0.05f, 0.15f, 0)
        + Shapes.Cylinder(0.032f, 0.12f, sides: 6).Turned(z: -90).At(-0.01f, 0.12f, 0);

    /// <summary>The cupboard behind the hatch's door: its middle across the hatch, its opening and its depth.</summary>
    private const float NookMiddle = 0.13f;

    private const float HatchHalfWidth = 0.31f;
    private const float HatchHalfHeight = 0.25f;
    private const float HatchDepth = 0.08f;
    private const float NookWidth = 0.3f;
    private const float NookHeight = 0.36f;
    private const float HatchFace = -0.02f;
    private const float DoorBack = -0.07f;

    /// <summary>Just in front of the tower's stones, which the cupboard's back hides.</summary>
    private const float NookBack = 0.015f;

    private static readonly Vector3 PilotLamp = new(NookMiddle - 0.11f, 0.14f, -0.01f);

    /// <summary>Iron blackened by the machine's smoke, warm enough in the lamp's light to read as metal.</summary>
    private static readonly Surface Soot = Surfaces.Iron.Tinted(0x4c4440);

    /// <summary>Texels a unit across the cupboard's back.</summary>
    private const float NookTexels = 400;

    /// <summary>
    /// The cupboard's back, painted with the pilot lamp's pool of light: too shallow a hollow for the room's occlusion
    /// to let a lamp in, it shines a little by itself, most where the lamp is.
    /// </summary>
    private static readonly Surface NookBackPlate = Paintings.Lit(
        (int)(NookWidth * NookTexels),
        (int)(NookHeight * NookTexels),
        PaintNookBack,
        glow: 0.9f
    );

    /// <summary>
    /// The hatch's iron body, solid behind the lock and a frame round the cupboard, which is sunk into it back to the
    /// tower's stones.
    /// </summary>
    private static readonly Shape HatchBody = Shapes.Group(
        IronBetween(-HatchHalfWidth, NookMiddle - NookWidth / 2, -HatchHalfHeight, HatchHalfHeight),
        IronBetween(NookMiddle + NookWidth / 2, HatchHalfWidth, -HatchHalfHeight, HatchHalfHeight),
        IronBetween(NookMiddle - NookWidth / 2, NookMiddle + NookWidth / 2, NookHeight / 2, HatchHalfHeight),
        IronBetween(NookMiddle - NookWidth / 2, NookMiddle + NookWidth / 2, -HatchHalfHeight, -NookHeight / 2)
    );

    /// <summary>A block of the hatch's body, its full depth, between these edges across and up.</summary>
    private static Shape IronBetween(float left, float right, float bottom, float top) =>
        Shapes
            .Box(right - left, top - bottom, HatchDepth)
            .At((left + right) / 2, (bottom + top) / 2, HatchFace + HatchDepth / 2);

    /// <summary>
    /// The cupboard's casing, which stands out from the face to meet the door, and its back plate with rivets at the
    /// corners.
    /// </summary>
    private static readonly Shape NookLining =
        Shapes
            .Box(NookWidth + 0.02f, 0.012f, HatchFace - DoorBack, 0.003f)
            .At(NookMiddle, NookHeight / 2 + 0.006f, (HatchFace + DoorBack) / 2)
            .Mirrored(Vector3.UnitY)
        + Shapes
            .Box(0.012f, NookHeight, HatchFace - DoorBack, 0.003f)
            .At(NookWidth / 2 + 0.006f, 0, (HatchFace + DoorBack) / 2)
            .Mirrored()
            .At(NookMiddle, 0, 0)
        + Shapes.Box(NookWidth, NookHeight, 0.01f, 0.002f).At(NookMiddle, 0, NookBack + 0.005f)
        + Shapes.Panel(NookWidth, NookHeight).At(NookMiddle, 0, NookBack - 0.001f).In(NookBackPlate);

    private static void PaintNookBack(Pen pen)
    {
        var (halfWidth, halfHeight) = (NookWidth * NookTexels / 2, NookHeight * NookTexels / 2);
        var lamp = new Vector2(PilotLamp.X - NookMiddle, -PilotLamp.Y) * NookTexels;
        pen.Fill(Outlines.Rectangle(2 * halfWidth, 2 * halfHeight), (Color)0x15191c);
        pen.Glow(lamp.X, lamp.Y, 2.2f * halfWidth, Color.Hex(0x4ea8b8));
        pen.Glow(lamp.X, lamp.Y, 0.6f * halfWidth, Color.Hex(0xb8f4ff));
        // Two plates, lapped across the middle, each riveted round its edge.
        pen.Stroke($"M{-halfWidth} 4H{halfWidth}", 3, Color.Hex(0x07090a, 0.8f));
        foreach (var y in new[] { -halfHeight + 9, -2f, 10, halfHeight - 9 })
            for (var x = -halfWidth + 10; x < halfWidth - 5; x += 19)
            {
                pen.Fill(Outlines.Circle(3.2f, x + 1, y + 1.2f), Color.Hex(0x050607, 0.8f));
                pen.Fill(Outlines.Circle(2.6f, x, y), Color.Hex(0x6c7c84, 0.9f));
            }
        pen.Weather(0.45f, seed: 10);
    }

    /// <summary>
    /// A brass peg that the gear hangs on, the pipe that feeds the pilot lamp along the cupboard's top, and the lamp's
    /// caged bulb.
    /// </summary>
    private static readonly Shape NookFittings =
        Shapes.Cylinder(0.011f, NookBack + 0.05f, sides: 8).FacingFront().At(NookMiddle, 0, NookBack)
        + Machinery
            .Pipe(
                0.01f,
                new(NookMiddle + NookWidth / 2, 0.1f, NookBack - 0.012f),
                new(NookMiddle + 0.09f, 0.1f, NookBack - 0.012f),
                new(NookMiddle + 0.06f, 0.145f, NookBack - 0.012f),
                PilotLamp with
                {
                    X = PilotLamp.X + 0.03f,
                    Z = NookBack - 0.012f,
                }
            )
            .In(Copper)
        + Shapes.Ball(0.014f, 8).At(PilotLamp).In(Lamp)
        + Shapes.Torus(0.017f, 0.003f, 8, 4).Turned(z: 90).At(PilotLamp).Repeat(2, new(0, 0, 0)).NearOnly();

    public record Built(
        RotorWingCutScene First,
        RotorWingCutScene Second,
        GearCompartmentView Left,
        GearCompartmentView Right,
        Node Steam
    );

    public static Built Build(RoomBuilder room)
    {
        // Each wing and the hatch that it sweeps over are one machine to the hand: a sail passing in front of the
        // hatch takes a tap as the hatch, and a locked hatch shakes with its wing.
        var (leftFlank, rightFlank) = (room.Content.Child("LeftFlank"), room.Content.Child("RightFlank"));
        var (_, first) = Wing(room, leftFlank, +1, 4.5f);
        var (_, second) = Wing(room, rightFlank, -1, 4);
        first.targetView = second;

        var left = Compartment(room, leftFlank, +1, 0);
        var right = Compartment(room, rightFlank, -1, 1);
        (left.otherGearCompartment, right.otherGearCompartment) = (right, left);
        // The tour ends at the first hatch that the folded wings have bared, not back in the orbit with no word.
        second.targetView = left;
        // Small enough to sit in the nook's corner beside the gear, inside the hatch's frame.
        var rightHatch = right.doorRot.Node.Parent!;
        var shelf = rightHatch.Child("GemShelf", at: new(0.21f, -0.12f, -0.04f));
        // A little brass cup on the cupboard's floor holds it up, so that it does not hang in the air.
        rightHatch.Add(
            Shapes.Lathe("M0 0 H.02 L.012 .014 L.03 .03 L.026 .033 L.01 .022 H0", sides: 10).At(0.21f, -0.18f, -0.04f),
            Brass
        );
        shelf.LocalScale = new(0.55f);
        right.gem = room.RedGem(shelf, enabled: false);

        // Vents at the back of the tower's foot, well clear of the hatches, breathe out once the turbine has stopped.
        var steam = room.Content.Child("TurbineSteam", TowerFoot + new Vector3(0, 0.05f, 0.9f));
        steam.Child("Left", at: new(0.75f, 0, 0)).Add(Particles.Steam(0.2f));
        steam.Child("Right", at: new(-0.75f, 0, 0)).Add(Particles.Steam(0.2f));
        return new(first, second, left, right, steam);
    }

    private static (Node Wing, RotorWingCutScene CutScene) Wing(RoomBuilder room, Node flank, int side, float seconds)
    {
        // Both turned the same way, so that from where the room first shows itself, beside the door, each wing shows
        // its canvas rather than its edge: the left one towards the front, the right one towards the back. They stand
        // far enough out for the sails that swing past to clear the tower and the vault's front.
        var hub = flank.Child(
            side > 0 ? "LeftWing" : "RightWing",
            LeftWingHub with
            {
                X = side * LeftWingHub.X,
            },
            turn: new(0, WingToeIn, 0)
        );
        hub.Add(
            Shapes.Cylinder(0.09f, 1, sides: 10).Turned(z: side * -90).At(-side * 0.52f, 0, 0)
                // A strut from the slate below carries the long axle.
                + Shapes.Beam(new(-side * 0.92f, -0.6f, 0), new(-side * 0.2f, -0.02f, 0), 0.05f),
            DarkIron
        );
        var wing = hub.Child("Rotor");
        wing.Add(
            Shapes.Cylinder(0.1f, 0.15f, sides: 10).Turned(z: -90)
                + Machinery.Boss(0.06f).Turned(y: 90).At(0.16f, 0, 0),
            Brass
        );
        var fold = wing.Add(new Animator { Enabled = false }).State("fold");
        for (var i = 0; i < Sails; i++)
        {
            var arm = wing.Child($"Sail{i}", turn: new(90 * i, 0, 0));
            arm.Add(SailFrame, Surfaces.PolishedWalnut).Add(SailSkin, Sailcloth).Add(SailRoot, Brass);
            fold.Turn(arm).To(1.4f, new(Maths.DeltaAngle(90 * i, FoldedFrom + FoldedFan * i), 0, 0), Ease.InOutQuad);
        }
        wing.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitX,
                rotSpeed = side * WingSpeed,
                maxSpeedMultiplier = 1,
                doIdle = true,
            }
        );

        var cutScene = room.CutScene(
            hub,
            Framing.Fitting(3, yaw: -side * 80, pitch: 10),
            seconds,
            new RotorWingCutScene { rotorWing = wing },
            aim: new(0, -0.5f, 0)
        );
        return (wing, cutScene);
    }

    private static GearCompartmentView Compartment(RoomBuilder room, Node flank, int side, int id)
    {
        var hatch = flank.Child(
            side > 0 ? "LeftHatch" : "RightHatch",
            LeftWingHub with
            {
                X = side * (TowerRadius + 0.02f),
                Y = LeftWingHub.Y - HatchDrop,
            },
            turn: new(0, -side * 90, 0)
        );
        hatch.Add(HatchBody, Surfaces.RivetedIron);
        hatch.Add(NookLining, Soot);
        hatch.Add(NookFittings, Brass);
        // A pilot lamp burns in the cupboard's corner, clear of the gear, and lights it from within once it is open.
        hatch.Add(
            new Halo
            {
                Color = 0x40e8ff,
                Radius = 0.05f,
                Offset = PilotLamp,
            }
        );
        // A raised copper frame sets the hatch off from the slate around it.
        hatch.Add(
            Shapes.Box(0.7f, 0.045f, 0.1f).At(0, 0.27f, 0)
                + Shapes.Box(0.7f, 0.045f, 0.1f).At(0, -0.27f, 0)
                + Shapes.Box(0.045f, 0.5f, 0.1f).At(0.33f, 0, 0).Mirrored(),
            Copper
        );
        hatch.Add(
            Ironwork.Rivet(0.015f).At(0.27f, 0.21f, -0.025f).Mirrored().Repeat(2, new Vector3(0, -0.42f, 0)),
            Brass
        );

        var lockPlate = hatch.Child("Lock", at: new(-0.17f, 0, -0.03f));
        lockPlate.Add(Ironwork.Plate(0.18f, 0.24f, 0.02f).At(0, 0, 0.01f), Brass);
        // A keyhole of the usual figure, round above and slotted below, in a raised escutcheon.
        lockPlate.Add(
            Shapes.Box(0.026f, 0.06f, 0.02f).At(0, -0.012f, -0.012f)
                + Shapes.Cylinder(0.02f, 0.012f, sides: 12).FacingFront().At(0, 0.022f, -0.01f),
            Surfaces.Void
        );
        lockPlate.Add(Ironwork.Bezel(0.03f).At(0, 0.008f, -0.01f), Brass);
        // Hinged at its side, it swings the same way across the picture however high the camera stands.
        var coverHinge = lockPlate.Child("Cover", at: new(-0.1f, 0, -0.03f));
        coverHinge.Add(Shapes.Box(0.2f, 0.26f, 0.02f).At(0.1f, 0, 0), Copper);
        coverHinge.Add(Shapes.Cylinder(0.012f, 0.26f, sides: 6).At(0, -0.13f, 0), DarkIron);
        // A lip at its free edge to lift it by.
        coverHinge.Add(Shapes.Box(0.03f, 0.08f, 0.035f).At(0.2f, 0, -0.015f), Brass);
        var cover = coverHinge.DragRotator(Vector3.UnitY, range: (0, 100), autoComplete: true);
        // A third of its swing is plainly meant: one drag opens it, as it does the door beside it.
        cover.autoCompleteThreshold = 0.3f;
        // A tap swings it a little way open and back, as a shut lid gives, which shows the way to drag it; the wobble
        // away from its stop would be held by the stop and show nothing.
        cover.reactionSize = TapGive;
        // Hints show the lip and the ring that the hand takes, not the hinges.
        coverHinge.Child(Level.HintLocation, at: new(0.2f, 0, -0.03f));

        var keyway = lockPlate.Child("Keyway", at: new(0, 0, -0.02f), turn: new(90, 0, 0));
        // Turned on its shank so that bow and bit stand upright, in line with the slot, rather than lying flat. Pushed
        // home up to its bow, so that it is seen turning about the keyhole: standing out on its whole shank, it showed
        // below the keyhole from the close-up's height, and its arrow seemed to circle something else.
        var key = keyway
            .Child("Key", at: new(0, KeyHome, 0), turn: new(0, 90, 0))
            .Add(Items10.KeyShape().Turned(z: 180));
        var keyTarget = lockPlate.UseTarget(Items10.Key, enabled: false, size: new(0.2f, 0.26f, 0.1f));
        // The seated key is circled as a key is turned; either way unlocks once it has gone a quarter round. The whole
        // plate takes hold of it, so that a circle drawn round its arrow, wider than the key, turns it too.
        key.AddTouchBox(key, size: new(KeyGrip, 0.6f, KeyGrip));
        var keyTurn = key.Rotator(Vector3.UnitY, range: (-180, 180), autoComplete: true, enabled: false)
            .Snapping(-180, 0, 180);
        keyTurn.autoCompleteThreshold = 0.25f;
        // Lit round the keyhole while the key waits, the way a key is turned: three quarters round, so that what it
        // circles is plain.
        var turnArrow = lockPlate.Child("TurnArrow", at: new(0, 0, -0.022f));
        turnArrow.Add(
            Shapes.Extrude(Curl.Outline(Vector2.Zero, radius: 0.07f, width: 0.011f, from: 225, sweep: -270), 0.006f),
            Surfaces.Gloss.Tinted(0xffc040)
        );
        turnArrow.Add(new Halo { Color = 0xffc040, Radius = 0.09f });

        // Far enough out from the hatch's face that the gear and the gem in the nook behind it sit clear of it.
        var doorHinge = hatch.Child("Door", at: new(-0.03f, 0, -0.085f));
        doorHinge.Add(Shapes.Box(0.32f, 0.4f, 0.03f).At(0.16f, 0, 0), Surfaces.RivetedIron);
        // A raised rim, so the door reads as forged plate rather than a slab.
        doorHinge.Add(
            (
                Shapes.Box(0.3f, 0.026f, 0.014f).At(0, 0.182f, 0).Mirrored(Vector3.UnitY)
                + Shapes.Box(0.026f, 0.34f, 0.014f).At(0.137f, 0, 0).Mirrored()
            ).At(0.16f, 0, -0.02f),
            DarkIron
        );
        // Braced behind, as a door of plate is, since its back shows once it swings open.
        doorHinge.Add(
            Shapes.Box(0.26f, 0.03f, 0.012f).At(0.16f, 0.11f, 0.02f).Mirrored(Vector3.UnitY)
                + Shapes.Beam(new(0.05f, -0.1f, 0.02f), new(0.27f, 0.1f, 0.02f), 0.026f, 0.012f),
            DarkIron
        );
        doorHinge.Add(Ironwork.RingPull(0.03f).At(0.27f, 0, -0.03f), Brass);
        // Strap hinges across its face from the knuckles, which say at a glance which side it swings from.
        doorHinge.Add(Ironwork.Hinge(0.2f).At(0.005f, 0.13f, -0.016f).Mirrored(Vector3.UnitY), Brass);
        doorHinge.Add(
            Shapes.Cylinder(0.014f, 0.1f, sides: 8).At(0, -0.05f, -0.02f).Repeat(2, 0.26f * Vector3.UnitY),
            Brass
        );
        // The hinge pin runs the door's whole edge on the frame, capped at both ends, so that the side it swings from
        // is seen at once, shut or ajar.
        hatch.Add(
            Shapes.Cylinder(0.011f, 0.4f, sides: 8).At(-0.03f, -0.2f, -0.105f)
                + Shapes.Ball(0.017f, 8).At(-0.03f, 0.2f, -0.105f).Mirrored(Vector3.UnitY),
            DarkIron
        );
        var door = doorHinge.DragRotator(Vector3.UnitY, range: (0, 105), autoComplete: true, enabled: false);
        door.autoCompleteThreshold = 0.4f;
        // Its view swings it open at any press, so the give of a tap would only be a twitch before the swing.
        door.canReactOnTap = false;
        doorHinge.Child(Level.HintLocation, at: new(0.27f, 0, -0.05f));
        // The gear hangs on its peg in the cupboard, in front of the iron, so that it shows whole as soon as the door
        // swings away. Drawn smaller than the gear in hand, so that it keeps behind the shut door.
        var nook = hatch.Child("Nook", at: new(NookMiddle, 0, -0.02f));
        nook.LocalScale = new(NookScale);
        var gear = room.Pickup(nook, Items10.Gear, at: new(0, 0, -0.03f), enabled: false);

        var view = new GearCompartmentView
        {
            coverRot = cover,
            doorRot = door,
            keyTarget = keyTarget,
            keyTurn = keyTurn,
            turnArrow = turnArrow,
            gearPickup = gear,
            key = key,
            otherGearCompartment = null!,
            compartmentId = id,
        };
        room.View(hatch, Framing.Fitting(0.95f, yaw: -side * 90, pitch: 8), view, zone: new(0.35f, 0.55f, 0.65f))
            .Closed()
            .Lit(new(NookMiddle - 0.05f, 0.1f, -0.04f), 1.2f, 0x90e8ff);
        view.interactable!.subject = flank;
        return view;
    }
}

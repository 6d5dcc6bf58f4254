using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

// The riveted hatch under each wing: its cover, its lock and the cupboard behind its door that holds a gear.
internal static partial class Wings
{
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

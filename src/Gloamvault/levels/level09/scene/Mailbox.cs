using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The red mailbox on the tender's near side: open its door, take out the letters, and a gem lies behind.</summary>
internal static class Mailbox
{
    private const float Width = 0.36f;
    private const float Height = 0.44f;

    // Out towards the player: the box's back stands against the tender, so a door swung the other way would pass into it.
    private const float DoorOpen = 100;

    public static PostBoxView Build(RoomBuilder room, Node loco)
    {
        var mailbox = loco.Child("Mailbox", MailboxFace);
        mailbox.Add(
            Shapes.Box(Width + 0.04f, Height + 0.04f, 0.02f).At(0, 0, 0.21f)
                + Shapes.Box(0.02f, Height + 0.04f, 0.22f).At(Width / 2 + 0.01f, 0, 0.1f).Mirrored()
                + Shapes.Box(Width, 0.02f, 0.22f).At(0, Height / 2 + 0.01f, 0.1f).Mirrored(Vector3.UnitY),
            Crimson
        );
        mailbox.Add(Shapes.Box(Width + 0.08f, 0.07f, 0.27f, 0.03f).At(0, Height / 2 + 0.045f, 0.1f), Crimson);
        mailbox.Add(Shapes.Box(Width + 0.05f, 0.012f, 0.25f, 0.003f).At(0, Height / 2 + 0.012f, 0.1f), Bands);
        // A hipped crown on the cap with a brass knob, and a plinth under the box, so that it stands as a pillar box
        // cut down to hang on a wall, not as a red crate.
        mailbox.Add(
            Shapes
                .Lathe("M1 0 L.92 .35 Q.6 .55 .2 .62 L0 .64", 4)
                .Turned(y: 45)
                .Scaled(0.28f, 0.08f, 0.17f)
                .At(0, Height / 2 + 0.08f, 0.1f)
                + Shapes.Box(Width + 0.06f, 0.05f, 0.25f, 0.012f).At(0, -Height / 2 - 0.035f, 0.1f),
            Crimson
        );
        mailbox.Add(
            Shapes.Ball(0.022f, 10).At(0, Height / 2 + 0.14f, 0.1f)
                + Shapes.Box(Width + 0.07f, 0.01f, 0.26f, 0.003f).At(0, -Height / 2 - 0.008f, 0.1f),
            Bands
        );

        var letters = new Touchable[3];
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = mailbox.Child(
                $"Letter{i}",
                at: new(0.02f * i - 0.02f, -0.12f + 0.1f * i, 0.013f * i),
                turn: new(0, 0, 6 - 5 * i)
            );
            letter.Add(Shapes.Box(0.26f, 0.15f, 0.008f, 0.002f), Surfaces.OldParchment);
            letter.Add(Shapes.Box(0.04f, 0.04f, 0.002f, 0).At(0.08f, 0.035f, -0.005f), Crimson);
            // A tapped letter is drawn out of the box and the wind takes it off the tender, as the view sees to.
            letters[i] = letter.Tappable(enabled: false);
        }
        // Deep enough in the box that the stone, turning, never shows through the letters in front of it.
        var gem = room.BlueGem(mailbox, at: new(0, -0.1f, 0.14f), enabled: false);

        var hinge = mailbox.Child("DoorHinge", at: new(-Width / 2, 0, -0.02f));
        hinge.Add(Shapes.Box(Width, Height, 0.025f, 0.006f).At(Width / 2, 0, 0), Crimson);
        hinge.Add(Shapes.Box(0.2f, 0.03f, 0.01f, 0.003f).At(Width / 2, 0.1f, -0.015f), Surfaces.Void);
        // A moulded frame round the door's face, a brass hood over the slot and the word for what goes in it.
        hinge.Add(
            Shapes.Box(Width - 0.05f, 0.014f, 0.008f, 0.004f).At(Width / 2, Height / 2 - 0.03f, -0.014f)
                + Shapes.Box(Width - 0.05f, 0.014f, 0.008f, 0.004f).At(Width / 2, -Height / 2 + 0.03f, -0.014f)
                + Shapes.Box(0.014f, Height - 0.06f, 0.008f, 0.004f).At(0.03f, 0, -0.014f)
                + Shapes.Box(0.014f, Height - 0.06f, 0.008f, 0.004f).At(Width - 0.03f, 0, -0.014f),
            Crimson
        );
        hinge.Add(
            Shapes.Box(0.23f, 0.012f, 0.03f, 0.004f).Turned(x: -25).At(Width / 2, 0.122f, -0.026f)
                + Shapes.Text("LETTERS", 0.024f, 0.004f).At(Width / 2, 0.165f, -0.016f).NearOnly(),
            Bands
        );
        hinge.Add(Shapes.Box(0.05f, 0.05f, 0.03f).At(Width - 0.05f, 0, -0.02f), Touch);
        // Hinges on the left say that the door swings from its right, where the knob is.
        hinge.Add(
            Ironwork.Hinge(0.1f).At(0, 0.14f, -0.014f).Repeat(2, 0.28f * Vector3.UnitY).At(0, -0.14f, 0),
            Surfaces.Iron
        );
        hinge.Add(Shapes.Box(0.13f, 0.085f, 0.006f, 0.002f).At(Width / 2, -0.09f, -0.015f), Surfaces.Enamel);
        hinge.Add(
            Shapes
                .Beam(new(-0.055f, 0.03f, 0), new(0, -0.01f, 0), 0.008f, 0.004f)
                .Mirrored()
                .At(Width / 2, -0.09f, -0.019f),
            Crimson
        );
        var door = hinge.DragRotator(Vector3.UnitY, range: (0, DoorOpen), autoComplete: true);
        // A tap on the door or its knob swings it wide, as a pull a third of the way does, so that it never stands
        // half open before the letters: the view sees to it.
        (door.canReactOnTap, door.autoCompleteThreshold) = (false, 0.35f);

        return room.View(
            mailbox,
            Framing.Fitting(0.8f, yaw: 0, pitch: 10),
            new PostBoxView
            {
                postDoor = door,
                letters = letters,
                gem = gem,
            },
            zone: new(0.6f, 0.6f, 0.5f)
        );
    }
}

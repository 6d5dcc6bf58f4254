using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

// The marble bust on its pedestal, with the drawer in its shaft.
internal static partial class Library
{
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
        // A tap starts it out far enough to be seen: it is a drawer, and it is pulled.
        drawer.reactionSize = 0.12f;
        drawer.subject = drawerFace;
        var scroll = room.Scroll(drawerNode, at: new(0, 0.08f, 0), enabled: false);
        // Placed so that the knocked mask comes to rest on the plinth's top, leant back against the bust's foot, face
        // up and out: lying on something, not hung before the slab's edge.
        var maskOrigin = new Vector3(-1.71f, 0.76f, -1.1f);
        var maskFrame = plinth.Frame(maskOrigin);
        var mask = room.Pickup(
            maskFrame,
            Items04.Mask,
            at: maskOrigin + new Vector3(0, 1.42f, -0.115f),
            enabled: false
        );
        var knock = maskFrame.Child("KnockMask", at: maskOrigin + new Vector3(0, 1.42f, -0.165f));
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

    // A cool white, which the firelight warms but does not turn to yellow.
    private static readonly Surface VeinedMarble = Surfaces.Marble.Tinted(0xdde0e4);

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
                + Shapes.Ball(0.045f, 8).At(0, 1.52f, 0.03f).Around(6, 0.075f)
                // The scholar's curled beard, below the mask.
                + Shapes.Ball(0.034f, 7).At(-0.062f, 1.335f, -0.075f).Mirrored()
                + Shapes.Ball(0.034f, 7).At(-0.034f, 1.29f, -0.095f).Mirrored()
                + Shapes.Ball(0.036f, 7).At(0, 1.255f, -0.1f),
            VeinedMarble
        );
    }
}

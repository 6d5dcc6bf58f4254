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
            // A turned socle under a carved chest, shoulders cut off square at the back as busts are.
            Shapes.Lathe("M0 0 H.11 Q.125 .012 .11 .025 H.085 Q.07 .05 .06 .08 H0", sides: 18).At(0, 1.06f, 0.02f)
                + ScholarShape().At(0, 0, 0.01f),
            VeinedMarble
        );
    }

    /// <summary>
    /// The scholar's head and shoulders, carved in one piece: brow, nose, lips and shut eyes modelled, and the hair and
    /// beard cut in rows of ringlets, not stuck on as balls.
    /// </summary>
    private static Shape ScholarShape()
    {
        Limb[] carving =
        [
            Limb.Egg(new(0, 1.2f, 0.01f), new(0.15f, 0.075f, 0.095f)),
            .. Limb.Paired(new Limb(new(0.06f, 1.22f, 0.01f), 0.06f, new(0.16f, 1.19f, 0.02f), 0.05f)),
            // A fold of the cloak across the chest, from the left shoulder down.
            new Limb(new(-0.13f, 1.24f, -0.04f), 0.009f, new(0.08f, 1.15f, -0.058f), 0.008f),
            new Limb(new(0, 1.25f, 0.02f), 0.05f, new(0, 1.36f, 0.02f), 0.045f),
            Limb.Egg(new(0, 1.435f, 0.015f), new(0.084f, 0.108f, 0.098f)),
            // The jaw and the beard's mass, which the ringlets hang from.
            Limb.Egg(new(0, 1.335f, -0.035f), new(0.066f, 0.06f, 0.055f)),
            Limb.Egg(new(0, 1.49f, 0.03f), new(0.09f, 0.072f, 0.093f)),
            .. Limb.Paired(
                new Limb(new(0.008f, 1.466f, -0.08f), 0.007f, new(0.052f, 1.47f, -0.066f), 0.005f),
                Limb.Ball(new(0.04f, 1.412f, -0.058f), 0.019f),
                Limb.Egg(new(0.084f, 1.43f, 0.02f), new(0.01f, 0.024f, 0.016f)),
                Limb.Ball(new(0.032f, 1.446f, -0.085f), 0.012f) with
                {
                    Carves = true,
                },
                Limb.Egg(new(0.032f, 1.444f, -0.079f), new(0.011f, 0.007f, 0.008f)),
                Limb.Ball(new(0.01f, 1.416f, -0.097f), 0.007f)
            ),
            new Limb(new(0, 1.462f, -0.09f), 0.006f, new(0, 1.416f, -0.105f), 0.011f),
            Limb.Egg(new(0, 1.388f, -0.088f), new(0.02f, 0.006f, 0.008f)),
            Limb.Egg(new(0, 1.374f, -0.087f), new(0.017f, 0.007f, 0.008f)),
            new Limb(new(-0.017f, 1.381f, -0.095f), 0.0025f, new(0.017f, 1.381f, -0.095f), 0.0025f) with
            {
                Carves = true,
            },
        ];
        // Snail-shell curls round the brow in two courses, as the old carvers cut them.
        var curls = Shapes.Many(
            20,
            i =>
            {
                var (row, k) = i < 11 ? (0, i - 5f) : (1, i - 15f);
                var a = (row == 0 ? 15 : 17) * k;
                var r = MathF.PI / 180 * a;
                var (radius, y) = row == 0 ? (0.088f, 1.535f) : (0.07f, 1.565f);
                return Ringlet(row == 0 ? 0.016f : 0.015f)
                    .Turned(x: row == 0 ? 0 : -35, y: -a)
                    .At(radius * MathF.Sin(r), y - 0.022f * MathF.Abs(MathF.Sin(r)), 0.03f - radius * MathF.Cos(r));
            }
        );
        // The beard falls in corkscrew locks from the jaw.
        var beard = Shapes.Many(
            7,
            i =>
            {
                var k = i - 3;
                return Shapes
                    .Tube(Routes.Helix(0.009f, 2, rise: -0.045f), 0.0075f, 24, 6)
                    .At(0.018f * k, 1.362f - 0.004f * k * k, -0.091f + 0.004f * k * k);
            }
        );
        return Shapes.Blend(0.01f, 0.012f, carving) + curls + beard;
    }

    /// <summary>A ringlet cut in relief: a coil lying on the surface it faces out of.</summary>
    private static Shape Ringlet(float size) =>
        Shapes.Torus(size * 0.6f, size * 0.38f, 10, 5).FacingFront() + Shapes.Ball(size * 0.4f, 6).Scaled(1, 1, 0.6f);
}

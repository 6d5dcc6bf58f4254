using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

// The desk with its telephone, and the telephone's pencilled message.
internal static partial class Library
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
        // The handset rattles on its forks as the bell rings, and is lifted off them and laid on the desk in front:
        // the base stays put.
        var cradle = phone.Child("Cradle", at: new(0, 0.2f, 0));
        var handset = cradle.Child("Handset", at: new(0, 0.02f, 0));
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
        var answered = cradle.Add(new Animator { Enabled = false }).State("answered");
        answered.Shift(handset).To(0.5f, new(-0.053f, -0.166f, -0.17f), Ease.OutCubic);
        answered.Turn(handset).To(0.5f, new(0, 0, -20), Ease.OutCubic);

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
        // The voice: faint motes puffing from the earpiece of the handset on the desk. Not a sparkle, which in this
        // house marks a thing to take.
        var speaker = handset.Child("Speaker", at: new(-0.1f, 0.02f, 0)).Add(Particles.Dust(0.05f).Dormant());
        var lead = pencilNode.Child("Lead").Add(Particles.Dust(0.1f).Dormant());
        return room.View(
            desk,
            Framing.Fitting(1.0f, DeskYaw, pitch: 50),
            new TelephoneView
            {
                phone = cradle,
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

    /// <summary>A writing desk on turned legs, its top inset with green leather, its apron strung with gilt.</summary>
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
        // A gilt stringing along the apron, where a drawer with a knob would ask to be opened and open nothing.
        desk.Add(Shapes.Box(0.86f, 0.008f, 0.004f, 0).At(0, DeskTop - 0.1f, -0.272f), Surfaces.GoldLeaf);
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
            // Narrow, with clear paper between them, so that ten are counted at a glance and not run together.
            var (top, wide) = marked ? (-70f, 14f) : (-50f, 11f);
            var spine = Outlines.Rectangle(wide, 62 - top, x, (62 + top) / 2);
            if (marked)
                pen.Fill(spine, (Color)0x8c2020);
            pen.Stroke(spine, 2.5f, graphite);
            if (marked)
                pen.Stroke($"M{x} 70 V92 M{x - 7} 84 L{x} 93 L{x + 7} 84", 3, graphite);
        }
        pen.Weather(0.25f, seed: 2);
    }
}

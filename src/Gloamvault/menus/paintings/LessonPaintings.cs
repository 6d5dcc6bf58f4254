/*
 * Builds the pictures of the controls lesson as static sprites, six in all, pairing a scene on the
 * left with a mouse on the right. Lesson sets up the shared frame, night sky and mouse, and calls
 * the painter it is given in between, with the origin moved to the scene's place. The Grip chosen
 * beside that painter decides which parts of the mouse light up and which marks are drawn round
 * it. Scenes are assembled from the shared room, chest and hand, and since later strokes cover
 * earlier ones, the order of calls is the order of depth. Heights grow downwards from the middle
 * of the picture.
 */
using static Gloamvault.Art.Outlines;

namespace Gloamvault;

/// <summary>The pictures that teach the controls: each shows a thing in a room, and what the mouse does to it.</summary>
internal static class LessonPaintings
{
    /// <summary>
    /// Must stay above the sprites: static fields are set in the order they are written, and Lesson
    /// reads this size at once, so further down it would still be zero.
    /// </summary>
    public static readonly Vector2 Size = new(490, 230);

    private const float MouseX = 178;
    /// <summary>
    /// The picture runs from -245 to 245 and the mouse's band begins at 178 - 70 = 108, so a scene
    /// has from about -187 to 166 in its own coordinates before the band dims it.
    /// </summary>
    private const float SceneX = -58;

    private static readonly Color Rock = 0x171730;
    private static readonly Color Wall = 0xc9b9a4;
    private static readonly Color Roof = 0xb04a44;
    private static readonly Color Wood = 0x7a4a2c;

    private enum Grip
    {
        Click,
        Drag,
        Wheel,
    }

    public static readonly Sprite Orbit = Lesson(PaintOrbit, Grip.Drag);
    public static readonly Sprite Approach = Lesson(PaintApproach, Grip.Click);
    public static readonly Sprite Work = Lesson(PaintWork, Grip.Drag);
    public static readonly Sprite Use = Lesson(PaintUse, Grip.Drag);
    public static readonly Sprite Return = Lesson(PaintReturn, Grip.Wheel);
    public static readonly Sprite Seek = Lesson(PaintSeek, Grip.Click);

    private static Sprite Lesson(Action<Pen> scene, Grip grip) =>
        Pen.Sprite(
            Size.X,
            Size.Y,
            pen =>
            {
                // Holds until the painter ends, so scene and band are both cut to the panel's
                // outline; the band reaches 178 + 70 = 248, three past the edge.
                using var edge = pen.Inside(Panels.SmallOutlineOf(Size));
                pen.Sky(-115, 115, 0x141a3c, 0x2a2c58, 0x54395e);
                pen.Stars(new Chance(5), 30, -115, 40);
                using (pen.At(SceneX, 0))
                    scene(pen);
                pen.Fill(Rectangle(140, Size.Y, MouseX, 0), Theme.Night.Faded(0.55f));
                using (pen.At(MouseX, 0))
                    PaintMouse(pen, grip);
            }
        );

    private static void PaintMouse(Pen pen, Grip grip)
    {
        var body = Rounded(66, 104, 32);
        pen.Fill(body, Theme.Dusk);
        // The patch spans 34 by 48 from the middle line outwards and ends at -30 + 24 = -6, where
        // the buttons meet the body; clipping rounds off its outer corner. A Wheel lesson lights
        // the right button as well as the wheel, the others the left button.
        using (pen.Inside(body))
            pen.Fill(Rectangle(34, 48, grip == Grip.Wheel ? 17 : -17, -30), Theme.Ember);
        pen.Stroke(body + "M-33 -6H33M0 -52V-6", 3, Theme.Ivory);
        // Filled after the dividing line is drawn, so that the line does not run through the
        // wheel.
        pen.Fill(Rounded(13, 24, 6, 0, -28), grip == Grip.Wheel ? Theme.Ember : Theme.Dusk);
        pen.Stroke(Rounded(13, 24, 6, 0, -28), 2.5f, Theme.Ivory);
        // Click gets three dashes off the left button, Drag a two-headed arrow below the body, and
        // Wheel two chevrons pointing down from above. The last arm catches everything else, so a
        // new Grip would silently get the chevrons.
        var marks = grip switch
        {
            Grip.Click => "M-34 -58L-44 -68M-18 -66L-22 -80M-42 -44L-56 -48",
            Grip.Drag => "M-36 78H36M-26 68L-36 78L-26 88M26 68L36 78L26 88",
            _ => "M-11 -92L0 -82L11 -92M-11 -77L0 -67L11 -77",
        };
        pen.Stroke(marks, 3.5f, Theme.BrassLight);
    }

    private static void PaintOrbit(Pen pen)
    {
        // The far half of the ring is laid down faint before the room and the near half bright
        // after it, which makes the ring pass behind and in front. Both arcs share the same ends
        // and radii and must change together.
        pen.Stroke("M-140 40A140 40 0 0 1 140 40", 3, Theme.BrassLight.Faded(0.35f));
        PaintRoom(pen, 0, 22, 1);
        pen.Stroke("M-140 40A140 40 0 0 0 140 40", 4, Theme.BrassLight);
        pen.LeftAndRight(() => pen.Fill("M141 22L153 48L127 46Z", Theme.BrassLight));
        PaintHand(pen, 84, 58);
    }

    private static void PaintApproach(Pen pen)
    {
        PaintRoom(pen, -84, 24, 0.9f);
        // These lines tie the small ring to the large view. The ring sits on the chest inside the
        // room: -84 + 48 * 0.9 is about -41, and its foot is at 24 + 4 * 0.9, about 28. Moving or
        // scaling the room means moving the ring, the lines and the hand too.
        pen.Stroke("M-52 -4L36 -68M-40 36L54 62", 2, Theme.BrassLight.Faded(0.6f));
        pen.Stroke(Circle(22, -42, 14), 3, Theme.BrassLight);
        pen.Fill(Circle(76, 80, -10), Ink.Radial(new(80, -10), 76, 0x6a4a6a, Theme.Dusk));
        pen.Stroke(Circle(76, 80, -10), 4, Theme.BrassLight);
        PaintChest(pen, 80, 26, 1);
        PaintHand(pen, -40, 20);
    }

    private static void PaintWork(Pen pen)
    {
        using (pen.At(-64, 4))
        {
            var brass = Theme.Polished(-64, 64);
            // The spokes reach 62, past the rim's outer edge at 46 + 5.5, and so stick out as
            // handles; the hub comes last to cover where they meet.
            pen.Around(6, () => pen.Stroke("M0 0V-62", 8, Theme.Brass));
            pen.Stroke(Circle(46), 11, brass);
            pen.Fill(Circle(14), brass);
            pen.Stroke("M-72 -46A86 86 0 0 1 46 -72", 4, Theme.Ivory);
            pen.Fill("M62 -60L36 -62L50 -84Z", Theme.Ivory);
        }

        using (pen.At(92, 0))
        {
            pen.Fill(Rounded(58, 170, 10), Wood);
            // The slot runs from -68 to 68, so the handle at -42 stands near its top and the arrow
            // points along the way it has left to go.
            pen.Fill(Rounded(14, 136, 7), Rock);
            pen.Fill(Rounded(70, 28, 8, 0, -42), Theme.Polished(-56, -24));
            pen.Stroke("M52 -36V44", 4, Theme.Ivory);
            pen.Fill("M52 62L40 38H64Z", Theme.Ivory);
        }

        PaintHand(pen, -14, 32);
    }

    private static void PaintUse(Pen pen)
    {
        foreach (var x in (float[])[-134, -66])
        {
            pen.Fill(Plaque(60, 60, 7, x, 66), Theme.Smoke);
            pen.Stroke(Plaque(60, 60, 7, x, 66), 2, Theme.Brass);
        }

        PaintChest(pen, 96, 52, 1.25f);
        // The trail starts in the left slot and brightens towards the key, which shows the
        // direction of the drag without an arrowhead.
        pen.Stroke(
            "M-134 56Q-124 -40 -56 -48",
            3,
            Ink.Linear(new(-134, 56), new(-56, -48), Theme.Ivory.Faded(0.1f), Theme.Ivory)
        );
        pen.Glow(96, 14, 44, Scenery.Lamplight);
        using (pen.At(-4, -38, turn: 22))
            pen.Stroke(Circle(14, -26, 0) + "M-12 0H42V16M27 0V12", 7, Theme.Polished(-18, 22));
        PaintHand(pen, -8, -32);
    }

    private static void PaintReturn(Pen pen)
    {
        // Mirrors the order of the approach: here the close view is on the left and the room on
        // the right, so the arrow between them leads back out.
        PaintRoom(pen, 78, 24, 0.9f);
        pen.Fill(Circle(50, -108, -34), Ink.Radial(new(-108, -34), 50, 0x6a4a6a, Theme.Dusk));
        pen.Stroke(Circle(50, -108, -34), 3, Theme.BrassLight);
        PaintChest(pen, -108, -10, 0.65f);
        pen.Stroke("M-44 -34H0", 4, Theme.Ivory);
        pen.Fill("M18 -34L-6 -46V-22Z", Theme.Ivory);
        pen.Fill(Circle(30, -108, 66), Theme.Smoke);
        pen.Stroke(Circle(30, -108, 66), 2.5f, Theme.Brass);
        pen.Stamp(Icons.Back, -108, 66, 0.55f);
    }

    private static void PaintSeek(Pen pen)
    {
        pen.Stamp(Emblems.BlueGem, -112, 0, 0.85f);
        pen.Stamp(Emblems.RedGem, 112, 0, 0.85f);
        using (pen.At(0, 0, turn: -6))
        {
            pen.Fill(Rectangle(84, 116), Theme.Parchment);
            pen.Stroke("M-26 -30h52M-26 -12h44M-26 6h52M-26 24h30", 3, Theme.Sepia.Faded(0.6f));
            // The roller is 18 high about 60, which gives the ink its range of 51 to 69. It hides
            // the sheet's end at 58, and is repeated for the other end.
            pen.AboveAndBelow(() => pen.Fill(Rounded(102, 18, 7, 0, 60), Ink.Vertical(51, 69, 0xf8eed2, 0xb8955c)));
        }

        PaintHand(pen, 124, 22);
    }

    private static void PaintRoom(Pen pen, float x, float y, float scale)
    {
        // Stays in force to the end, so the chest's own scale multiplies with it: 0.33 in a room
        // at 0.9 comes to about 0.3. At full scale the room reaches from -122 to 84, and placed at
        // 22 it just fits the picture's -115 to 115.
        using var place = pen.At(x, y, scale: scale);
        pen.Glow(0, -30, 130, Theme.Ember.Faded(0.4f));
        pen.Fill("M-84 6H84L66 30L44 38L24 66L0 84L-22 56L-50 42L-66 22Z", Rock);
        pen.Fill("M-86 4A86 17 0 0 1 86 4A86 17 0 0 1 -86 4Z", Color.Hex(0x4f6a55));
        pen.Fill("M-56 4V-62H-2V12Z", Wall);
        pen.Fill("M-2 12V-62H26V0Z", Color.Lerp(Wall, Rock, 0.5f));
        pen.Fill("M-66 -58L-22 -122L0 -54Z", Roof);
        pen.Fill("M0 -54L-22 -122L36 -62Z", Color.Lerp(Roof, Rock, 0.45f));
        pen.LitWindow(-29, -13, 22, 42, Scenery.Lamplight);
        PaintChest(pen, 48, 4, 0.33f);
    }

    /// <summary>A chest that stands on the given point.</summary>
    private static void PaintChest(Pen pen, float x, float y, float scale)
    {
        using var place = pen.At(x, y, scale: scale);
        pen.Fill("M-50 0V-46Q-50 -76 -22 -76H22Q50 -76 50 -46V0Z", Ink.Vertical(-76, 0, 0xa86a3c, Wood, 0x4a2a1c));
        pen.Stroke("M-50 -42H50M-48 -20H48", 2, Rock.Faded(0.6f));
        pen.LeftAndRight(() => pen.Fill("M26 0V-76L36 -72V0Z", Theme.Brass));
        pen.Fill(Rounded(24, 30, 5, 0, -34), Theme.BrassLight);
        pen.Fill("M-2 -35A4.5 4.5 0 1 1 2 -35L4 -25H-4Z", Rock);
    }

    /// <summary>
    /// Called last by the scenes that use it, so that the hand lies over whatever it grips.
    /// </summary>
    private static void PaintHand(Pen pen, float x, float y) => pen.Stamp(Emblems.Hand, x, y, 0.46f);
}

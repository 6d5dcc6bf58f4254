namespace Gloamvault.Room15;

/// <summary>The chart on its desk, rolled up from both ends. It shows the ring of stones as it must stand.</summary>
internal static class Chart
{
    private const float HalfWidth = 0.42f;
    private const float Height = 0.6f;
    private const int HalfTexels = 420;
    private const int RingRadius = 178;

    private static readonly Color Sepia = 0x402010;

    public static MapHintView Build(RoomBuilder room, Node ship)
    {
        var desk = ship.Child("Chart", new(0.56f, Hull.DeckLevel, -0.88f), new(0, -90, 0));
        desk.Add(
            Shapes
                .Extrude("M-.22 0 H.22 Q.08 .3 .2 .62 L-.2 .3 Q-.1 .15 -.22 0Z", 0.05f)
                .Turned(y: -90)
                .At(0.36f, 0, 0)
                .Mirrored(),
            Surfaces.Mahogany
        );

        var board = desk.Child("Board", new(0, 0.55f, 0), new(48, 0, 0));
        board.Add(
            Carpentry.Planks(0.72f, 1.02f, 0.18f).At(0, -0.51f, 0).Turned(z: 90).At(0, 0, 0.035f),
            Surfaces.Mahogany
        );
        board.Add(Shapes.Box(1.04f, 0.03f, 0.07f).At(0, 0.36f, 0.01f).Mirrored(Vector3.UnitY), Surfaces.Bronze);
        var (left, leftMask) = Half(board, side: -1);
        var (right, rightMask) = Half(board, side: 1);
        var view = new MapHintView
        {
            mapRollLeft = left,
            mapRollRight = right,
            leftMask = leftMask,
            rightMask = rightMask,
        };
        return room.View(board, Framing.Fitting(1.2f, yaw: 0, pitch: 38), view, zone: new(0.95f));
    }

    private static (Slider Roll, Node Mask) Half(Node board, int side)
    {
        const float RollRadius = 0.048f;
        var painting = Paintings.Lit(HalfTexels, 600, pen => PaintHalf(pen, side), glow: 0.3f);
        var mask = board.Child("Sheet").Add(Shapes.Panel(HalfWidth, Height).At(side * HalfWidth / 2, 0, 0), painting);
        mask.LocalScale = new(MapHintView.RolledShare, 1, 1);

        var finials = Shapes
            .Lathe("M.055 .3 V.315 L.018 .325 Q.045 .36 0 .385", 10, curveSteps: 3)
            .Mirrored(Vector3.UnitY);
        var pull =
            Shapes.Extrude("M0 -.04 H.09 L.13 0 L.09 .04 H0Z", 0.012f).Scaled(side, 1, 1)
            + Shapes.Band(RollRadius + 0.003f, 0.08f, 0.01f, 12).At(0, -0.04f, 0);
        var roll = board
            .Child(side < 0 ? "LeftRoll" : "RightRoll", new(side * (RollRadius + 0.008f), 0, -RollRadius))
            .Add(
                Shapes.Cylinder(RollRadius, Height, 12).At(0, -Height / 2, 0).In(Surfaces.Parchment)
                    + finials.In(Surfaces.Gold)
                    + pull.In(Surfaces.Velvet)
            );
        roll.Add(new BoxCollider { Center = new(side * 0.045f, 0, 0), Size = new(0.2f, 0.7f, 0.1f) });
        var slider = roll.Slider(side * (HalfWidth - 0.02f) * Vector3.UnitX, autoComplete: true);

        // A tap tugs the roller well out and back, to show that it is drawn outwards.
        (slider.reactionSize, slider.reactionSpeed) = (0.06f, 0.45f);
        return (slider, mask);
    }

    private static void PaintHalf(Pen pen, int side)
    {
        using (pen.At(-side * HalfTexels / 2f, 0))
        {
            pen.Paper(Outlines.Rectangle(2 * HalfTexels, 600));
            pen.Stroke(Outlines.Plaque(800, 560, 22), 4, Sepia);
            PaintSeas(pen);
            PaintRing(pen);
        }
    }

    private static void PaintSeas(Pen pen)
    {
        const string Isle = "M270 130 C300 80 350 110 370 150 C395 210 340 255 290 240 C240 235 245 170 270 130Z";
        pen.Fill(Isle, Color.Hex(0xa89858));
        pen.Stroke(Isle, 3, Sepia);
        pen.Stroke("M300 165 l34 34 m0 -34 l-34 34", 9, Color.Hex(0xa82020));
        foreach (var (x, y) in new[] { (-370, 150), (-340, 210), (-280, 245), (320, -20), (-375, 20) })
            pen.Stroke($"M{x} {y} q10 12 20 0 q10 12 20 0 q10 12 20 0", 3, Color.Hex(0x386870));
        using (pen.At(-305, -185))
            pen.CompassRose(68, Sepia, 0xe8d8b0);
        using (pen.At(312, -190))
            PaintSkull(pen);
    }

    /// <summary>The emblem over the stern, inked beside the ring, to say where on the ship the drum is to be found.</summary>
    private static void PaintSkull(Pen pen)
    {
        var bone = Color.Hex(0xfff4d8, alpha: 0.6f);
        foreach (var side in new[] { -1, 1 })
        {
            var bar = $"M{side * 44} -30 L{-side * 44} 40";
            pen.Stroke(bar, 12, Sepia);
            pen.Stroke(bar, 6, bone);
        }

        const string Head = "M-26 0 A28 27 0 1 1 26 0 Q26 14 16 18 V28 H-16 V18 Q-26 14 -26 0Z";
        using (pen.At(0, -6))
        {
            pen.Fill(Head, bone);
            pen.Stroke(Head, 4, Sepia);
            pen.Fill(Outlines.Circle(7, -10, 2), Sepia);
            pen.Fill(Outlines.Circle(7, 10, 2), Sepia);
            pen.Stroke("M-7 28 V20 M0 28 V20 M7 28 V20", 2.5f, Sepia);
        }
    }

    /// <summary>
    /// GOLD from the top round to the right and SHIP under the bottom, with a blank between each word: the drum set
    /// right, stone for stone at the drum's own spacing and with the notch on the G, as the drum stands once solved.
    /// It is sketched in the chart's own ink, so that it reads as a drawing of the stern's drum and never as a socket
    /// for the wheel. Only the wheel keeps a wash of its red, with its notch, to say which way it stands; it has no grip
    /// drawn, so that the wheel in the bag does not match it hole for hole, as if it were to be set on the chart.
    /// </summary>
    private static void PaintRing(Pen pen)
    {
        var wash = Color.Hex(0x402010, alpha: 0.1f);
        pen.Fill(Outlines.Circle(RingRadius + 62), wash);
        pen.Stroke(Outlines.Circle(RingRadius + 62), 5, Sepia);
        pen.Stroke(Outlines.Circle(RingRadius + 50), 2, Sepia);
        pen.Fill(Wheel, Color.Hex(0xa02c34, alpha: 0.22f));
        using (pen.Inside(Wheel))
            for (var x = -140; x < 140; x += 16)
                pen.Stroke($"M{x} 140 l60 -280", 2, Color.Hex(0x402010, alpha: 0.45f));
        pen.Stroke(Wheel, 4, Sepia);
        foreach (var (slot, letter) in "GOLD PIHS ".Index())
        {
            var place = Outlines.Polar(slot * LettersPuzzleView.SlotAngle, RingRadius);
            pen.Fill(Outlines.Circle(45, place.X, -place.Y), Color.Hex(0xfff4d8, alpha: 0.5f));
            pen.Stroke(Outlines.Circle(45, place.X, -place.Y), 4, Sepia);
            if (letter != ' ')
                pen.Write($"{letter}", place.X, -place.Y, 56, Sepia);
        }
    }

    /// <summary>The wheel in the drum's middle, its notch at the top, as on the drum.</summary>
    private const string Wheel = "M46 -117 A126 126 0 1 1 -46 -117 V-70 A46 46 0 0 0 46 -70Z";
}

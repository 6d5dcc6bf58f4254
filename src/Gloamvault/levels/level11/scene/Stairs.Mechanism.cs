using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

// The wings mechanism under the stairs: a marble board with a centre track, two side tracks and two blockers' slots.
internal sealed partial class Stairs
{
    private const float CentreHalfLength = 0.04f;
    private const float ArmHalfWidth = 0.01f;

    /// <summary>A slider's block, with ridges across it to push against.</summary>
    private static Shape Knob(Surface surface) =>
        (
            Shapes.Box(0.06f, 0.04f, CentreHalfLength * 2, 0.012f)
            + Shapes.Box(0.05f, 0.01f, 0.008f, 0.002f).At(0, 0.024f, 0).Repeat(3, new(0, 0, 0.02f))
            // A runner under the block rides in the groove, so that it is seen to be held by it.
            + Shapes.Box(0.04f, 0.01f, CentreHalfLength * 2 - 0.01f, 0.002f).At(0, -0.024f, 0)
        ).In(surface);

    /// <summary>Where a slider stands at home, and how far it goes; the bed's z runs away from the player.</summary>
    private const float SlideHome = -0.12f;
    private const float SlideTravel = 0.32f;
    private const float SideTrack = 0.22f;
    private const float BlockerAt = 0.3f;
    private const float BlockerTravel = 0.07f;
    private const float BlockerZ = -0.32f;

    /// <summary>A chevron lying flat, pointing along +z, or along +x when turned.</summary>
    private static Shape Chevron(float size) =>
        Shapes
            .Extrude("M-.05 -.03 L0 .02 L.05 -.03 L.05 -.005 L0 .045 L-.05 -.005Z", 0.004f, 0.001f)
            .Scaled(size / 0.1f)
            .FacingUp();

    /// <summary>The marble face of the board, its top, and the grooves cut through it.</summary>
    private const float FaceTop = 0.025f;
    private const float FaceThickness = 0.02f;

    /// <summary>The floor of every groove, a centimetre down in the face.</summary>
    private const float GrooveFloor = 0.015f;
    private const float TrackWidth = 0.064f;
    private const float SlotSlack = 0.061f;
    private const float SlotWidth = 0.062f;

    /// <summary>The sliders ride a little above the face, so that a side slider's arm clears it and its gold lips.</summary>
    private const float SliderY = 0.04f;

    /// <summary>Where the side tracks begin and end in the board's plan, and where the element's socket lies.</summary>
    private const float TrackNear = -0.165f;
    private const float TrackFar = 0.275f;
    private const float SocketZ = 0.26f;

    /// <summary>
    /// The grooves as outlines in the board's plan (x across, y away from the player): the three tracks, the centre
    /// one opening into the element's pentagon at its head, and the blockers' slots at the front.
    /// </summary>
    private static string[] Cuts()
    {
        string Slot(int outward) =>
            Outlines.Rectangle(
                BlockerTravel + SlotSlack,
                SlotWidth,
                outward * (BlockerAt + BlockerTravel / 2),
                BlockerZ
            );
        return
        [
            CentreCut(0),
            Outlines.Rectangle(TrackWidth, TrackFar - TrackNear, -SideTrack, (TrackNear + TrackFar) / 2),
            Outlines.Rectangle(TrackWidth, TrackFar - TrackNear, SideTrack, (TrackNear + TrackFar) / 2),
            Slot(-1),
            Slot(1),
        ];
    }

    /// <summary>
    /// The centre track opening at its head into the element's pentagon, a little larger than the piece, with a margin
    /// all round it for the gold lip.
    /// </summary>
    private static string CentreCut(float margin)
    {
        const float Socket = 1.3f;
        var half = TrackWidth / 2 + margin;
        var (foot, shoulder, peak) = (
            SocketZ - 0.04f * Socket - margin,
            SocketZ + 0.02f * Socket + margin * 0.5f,
            SocketZ + 0.07f * Socket + margin * 1.3f
        );
        var wing = 0.06f * Socket + margin;
        return Outlines.Through(
            new(-half, TrackNear - margin),
            new(half, TrackNear - margin),
            new(half, foot),
            new(wing, foot),
            new(wing, shoulder),
            new(0, peak),
            new(-wing, shoulder),
            new(-wing, foot),
            new(-half, foot)
        );
    }

    /// <summary>The marble face, lying flat, with every groove a hole through it.</summary>
    private static Shape Board(string[] cut) =>
        Shapes
            .Extrude(Outlines.Rectangle(0.8f, 0.76f, 0, 0.025f) + string.Concat(cut), FaceThickness, 0.003f)
            .FacingUp();

    /// <summary>A thin gold rim round each groove, as a band between the groove and a slightly larger outline.</summary>
    private static string Lips()
    {
        const float Rim = 0.007f;
        var lips = CentreCut(Rim) + CentreCut(0);
        foreach (var x in new[] { -SideTrack, SideTrack })
            lips +=
                Outlines.Rectangle(TrackWidth + 2 * Rim, TrackFar - TrackNear + 2 * Rim, x, (TrackNear + TrackFar) / 2)
                + Outlines.Rectangle(TrackWidth, TrackFar - TrackNear, x, (TrackNear + TrackFar) / 2);
        foreach (var outward in new[] { -1, 1 })
        {
            var (x, width) = (outward * (BlockerAt + BlockerTravel / 2), BlockerTravel + SlotSlack);
            lips +=
                Outlines.Rectangle(width + 2 * Rim, SlotWidth + 2 * Rim, x, BlockerZ)
                + Outlines.Rectangle(width, SlotWidth, x, BlockerZ);
        }
        return lips;
    }

    /// <summary>The element's pentagon, as the socket shows it; the piece itself is a little smaller.</summary>
    private const string SocketOutline = "M-.06 -.04 H.06 V.02 L0 .07 L-.06 .02Z";

    /// <summary>Three chevrons up a track's floor.</summary>
    private static Shape TrackChevrons() => Chevron(0.036f).Repeat(3, new(0, 0, 0.09f));

    private Node Mechanism(RoomBuilder room, Node foot, Animator wings)
    {
        var bed = Bed(foot);
        TrackMarks(bed);
        // Each mark lights as its step is done, so that the board says what it has taken and what comes next.
        var centreMark = LitMark(bed, "MarkCentreLit", "I", 0);
        Node[] sideMarks =
        [
            LitMark(bed, "MarkLeftLit", "II", -SideTrack),
            LitMark(bed, "MarkRightLit", "II", SideTrack),
        ];
        Node[] beckons = [Beckon(bed, "BeckonLeft", -SideTrack), Beckon(bed, "BeckonRight", SideTrack)];
        var socketGlow = Socket(bed);
        var (centreSlider, bolt) = CentreSlider(bed);

        var element = bed.Child("Element", at: new(0, 0.05f, SocketZ)).Add(Items11.ElementShape().FacingUp());
        var target = bed.UseTarget(Items11.Element, size: new(0.22f, 0.12f, 0.22f), enabled: false);
        target.Node.LocalPosition = element.LocalPosition;
        target.Revealing(element);
        target.hintWhenDisabled = true;
        target.destroyAfterAction = false;

        // A side slider dragged while still latched shakes the link that holds it, which runs from the other side.
        // A bead of the same glass on a blocker and on the slider that it frees pairs them across the board.
        var (ruby, sapphire) = (Surfaces.Jewel.Tinted(0xe02840), Surfaces.Jewel.Tinted(0x2c84f0));
        var (blockerLeft, leftLink) = Blocker(bed, "BlockerLeft", -BlockerAt, 0.015f, ruby);
        var (blockerRight, rightLink) = Blocker(bed, "BlockerRight", BlockerAt, -0.015f, sapphire);
        var (sideLeft, sideRight) = (
            SideSlider(bed, "SideLeft", -SideTrack, sapphire),
            SideSlider(bed, "SideRight", SideTrack, ruby)
        );
        (sideLeft.subject, sideRight.subject) = (rightLink, leftLink);

        Wings = room.View(
                bed,
                Framing.Fitting(0.9f, yaw: 0, pitch: 60),
                new WingsMechanismView
                {
                    usedElement = element,
                    elementTarget = target,
                    wings = wings,
                    centerElement = centreSlider,
                    centreBolt = bolt,
                    blockerLeft = blockerLeft,
                    blockerRight = blockerRight,
                    sliders = [sideLeft, sideRight],
                    centreMark = centreMark,
                    sideMarks = sideMarks,
                    sideBeckons = beckons,
                    socketGlow = socketGlow,
                }
            )
            .Closed();
        return bed;
    }

    /// <summary>
    /// The bed lies wholly in front of the dais, on a plinth inside the stairs' first steps: a bronze tray under a face
    /// of the dais's marble, its tracks and slots cut through the face so that they read as sunk grooves, each edged in
    /// gold, the whole framed in a gold moulding.
    /// </summary>
    private static Node Bed(Node foot)
    {
        var bed = foot.Child("Mechanism", at: new(0, 0.12f, -0.15f));
        bed.Add(Shapes.Box(0.84f, 0.03f, 0.8f).At(0, -0.01f, 0.025f), Bronze);
        bed.Add(Shapes.Box(0.88f, 0.12f, 0.84f).At(0, -0.12f, 0.025f), BlackMarble);
        bed.Add(Board(cut: Cuts()).At(0, FaceTop - FaceThickness / 2, 0), BlackMarble);
        bed.Add(
            Shapes
                .Extrude(
                    Outlines.Rectangle(0.86f, 0.82f, 0, 0.025f) + Outlines.Rectangle(0.8f, 0.76f, 0, 0.025f),
                    0.016f,
                    0.004f
                )
                .FacingUp()
                .At(0, FaceTop - 0.004f, 0)
                + Shapes.Extrude(Lips(), 0.004f, 0.001f).FacingUp().At(0, FaceTop + 0.001f, 0),
            Gold
        );
        return bed;
    }

    /// <summary>Three tracks with gold chevrons in their floors, running away from the player to a gold stop.</summary>
    private static void TrackMarks(Node bed)
    {
        var tracks = new[] { -SideTrack, 0, SideTrack };
        foreach (var x in tracks)
        {
            bed.Add(Shapes.Box(TrackWidth, 0.01f, 0.42f, 0).At(x, GrooveFloor - 0.005f, 0.05f), Surfaces.Void);
            bed.Add(TrackChevrons().At(x, GrooveFloor + 0.002f, 0.06f), Gold);
        }
        bed.Add(Shapes.Box(0.06f, 0.012f, 0.014f, 0.003f).At(SideTrack, GrooveFloor + 0.006f, 0.265f).Mirrored(), Gold);
        bed.Add(Shapes.Text("I", 0.06f, 0.004f).FacingUp().At(0, FaceTop, -0.25f), Gold);
        bed.Add(Shapes.Text("II", 0.06f, 0.004f).FacingUp().At(SideTrack, FaceTop, -0.25f).Mirrored(), Gold);
    }

    /// <summary>A glowing twin of a track's numeral, shown once its step is done.</summary>
    private static Node LitMark(Node bed, string name, string text, float x)
    {
        var mark = bed.Child(name, at: new(x, FaceTop + 0.0005f, -0.25f));
        mark.Add(Shapes.Text(text, 0.06f, 0.004f).FacingUp(), Glow);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>Lit twins of a side track's chevrons, which blink to point up it once the centre is home.</summary>
    private static Node Beckon(Node bed, string name, float x)
    {
        var beckon = bed.Child(name, at: new(x, GrooveFloor + 0.0025f, 0.06f));
        beckon.Add(TrackChevrons(), Glow);
        beckon.SetActive(false);
        return beckon;
    }

    /// <summary>The element's empty socket at the head of the centre track, where the centre slider ends; returns its glow.</summary>
    private static Node Socket(Node bed)
    {
        bed.Add(
            Shapes.Extrude(SocketOutline, 0.004f, 0.001f).Scaled(1.12f).FacingUp().At(0, GrooveFloor - 0.001f, SocketZ),
            Surfaces.Void
        );
        var socketGlow = bed.Child("SocketGlow", at: new(0, GrooveFloor - 0.004f, 0.258f));
        socketGlow.Add(
            Shapes.Extrude(SocketOutline, 0.004f, 0.001f).Scaled(1.3f).FacingUp(),
            // Lit while the socket stands empty, and the same shape as the piece, so it reads as a piece missing.
            Glow
        );
        return socketGlow;
    }

    /// <summary>The centre slider, and the bronze bolt that stands in its track until the element is home.</summary>
    private static (SliderCustom Slider, Node Bolt) CentreSlider(Node bed)
    {
        var centre = bed.Child("Centre", at: new(0, SliderY, SlideHome));
        centre.Add(Knob(Gold));
        var centreSlider = centre.SliderCustom(new(0, 0, SlideTravel), [0, 1], correct: 1, enabled: false);
        var bolt = bed.Child("CentreBolt", at: new(0, GrooveFloor, SlideHome + CentreHalfLength + 0.022f));
        bolt.Add(Shapes.Cylinder(0.013f, 0.05f, 12) + Shapes.Ball(0.016f, 8).At(0, 0.05f, 0), Bronze);
        // Its collar sinks with it, or a ring would be left lying in the track, looking like a handle left behind.
        bolt.Add(Shapes.Torus(0.018f, 0.004f, 12, 4).At(0, -0.009f, 0), Gold);
        // A slot across its head, so that it is seen to screw itself down as it sinks.
        bolt.Add(Shapes.Box(0.03f, 0.008f, 0.006f, 0).At(0, 0.064f, 0), Surfaces.Void);
        // Dragged while held, the centre knocks against the bolt, which is what is seen to shake.
        centreSlider.subject = bolt;
        return (centreSlider, bolt);
    }

    /// <summary>Pushed home, a side slider's arm lies across the centre track just where the centre stops.</summary>
    private const float ArmZ =
        SlideTravel * WingsMechanismView.BlockedEnd + CentreHalfLength + ArmHalfWidth + 0.004f - SlideTravel;

    private static Slider SideSlider(Node bed, string name, float x, Surface bead)
    {
        var inward = -Math.Sign(x);
        var side = bed.Child(name, at: new(x, SliderY, SlideHome)).Add(Knob(Ivory));
        side.Add(Shapes.Ball(0.015f, 12).At(0, 0.03f, -CentreHalfLength + 0.014f), bead);
        var armLength = Math.Abs(x) - 0.012f - 0.03f;
        side.Add(
            Shapes.Box(armLength, 0.02f, ArmHalfWidth * 2, 0.004f).At(inward * (0.03f + armLength / 2), 0, ArmZ)
                + Shapes
                    .Box(0.012f, 0.03f, ArmHalfWidth * 2 + 0.006f, 0.003f)
                    .At(inward * (Math.Abs(x) - 0.018f), 0, ArmZ),
            Ivory
        );
        // Held by its block alone: a box round the arm too would reach over the centre slider and take its drags.
        side.Add(new BoxCollider { Size = new(0.075f, 0.06f, CentreHalfLength * 2 + 0.015f) });
        return side.Slider(new(0, 0, SlideTravel), snaps: [0, 1], enabled: false);
    }

    /// <summary>
    /// A blocker slides outwards in its slot at the front; its gold link crosses to a latch that lies across the other
    /// side's track just ahead of that slider, and draws it clear.
    /// </summary>
    private static (Slider Control, Node Link) Blocker(Node bed, string name, float x, float lane, Surface bead)
    {
        var outward = Math.Sign(x);
        bed.Add(
            Shapes
                .Box(BlockerTravel + SlotSlack, 0.01f, SlotWidth, 0)
                .At(x + outward * BlockerTravel / 2, GrooveFloor - 0.005f, BlockerZ),
            Surfaces.Void
        );
        var blocker = bed.Child(name, at: new(x, SliderY, BlockerZ));
        blocker.Add(Shapes.Box(0.05f, 0.04f, 0.05f, 0.008f), Ivory);
        // The chevron glows, so that the way out along the slot is read before the link that crosses inwards.
        blocker.Add(Chevron(0.04f).Turned(y: 90 * outward).At(0, 0.021f, 0), Glow);
        blocker.Add(Shapes.Ball(0.013f, 12).At(0, 0.026f, -0.014f), bead);
        var latchX = -outward * (SideTrack + 0.035f) - x;
        var latchZ = SlideHome + CentreHalfLength + 0.025f - BlockerZ;
        var link =
            Shapes.Rod(new(0, 0.005f, lane), new(latchX, 0.005f, lane), 0.006f)
            + Shapes.Rod(new(latchX, 0.005f, lane), new(latchX, 0.005f, latchZ), 0.006f)
            + Shapes.Ball(0.009f).At(latchX, 0.005f, lane)
            + Shapes.Box(0.075f, 0.02f, 0.02f, 0.004f).At(latchX + outward * 0.0325f, 0.005f, latchZ);
        var linkNode = blocker.Child("Link").Add(link, Gold);
        // Held by the block alone: a box round its link would span the board and take drags meant for the other.
        blocker.Add(new BoxCollider { Size = new(0.065f, 0.06f, 0.065f) });
        var control = blocker.Slider(new(outward * BlockerTravel, 0, 0), autoComplete: true, enabled: false);
        // Its travel is short, so a tap's nudge outwards is made large enough to be seen.
        control.reactionSize = 0.25f;
        return (control, linkNode);
    }
}

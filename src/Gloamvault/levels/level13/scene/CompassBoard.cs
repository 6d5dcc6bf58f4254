/*
 * Builds the board, its five cups, four marbles and compass socket, and hands them to a
 * CompassPuzzleView, which is then registered as a close-up of the room. The board's front faces
 * along negative z, while the ring and the socket are turned half round so that their own z points
 * out of it. Slots, colliders, colours and marbles are matched by index, so their order must stay
 * the same. The clasps watch the compass that the puzzle holds and need no call from it.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The brass board beside the door. A marble and its cup share a colour, and a number of pips.</summary>
internal static class CompassBoard
{
    private const float Radius = 0.52f;
    private const float RingRadius = 0.27f;
    private const float CupRadius = 0.092f;
    private const float MarbleRadius = 0.074f;
    private const float Crown = 0.68f;
    /// <summary>
    /// The front of the dial, measured from the board's origin. It is negative because the room
    /// lies on that side, and so -Face serves as a thickness.
    /// </summary>
    private const float Face = -0.1f;

    private static readonly Color[] Colours = [0xe04030, 0xf0b828, 0x40b058, 0x4888e8];

    public static CompassPuzzleView Build(RoomBuilder room, Node wall)
    {
        var board = wall.Child("CompassBoard", at: new(0.68f, 0.98f, -0.04f));
        board.Add(Body());

        // The puzzle counts z out of the board, and seats its marbles some way along it.
        var ring = board.Child(
            "Ring",
            at: new(0, 0, Face - 0.02f + CompassPuzzleView.MarbleSeat.Z),
            turn: new(0, 180, 0)
        );
        // Ids run from 0 to 4 and become positions in the array. The puzzle's colliders are taken
        // from this same array, so collider i belongs to slot i.
        MarbleSlot[] slots = [.. Enumerable.Range(0, 5).Select(id => Slot(ring, id))];

        var seat = new Vector3(0, 0, CompassPuzzleView.CompassSeated);
        var socket = board.Child("Socket", at: new(0, Crown, Face - 0.03f), turn: new(0, 180, 0));
        var compass = socket.MovingPart("Compass", home: seat, offset: 0.4f * Vector3.UnitZ);
        // The compass starts hidden, and the clasps take its becoming active as their signal to
        // let go.
        compass.SetActive(false);
        compass.UprightAs(board).Add(Items13.Compass.Model);

        var puzzle = new CompassPuzzleView
        {
            compassTarget = socket.UseTarget(Items13.Compass, size: new(0.42f, 0.42f, 0.16f)),
            usedCompass = compass,
            slots = slots,
            objects = [.. slots.Select(slot => slot.Node.Require<Collider>())],
            marbles =
            [
                .. Colours.Select((colour, id) => ring.Child($"Marble{id + 1}").Add(Marble(colour, pips: id + 1))),
            ],
            marblesRotator = ring.Child("Carousel"),
        };
        Clasps(board, puzzle);

        var framing = Framing.Fitting(1.5f, yaw: -4, pitch: 4);
        return room.View(board, framing, puzzle, aim: new(0, 0.17f, Face), zone: new(1.2f, 1.4f, 0.6f));
    }

    /// <summary>Iron bands that hold the marbles in their cups, and sink into the dial once the compass is home.</summary>
    private static void Clasps(Node board, CompassPuzzleView puzzle)
    {
        const float Reach = CupRadius + 0.02f;
        // The band is a half circle: it starts at x = Reach, bulges to z = -Reach in front of the
        // marble, and comes down at x = -Reach. Reach is 0.112 against a cup of 0.092, so the feet
        // stand just outside the cup.
        var band = Shapes.Tube(
            along => new(Reach * MathF.Cos(along * MathF.PI), 0, -Reach * MathF.Sin(along * MathF.PI)),
            0.013f,
            10,
            5
        );
        // Two parallel bands, 0.04 to either side of the middle, are crossed by a third at right
        // angles. The cage is then repeated over the four outer cups, and the centre cup gets
        // none.
        var cage = band.At(0, 0.04f, 0).Mirrored(Vector3.UnitY) + band.Turned(z: 90);
        var clasps = board
            .Child("Clasps", at: new(0, 0, Face))
            .Add(cage.Radial(4, RingRadius).Turned(z: 45), Surfaces.Steel);
        var release = clasps.Add(new Animator { Enabled = false });
        // The bands stay whole until 0.45 seconds, shrink to a twentieth of their depth by 0.8,
        // and are hidden at that same moment.
        release
            .State("sink")
            .At(0.8f, () => clasps.SetActive(false))
            .Scale(clasps)
            .Hold(0.45f)
            .To(0.8f, new(1, 1, 0.05f), Ease.InBack);
        // The animator is enabled only while the compass is active, so the sinking cannot start
        // while the compass is hidden.
        clasps.Moving(_ => release.Enabled = puzzle.usedCompass.ActiveSelf);
    }

    private static MarbleSlot Slot(Node ring, int id)
    {
        bool isCentre = id == CompassPuzzleView.centerSlot;
        // The outer slots get 45, 135, 225 and 315 degrees, which puts them on the diagonals where
        // the dial's grooves and clasps are. The centre slot stays at the origin and ignores the
        // angle.
        float angle = 45 + 90 * id;
        var place = isCentre ? default : new Vector3(Outlines.Polar(90 - angle, RingRadius), 0);
        var slot = ring.Child($"Slot{id}", place, turn: new(0, 0, isCentre ? 0 : angle + 90));
        slot.Add(
            new BoxCollider
            {
                Center = CompassPuzzleView.MarbleSeat,
                Size = new(2.1f * CupRadius, 2.1f * CupRadius, 0.14f),
            }
        );

        // There are four colours for five slots, so the centre must be id 4. With another centre,
        // id 4 would look for a fifth colour and fail.
        var paint = isCentre ? Surfaces.Brass : Surfaces.Gloss.Tinted(Colours[id]);
        var marks = Shapes.Torus(CupRadius, 0.014f, 18, 5).FacingFront();
        if (!isCentre)
            marks += Shapes.Ball(0.024f, 8).Repeat(id + 1, 0.056f * Vector3.UnitX).At(0, -CupRadius - 0.055f, 0);
        // The ring was set back by the seat's z and faces the other way, so the seat cancels out.
        // In the board's frame the cup lies at Face - 0.02 + seat - (seat - 0.02), which is Face.
        slot.Child("Cup", CompassPuzzleView.MarbleSeat - 0.02f * Vector3.UnitZ).Add(marks, paint);
        return slot.Add(new MarbleSlot());
    }

    /// <summary>It faces along z, as the ring does.</summary>
    private static Shape Marble(Color colour, int pips)
    {
        float spread = pips == 1 ? 0 : 0.03f;
        // Pips are moved out until they lie on the marble's skin. A single pip sits at 0.074 in
        // the middle, and pips spread by 0.03 sit at the root of 0.074² - 0.03², about 0.068.
        var pip = Shapes
            .Ball(0.017f, 8)
            .Scaled(1, 1, 0.5f)
            .At(0, 0, MathF.Sqrt(MarbleRadius * MarbleRadius - spread * spread));
        return Shapes.Ball(MarbleRadius, 16).In(Surfaces.Gloss.Tinted(colour)) + pip.Radial(pips, spread).In(Pupil);
    }

    private static Shape Body()
    {
        // A small circle sits on top of the compass's own circle. It begins 0.053 - 0.045 = 0.008
        // above the compass's radius, exactly where the large circle ends, so the two just touch.
        var hole =
            Outlines.Circle(Items13.CompassRadius + 0.008f, 0, Crown)
            + Outlines.Circle(0.045f, 0, Crown + Items13.CompassRadius + 0.053f);
        var back = Shapes
            .Extrude(Outlines.Star(8, Radius + 0.17f, Radius - 0.02f), 0.05f, 0.012f)
            .At(0, 0, -0.025f)
            .In(Surfaces.Bronze);
        var dial = Shapes
            .Extrude(Outlines.Circle(Radius - 0.03f), -Face, 0.01f, curveSteps: 8)
            .At(0, 0, Face / 2)
            .In(Surfaces.Gloss.Tinted(0x183848));
        var crown =
            Shapes.Extrude(Outlines.Circle(0.21f, 0, Crown), -Face + 0.01f, 0.012f).At(0, 0, Face / 2)
            + Shapes.Extrude(Outlines.Circle(0.08f, 0, Crown + 0.2f), -Face, 0.012f).At(0, 0, Face / 2);

        // The grooves show where a marble can go: round the ring, and through the middle.
        var tracks = Outlines.Circle(RingRadius + 0.022f) + Outlines.Circle(RingRadius - 0.022f);
        // The ring groove spans 0.022 to either side of RingRadius, which makes it as wide as the
        // 0.044 bars. Each bar is two radii long and so joins two opposite cups.
        var grooves =
            Shapes.Extrude(tracks, 0.008f, 0.002f, curveSteps: 10)
            + Shapes.Box(0.044f, 2 * RingRadius, 0.008f, 0).Turned(z: 45).Mirrored();
        var cups = Shapes.Extrude(Outlines.Circle(CupRadius), 0.014f, 0);
        return back
            + dial
            + (
                (
                    Shapes.Torus(Radius - 0.02f, 0.032f, 40).FacingFront()
                    + Ironwork.Rivet().Radial(16, Radius - 0.075f)
                ).At(0, 0, Face)
                + crown
                + grooves.At(0, 0, Face)
            ).In(Surfaces.Brass)
            + (cups + cups.Radial(4, RingRadius).Turned(z: 45) + Shapes.Extrude(hole, 0.02f, 0).At(0, 0, -0.005f))
                .At(0, 0, Face)
                .In(Surfaces.Matte.Tinted(0x14181c));
    }
}

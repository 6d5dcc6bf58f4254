/*
 * Builds the fang puzzle in the lion's mouth: a fixed plate, and a tipped frame that carries the
 * dials, the centre pin and the button pane. Build makes these nodes and passes them to
 * ShapesPuzzle, which gets its dials, sunk positions and buttons as parallel lists in column
 * order. The column index ties each dial to its button and starting step, so the lists must keep
 * the same length and order.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>
/// The lock at the back of the lion's mouth: four fangs on dials about the cast's socket, and a pane of buttons under
/// them. It is drawn facing the front, then tipped into a frame whose -y faces the player.
/// </summary>
internal static class FangLock
{
    private const string Fang = "M-.05 .06 Q0 .085 .05 .06 Q.045 -.03 0 -.095 Q-.045 -.03 -.05 .06Z";
    private const float Width = 1.32f;
    private const float DialRadius = 0.112f;
    private const float DialLevel = 0.03f;
    private const float PaneLevel = -0.225f;
    private const float Proud = 0.05f;
    private const float FaceZoneHeight = 2.3f;
    /// <summary>
    /// Build centres the zone at 2.3 / 2 - 0.5 = 0.65 above the mouth, so it reaches from 0.5 below
    /// to 1.8 above.
    /// </summary>
    private const float MouthBelow = 0.5f;

    /// <summary>
    /// Neighbours are 0.24 apart and a dial is 0.224 across, which leaves 0.016 between them. The
    /// wider gap in the middle holds the centre pin.
    /// </summary>
    private static readonly float[] Columns = [-0.515f, -0.275f, 0.275f, 0.515f];
    /// <summary>
    /// Each number is used twice, for the dial's first turn and for its button's
    /// connectedElementPos, so that the button starts out agreeing with what is seen.
    /// </summary>
    private static readonly int[] StartingSteps = [1, 3, 0, 2];

    public static ShapesPuzzle Build(RoomBuilder room, Node lion)
    {
        var mouth = lion.Child("FangLock", at: new(0, -0.47f, -0.11f)).Add(Plate());
        mouth.Lamplight(at: new(0, 0.1f, -0.75f), brightness: 0.7f, range: 1.5f);

        // Turning by 90 about x takes a frame point (x, y, z) to (x, -z, y) on the plate. A dial
        // at (x, -0.05, -0.03) therefore stands at level 0.03 and 0.05 towards the player, which
        // is why the levels are negated here but not in Plate.
        var frame = mouth.Child("Frame", turn: new(90, 0, 0));
        var pin = frame.Child("CentrePin", at: new(0, -Proud, -DialLevel)).Add(Boss().FacingFront());
        var cast = pin.Child("Cast", at: new(0, -0.03f, 0)).Add(Items16.Cast.Model.Scaled(0.9f).FacingFront());
        var pane = frame.Child("Pane", at: new(0, -0.02f, -PaneLevel)).Add(Pane().FacingFront());
        // ToArray makes the buttons once. The list is read twice below, and a lazy query would
        // hang a second set on the pane.
        var buttons = Columns.Select((x, i) => Button(pane, x, i)).ToArray();

        var framing = Framing.Fitting(2, yaw: 0, pitch: 4).Then(Framing.Fitting(1.42f, yaw: 0, pitch: 4));
        var view = room.View(
            mouth,
            framing,
            new ShapesPuzzle
            {
                castTarget = pin.UseTarget(Items16.Cast, reveals: cast, enabled: false, size: new(0.36f)),
                elements = [.. Columns.Select((x, i) => Dial(frame, x, StartingSteps[i]))],
                skipPositions = [.. Columns.Select(x => frame.Child("Sunk", at: new(x, 0, -DialLevel)))],
                buttons = buttons,
                objects = [.. buttons.Select(button => button.Node.Require<Collider>())],
                castShape = cast,
                controlPane = pane,
                centerPin = pin,
            },
            zone: new(1.3f, FaceZoneHeight, 1.3f)
        );

        // The zone takes in the whole face above the mouth, so that a tap anywhere on the lion is answered, and stays
        // centred on the mouth, where a hint points.
        view.interactable!.Node.Require<BoxCollider>().Center = (FaceZoneHeight / 2 - MouthBelow) * Vector3.UnitY;
        return view;
    }

    private static Shape Plate()
    {
        // The slot is 0.02 larger than the pane both ways, so the pane has 0.01 of play on each
        // side.
        var slot = Outlines.Rectangle(Width - 0.04f, 0.215f, y: PaneLevel);
        var pattern = Shapes.Extrude(Fang, 0.03f, 0.01f).Scaled(0.75f).At(0, 0.26f, -0.01f).In(PaleStone);
        var bed = Ring(DialRadius + 0.006f, 0.011f).At(0, DialLevel, -0.005f).In(Surfaces.Bronze);
        return Shapes
                .Extrude(Outlines.Rectangle(Width + 0.14f, 1.06f) + slot, 0.08f)
                .At(0, 0, 0.04f)
                .In(RedStone.Shaded(0.62f))
            + Shapes.Panel(Width, 0.3f).At(0, PaneLevel, 0.075f).In(Hollow)
            + Shapes.Group(Columns.Select(x => (pattern + bed).At(x, 0, 0)))
            + Frets(Width, 0.07f).At(0, -0.41f, 0).In(PaleStone);
    }

    private static Shape Boss() =>
        Disc(0.152f, 0.1f, 24).At(0, 0, 0.04f).In(PaleStone)
        + Socket(Items16.CastOutline).Scaled(0.9f).At(0, 0, -0.005f);

    private static Shape Pane() =>
        Shapes.Box(Width - 0.06f, 0.195f, 0.05f).In(JadeStone)
        + Frets(Width - 0.12f, 0.1f).At(0, 0, -0.025f).In(PaleStone);

    /// <summary>
    /// The frame's y axis points along the line of sight, so a turn about it spins the dial in its
    /// own plane.
    /// </summary>
    private static Node Dial(Node frame, float x, int steps)
    {
        var dial =
            Disc(DialRadius, 0.07f).At(0, 0, 0.02f).In(JadeStone)
            + Shapes.Extrude(Fang, 0.05f, 0.018f).At(0, 0, -0.02f).In(Surfaces.Bone);
        return frame
            .Child("Fang", new(x, -Proud, -DialLevel), new(0, ShapesPuzzle.Step * steps, 0))
            .Add(dial.FacingFront());
    }

    /// <summary>
    /// The button stands at +y, away from the player, while the pane's frets face -y, so as built
    /// the buttons are on the pane's back. The collider is wider than the button for easier taps,
    /// yet at 0.22 it stays clear of its neighbours 0.24 away. Build requires it on each button's
    /// node.
    /// </summary>
    private static ButtonShapesPuzzle Button(Node pane, float x, int index)
    {
        var button = pane.Child($"Button{index}", at: new(x, 0.03f, 0))
            .Add(Shapes.Lathe("M.078 0 V.015 H.06 V.03 Q.05 .055 0 .055", 16), Surfaces.Gold)
            .Add(Shapes.Dome(0.028f, 8).At(0, 0.045f, 0), Turquoise);
        button.Add(new BoxCollider { Size = new(0.22f, 0.12f, 0.22f) });
        return button.Add(new ButtonShapesPuzzle { index = index, connectedElementPos = StartingSteps[index] });
    }
}

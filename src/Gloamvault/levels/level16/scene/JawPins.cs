using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The pins in the lion's cheeks. Each has a handle whose point must be turned to the mark beside it.</summary>
internal static class JawPins
{
    private const float Splay = 18;
    private const float Travel = 0.5f;
    private const float Popped = Travel * 0.4f;
    private const float Unlocked = 90;
    private const float HandleRadius = 0.15f;

    /// <summary>A dropped pin lies on its handle's rim with its point on the ground.</summary>
    private const float RestHeight = 0.22f;
    private const float RestRoll = 16;

    /// <summary>How far the cub's face on a handle is turned from upright before the handle turns.</summary>
    private const float CubLies = Unlocked;

    private const string Pointer = "M-.05 0 H.05 L0 .1Z";

    /// <param name="side">-1 for the left cheek and 1 for the right.</param>
    public static MouthPinView Build(RoomBuilder room, Node lion, int side)
    {
        var bearing = -side * Splay;
        var cheek = lion.Child(
            side < 0 ? "LeftPin" : "RightPin",
            new(side * 0.96f, -0.52f, -0.32f),
            new(0, bearing, 0)
        );
        cheek.Add(Collar().At(0, 0, 0.05f));

        // The pin's track is the x of its parent, which here points out of the cheek.
        var pin = cheek.Child("Track", turn: new(0, 90, 0)).Child("Pin");
        pin.Add(Shank().Turned(z: 90), Surfaces.Bronze);
        pin.Add(PullMarks(), Coral);
        pin.Add(new BoxCollider { Center = new(0.02f, 0, 0), Size = new(0.34f, 0.36f, 0.36f) });
        var handle = pin.Child("Handle", at: new(0.08f, 0, 0), turn: new(0, -90, 0)).Add(Handle());

        var framing = Framing.Fitting(1.05f, bearing, pitch: 6).Then(Framing.Fitting(1.5f, -side * 56, pitch: 12));
        return room.View(
            cheek,
            framing,
            new MouthPinView
            {
                pinRest = lion.Parent!.Child(
                    side < 0 ? "LeftPinRest" : "RightPinRest",
                    (lion.LocalPosition + cheek.LocalPosition) with
                    {
                        Y = RestHeight,
                    } + new Vector3(side * 0.15f, 0, -0.8f),
                    new(0, side > 0 ? 20 : 160, RestRoll)
                ),
                pinRot = handle.Rotator(-Vector3.UnitZ, range: (0, Unlocked)).Snapping(0, Unlocked),
                // The track begins where the handle's turn pops the pin, so that it is only ever drawn on out.
                pinSlider = pin.Slider((Travel - Popped) * Vector3.UnitX, enabled: false, from: Popped * Vector3.UnitX),
                pinPopPos = Popped,
                jawViewId = side < 0 ? 1 : 2,
            },
            aim: new(0, 0, -0.14f),
            zone: new(0.7f, 0.8f, 0.4f)
        );
    }

    private static Shape Collar()
    {
        const float Rim = 0.255f;
        // Studs that grow from the handle's point to the mark, as the way it turns.
        var way = Shapes.Many(
            5,
            i => Shapes.Ball(0.009f + i * 0.003f, 6).At(0, Rim, -0.045f).Turned(z: -(12 + i * 14))
        );
        var mark = Shapes.Extrude(Pointer, 0.04f).Turned(z: 180).At(0, Rim + 0.07f, -0.05f).Turned(z: -Unlocked);
        return Disc(0.3f, 0.2f, 24).At(0, 0, 0.06f).In(JadeStone)
            + Ring(0.305f, 0.028f).At(0, 0, -0.03f).In(PaleStone)
            + Disc(0.075f, 0.01f).At(0, 0, -0.04f).In(Hollow)
            + way.In(Surfaces.Gold)
            + mark.In(Coral);
    }

    /// <summary>
    /// Arrows inlaid round the shank, pointing out of the cheek. They lie inside it until the handle's turn pops the pin,
    /// and then tell which way it is drawn.
    /// </summary>
    private static Shape PullMarks()
    {
        var arrow = Shapes
            .Extrude("M-.1 .02 H.03 V.045 L.085 0 L.03 -.045 V-.02 H-.1Z", 0.012f, 0)
            .At(-0.11f, 0, -0.058f);
        return Shapes.Many(4, i => arrow.Turned(x: i * 90));
    }

    private static Shape Shank() =>
        Shapes.Lathe("M.06 -.08 V.06 H.045 V.09 H.06 V.16 H.045 V.19 H.06 V.34 L0 .42", sides: 10);

    /// <summary>A cub of the great lion, with a point on its crown.</summary>
    private static Shape Handle()
    {
        var head =
            Shapes.Ball(0.095f, 12).Scaled(1, 1, 0.7f)
            + Shapes.Ball(0.034f, 8).At(0.026f, -0.032f, -0.058f).Mirrored()
            + Shapes.Ball(0.028f, 6).At(0.07f, 0.072f, -0.03f).Mirrored();
        var features =
            Shapes.Ball(0.014f, 6).At(0.04f, 0.026f, -0.057f).Mirrored()
            + Shapes.Ball(0.018f, 6).Scaled(1.3f, 0.9f, 1).At(0, -0.008f, -0.083f);
        // The cub lies on its side until the handle is turned to the mark, when it looks up: the turn reads as set right.
        return (
                Disc(HandleRadius * 0.8f, 0.04f)
                + Feather(0.09f).Scaled(1.5f, 1, 4).Radial(14, 0.08f)
                + head.At(0, 0, -0.02f).Turned(z: CubLies)
            ).In(Surfaces.Gold)
            + features.At(0, 0, -0.02f).Turned(z: CubLies).In(Obsidian)
            + Shapes.Extrude(Pointer, 0.04f).At(0, HandleRadius - 0.025f, -0.015f).In(Coral);
    }
}

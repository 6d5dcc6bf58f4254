using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The crimson stairs up the dais, the lever that slides them back, and the wings mechanism beneath: a centre track
/// marked I and two side tracks marked II, each side freed by a blocker whose link reaches across to it.
/// </summary>
internal sealed partial class Stairs
{
    /// <summary>The stairs slide back along their frame's y, which is scaled so that 0.064 is a good stride.</summary>
    private const float FrameScale = 10;

    private const float LeverTop = 0.35f;
    private const float LeverTravel = 0.22f;

    public Stairs(RoomBuilder room, Animator wings)
    {
        var foot = room.Content.Child("Stairs", at: Dais + new Vector3(0, 0, -0.6f));
        var frame = foot.Child("Slide", turn: new(90, 0, 0), scale: FrameScale);
        var stairs = frame.Child("Steps");
        stairs.Add(Flight().Turned(x: -90).Scaled(1 / FrameScale));

        // The lever is pulled down a slot in the front of its post, beside chevrons that point the way.
        var lever = foot.Child("LeverBox", at: new(0.55f, 0, -0.15f));
        lever.Add(Shapes.Box(0.16f, 0.4f, 0.16f).At(0, 0.2f, 0), BlackMarble);
        lever.Add(Shapes.Box(0.17f, 0.02f, 0.17f, 0.004f).At(0, 0.4f, 0), Gold);
        lever.Add(Shapes.Box(0.032f, 0.27f, 0.01f, 0).At(0, 0.235f, -0.08f), Surfaces.Void);
        lever.Add(
            Shapes
                .Extrude("M-.05 .03 L0 -.02 L.05 .03 L.05 .005 L0 -.045 L-.05 .005Z", 0.004f, 0.001f)
                .Scaled(0.32f)
                .Repeat(3, new(0, -0.06f, 0))
                .At(0.05f, 0.24f, -0.082f)
                .Mirrored(),
            Gold
        );
        var handle = lever.Child("Lever", at: new(0, LeverTop, -0.085f));
        // The grip is ivory and large, standing well out of the post, so that it is seen from the hall beside the gold
        // cheeks of the stairs rather than read as one more of their fittings.
        handle.Add(
            Shapes.Rod(default, new(0, 0, -0.15f), 0.018f, 10).In(Gold) + Shapes.Ball(0.05f).At(0, 0, -0.18f).In(Ivory)
        );
        var pull = handle.Slider(new(0, -LeverTravel, 0), autoComplete: true);
        // A tap tugs the lever a third of the way down and back, far enough to be seen from the drawer's close-up too,
        // so that it says which way it is pulled; short of the point where it would give.
        pull.reactionSize = 0.32f;
        pull.reactionSpeed = 0.24f;

        View = room.View(
            foot,
            Framing.Fitting(1.4f, yaw: -20, pitch: 25),
            new ThroneStairsView
            {
                slider = pull,
                stairs = stairs,
                mechanism = Mechanism(room, foot, wings),
            },
            aim: new(0.2f, 0.3f, 0),
            zone: new(0.9f, 0.8f, 0.8f)
        );
    }

    public ThroneStairsView View { get; private set; }

    public WingsMechanismView Wings { get; private set; } = null!;

    /// <summary>
    /// Three black marble steps under a crimson runner held by gold rods, between stepped cheeks capped in gold.
    /// </summary>
    private static Shape Flight()
    {
        const float Tread = 0.22f;
        const float Rise = 0.2f;
        const float Runner = 0.56f;
        return Shapes.Many(
            3,
            i =>
            {
                var top = Rise * (i + 1);
                var nose = Tread * i - 0.43f;
                var step = Shapes.Box(0.8f, top, Tread, 0.008f).At(0, top / 2, nose + Tread / 2);
                var cheek = Shapes
                    .Box(0.07f, top + 0.04f, Tread, 0.01f)
                    .At(0.415f, (top + 0.04f) / 2, nose + Tread / 2);
                var cap = Shapes.Box(0.075f, 0.012f, Tread + 0.004f, 0.003f).At(0.415f, top + 0.046f, nose + Tread / 2);
                var runner =
                    Shapes.Box(Runner, 0.012f, Tread - 0.004f, 0.003f).At(0, top + 0.006f, nose + Tread / 2)
                    + Shapes.Box(Runner, Rise - 0.01f, 0.012f, 0.003f).At(0, top - Rise / 2 + 0.006f, nose - 0.006f);
                var rod = Shapes.Rod(new(-Runner / 2 - 0.02f, 0, 0), new(Runner / 2 + 0.02f, 0, 0), 0.009f, 8);
                var rods =
                    rod.At(0, top + 0.016f, nose + 0.012f)
                    + Shapes.Ball(0.014f, 8).At(Runner / 2 + 0.02f, top + 0.016f, nose + 0.012f).Mirrored();
                return step.In(BlackMarble)
                    + cheek.Mirrored().In(BlackMarble)
                    + cap.Mirrored().In(Gold)
                    + runner.In(Crimson)
                    + rods.In(Gold);
            }
        );
    }
}

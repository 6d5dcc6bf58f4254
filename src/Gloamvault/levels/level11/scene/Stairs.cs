using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The crimson stairs up the dais, the lever that slides them back, and the wings mechanism beneath: a centre track
/// marked I and two side tracks marked II, each side freed by a blocker whose link reaches across to it.
/// </summary>
internal sealed class Stairs
{
    /// <summary>The stairs slide back along their frame's y, which is scaled so that 0.064 is a good stride.</summary>
    private const float FrameScale = 10;

    public Stairs(RoomBuilder room, Animator wings)
    {
        var foot = room.Content.Child("Stairs", at: Dais + new Vector3(0, 0, -0.6f));
        var frame = foot.Child("Slide", turn: new(90, 0, 0), scale: FrameScale);
        var stairs = frame.Child("Steps");
        stairs.Add(Flight().Turned(x: -90).Scaled(1 / FrameScale));

        var lever = foot.Child("LeverBox", at: new(0.55f, 0, -0.15f));
        lever.Add(Shapes.Box(0.16f, 0.4f, 0.16f).At(0, 0.2f, 0), BlackMarble);
        lever.Add(Shapes.Box(0.03f, 0.02f, 0.2f, 0).At(0, 0.4f, 0), Surfaces.Void);
        var handle = lever.Child("Lever", at: new(0, 0.42f, -0.08f));
        handle.Add(Shapes.Cylinder(0.015f, 0.18f) + Shapes.Ball(0.035f).At(0, 0.18f, 0), Gold);
        var pull = handle.Slider(new(0, 0, 0.16f), autoComplete: true);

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

    public WingsMechanismView Wings { get; private set; } = null!;

    private Node Mechanism(RoomBuilder room, Node foot, Animator wings)
    {
        // The bed lies wholly in front of the dais, on a plinth inside the stairs' first steps.
        var bed = foot.Child("Mechanism", at: new(0, 0.12f, -0.15f));
        bed.Add(Shapes.Box(0.78f, 0.03f, 0.6f).At(0, 0, 0.05f), Bronze);
        bed.Add(Shapes.Box(0.82f, 0.12f, 0.64f).At(0, -0.12f, 0.05f), BlackMarble);
        bed.Add(Shapes.Box(0.05f, 0.01f, 0.42f, 0).At(0, 0.017f, 0.05f).Repeat(3, new(0.22f, 0, 0)), Surfaces.Void);
        bed.Add(Shapes.Text("I", 0.06f, 0.004f).FacingUp().At(0, 0.02f, -0.24f), Gold);
        bed.Add(Shapes.Text("II", 0.06f, 0.004f).FacingUp().At(0.22f, 0.02f, -0.24f).Mirrored(), Gold);

        var centre = bed.Child("Centre", at: new(0, 0.03f, -0.12f));
        centre.Add(Shapes.Box(0.06f, 0.04f, 0.08f), Gold);
        var centreSlider = centre.SliderCustom(new(0, 0, 0.32f), [0, 1], enabled: false);

        Slider Side(string name, float x)
        {
            var side = bed.Child(name, at: new(x, 0.03f, -0.12f)).Add(Shapes.Box(0.06f, 0.04f, 0.08f), Ivory);
            side.Add(Shapes.Box(0.1f, 0.02f, 0.02f).At(-Math.Sign(x) * 0.08f, 0, 0.03f), Ivory);
            return side.Slider(new(0, 0, 0.32f), snaps: [0, 1], enabled: false);
        }

        Slider Blocker(string name, float x)
        {
            var blocker = bed.Child(name, at: new(x, 0.03f, 0.3f)).Add(Shapes.Box(0.06f, 0.04f, 0.06f), BlackMarble);
            blocker.Add(Shapes.Rod(default, new(-x * 1.9f, 0, -0.05f), 0.006f), Gold);
            return blocker.Slider(new(x * 0.25f, 0, 0), autoComplete: true, enabled: false);
        }

        var element = bed.Child("Element", at: new(0, 0.05f, 0.26f)).Add(Items11.ElementShape().FacingUp());
        var target = bed.UseTarget(Items11.Element, size: new(0.22f, 0.12f, 0.22f), enabled: false);
        target.Node.LocalPosition = element.LocalPosition;
        target.Revealing(element);
        target.hintWhenDisabled = true;
        target.destroyAfterAction = false;

        Wings = room.View(
                bed,
                Framing.Fitting(0.9f, yaw: 0, pitch: 60),
                new WingsMechanismView
                {
                    usedElement = element,
                    elementTarget = target,
                    wings = wings,
                    centerElement = centreSlider,
                    blockerLeft = Blocker("BlockerLeft", -0.3f),
                    blockerRight = Blocker("BlockerRight", 0.3f),
                    sliders = [Side("SideLeft", -0.22f), Side("SideRight", 0.22f)],
                }
            )
            .Closed();
        return bed;
    }
}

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
        stairs.Add(
            Shapes
                .Many(3, i => Shapes.Box(0.8f, 0.2f * (i + 1), 0.22f).At(0, 0.1f * (i + 1), 0.22f * i - 0.32f))
                .Turned(x: -90)
                .Scaled(1 / FrameScale),
            Crimson
        );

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

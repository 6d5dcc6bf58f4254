/*
 * Builds the stall keeper from nodes under one seat and times his side of the trade. The
 * constructor hangs the body, head and two arms from the seat, sets a tool holder by the raised
 * paw, and makes the animator last, since its tracks move those nodes. After an empty "idle" state
 * comes a trade that starts on "bananaThrown" and moves head, arms and holder on one clock. The
 * properties hand out the parts that the balcony binds to its view.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The stall's keeper, in fez and waistcoat: one paw is held out, and the other keeps his tool out of reach.</summary>
internal sealed class Monkey
{
    private static readonly Surface Coat = Surfaces.Fur.Tinted(0x6c4428);
    private static readonly Surface Hide = Surfaces.Fur.Tinted(0xe0b088);

    /// <summary>
    /// Both paws are measured from their own shoulder, where Arm starts its tube. Palm and
    /// ToolHolder are placed from the same values, so what a paw holds moves along with it.
    /// </summary>
    private static readonly Vector3 BeggingPaw = new(-0.14f, -0.04f, -0.22f);
    private static readonly Vector3 RaisedPaw = new(0.24f, 0.1f, -0.06f);

    public Monkey(Node seat, Vector3 toolLandsAt)
    {
        seat.Child("Body").Add(Body()).Breathing();
        var head = seat.Child("Head", at: new(0, 0.52f, -0.03f));
        var face = head.Child("Face").Add(Head()).Swinging(new(3, 10, 5), period: 4.5f);
        face.Child("Eyes", at: new(0, 0.03f, -0.112f))
            .Add(Creatures.Eye(0.033f, 0xf8f0e0).At(0.047f, 0, 0).Mirrored())
            .Blinking(3.4f);

        BeggingArm = seat.Child("BeggingArm", at: new(-0.13f, 0.35f, -0.02f))
            .Add(Arm(elbow: new(-0.1f, -0.11f, -0.06f), BeggingPaw));
        Palm = BeggingArm.Child("Palm", BeggingPaw + new Vector3(0, 0.02f, -0.02f));
        var toolArm = seat.Child("ToolArm", at: new(0.13f, 0.35f, -0.02f))
            .Add(Arm(elbow: new(0.15f, -0.04f, -0.02f), RaisedPaw));
        // The holder hangs from the seat, not from the arm, so that the tool can leave the paw.
        // Its place is therefore summed by hand: (0.13, 0.35, -0.02) + (0.24, 0.1, -0.06) + (0,
        // -0.02, -0.04) = (0.37, 0.43, -0.12). The sum holds because the arm is unturned at rest.
        ToolHolder = seat.Child(
            "Tool",
            toolArm.LocalPosition + RaisedPaw + new Vector3(0, -0.02f, -0.04f),
            turn: new(0, -35, -12),
            scale: 0.85f
        );

        // Must come after BeggingArm and ToolHolder are set, because Animate reads both. The
        // landing point arrives in world space and is brought into the seat's, where the holder
        // moves.
        Animator = Animate(seat, head, toolArm, seat.ToLocal(toolLandsAt));
    }

    public Animator Animator { get; }
    public Node BeggingArm { get; }
    public Node Palm { get; }
    public Node ToolHolder { get; }

    private Animator Animate(Node seat, Node head, Node toolArm, Vector3 landing)
    {
        var animator = seat.Add(new Animator());
        animator.State("idle");
        var trade = animator.State("bananaThrown").StartsOn("bananaThrown");
        trade
            .Turn(head)
            .To(0.3f, new(-18, 22, 0))
            .Hold(0.6f)
            .To(0.9f, new(8, -14, 10))
            .To(1.4f, new(-16, 22, 0))
            .To(2.4f, new(-4, 12, -10));
        // The arm swings back until 0.6 and throws by 0.85, so the tool's release at 0.7 falls
        // within the throw. Retime them together.
        trade
            .Turn(toolArm)
            .To(0.6f, new(20, 0, 30))
            .To(0.85f, new(-35, 20, -25), Ease.OutCubic)
            .To(1.6f, new(0, 25, -50));
        trade.Turn(BeggingArm).Hold(1.1f).To(1.7f, new(-28, 0, 0)).To(2.3f, new(28, -22, 0));

        // Held until 0.7, the tool passes 0.45 above its landing point at 0.98 and drops onto it
        // at 1.3. The spin below keeps the same start and end, so it stops on landing.
        trade
            .Move(ToolHolder)
            .Hold(0.7f)
            .Through(0.98f, landing + new Vector3(0.05f, 0.45f, 0.05f))
            .To(1.3f, landing, Ease.InQuad);
        trade.Turn(ToolHolder).Hold(0.7f).To(1.3f, new(0, 0, -400), Ease.Linear);
        return animator;
    }

    private static Shape Body()
    {
        var trunk = new Limb(new(0, 0.12f, 0), 0.15f, new(0, 0.34f, 0), 0.11f);
        var legs = Limb.Paired(
            new Limb(new(0.08f, 0.07f, -0.02f), 0.07f, new(0.19f, 0.13f, -0.13f), 0.05f),
            new Limb(new(0.19f, 0.13f, -0.13f), 0.045f, new(0.07f, 0.04f, -0.2f), 0.04f)
        );
        var tail = Shapes.Tube(
            Routes.Through(
                new(0, 0.06f, 0.1f),
                new(-0.3f, 0.12f, 0.1f),
                new(-0.4f, 0.42f, 0.08f),
                new(-0.28f, 0.52f, 0.08f),
                new(-0.27f, 0.42f, 0.08f)
            ),
            0.026f,
            18,
            taper: 0.6f
        );
        // The sheet runs the long way round from bearing 330 down to 30, which leaves a 60 degree
        // gap about bearing 0 at the hem. At the top it runs from 338 to 22, so the gap narrows to
        // 44 while the radius shrinks from 0.162 to 0.112.
        var waistcoat = Shapes
            .Sheet(
                (u, v) =>
                    Routes.Bearing(float.Lerp(330 + 8 * v, 30 - 8 * v, u), 0.162f - 0.05f * v * v, 0.14f + 0.27f * v),
                14,
                4
            )
            .In(Surfaces.Matte.Tinted(0x286878));
        var belly = Shapes.Ball(0.1f).Scaled(0.9f, 1.35f, 0.6f).At(0, 0.21f, -0.088f).In(Hide);
        return (Shapes.Blend(0.026f, 0.04f, [trunk, .. legs]) + tail).In(Coat) + waistcoat + belly;
    }

    private static Shape Head()
    {
        var skull = Shapes.Ball(0.135f, 16).Scaled(1.08f, 1, 0.95f).In(Coat);
        var mask = Shapes.Blend(
            0.014f,
            0.025f,
            [
                Limb.Egg(new(0, -0.05f, -0.095f), new(0.095f, 0.066f, 0.07f)),
                .. Limb.Paired(Limb.Ball(new(0.045f, 0.032f, -0.072f), 0.06f)),
            ]
        );
        var ears = Shapes.Ball(0.055f, 10).Scaled(1, 1.1f, 0.4f).At(0.165f, 0.01f, 0).Mirrored();
        var grin = Shapes.Tube(
            Routes.Through(new(-0.062f, -0.052f, -0.148f), new(0, -0.08f, -0.158f), new(0.062f, -0.052f, -0.148f)),
            0.006f,
            8,
            4
        );
        var nostrils = Shapes.Ball(0.008f, 5).At(0.014f, -0.022f, -0.158f).Mirrored();
        var tassel = Shapes
            .Tube(
                Routes.Through(new(0, 0.115f, 0), new(0.07f, 0.11f, -0.02f), new(0.095f, 0.03f, -0.03f)),
                0.006f,
                6,
                4,
                taper: 2.5f
            )
            .In(Surfaces.Gold);
        var fez = (Shapes.Cone(0.08f, 0.11f, topRadius: 0.06f).In(Lacquer) + tassel)
            .Turned(z: -14)
            .At(0.025f, 0.105f, 0);
        return skull + (mask + ears).In(Hide) + (grin + nostrils).In(Pupil) + fez;
    }

    /// <summary>
    /// The tube starts at the node's origin, so turning the node swings the arm from its shoulder.
    /// </summary>
    private static Shape Arm(Vector3 elbow, Vector3 paw) =>
        Shapes.Tube(Routes.Through(default, elbow, paw), 0.043f, steps: 8, sides: 8, taper: 0.7f).In(Coat)
        + Shapes.Ball(0.05f, 8).In(Coat)
        + Shapes.Ball(0.045f, 8).At(paw).In(Hide);
}

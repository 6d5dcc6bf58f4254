/*
 * Builds the quay with its reel, crane and turret, and links them into the hook puzzle and the
 * scene that follows it. ReelView makes the hook, its rope and the fence and hands them to the
 * view; Breach then takes the hook and rope from that view, so it must run second. The turret's
 * wall clip also drives the reel and the crane at the moment of the break. Positions are in the
 * quay's own frame, which is turned 180 degrees about y, so its +x is the room's -x.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>The quay behind the tower. As the player sees it: the shark's crane on the left, the reel, and the turret.</summary>
internal static class Quay
{
    /// <summary>The hook is led over an upright plane this far in front of the quay's middle.</summary>
    private const float HookLane = -0.32f;
    private const float HookedX = -1.2f;

    /// <summary>
    /// The origin of the lane node. The hook's limits are measured from here.
    /// </summary>
    private static readonly Vector3 Bars = new(0.72f, 0.76f, HookLane);
    private static readonly Vector3 HookAtRest = new(0.12f, 0.13f, HookLane);
    /// <summary>
    /// The lane is only 0.02 deep in z, so the hook moves in x and y and is practically flat in
    /// between.
    /// </summary>
    private static readonly Vector3 LaneMin = new(0.05f, 0.16f, HookLane - 0.01f);
    private static readonly Vector3 LaneMax = new(0.74f, 1.3f, HookLane + 0.01f);

    public static (ReelMechanismView Reel, ReelCutScene Breach, TowerMechanismView Turret) Build(RoomBuilder room)
    {
        var quay = room.Content.Child("Quay", QuayTop, turn: new(0, 180, 0));
        Stonework(quay);
        var turret = new Turret(room, quay.Child("Turret", at: new(1.38f, 0, 0.2f), turn: new(0, 48, 0)));
        var crane = new SharkCrane(quay.Child("Crane", at: new(-1.25f, 0, 0.3f)));
        var reel = new Reel(quay.Child("Reel", at: new(-0.62f, 0, 0.12f)));

        var view = ReelView(room, quay, reel);
        return (view, Breach(room, quay, view, reel, crane, turret), turret.View);
    }

    private static ReelMechanismView ReelView(RoomBuilder room, Node quay, Reel reel)
    {
        // HookedX sets both the frame's origin and the Hooked node below, so the two uses have to
        // stay equal.
        var lane = quay.Child("Bars", Bars).Frame(originAt: HookedX * Vector3.UnitX);
        var hookedPos = lane.Child("Hooked", at: HookedX * Vector3.UnitX);
        // The hook is a child of the lane, but its resting place is given in the quay's frame, so
        // it is passed on as a world position.
        var hook = Hook(lane, quay.ToWorld(HookAtRest));
        var solver = Line(quay, reel.Pin, hook);

        var view = new ReelMechanismView
        {
            isEnabled = false,
            hook = hook.RopeHandle(hookedPos, Vector3.UnitZ, limits: (LaneMin - Bars, LaneMax - Bars)),
            hookedPos = hookedPos,
            releaseLever = reel.Bolt,
            ropeUpdater = solver,
            hookColliders = Fence(quay),
        };
        return room.View(
            quay,
            Framing.Fitting(2.4f, yaw: 194, pitch: 14),
            view,
            aim: new(0.08f, 0.72f, HookLane),
            zone: new(1.7f, 1.4f, 1.3f)
        );
    }

    private static ReelCutScene Breach(
        RoomBuilder room,
        Node quay,
        ReelMechanismView view,
        Reel reel,
        SharkCrane crane,
        Turret turret
    )
    {
        // Just after the story has torn it from its stand.
        turret.Wall.State("wallBreak").At(0.18f, reel.Hurl).At(0.18f, crane.Unreeve);
        // The scene receives the nodes of the view's rope solver and hook, so it moves the same
        // objects that the player has just handled.
        var breach = new ReelCutScene
        {
            fatShark = crane.Shark,
            sharkRope = crane.Line,
            sharkFallPos = crane.Splashdown,
            reel = reel.Drum,
            ropemask = reel.Pawl,
            ropePin2 = reel.Pin,
            ropePin2EndPos = reel.PinEnd,
            ropeSolver = view.ropeUpdater.Node,
            hook = view.hook.Node,
            wallAnim = turret.Wall,
            wallParticles = [turret.Dust, crane.Splash],
        };
        return room.CutScene(
            quay,
            Framing.Fitting(4.7f, yaw: 200, pitch: 14),
            4.5f,
            breach,
            aim: new(-0.35f, 1.15f, -0.2f)
        );
    }

    private static void Stonework(Node quay)
    {
        // Seen from the quay, -QuayTop.Y is the room's zero height, so the block's origin lies
        // 0.16 below that level.
        quay.Add(
            Masonry.Block(2.7f, QuayTop.Y + 0.1f, 1.4f, stone: 0.55f, seed: 6).At(-0.2f, -QuayTop.Y - 0.16f, 0),
            Dressed.Shaded(0.75f)
        );
        quay.Add(Masonry.Paving(2.8f, 1.5f, stone: 0.5f, seed: 3).At(-0.2f, 0, 0), Dressed);
        quay.Add(
            Props.Barrel(0.42f).At(0.45f, 0, 0.6f) + Props.Crate(0.3f, 0.3f, 0.3f).Turned(y: 15).At(0.05f, 0, 0.6f)
        );
        quay.Add(
            Ironwork.RingPull(0.07f).At(-0.3f, -0.25f, -0.71f).Repeat(2, 1.1f * Vector3.UnitX),
            Surfaces.RustyIron
        );
        quay.Lantern(new(0.05f, 0.62f, 0.55f), brightness: 0.7f);
        quay.Lamplight(new(-0.55f, 0.75f, -1), brightness: 0.7f);
    }

    /// <summary>Its eye is at the origin and its bill along +x; the model lies on its back, as the hand holds it z-up.</summary>
    private static Node Hook(Node lane, Vector3 at)
    {
        var bend = Routes.Through(
            new(-0.12f, 0, 0),
            new(0.02f, 0.02f, 0),
            new(0.14f, 0.1f, 0),
            new(0.23f, 0.02f, 0),
            new(0.17f, -0.1f, 0),
            new(0.06f, -0.09f, 0)
        );
        var eye = Shapes.Torus(0.045f, 0.017f, 12, 5).FacingFront().At(-0.16f, 0, 0);
        var hook = lane.Child("Hook")
            .Add(
                (Shapes.Tube(bend, along => 0.034f - 0.028f * along * along * along, 16, 7) + eye).FacingUp(),
                Surfaces.Gloss.Tinted(0xf0b038)
            );
        (hook.Position, hook.LocalRotation) = (at, ReelMechanismView.HeldTurn);

        // The control's own collider is off while the view is shut, and the hook must not fall through the quay then.
        hook.Child("Body", at: new(0.03f, 0, 0))
            .OnLayer(Layers.IgnoreRays)
            .Add(new BoxCollider { Size = new(0.42f, 0.06f, 0.22f) });
        return hook;
    }

    private static RopeSolver Line(Node quay, Node pin, Node hook)
    {
        var line = quay.Child("Line");
        // The rope ends 0.03 beyond the centre of the eye's ring, which is at -0.16.
        var eye = hook.Child("Eye", at: new(-0.19f, 0, 0));
        line.Add(
                new Rope
                {
                    From = pin,
                    To = eye,
                    Length = 1.1f,
                    Thickness = 0.04f,
                    Links = 14,
                    Floor = quay,
                }
            )
            .Shown(Surfaces.Hemp);
        // The solver shares the rope's node. Breach relies on that when it passes the solver's
        // node on as the rope.
        return line.Add(new RopeSolver());
    }

    /// <summary>Keeps a dropped hook in its lane.</summary>
    private static Node[] Fence(Node quay)
    {
        const float Thickness = 1;
        // The clear space inside the walls runs in x from -0.25 to 0.95 and in y from 0 to 2,
        // which holds the whole lane of the hook.
        var (middle, inside) = (new Vector3(0.35f, 1, HookLane), new Vector3(1.2f, 2, 0.34f));
        // There is no wall for +y, so the box is open at the top.
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitY];
        return [.. sides.Select(Wall)];

        Node Wall(Vector3 side)
        {
            // Each wall's centre is half the inside plus half its thickness away. For +x that is
            // 0.35 + (1.2 + 1) / 2 = 1.45, which puts its inner face at 0.95.
            var wall = quay.Child("Fence", middle + side * (inside + new Vector3(Thickness)) / 2)
                .OnLayer(Layers.IgnoreRays);
            wall.Add(
                new BoxCollider
                {
                    Size = inside + (new Vector3(Thickness) - inside) * Vector3.Abs(side),
                    Role = ColliderRole.Solid,
                }
            );
            return wall;
        }
    }
}

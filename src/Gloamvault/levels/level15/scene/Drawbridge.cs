using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The drawbridge door in the rock, the slot that unlocks it, and the rubble that buries both.</summary>
internal sealed class Drawbridge
{
    private const float Width = 1;
    private const float Height = 1.45f;
    private const float Step = 0.28f;

    private static readonly Vector3 SlotPlace = new(1, 0.6f, -0.3f);

    public Drawbridge(RoomBuilder room)
    {
        var gate = room.Content.Child("Gate", Threshold);
        Portal(gate);

        // A drawbridge: it falls forward about its foot, towards the player.
        var swing = new DoorSwing
        {
            Axis = Vector3.UnitX,
            Pop = new(-20, 1, Delay: 0.25f) { Sound = "lvl15TurnHook" },
            Open = new(-80, Level15.DoorOpenTime, Ease.OutCubic) { Sound = "lvl15OpenDoor" },
            Shake = (1.5f, 2),
            ExitDelay = 2,
        };
        var door = room.ExitDoor(
            gate,
            swing,
            zone: new(Width, Height, 0.9f),
            aim: new(0, Height / 2, -0.3f),
            new DoorLeaf(Hinge: new(0, 0, -0.12f), Leaf())
        );
        Bolt = door.leaves[0]
            .Child("Bolt", new(0, 1, -0.075f))
            .Add(Shapes.Box(0.09f, 0.7f, 0.04f) + Machinery.Boss(0.06f).At(0, -0.1f, -0.02f), Surfaces.Brass);
        BoltOpen = door.leaves[0].Child("BoltOpen", new(0, 0.75f, -0.075f));
        Hider = gate.Child("Hider").Add(Shapes.Extrude(Outlines.Arch(Width, Height), 0.02f, 0), Surfaces.Void);
        room.Exit(
            gate.Child("Threshold"),
            new Doorway(Width, Height, Light: 0xffd078) { Depth = 0.95f, Walls = Dressed }
        );
        RubbleSinking = Rubble(gate.Child("Rubble", new(0, -Step, -0.55f)));
        Slot = HookSlot(room, gate.Child("HookSlot", SlotPlace));

        var wide = Framing.Fitting(4.4f, yaw: 8, pitch: 16);
        // It ends on the slot that the blast uncovered, the next thing to work, and not with a cut back to the orbit.
        Explosion = room.CutScene(gate, wide, seconds: 5, new View { targetView = Slot }, aim: new(0, 0.75f, -1));
    }

    public Node Bolt { get; }
    public Node BoltOpen { get; }
    public Node Hider { get; }
    public Animator RubbleSinking { get; }
    public HookSlotView Slot { get; }
    public View Explosion { get; }

    private static void Portal(Node gate)
    {
        gate.Add(Masonry.Arch(Width, Height, depth: 0.45f, thickness: 0.24f, seed: 2), Dressed);
        gate.Add(
            Masonry.Wall(1.7f, 1.75f, seed: 3, openings: new Opening(Width + 0.2f, Height + 0.1f)).At(0, 0, 0.12f),
            Dressed.Shaded(0.7f)
        );
        gate.Add(Masonry.Wall(2.1f, Step + 0.1f, depth: 0.5f, seed: 5).At(0.2f, -Step - 0.1f, 0), Dressed);
        gate.Add(Masonry.Block(0.56f, 1.05f, 0.5f, stone: 0.3f, seed: 4).At(SlotPlace.X, 0, -0.03f), Dressed);
        gate.Add(Carvings.Skull().Scaled(0.34f).At(0, Height + 0.16f, -0.26f));
        gate.Add(Foliage.Fronds(0.3f, 6).At(SlotPlace.X + 0.1f, 1.03f, 0), Surfaces.Grass);
        foreach (var x in new[] { -0.74f, 0.74f })
            gate.WallLantern(new(x, 1.6f, 0), 0.42f, brightness: 0.8f).Swinging(new(3, 0, 4));
    }

    private static Shape Leaf()
    {
        var band =
            Shapes.Box(Width - 0.06f, 0.08f, 0.02f, 0.005f).In(Surfaces.Iron)
            + Ironwork.Rivet(0.018f).Repeat(7, 0.13f * Vector3.UnitX).At(0, 0, -0.01f).In(Surfaces.Brass);
        var treads = Shapes
            .Box(Width - 0.2f, 0.04f, 0.025f, 0.006f)
            .Repeat(5, 0.24f * Vector3.UnitY)
            .At(0, 0.7f, 0.045f);
        return Carpentry.ArchedDoor(Width - 0.02f, Height - 0.01f).In(Surfaces.Oak)
            + band.Repeat(2, 0.7f * Vector3.UnitY).At(0, 0.58f, -0.045f)
            + Ironwork.RingPull(0.09f).At(0.25f, 0.65f, -0.04f).Mirrored().In(Surfaces.Brass)
            + treads.In(Surfaces.DarkOak);
    }

    private static Animator Rubble(Node rubble)
    {
        (Vector3 At, float Size)[] boulders =
        [
            (new(-0.3f, 0.25f, 0), 0.36f),
            (new(0.3f, 0.28f, -0.05f), 0.38f),
            (new(0.92f, 0.28f, -0.03f), 0.37f),
            (new(-0.12f, 0.78f, 0.08f), 0.3f),
            (new(0.42f, 0.82f, 0.08f), 0.3f),
            (new(0.98f, 0.85f, 0.02f), 0.33f),
            (new(0.16f, 1.08f, 0.14f), 0.24f),
            (new(-0.1f, 0.1f, -0.4f), 0.18f),
        ];
        var animator = rubble.Add(new Animator { Enabled = false });
        var sink = animator.State("sink");
        foreach (var (seed, (at, size)) in boulders.Index())
        {
            var stone = rubble
                .Child("Boulder", at)
                .Add(Terrain.Boulder(size, size * 0.92f, size * 0.85f, seed + 40), Surfaces.BareRock.Tinted(0x746878));
            var time = 1.1f + 0.12f * seed;
            sink.Shift(stone)
                .To(0.25f, new(0.1f * at.X, 0.35f * at.Y, -0.15f), Ease.OutQuad)
                .To(time, new(0, -at.Y - size - 0.1f, -0.3f), Ease.InQuad);
            sink.Turn(stone).To(time, new(-70, 25 * seed, 0));
        }

        sink.At(2.1f, () => rubble.SetActive(false));
        return animator;
    }

    /// <summary>A winding is the painted arc, three notches: the hook completes past its second, and swings on to the end.</summary>
    private const float WindingAngle = 3 * HookSlotView.NotchAngle;

    /// <summary>
    /// The seated hook's crook points up, at 0 on the plate's dial of degrees clockwise from the top; the painted arc
    /// starts just beside it.
    /// </summary>
    private const float ArcStart = 12;

    private static Rotator Winding(Rotator hook)
    {
        // Well past the second stud is a winding: a hand that sweeps three quarters round along the arc, and lets go a
        // little short of the last stud, sees the hook swing on to it rather than stop a notch short.
        hook.autoCompleteThreshold = 0.78f * HookSlotView.WindingShare;
        return hook;
    }

    /// <summary>
    /// A brass stud at each notch along the arc, which lights as the hook clicks past it, so that every part of the
    /// winding shows, in the arc's order whichever way the hook goes.
    /// </summary>
    private static void Notches(Node slot, HookSlotView view)
    {
        const float Radius = 0.152f;
        var stud = Shapes.Ball(0.017f, 8).Scaled(1, 1, 0.6f) + Shapes.Torus(0.019f, 0.004f, 12, 4).FacingFront();
        for (var notch = 1; notch <= 3; notch++)
        {
            var at = Outlines.Polar(notch * HookSlotView.NotchAngle, Radius);
            var node = slot.Child($"Notch{notch}", new(at.X, at.Y, -0.036f)).Add(stud, Surfaces.Brass);
            var renderer = node.Require<MeshRenderer>();
            var (number, lit) = (notch, 0f);
            node.Moving(_ =>
            {
                var target = view.NotchesPassed >= number ? 1 : 0;
                if (lit == target)
                    return;

                lit = Maths.MoveTowards(lit, target, 0.12f);
                renderer.Material.Emission = new Color(1, 0.5f, 0.12f) * (2.2f * lit);
                node.LocalScale = new(1 + 0.35f * MathF.Sin(MathF.PI * lit) * target);
            });
        }
    }

    private static HookSlotView HookSlot(RoomBuilder room, Node slot)
    {
        slot.Add(Ironwork.Plate(0.5f, 0.56f), Surfaces.Verdigris);
        slot.Add(Ironwork.Bezel(0.1f).At(0, 0, -0.03f), Surfaces.Brass);
        slot.Add(Shapes.Extrude(Outlines.Circle(0.1f), 0.01f, 0).At(0, 0, -0.032f), Surfaces.Void);
        // From the seated hook's crook, clockwise down the right and up the left to its head: the whole winding, the way
        // that a hint shows it wound. No mark below says where the hook should point, so that it does not seem done halfway.
        slot.Add(
            Ironwork.TurnArrow(0.19f, ArcStart, ArcStart + WindingAngle, 0.011f).At(0, 0, -0.034f),
            Surfaces.Brass
        );

        // The socket's y points at the player. The hook leans, so that it makes a crank.
        var hook = slot.Child("Socket", turn: new(-90, 0, 0))
            .MovingPart("Hook", home: HookSlotView.minHookPosition * Vector3.UnitY, offset: 0.35f * Vector3.UnitY);
        hook.Add(
            Items15.Hook.Model.Turned(x: 38).At(0, 0.02f, -0.02f)
                + Shapes.Cylinder(0.075f, 0.2f, 12).At(0, -0.14f, 0).In(Surfaces.Brass)
        );
        hook.Add(new BoxCollider { Center = new(0, 0.16f, 0.05f), Size = new(0.44f, 0.32f, 0.5f) });
        var view = new HookSlotView
        {
            usedHook = Winding(
                hook.Rotator(Vector3.UnitY, range: (-WindingAngle, WindingAngle), autoComplete: true, enabled: false)
            ),
            hookTarget = slot.UseTarget(Items15.Hook, enabled: false, size: new(0.5f, 0.5f, 0.2f)).Revealing(hook),
        };
        Notches(slot, view);
        return room.View(slot, Framing.Fitting(1, yaw: 14, pitch: 12), view, zone: new(0.8f)).Closed();
    }
}

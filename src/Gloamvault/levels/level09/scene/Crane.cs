using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>
/// The crane off the tail. Winding its handle pulls the parcel up off the drop; then the jib slews round and sinks,
/// setting the parcel down on the deck.
/// </summary>
internal static class Crane
{
    private const float MastHeight = 1.6f;
    private const float JibReach = 1.2f;
    private const float JibRise = 0.2f;
    private const float HookScale = 0.7f;
    private const float RopeMesh = 0.2265f;
    private const float ParcelSize = 0.46f;

    /// <summary>
    /// How far the jib swings round to set the parcel down: short of a right angle, so that from the near side and
    /// from the default view it still reads as an arm off the mast, not as a post seen end-on.
    /// </summary>
    private const float Slew = -72;

    /// <summary>How far the hook is let down, onto the pallet beside the track.</summary>
    private const float Sink = 0.79f;

    private const float PalletHeight = 0.1f;
    private const float Sheave = 0.03f;
    private const float SlewTime = 2;
    private const float SinkTime = 1.5f;

    public static (CraneView Crane, View CutScene, LeftBoxView Landing) Build(RoomBuilder room, Node loco)
    {
        var crane = loco.Child("Crane", CraneFoot);
        crane.Add(Shapes.Cylinder(0.2f, 0.12f, 16).At(0, 0.06f, 0), Soot);
        crane.Add(Shapes.Cylinder(0.07f, MastHeight, 10).At(0, 0.1f, 0), Crimson);

        crane.Lamplight(new(-0.2f, 1.3f, -0.9f), brightness: 0.6f);

        var slew = crane.Child("Slew", at: new(0, MastHeight, 0));
        slew.Add(Shapes.Cylinder(0.1f, 0.12f, 12), Soot);
        slew.Add(Shapes.Beam(Vector3.Zero, new(-JibReach, JibRise, 0), 0.07f), Crimson);
        slew.Add(Shapes.Beam(new(0, -0.5f, 0), new(-JibReach * 0.6f, JibRise * 0.6f, 0), 0.04f), Crimson);
        slew.Add(Shapes.Cylinder(0.05f, 0.06f, 10).FacingFront().At(-JibReach, JibRise, 0), Bands);

        // The hook's frame has z up, along which the story lifts the parcel.
        var hook = slew.Child("Hook", at: new(-JibReach, JibRise - Sheave, 0), turn: new(-90, 0, 0));
        // The rope that pays out of the sheave as the hook is let down, so the jib itself never moves but to slew.
        var fall = slew.Child("Fall", at: new(-JibReach, JibRise, 0));
        fall.Add(Shapes.Rod(Vector3.Zero, -Vector3.UnitY, 0.012f, sides: 5), Surfaces.Hemp);
        fall.LocalScale = new(1, Sheave, 1);
        hook.LocalScale = new(HookScale);
        var ropeNode = hook.Child("Rope", turn: new(0, 90, 0));
        ropeNode.Add(Shapes.Rod(Vector3.Zero, RopeMesh * Vector3.UnitX, 0.012f / HookScale, sides: 5), Surfaces.Hemp);
        ropeNode.LocalScale = new(CraneView.maxRopeLength, 1, 1);
        // The rope and the ring it ends in stop a tap, so that one aimed at them never reaches the parcel's far side
        // behind them and opens it.
        ropeNode.Add(new BoxCollider { Size = new(RopeMesh, 0.08f, 0.08f), Center = new(RopeMesh / 2, 0, 0) });
        var rope = ropeNode.Require<MeshRenderer>();

        var package = hook.Child("Package", at: new(0, 0, CraneView.PackageLow));
        var upright = package.UprightAs(loco, "Upright");
        upright.Add(Shapes.Torus(0.05f, 0.012f, 10, 4).FacingFront().At(0, -0.05f, 0), Surfaces.Iron);
        upright.Child("Ring", at: new(0, -0.05f, 0)).Add(new BoxCollider { Size = new(0.14f, 0.14f, 0.14f) });
        var crate = upright.Child("Crate", at: new(0, -0.2f - ParcelSize, 0));
        // Slings from the ring to the corner posts carry the crate; the tool lies corner to corner on its floor.
        var corner = ParcelSize / 2 + 0.015f;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1, 1), (1, -1), (-1, 1), (-1, -1)])
            upright.Add(
                Shapes.Rod(
                    new(0, -0.09f, 0),
                    new(x * corner, -0.2f + 0.02f + Parcel.FrameRise, z * corner),
                    0.007f,
                    sides: 5
                ),
                Surfaces.Hemp
            );
        var box = Parcel.Build(
            room,
            crate,
            "craneBox",
            ParcelSize,
            Items09.Trident,
            sidesEnabled: false,
            // Wholly within the sides, so that no part of it pokes out through the slats, and off the middle, so
            // that the rope down to the ring hangs clear of it as the landing's camera sees it.
            itemAt: new(0.1f, 0.05f, 0.06f),
            itemTurn: -5,
            // Prongs spread flat, so that from above it reads as a trident and not a screwdriver.
            itemRoll: 90,
            // After the slew, the sides that were at the left and the back face the landing's camera.
            firstSide: 1
        );

        // Drum, gear and crank share one axis towards the player, so the crank is seen to wind the drum.
        var winch = crane.Child("Winch", at: new(0, 0.95f, -0.16f));
        winch.Add(Shapes.Box(0.06f, 0.06f, 0.1f, 0.01f).At(0, 0, 0.12f), Soot);
        winch.Add(Shapes.Cylinder(0.085f, 0.16f, 16).FacingFront().At(0, 0, 0.08f), Surfaces.Hemp);
        winch.Add(Shapes.Cylinder(0.12f, 0.02f, 18).FacingFront().At(0, 0, 0.09f).Mirrored(Vector3.UnitZ), Bands);
        // The plate behind the crank says which way winds the parcel up.
        winch.Add(Shapes.Cylinder(0.3f, 0.02f, 28, bevel: 0.006f).FacingFront().At(0, 0, -0.13f), Soot);
        // Clockwise as the player sees it, the way a hand winds a crank unbidden: one arc from beside the knob at the
        // top, round the right and the bottom, ending up the left in a single broad head, clear of the crank at rest.
        // Its own node, so that a turn the wrong way jogs it round the way it points.
        var arrow = winch.Child("TurnArrow", at: new(0, 0, -0.16f));
        arrow.Add(Ironwork.TurnArrow(0.2f, 40, 300, 0.024f), Touch);
        var handleNode = winch.Child("Handle", at: new(0, 0, -0.15f));
        handleNode.Add(Machinery.Crank(0.26f), Touch);
        // The whole plate takes the crank's drag, so that a circle drawn round it turns the crank, or is refused.
        handleNode.Add(new BoxCollider { Size = new(0.56f, 0.56f, 0.22f), Center = new(0, 0, -0.06f) });
        var handle = handleNode
            .Rotator(Vector3.UnitZ, range: (-720, 0), autoComplete: true)
            .Sounding(Sounds09.CraneHandle);

        var animator = crane.Add(new Animator { Enabled = false });
        var move = animator.State("SetDown");
        move.Turn(slew).Hold(0.2f).To(0.2f + SlewTime, new(0, Slew, 0));
        move.Shift(hook).Hold(0.2f + SlewTime).To(0.2f + SlewTime + SinkTime, new(0, -Sink, 0), Ease.OutCubic);
        move.Scale(fall)
            .Hold(0.2f + SlewTime)
            .To(0.2f + SlewTime + SinkTime, new(1, (Sheave + Sink) / Sheave, 1), Ease.OutCubic);

        var view = room.View(
            crane,
            Framing.Fitting(2.4f, yaw: 30, pitch: 12),
            new CraneView
            {
                handle = handle,
                arrow = arrow,
                craneAnimator = animator,
                package = package,
                rope = rope,
            },
            aim: new(-0.4f, 1, 0),
            zone: new(1, 1.5f, 1.2f)
        );
        var cutScene = room.CutScene(
            crane,
            Framing.Fitting(3, yaw: 40, pitch: 20),
            4.5f,
            new View(),
            aim: new(-0.3f, 1, -0.5f)
        );

        // Under the hook once the jib has swung, turned as the parcel is, so that it lands square on its pallet.
        var swung = Vector3.Transform(new Vector3(-JibReach, 0, 0), Rotations.FromEuler(new(0, Slew, 0)));
        var landing = loco.Child("Landing", CraneFoot + swung, turn: new(0, Slew + 90, 0));
        // A pallet on the ballast, so that the parcel lands flat and clear of the stones.
        var pallet = ParcelSize * HookScale + 0.02f;
        landing.Add(
            Shapes.Box(pallet, 0.025f, pallet, 0.004f).At(0, PalletHeight - 0.0125f, 0)
                + Shapes
                    .Box(pallet, PalletHeight - 0.025f, 0.05f, 0.006f)
                    .At(0, (PalletHeight - 0.025f) / 2, pallet / 2 - 0.025f)
                    .Mirrored(Vector3.UnitZ)
                + Shapes.Box(pallet, PalletHeight - 0.025f, 0.05f, 0.006f).At(0, (PalletHeight - 0.025f) / 2, 0),
            Surfaces.Oak.Tinted(0x6c5038)
        );
        var left = room.View(
            landing,
            Framing.Fitting(0.9f, yaw: 35, pitch: 60),
            new LeftBoxView { box = box },
            aim: new(0, 0.2f, 0),
            zone: new(0.8f, 0.7f, 0.8f)
        );
        left.isEnabled = false;
        // The crate is set down out of the crane's close-up, so the ride ends looking into it.
        cutScene.targetView = left;
        room.Assign(left, [.. box.sides, box.item!]);
        return (view, cutScene, left);
    }
}

using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The round padlock in the pit under the hatch.
internal sealed partial class Ward
{
    private static readonly Surface ToothEnamel = Surfaces.Enamel.Tinted(0xd03a20);

    /// <summary>A pale, faintly green light from above the camera's shoulder, for the close-ups down in the pit.</summary>
    private static readonly Vector3 PitLight = new(0.1f, 0.35f, -0.5f);
    private const float PitBrightness = 0.7f;

    /// <summary>The light that the ward's close-ups take where its lamp hardly reaches: its own sickly pale green.</summary>
    private static readonly Color CloseUpLightColour = 0xe0f0d8;

    // The marks keep their own white under the lamp's red or green, like luminous paint.
    private static readonly Surface MarkEnamel = Surfaces.Void.Tinted(0xe8e2d0);

    private void Padlock(RoomBuilder room)
    {
        PadlockContainer = room.Content.Child("PadlockPit", ChairAt + new Vector3(0.15f, -0.12f, 0.15f));
        var (door, flipArrow) = Cover(PadlockContainer);
        PadlockView = room.View(
                PadlockContainer,
                Framing.Fitting(0.8f, yaw: 0, pitch: 70),
                new PadlockView { door = door, flipArrow = flipArrow },
                zone: new(0.3f, 0.3f, 0.5f)
            )
            .Closed()
            .Lit(PitLight, PitBrightness, CloseUpLightColour);
        // The padlock lies bare in the hatch's close-up once the hatch is up: a tap on it there goes on to it.
        CoverView.openPadlock = room.Opener(PadlockView, enabled: false, size: new(0.34f, 0.2f, 0.34f));
        room.Assign(CoverView, CoverView.openPadlock);

        // The face is turned so that its local z points down into the pit and its front looks up.
        var face = PadlockContainer.Child("Face", new(0, 0.02f, 0), new(90, 0, 0), scale: 0.06f);
        var (bottom, top) = LockBody(face);
        var rings = new Rotator[4];
        for (var i = 0; i < 4; i++)
            rings[i] = Ring(face, i);

        rings[0].Node.Layer = 15;
        var knobSlot = face.Child("KnobSlot", new(0, 0, -1.2f));
        var slot = knobSlot.UseTarget(
            Items03.LockKnob.Type,
            reveals: null,
            enabled: false,
            size: new(1.7f, 1.7f, 0.3f)
        );
        slot.destroyAfterAction = false;
        slot.Revealing(rings[0].Node);

        var padlockPins = Pins(PadlockContainer);
        var faceNode = face.Child("Press", new(0, 0, 0.3f));
        var faceCollider = faceNode.Add(new BoxCollider { Size = new(4, 4, 0.02f) });
        // A glowing rim round the bare socket, lit for a moment when a ring is tried before the knob is in, to say
        // what the lock still lacks.
        var socketGlow = face.Child("SocketGlow", new(0, 0, -0.12f));
        socketGlow.Add(
            Shapes.Torus(RingOuter[0] - 0.04f, 0.05f, steps: 28, sides: 6).FacingFront(),
            Surfaces.OldBrass.Tinted(0xffe0a0)
        );
        socketGlow.Require<MeshRenderer>().SetColor("_EmissionColor", 0xffc050);
        socketGlow.SetActive(false);
        faceNode.Add(new PadlockCircleCollider { rotators = rings, emptySocket = socketGlow });

        PadlockPuzzle = room.View(
                face,
                Framing.Fitting(0.35f, yaw: 0, pitch: 88),
                new PadlockPuzzleView
                {
                    rotators = rings,
                    pins = padlockPins,
                    rotatorTarget = slot,
                    padlockTop = top.Require<MeshRenderer>(),
                    padlockBottom = bottom,
                    objects = [faceCollider],
                },
                zone: new(0.3f, 0.3f, 0.3f)
            )
            .Closed();
        // Near enough that the shackle's spring and the body's fall fill the frame, and lit down into the pit, where
        // the room's lamps hardly reach.
        PadlockCutScene = room.CutScene(PadlockContainer, Framing.Fitting(0.62f, yaw: 0, pitch: 60), 2, new View())
            .Lit(PitLight, PitBrightness, CloseUpLightColour);
    }

    /// <summary>
    /// A round brass cover over the face, like a watch's, on a knuckle at its left, with the arrow that says how it
    /// flips, and the shackle that makes the disc a padlock.
    /// </summary>
    private static (DragRotator Door, Node FlipArrow) Cover(Node container)
    {
        var lidHinge = container.Child("PadlockLid", new(-0.15f, 0.05f, 0));
        // A round brass cover over the face, like a watch's, on a knuckle at its left and with a lip to lift it by.
        lidHinge.Add(
            Shapes.Cylinder(0.145f, 0.02f, sides: 28).At(0.15f, -0.01f, 0)
                + Shapes.Torus(0.11f, 0.008f, steps: 24, sides: 4).At(0.15f, 0.012f, 0)
                + Shapes.Cylinder(0.025f, 0.012f, sides: 12).At(0.15f, 0.01f, 0)
                + Shapes.Box(0.05f, 0.012f, 0.05f, bevel: 0.004f).At(0.31f, 0.004f, 0),
            Surfaces.Brass
        );
        lidHinge.Add(Shapes.Cylinder(0.014f, 0.1f, sides: 8).Turned(x: 90).At(0, 0, -0.05f), Surfaces.OldBrass);
        // A yellow arrow arching from the lip up over the knuckle, as the room's other arrows say how a thing moves:
        // the lip is lifted and the cover flips over to the left on its knuckle. One lying flat on the cover, aimed
        // at its middle, read as a place to put something.
        var flipArrow = container.Child("FlipArrow", lidHinge.LocalPosition + new Vector3(0, 0.01f, 0));
        flipArrow.Add(Ironwork.TurnArrow(0.3f, 88, -15, 0.01f), Surfaces.Enamel.Tinted(0xe8c860));
        // A heavy shackle from the lock's back to a staple in the pit's wall, so that the brass disc reads as a padlock
        // and not as a drain's cover, even from the overview.
        const float Shackle = 0.085f;
        Route hoop = along =>
            new(Shackle * MathF.Cos(MathF.PI * along), 0.02f, 0.1f + Shackle * 1.2f * MathF.Sin(MathF.PI * along));
        container.Add(
            Shapes.Tube(hoop, 0.018f, steps: 16, sides: 8)
                + Shapes.Cylinder(0.024f, 0.03f, sides: 10).At(Shackle, 0.02f, 0.1f).Mirrored(Vector3.UnitX),
            Surfaces.Steel
        );
        container.Add(
            Shapes.Box(0.2f, 0.12f, 0.02f, bevel: 0.005f).At(0, 0.02f, PitHalf - 0.15f + 0.005f)
                + Shapes.Torus(0.03f, 0.01f, steps: 12, sides: 4).Turned(z: 90).At(0, 0.03f, PitHalf - 0.17f),
            Surfaces.Iron
        );
        var door = lidHinge.DragRotator(Vector3.UnitZ, (-120, 0));
        return (door, flipArrow);
    }

    /// <summary>Where the marks of the rim and the rings stand.</summary>
    private static float MarkAt => float.DegreesToRadians(PadlockPuzzleView.MarkAngle);

    private static (Node Bottom, Node Top) LockBody(Node face)
    {
        var markAt = MarkAt;
        var bottom = face.Child("Body");
        bottom.Add(Shapes.Cylinder(2.1f, 0.6f).Turned(x: 90).At(0, 0, 1.05f), Surfaces.Iron);
        // A white arrow on the rim, pointing in, where every ring's white line must meet it.
        bottom
            .Child(
                "Mark",
                new(2.18f * MathF.Cos(markAt), 2.18f * MathF.Sin(markAt), 0.68f),
                new(0, 0, PadlockPuzzleView.MarkAngle)
            )
            .Add(Shapes.Extrude("M-.3 0 L.34 .34 L.34 -.34 Z", 0.1f, bevel: 0.02f), MarkEnamel);
        var top = bottom.Child("Top").Add(Shapes.Torus(1.3f, 0.25f).At(0, 1.9f, 0.2f), Surfaces.Steel);
        return (bottom, top);
    }

    /// <summary>Each ring's band, from the knob at the middle out to the rim, and where its three teeth stand.</summary>
    private static readonly float[] RingInner = [0, 0.9f, 1.2f, 1.4f];
    private static readonly float[] RingOuter = [0.9f, 1.2f, 1.4f, 1.95f];
    private static readonly float[][] RingTeeth =
    [
        [300, 330, 120],
        [0, 90, 270],
        [150, 180, 240],
        [30, 60, 210],
    ];

    /// <summary>A ring of the lock, the knob at the middle being the first.</summary>
    private static Rotator Ring(Node face, int i)
    {
        var markAt = MarkAt;
        var ring = face.Child(
            $"Ring{i}",
            i == 0 ? new(0, 0, -0.4f) : new(0, 0, PadlockPuzzleView.KnobSeated + 0.012f * i)
        );
        var mid = (RingInner[i] + RingOuter[i]) / 2;
        // Brass and dark iron by turns, each ringed by a black groove, with its three teeth in red enamel,
        // long along the radius, so that where each ring's teeth stand can be read at a glance.
        ring.Add(
            Shapes.Cylinder(RingOuter[i] - 0.03f, 0.1f, sides: 32).Turned(x: 90)
                + Shapes
                    .Torus(RingOuter[i] - 0.015f, 0.025f, steps: 32, sides: 4)
                    .FacingFront()
                    .At(0, 0, -0.005f)
                    .In(Surfaces.Void),
            i % 2 == 0 ? Surfaces.Brass : Surfaces.Iron.Tinted(0x3c4448)
        );
        // Until the knob is in, the middle of the lock is a black socket in a brass collar, just behind the seated knob,
        // so that the brass disc with red teeth from the switch box plainly belongs here.
        if (i == 1)
            ring.Add(
                Shapes
                    .Cylinder(RingOuter[0] - 0.04f, 0.004f, sides: 28)
                    .Turned(x: 90)
                    .At(0, 0, -0.006f)
                    .In(Surfaces.Void)
                    + Shapes.Torus(RingOuter[0] - 0.03f, 0.03f, steps: 28, sides: 4).FacingFront().At(0, 0, -0.008f),
                Surfaces.OldBrass
            );

        // The knob's teeth stand out near its rim, where two a twelfth of a turn apart still clear each other.
        var toothAt = i == 0 ? 0.62f : mid;
        var reach = i == 0 ? 0.36f : MathF.Max(0.16f, (RingOuter[i] - RingInner[i]) * 0.7f);
        foreach (var tooth in RingTeeth[i])
        {
            var a = float.DegreesToRadians(tooth);
            ring.Child("Tooth", new(toothAt * MathF.Cos(a), toothAt * MathF.Sin(a), -0.08f), new(0, 0, tooth))
                .Add(Shapes.Box(i == 0 ? 0.22f : 0.34f, reach, 0.08f, bevel: 0.02f).Turned(z: 90), ToothEnamel);
        }

        // A white line across the band, so that a ring turned to the rim's arrow is seen to be set, and the hint
        // can point at that very ring.
        // It spans the whole band, and is as broad as a tooth is long, so that even the narrow rings show it.
        var from = i == 0 ? 0.18f : RingInner[i] + 0.01f;
        var to = RingOuter[i] - 0.03f;
        var line = ring.Child(
            Level.HintLocation,
            new((from + to) / 2 * MathF.Cos(markAt), (from + to) / 2 * MathF.Sin(markAt), -0.06f),
            new(0, 0, PadlockPuzzleView.MarkAngle)
        );
        line.Add(Shapes.Box(to - from, 0.2f, 0.04f, bevel: 0.01f), MarkEnamel);

        // Thin, and behind the face that takes the presses.
        ring.Add(new BoxCollider { Size = new(2 * RingOuter[i], 2 * RingOuter[i], 0.01f), Center = new(0, 0, 0.1f) });
        var rotator = ring.Rotator(Vector3.UnitZ, enabled: false);
        rotator.snap = true;
        return rotator;
    }

    /// <summary>The twelve steel pins round the rim, which the teeth push out as the rings turn.</summary>
    private static PadlockPin[] Pins(Node container)
    {
        var pins = container.Child("Pins", new(0, 0.02f - PadlockPuzzleView.KnobSeated * 0.06f, 0), scale: 0.06f);
        var padlockPins = new PadlockPin[12];
        for (var i = 0; i < 12; i++)
        {
            var theta = 30 * i;
            var a = float.DegreesToRadians(theta);
            var pinNode = pins.Child(
                $"Pin{i}",
                new(2.05f * MathF.Cos(a), 0, 2.05f * MathF.Sin(a)),
                new(0, 180 - theta, 0)
            );
            pinNode.Add(Shapes.Box(0.4f, 0.12f, 0.12f), Surfaces.Steel);
            padlockPins[i] = pinNode.Add(new PadlockPin());
        }
        return padlockPins;
    }

    /// <summary>
    /// A little round padlock, brass with red teeth like the one in the pit, hung through a lug on each wing where
    /// they meet: while it hangs there the wings plainly cannot open, and once the pit's padlock is open it drops off.
    /// </summary>
    private void Hasp()
    {
        var left = DoorsView.leftDoor.Node;
        var right = DoorsView.rightDoor.Node;
        var panel = left.Parent!;
        const float Front = -0.1f;
        foreach (var (wing, x) in (ReadOnlySpan<(Node, float)>)[(left, -0.06f), (right, 0.06f)])
            wing.Child("Lug", wing.ToLocal(panel.ToWorld(new(x, 0.02f, Front + 0.012f))))
                .Add(Shapes.Box(0.05f, 0.05f, 0.03f, bevel: 0.008f), Surfaces.Iron);

        // Large enough to be read from the orbit, where a tap on the shut wings is turned away.
        var hasp = panel.Child("Hasp", new(0, -0.05f, Front - 0.02f), scale: 1.8f);
        hasp.Add(
            Shapes.Cylinder(0.04f, 0.022f, sides: 20).Turned(x: 90)
                + Shapes.Cylinder(0.008f, 0.006f, sides: 8).Turned(x: 90).At(0, 0, -0.013f).In(Surfaces.Void),
            Surfaces.Brass
        );
        hasp.Add(
            Shapes.Many(
                3,
                i =>
                    Shapes
                        .Box(0.012f, 0.016f, 0.006f)
                        .Turned(z: 120 * i)
                        .At(Outlines.Polar(120 * i + 30, 0.03f).X, Outlines.Polar(120 * i + 30, 0.03f).Y, -0.012f)
            ),
            ToothEnamel
        );
        Route hoop = along =>
            new(0.026f * MathF.Cos(MathF.PI * along), 0.03f + 0.035f * MathF.Sin(MathF.PI * along), 0);
        hasp.Add(Shapes.Tube(hoop, 0.006f, steps: 12, sides: 6), Surfaces.Steel);
        DoorsView.hasp = hasp;
    }
}

using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// A hunched gargoyle on a pedestal of stone drums beside the door. The pedestal's face holds the maze: a start track
/// at the bottom, two rings that turn about the upright, and an end track at the top. Heights are the world's.
/// </summary>
internal static class Gargoyles
{
    private const float DrumRadius = 0.2f;

    /// <summary>How far in from the key's line the grooves are drawn, so that they lie on the drum's face.</summary>
    private const float Inset = 0.93f;

    /// <summary>Degrees a pixel of drag turns a ring.</summary>
    private const float RingSensitivity = 2.4f;

    /// <summary>From the plinth to the crouching gargoyle's ears.</summary>
    private const float ZoneHeight = 2.2f;

    /// <summary>The maze's columns on the pedestal's face.</summary>
    private static readonly float[] Columns = [-0.08f, 0, 0.08f];
    private const int A = 0,
        B = 1,
        C = 2;

    /// <summary>Foot and head column of each ring's groove, for its positions 0 to 3.</summary>
    private static readonly (int Foot, int Head)[] Lower = [(A, C), (B, A), (B, C), (C, B)];
    private static readonly (int Foot, int Head)[] Upper = [(A, A), (B, B), (C, B), (A, C)];

    private const float StartFoot = 0.6f,
        StartHead = 0.78f,
        LowerFoot = 0.85f,
        LowerHead = 1.07f,
        UpperFoot = 1.15f,
        UpperHead = 1.48f,
        EndFoot = 1.5f,
        EndHead = 1.75f,
        Stub = 0.05f;

    public static (GargoylePuzzle Maze, GargoyleStatue Statue) Build(RoomBuilder room, int number)
    {
        var side = number == 1 ? 1 : -1;
        var at = GargoyleAt * new Vector3(side, 1, 1);
        var pedestal = room.Content.Child($"Gargoyle{number}", at: at);
        var mazeBase = pedestal.Child("Base");
        var y0 = GroundY;

        Drums(mazeBase);
        // Start and end tracks, cut into the fixed drums.
        var startTrack = Track(mazeBase, "Start", B, StartFoot, StartHead, side);
        var endTrack = Track(mazeBase, "End", B, EndFoot, EndHead, side);

        var lower = Ring(mazeBase, "LowerRing", LowerFoot, LowerHead, Lower, side, out var lowerHolders);
        var upper = Ring(mazeBase, "UpperRing", UpperFoot, UpperHead, Upper, side, out var upperHolders);
        for (var i = 0; i < 4; i++)
        {
            lowerHolders[i].transitonToStart = Lower[i].Foot == B;
            lowerHolders[i].transitionsUp = [.. Enumerable.Range(0, 4).Where(j => Upper[j].Foot == Lower[i].Head)];
            upperHolders[i].transitonToEnd = Upper[i].Head == B;
            upperHolders[i].transitionsDown = [.. Enumerable.Range(0, 4).Where(j => Lower[j].Head == Upper[i].Foot)];
        }

        var (collar, seat, ringTarget) = Collar(mazeBase);
        var mazeKey = MazeKey(mazeBase, side);
        var jointGlint = mazeBase.Child("JointGlint").Add(Particles.Sparkle(0.07f).Dormant());
        (jointGlint.Rate, jointGlint.Space) = (0, ParticleSpace.World);

        var maze = room.View(
            mazeBase,
            Framing.Fitting(1.4f, yaw: 0, pitch: 4),
            new GargoylePuzzle
            {
                pinTarget = ringTarget,
                dragObject = mazeKey.Drag,
                rotators = [lower, upper],
                pathHoldersUp = upperHolders,
                pathHoldersDown = lowerHolders,
                missingRing = collar,
                emptySeat = seat,
                linesStart = startTrack,
                linesRot1 = lowerHolders[0].lines,
                linesRot2 = upperHolders[0].lines,
                linesEnd = endTrack,
                skipPos = mazeKey.Skip,
                jointGlint = jointGlint,
                keyGlint = mazeKey.Glint,
                keyBead = mazeKey.Bead,
            },
            aim: new(0, 1.15f - y0, 0),
            zone: new(0.5f, 1.4f, 0.5f)
        );

        // The arrow hangs above what it points at: pointed at the foot of the pedestal, it leaves the gargoyle in sight.
        // The zone reaches up over the gargoyle too, which is what a player sees first and taps.
        if (maze.interactable is { } zone)
        {
            zone.Node.HintAt(mazeBase, new(0, 0.06f, -DrumRadius));
            var box = zone.Node.Require<BoxCollider>();
            (box.Size, box.Center) = (box.Size with { Y = ZoneHeight }, new(0, (ZoneHeight - box.Size.Y) / 2, 0));
        }

        var statue = Statue(room, pedestal, EndHead + 0.11f - y0, side);
        return (maze, statue);
    }

    /// <summary>The plinth, the fixed drums of the start and end tracks, and the cap that the gargoyle crouches on.</summary>
    private static void Drums(Node mazeBase)
    {
        var y0 = GroundY;
        mazeBase.Add(Shapes.Box(0.56f, 0.08f, 0.56f).At(0, 0.04f, 0), DarkStone);
        // The fixed drums are of the plinth's and the cap's dark stone, one with them, so that only the two pale drums
        // between them look as if they turn.
        var startLength = StartHead + 0.04f - y0 - 0.08f;
        var endLength = EndHead + 0.05f - EndFoot + 0.03f;
        mazeBase.Add(Shapes.Cylinder(DrumRadius, startLength, sides: 20).At(0, 0.08f, 0), FixedStone);
        mazeBase.Add(Shapes.Cylinder(DrumRadius, endLength, sides: 20).At(0, EndFoot - 0.03f - y0, 0), FixedStone);
        mazeBase.Add(Shapes.Box(0.5f, 0.06f, 0.5f).At(0, EndHead + 0.08f - y0, 0), DarkStone);

        // Mouldings that set the drums apart, between the tracks and under the cap. The foot has none: the ring item
        // is its moulding, and its empty seat must not look filled.
        foreach (var y in (float[])[EndFoot - 0.045f - y0, EndHead + 0.03f - y0])
            mazeBase.Add(Shapes.Torus(DrumRadius + 0.015f, 0.022f, steps: 24).At(0, y, 0), DarkStone);
    }

    /// <summary>
    /// The missing collar, which the ring item completes, round the foot of the start track: until it is set, a dark
    /// empty slot girds the drum there, and the key lies loose in it.
    /// </summary>
    private static (Node Collar, Node Seat, Touchable Target) Collar(Node mazeBase)
    {
        var y0 = GroundY;
        var collarAt = new Vector3(0, StartFoot - 0.03f - y0, 0);
        mazeBase.Add(Shapes.Cylinder(DrumRadius + 0.004f, 0.025f, sides: 20).At(0, 0.078f, 0), Surfaces.Void);
        var collar = mazeBase.Child("MissingRing", at: collarAt);
        collar.Add(Shapes.Torus(DrumRadius + 0.02f, 0.032f, steps: 24), Items01.RingStone);
        // Until then two glowing rims frame the empty seat, the ring's own width apart, so it reads as where a ring
        // goes, and the hint that carries the ring there ends on something plainly waiting for it.
        var seat = mazeBase.Child("EmptySeat", at: collarAt);
        seat.Child("Rims")
            .Add(
                Shapes.Torus(DrumRadius + 0.012f, 0.005f, steps: 32).At(0, 0.034f, 0)
                    + Shapes.Torus(DrumRadius + 0.012f, 0.005f, steps: 32).At(0, -0.03f, 0),
                Amber
            );
        seat.Add(Shapes.Cylinder(DrumRadius + 0.006f, 0.056f, sides: 20).At(0, -0.028f, 0), Surfaces.Void);
        var ringTarget = mazeBase.UseTarget(Items01.Ring.Type, size: new(0.5f, 0.12f, 0.5f));
        ringTarget.Node.LocalPosition = collar.LocalPosition;
        return (collar, seat, ringTarget);
    }

    private sealed record MazeKeyParts(Node Bead, DragObject Drag, Node Skip, ParticleSystem Glint);

    /// <summary>The key, a stone bead that runs in the grooves.</summary>
    private static MazeKeyParts MazeKey(Node mazeBase, int side)
    {
        var y0 = GroundY;
        var keyNode = mazeBase.Child("MazeKey", at: new(Columns[B] * side, StartFoot - y0, -DrumRadius - 0.02f));
        var bead = keyNode.Child("Bead");
        bead.Add(Shapes.Ball(0.03f), Surfaces.Gold);
        // Wider than the bead, so that a press a little off it takes the key rather than turning the drum behind.
        keyNode.AddTouchBox(keyNode, size: new(0.14f, 0.14f, 0.1f));
        var key = keyNode.Add(
            new DragObject
            {
                threshold = 0.05f,
                easing = 0.06f,
                snap = true,
                isEnabled = false,
            }
        );
        var skip = mazeBase.Child("SkipPos", at: new(Columns[B] * side, EndHead - y0, -DrumRadius - 0.02f));
        var keyGlint = keyNode.Add(Particles.Sparkle(0.08f).Dormant());
        return new(bead, key, skip, keyGlint);
    }

    /// <summary>A fixed track: one line up the front of a drum.</summary>
    private static Line[] Track(Node mazeBase, string name, int column, float foot, float head, int side)
    {
        var x = Columns[column] * side;
        var z = -DrumRadius - 0.02f;
        mazeBase.Add(
            Shapes.Box(0.03f, head - foot + 0.03f, 0.01f).At(x, (foot + head) / 2 - GroundY, -DrumRadius),
            Surfaces.Void
        );
        return
        [
            new Line
            {
                p0 = mazeBase.Child($"{name}Foot", at: new(x, foot - GroundY, z)),
                p1 = mazeBase.Child($"{name}Head", at: new(x, head - GroundY, z)),
            },
        ];
    }

    /// <summary>A turning drum with a groove for each of its four positions, cut a quarter turn apart.</summary>
    private static DragRotator Ring(
        Node mazeBase,
        string name,
        float foot,
        float head,
        (int Foot, int Head)[] grooves,
        int side,
        out PathHolder[] holders
    )
    {
        // The drum's pivot is at its middle, level with what the eye sees of it.
        var middle = (foot + head) / 2;
        var ring = mazeBase.Child(name, at: new(0, middle - GroundY, 0));
        ring.Add(Shapes.Cylinder(DrumRadius, head - foot + 0.06f, sides: 20).At(0, foot - 0.03f - middle, 0), Stone);
        holders = new PathHolder[grooves.Length];
        for (var k = 0; k < grooves.Length; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(-90 * k));
            Vector3 On(int column, float y) =>
                Vector3.Transform(new(Columns[column] * side, y - middle, -DrumRadius - 0.02f), turn);
            var (f, h) = grooves[k];
            Vector3[] points = [On(f, foot), On(f, foot + Stub), On(h, head - Stub), On(h, head)];
            var nodes = points.Select((p, i) => ring.Child($"Groove{k}Point{i}", at: p)).ToArray();
            // Cut into the face just where the key runs: drawn in from its line, at its very heights and columns.
            static Vector3 Cut(Vector3 p) => p with { X = p.X * Inset, Z = p.Z * Inset };
            for (var i = 0; i < 3; i++)
                ring.Add(Shapes.Beam(Cut(points[i]), Cut(points[i + 1]), 0.025f, 0.01f), Surfaces.Void);
            holders[k] = ring.Add(
                new PathHolder
                {
                    index = k,
                    lines =
                    [
                        new Line { p0 = nodes[0], p1 = nodes[1] },
                        new Line { p0 = nodes[1], p1 = nodes[2] },
                        new Line { p0 = nodes[2], p1 = nodes[3] },
                    ],
                }
            );
        }

        var rotator = ring.DragRotator(Vector3.UnitY).Snapping(0, 90, 180, 270, 360);
        rotator.negativeSnapAngles = [360, 270, 180, 90, 0];

        // A short flick is enough for a quarter turn.
        rotator.sensitivity = RingSensitivity;

        return rotator;
    }

    /// <summary>The hunched gargoyle, in pieces that fly apart, holding a window handle in its claws.</summary>
    private static GargoyleStatue Statue(RoomBuilder room, Node pedestal, float y, int side)
    {
        var figure = pedestal.Child("Statue", at: new(0, y, 0));
        (Vector3 At, Shape Shape)[] parts =
        [
            (new(0, 0.15f, 0), Body()),
            (new(0, 0.34f, -0.1f), Head()),
            (new(0.1f, 0.26f, 0.08f), Wing().Turned(x: -20, y: -35, z: -10)),
            (new(-0.1f, 0.26f, 0.08f), Wing().Scaled(-1, 1, 1).Turned(x: -20, y: 35, z: 10)),
            (new(0, 0.03f, -0.12f), Claws()),
        ];
        parts = [.. parts.Select(part => (part.At * StatueScale, part.Shape.Scaled(StatueScale)))];
        var pieces = new RigidBody[parts.Length];
        foreach (var (i, (at, shape)) in parts.Index())
        {
            var piece = figure.Child($"Piece{i}", at: at).OnLayer(Layers.IgnoreRays);
            piece.Add(shape, GargoyleStone);
            piece.Add(new BoxCollider { Size = new(0.15f * StatueScale), Role = ColliderRole.Solid });
            pieces[i] = piece.Add(new RigidBody { IsKinematic = true });
        }

        // What the burst leaves behind: broken stone heaped on the cap's back corners, and a cloud of its dust, so
        // that the gargoyle is plainly seen to have crumbled and not to have gone.
        var rubble = figure.Child("Rubble");
        foreach (
            var (x, z, size, seed) in ((float, float, float, int)[])
                [
                    (-0.14f, 0.1f, 0.05f, 5),
                    (0.13f, 0.12f, 0.045f, 6),
                    (0.02f, 0.16f, 0.04f, 7),
                    (-0.05f, 0.02f, 0.03f, 8),
                ]
        )
            rubble.Add(
                Shapes
                    .Ball(size, sides: 7)
                    .Scaled(1.3f, 0.6f, 1)
                    .Roughened(size * 0.25f, seed: seed)
                    .At(x, size * 0.3f, z),
                GargoyleStone
            );
        rubble.SetActive(false);
        var dust = figure.Child("Dust", at: new(0, 0.05f, 0)).Add(Particles.Dust(0.5f));

        // The handle the claws held stands up on the cap, lever raised, so it reads as a thing to take and not as a
        // groove in the stone.
        var handle = room.Pickup(
            figure,
            Items01.Handle,
            at: new(0.05f * side, 0.03f, -0.3f),
            turn: new(-12, 0, 18 * side),
            enabled: false
        );
        return room.StoryView(
            figure,
            Framing.Fitting(1.5f, yaw: 0, pitch: 10),
            new GargoyleStatue
            {
                handlePickup = handle,
                gargoylePieces = pieces,
                explosionPos = figure.Child("Burst", at: new(0, 0.15f, 0.14f)),
                exposionForce = 60,
                explosionRadius = 1,
                upwardStrength = 0.5f,
                rubble = rubble,
                dust = dust,
            },
            aim: new(0, 0.18f, 0)
        );
    }

    /// <summary>How much larger than life the gargoyle's parts were drawn, so that it holds its own beside the crypt.</summary>
    private const float StatueScale = 1.7f;

    /// <summary>The fixed drums', darker than the turning ones between them.</summary>
    private static readonly Surface FixedStone = DarkStone.Shaded(0.7f);

    private static readonly Surface GargoyleStone = Surfaces.WornStone.Tinted(0x5c6272);

    /// <summary>A hunched back, leaning forward over its haunches.</summary>
    private static Shape Body()
    {
        Limb[] limbs =
        [
            // A torso that leans over the cap, a ridge of knobbed spine down its back, and the haunches it squats on.
            new Limb(new(0, -0.07f, 0.05f), 0.12f, new(0, 0.09f, -0.05f), 0.1f) { Squash = new(1.05f, 1, 0.95f) },
            new Limb(new(0, 0.14f, 0.0f), 0.03f, new(0, -0.02f, 0.14f), 0.025f),
            .. Limb.Paired(
                Limb.Egg(new(0.095f, -0.09f, 0.04f), new(0.075f, 0.065f, 0.09f)),
                Limb.Ball(new(0.085f, 0.07f, -0.07f), 0.06f)
            ),
        ];
        return Shapes.Blend(0.014f, 0.04f, limbs).Roughened(0.006f, seed: 3);
    }

    /// <summary>A snarling head with a heavy brow, a blunt muzzle, swept horns and ember eyes.</summary>
    private static Shape Head()
    {
        Limb[] limbs =
        [
            Limb.Egg(Vector3.Zero, new(0.08f, 0.07f, 0.08f)),
            new Limb(new(0, -0.03f, -0.05f), 0.046f, new(0, -0.035f, -0.11f), 0.034f) { Squash = new(1.15f, 0.8f, 1) },
            new Limb(new(0, -0.055f, -0.03f), 0.04f, new(0, -0.06f, -0.09f), 0.028f),
            .. Limb.Paired(new Limb(new(0.012f, 0.045f, -0.07f), 0.022f, new(0.06f, 0.05f, -0.05f), 0.018f)),
        ];
        var skull = Shapes.Blend(0.01f, 0.02f, limbs);
        var horn = Shapes.Cone(0.022f, 0.12f, sides: 8).Turned(x: 35, z: -30).At(0.05f, 0.05f, 0.01f);
        var ear = Shapes.Cone(0.02f, 0.06f, sides: 6).Turned(z: -75).At(0.08f, 0.01f, 0.01f);
        var fang = Shapes.Cone(0.008f, 0.03f, sides: 5).Turned(x: 180).At(0.022f, -0.07f, -0.1f);
        var eyes = Creatures.Eye(0.014f, 0xff5a20).At(0.034f, 0.022f, -0.078f).Mirrored(Vector3.UnitX);
        return skull + (horn + ear + fang).Mirrored(Vector3.UnitX) + eyes;
    }

    /// <summary>A folded bat's wing, its ribs standing out of the membrane.</summary>
    private static Shape Wing()
    {
        const string Outline = "M0 0 L0.1 0.2 L0.17 0.27 L0.16 0.14 L0.12 0.1 L0.13 0.02 L0.08 0.02 L0.07 -0.08 Z";
        var membrane = Shapes.Extrude(Outline, 0.014f, bevel: 0.004f).Turned(y: 90);
        var rib = Shapes.Cone(0.012f, 0.3f, sides: 6).Turned(x: -40);
        return membrane + rib;
    }

    /// <summary>Forepaws gripping the cap's edge.</summary>
    private static Shape Claws() =>
        Shapes.Box(0.2f, 0.05f, 0.08f, bevel: 0.02f)
        + Shapes.Cone(0.012f, 0.04f, sides: 5).Turned(x: 100).At(0, -0.01f, -0.05f).Repeat(4, new(0.045f, 0, 0));
}

using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The drum of letter stones on the stern, behind two hatches and under a skull with glass eyes.</summary>
internal static class LetterDrum
{
    /// <summary>By stone number.</summary>
    private const string Letters = "GOLD SHIP ";

    /// <summary>The drum has units of its own, in which the ring's radius is 100.</summary>
    private const float Unit = 0.0055f;
    private const float RingRadius = 100;
    private const float StoneRadius = 25.5f;
    private const float MoverRadius = 71;
    private const float Radius = 0.74f;
    private const float HatchDepth = -0.23f;

    /// <summary>The hatches swing inwards, to stand against the housing's sides, and never hang out over the sea.</summary>
    private const float HatchSwing = 90;
    private const float HatchAjar = 7;
    private const float SkullSize = 0.66f;

    public static LettersPuzzleView Build(RoomBuilder room, Node ship, AnchorRig rig)
    {
        var stern = ship.Child("Letters", new(0, 1.42f, Hull.SternPost + 0.14f), new(0, 180, 0));
        Housing(stern);

        // Its z points at the player, so that the slots rise clockwise.
        var drum = stern.Child("Drum", turn: new(0, 180, 0));
        drum.LocalScale = new(Unit);
        drum.Add(InDrum(Face()));
        var socket = drum.Child("Socket").Add(InDrum(Socket()));
        var ring = drum.Child("Stones");
        LetterStone[] stones = [.. Letters.Select(letter => Stone(ring, stern, letter))];
        var mover = Mover(drum, stones);
        var eyes = Skull(stern.Child("Skull", new(0, 1.22f, -0.12f), new(-8, 0, 0)));
        var target = stern.UseTarget(Items15.Mover, enabled: false, size: new(0.8f, 0.8f, 0.2f)).Revealing(mover.Node);

        // Tapped or dragged on before the wheel is found, the empty socket itself rattles, not the whole stern.
        target.subject = socket;

        var puzzle = new LettersPuzzleView
        {
            doors = [Hatch(stern, side: -1), Hatch(stern, side: 1)],
            stones = stones,
            objects = [.. stones.Select(stone => stone.Node.Require<Collider>())],
            stoneRotator = mover,
            stoneMover = drum.Child("MoverFrame"),
            stoneRotatorTarget = target,
            stoneHandle = ring.Child("StoneHandle").Add(new StoneHandle()),
            eyeRenderers = [.. eyes.Select(eye => eye.Require<MeshRenderer>())],
            eyeEffects = [.. eyes.Select(Glare)],
            puzzleCylinder = drum.Add(new IdleRotator { rotAxis = Vector3.UnitZ }),
            anchor = rig.Animator,
            objectsToBreak = rig.Jetty.TableBoards,
            // The crushed middle of the jetty founders into the lagoon as the anchor goes through it.
            objectsToDisable = [],
            key = rig.Key,
            keyRope = rig.KeyRope,
            splashEffect = rig.Splash,
            canSkip = false,
        };
        Parting(puzzle);
        Marks(puzzle);
        var framing = Framing.Fitting(2.75f, yaw: -90, pitch: 8).Then(Framing.Fitting(1.75f, yaw: -90, pitch: 4));
        return room.View(stern, framing, puzzle, zone: new(0.7f, 1.6f, 1.6f));
    }

    /// <summary>Takes a shape that faces the front, in the room's units, into the drum's frame.</summary>
    private static Shape InDrum(Shape shape) => shape.Turned(y: 180).Scaled(1 / Unit);

    private static void Housing(Node stern)
    {
        stern.Add(Shapes.Band(Radius + 0.06f, 0.3f, 0.07f, 32).FacingFront().At(0, 0, 0.14f), Surfaces.DarkOak);
        stern.Add(Shapes.Torus(Radius + 0.035f, 0.03f, 40).FacingFront().At(0, 0, -0.15f), Surfaces.Bronze);
        var curl = Shapes.Tube(Routes.Curl(0.15f), 0.03f, 20, 5, taper: 0.5f);
        stern.Add(
            (curl.At(0.62f, -0.72f, 0.05f) + curl.Turned(z: 180).At(0.66f, 0.72f, 0.02f)).Mirrored(),
            Surfaces.Bronze
        );
        stern.Lamplight(new(0.3f, 0.3f, -1.3f), brightness: 0.9f);
    }

    private static Shape Face()
    {
        const float Track = RingRadius * Unit;
        var rails = Shapes.Torus(Track + 0.16f, 0.012f, 40, 4) + Shapes.Torus(Track - 0.155f, 0.008f, 32, 4);
        return Shapes
                .Extrude(Outlines.Circle(Radius), 0.04f, curveSteps: 10)
                .At(0, 0, 0.03f)
                .In(Surfaces.Walnut.Tinted(0x1c484c)) + rails.FacingFront().In(Surfaces.Brass);
    }

    /// <summary>
    /// The wheel's own outline, sunk into the face as a black well with a gilt lip, round a keyed axle that stands
    /// out bare: something is plainly missing from it until the wheel is found.
    /// </summary>
    private static Shape Socket()
    {
        var outline = Shapes.Extrude(Items15.MoverOutline, 0.004f, 0, 8).Scaled(1.7f);
        var lip = Shapes.Extrude(Items15.MoverOutline, 0.012f, 0.003f, 8).Scaled(1.8f);
        var axle =
            Shapes.Cylinder(0.042f, 0.06f, 14, 0.006f).FacingFront().At(0, 0, -0.02f)
            + Shapes.Box(0.022f, 0.07f, 0.05f, 0.004f).At(0, 0.04f, -0.02f);
        return lip.At(0, 0, 0.012f).In(Doubloon)
            + outline.At(0, 0, 0.002f).In(Surfaces.Void)
            + Shapes.Torus(0.075f, 0.012f, 20, 5).FacingFront().At(0, 0, -0.002f).In(Surfaces.Iron)
            + axle.In(Surfaces.Brass);
    }

    private static LetterStone Stone(Node ring, Node stern, char letter)
    {
        const float Size = StoneRadius * Unit;
        var pivot = ring.Child(letter == ' ' ? "Blank" : $"Stone{letter}", LettersPuzzleView.outPosition);
        var middle = new Vector3(0, RingRadius, 0);
        var shape =
            Shapes.Cylinder(Size, 0.09f, 18, 0.022f).FacingFront().In(Surfaces.Bone.Tinted(0xc8b890))
            + Shapes.Torus(Size - 0.004f, 0.01f, 18, 4).FacingFront().At(0, 0, -0.07f).In(Surfaces.Brass);
        if (letter != ' ')
            shape += Shapes.Text($"{letter}", 0.15f, 0.02f).At(0, 0, -0.09f).In(Surfaces.Matte.Tinted(0x301018));

        // The stones hang like the cars of a fairground wheel, so that every letter can be read.
        var recoil = pivot.Child("Recoil");
        var face = recoil.Child("Face", middle);
        face.Moving(_ => face.Rotation = stern.Rotation);
        var body = face.Child("Body").Add(shape.Scaled(1 / Unit));
        pivot.Add(
            new BoxCollider { Center = middle with { Z = 15 }, Size = new(2 * StoneRadius, 2 * StoneRadius, 40) }
        );
        var stone = pivot.Add(new LetterStone { subject = recoil });
        Lifting(body, stone);
        return stone;
    }

    /// <summary>
    /// A stone in the mover floats proud of the wheel and glints, so that it reads as lifted and carried; the one that
    /// the notch faces glints and starts towards the notch now and then, so that it reads as loose and shows its way.
    /// </summary>
    private static void Lifting(Node body, LetterStone stone)
    {
        const float Raise = 16;
        const float Hop = 5;

        // Now and then the loose stone starts in towards the notch and back, to show the way that it slides.
        const float Nudge = 22;
        const float CallTime = 0.5f;
        var glints = body.Child("Glints", new(0, 0, -12), active: false);
        glints.Add(Particles.Sparkle(0.16f / Unit));
        var (lift, last, looseSince) = (0f, 0f, 0f);
        body.Moving(time =>
        {
            var held = stone.snapPosition == LetterStone.InMover && !stone.isBusy && !stone.dragging;
            var step = Math.Clamp(time - last, 0, 0.1f);
            (lift, last) = (Maths.MoveTowards(lift, held ? 1 : 0, step * 3), time);
            var loose = stone.isEnabled && stone.snapPosition == LetterStone.OnRing && !stone.isBusy && !stone.dragging;
            // Counted from when it came loose, so that it never starts just as a press elsewhere is let go.
            looseSince = loose ? looseSince : time;
            var hop = MathF.Max(0, Motions.Wave((time - looseSince) / 2.2f - 0.5f) - 0.7f) / 0.3f;
            var bob = 2.5f * Motions.Wave(time / 1.6f) * lift;
            var raised = Maths.SmoothStep(0, 1, lift);
            var inwards = Vector3.Normalize(body.Parent!.ToLocalDirection(-stone.Node.Up));
            // Called on, a carried stone starts out towards the ring and back, as if to be set down.
            stone.called = held ? MathF.Max(0, stone.called - step / CallTime) : 0;
            var call = stone.called > 0 ? MathF.Sin(MathF.PI * stone.called) : 0;
            body.LocalPosition =
                new Vector3(0, bob, -Raise * raised - Hop * (hop + call)) + Nudge * (hop * inwards - call * inwards);
            body.LocalScale = new(1 + 0.1f * raised);
            // The loose stone glints as well, as a thing that can be taken up.
            var glinting = lift > 0.5f || loose;
            if (glints.ActiveSelf != glinting)
                glints.SetActive(glinting);
        });
    }

    /// <summary>
    /// With a stone aboard and the wheel at rest, the two stones either side of the gap that the pointer names lean
    /// apart, to show where the stone will drop in.
    /// </summary>
    private static void Parting(LettersPuzzleView puzzle)
    {
        const float Lean = 10;
        var middle = new Vector3(0, RingRadius, 0);
        foreach (var stone in puzzle.stones)
        {
            var face = stone.subject!.Children.First(child => child.Name == "Face");
            var (lean, last) = (0f, 0f);
            face.Moving(time =>
            {
                var step = Math.Clamp(time - last, 0, 0.1f);
                (lean, last) = (Maths.MoveTowards(lean, SideOfTheGap(puzzle, stone), step * 4), time);

                // A turn towards the higher slots carries a stone along its frame's -x.
                face.LocalPosition =
                    middle - Lean * MathF.Sign(lean) * Maths.SmoothStep(0, 1, MathF.Abs(lean)) * Vector3.UnitX;
            });
        }
    }

    /// <summary>
    /// A gilt halo rises round each stone that already stands where the words want it, counted on from the G, so
    /// that the player sees which letters are done; once solved every stone wears one.
    /// </summary>
    private static void Marks(LettersPuzzleView puzzle)
    {
        const float Size = StoneRadius * Unit;
        var halo = Shapes
            .Torus(Size + 0.02f, 0.016f, 20, 4)
            .FacingFront()
            .At(0, 0, -0.06f)
            .In(Surfaces.WindowGlow.Tinted(0xffc040));
        foreach (var stone in puzzle.stones)
        {
            var face = stone.subject!.Children.First(child => child.Name == "Face");
            var holder = face.Child("Marks");
            var mark = holder.Child("Halo", active: false).Add(halo.Scaled(1 / Unit));
            var (shown, last) = (0f, 0f);
            holder.Moving(time =>
            {
                var step = Math.Clamp(time - last, 0, 0.1f);
                (shown, last) = (Maths.MoveTowards(shown, puzzle.Placed.Contains(stone) ? 1 : 0, step * 3), time);
                // It swells a little past its size as it comes, so that its coming is caught.
                var grown = Maths.SmoothStep(0, 1, shown);
                mark.LocalScale = new(0.7f + 0.3f * grown + 0.15f * MathF.Sin(MathF.PI * grown));
                if (mark.ActiveSelf != shown > 0.01f)
                    mark.SetActive(shown > 0.01f);
            });
        }
    }

    /// <summary>1 for the stone just after the gap that the carried stone will drop into, -1 for the one before.</summary>
    private static int SideOfTheGap(LettersPuzzleView puzzle, LetterStone stone)
    {
        var (carried, ring, gap) = (puzzle.stoneInRotator, puzzle.orderedStones, puzzle.stoneRotator.snapPosition);
        var resting = carried is { isEnabled: true, isBusy: false, dragging: false, snapPosition: LetterStone.InMover };
        if (!resting || ring.Count != puzzle.stones.Length || ring[0] != carried || gap < 0 || gap >= ring.Count - 1)
            return 0;

        // Put back at index gap among the others, the stone comes after ring[gap] (the last, for 0) and before ring[gap + 1].
        var (before, after) = (ring[gap == 0 ? ring.Count - 1 : gap], ring[gap + 1]);
        var apart = MathF.Abs(Maths.DeltaAngle(before.Node.LocalEuler.Z, after.Node.LocalEuler.Z));
        if (apart > 1.5f * LettersPuzzleView.SlotAngle)
            return 0; // its own place, open already
        return stone == after ? 1
            : stone == before ? -1
            : 0;
    }

    private static Rotator Mover(Node drum, LetterStone[] stones)
    {
        const float Approach = 70;
        var wheel = drum.Child("Mover", new(0, 0, LettersPuzzleView.MoverHome + Approach));
        // Its model hangs apart from the turning frame, so that a refused tap can shake it.
        var body = wheel
            .Child("Body")
            .Add(InDrum(Items15.Mover.Model.Scaled(MoverRadius * Unit / Items15.MoverRadius)));
        body.Add(InDrum(Groove()));
        wheel.Add(new BoxCollider { Size = new(2 * MoverRadius, 2 * MoverRadius, 20) });
        Pointer(wheel, stones);
        var mover = wheel.Rotator(Vector3.UnitZ, enabled: false);
        (mover.canReactOnTap, mover.subject) = (false, body);

        // It snaps from where it is seen, so a wheel that trailed the pointer would stop a slot short.
        mover.easing = 1.5f;
        return mover;
    }

    /// <summary>
    /// A gilt arrow let into the floor of the notch, pointing in from the stone that it faces: the notch is where a
    /// stone is drawn in. A stone in the notch hides it.
    /// </summary>
    private static Shape Groove()
    {
        var arrow = Shapes.Extrude("M-.028 .3 H.028 V.19 H.07 L0 .1 L-.07 .19 H-.028Z", 0.008f, 0.002f, 3);
        return arrow.At(0, 0, -0.004f).In(Surfaces.Gold);
    }

    /// <summary>
    /// A brass tongue past the ring, in line with the notch: it names the stone that the notch can lift and, with a
    /// stone aboard, the gap that the stone will drop into, at which it then nods.
    /// </summary>
    private static void Pointer(Node wheel, LetterStone[] stones)
    {
        const float Reach = RingRadius + StoneRadius - 3;
        var tongue = Shapes.Extrude("M0 0 L-.045 .075 Q0 .06 .045 .075Z", 0.016f, 0.005f).At(0, 0, -0.17f);
        var pointer = wheel.Child("Pointer", new(0, Reach, -LettersPuzzleView.MoverHome));
        pointer.Add(InDrum(tongue), Surfaces.Gold);
        pointer.Moving(time =>
        {
            var carrying = stones.Any(stone => stone.snapPosition == LetterStone.InMover);
            var nod = carrying ? 4 * MathF.Max(0, Motions.Wave(time / 1.2f)) : 0;
            pointer.LocalPosition = new(0, Reach + nod, -LettersPuzzleView.MoverHome);
        });
    }

    /// <param name="side">-1 for the left hatch, 1 for the right.</param>
    private static DragRotator Hatch(Node stern, int side)
    {
        const int Boards = 5;
        const float Board = Radius / Boards;
        static float Edge(float x) => MathF.Sqrt(MathF.Max(0.004f, Radius * Radius - x * x));
        static Shape Plank(float from, float to) =>
            Shapes.Extrude(
                $"M{from} {-Edge(from)} V{Edge(from)} A{Radius} {Radius} 0 0 0 {to} {Edge(to)} V{-Edge(to)} A{Radius} {Radius} 0 0 0 {from} {-Edge(from)}Z",
                0.05f,
                0.01f,
                3
            );
        var boards = Shapes.Many(Boards, i => Plank(i * Board + 0.003f, (i + 1) * Board - 0.003f)).In(Teal);
        var straps = Ironwork.Hinge(0.45f).Scaled(-1, 1, 1).At(Radius - 0.06f, 0.27f, -0.025f).Mirrored(Vector3.UnitY);
        var fittings = straps + Ironwork.RingPull(0.085f).At(0.14f, 0.06f, -0.025f);

        // Painted under the pull, pointing to the hinge: the halves are drawn apart, not pressed.
        var arrow = Shapes
            .Extrude("M0 -0.022 H0.13 V-0.055 L0.22 0 L0.13 0.055 V0.022 H0 Z", 0.006f, 0.002f)
            .At(0.17f, -0.12f, -0.028f)
            .In(Surfaces.PaintedWood);
        var leaf = (boards + arrow + fittings.In(Surfaces.Brass)).At(-Radius, 0, 0).Scaled(side, 1, 1);
        var hatch = stern
            .Child(side < 0 ? "LeftHatch" : "RightHatch", new(side * Radius, 0, HatchDepth))
            .Add(leaf)
            .HintAt(new(-side * (Radius - 0.2f), 0, 0))
            .DragRotator(-side * Vector3.UnitY, range: (-HatchSwing, 0), autoComplete: true, start: -HatchAjar);

        // They rest a crack apart, dark between them, so that they read as two leaves that part.
        hatch.Node.LocalRotation = Rotations.About(hatch.axis, -HatchAjar);

        // A tap swings it ajar on its hinge slowly enough to be seen, to say that it is pulled open.
        (hatch.reactionSize, hatch.reactionSpeed) = (-25, 0.7f);
        return hatch;
    }

    private static Node[] Skull(Node skull)
    {
        skull.Add((Carvings.Skull(0.045f) + Carvings.Crossbones().Scaled(1.9f).At(0, -0.08f, 0.12f)).Scaled(SkullSize));
        var eye = Shapes.Ball(0.036f, 10).In(Surfaces.Jewel.Tinted(0xffffff));
        return
        [
            .. new[] { -1, 1 }.Select(side =>
                skull.Child("Eye", Carvings.Eye * new Vector3(side, 1, 1.02f) * SkullSize).Add(eye)
            ),
        ];
    }

    private static ParticleSystem Glare(Node eye)
    {
        var glare = Particles.Fire(0.13f);
        (glare.PlayOnEnable, glare.Color) = (false, 0xff2818);
        return eye.Child("Glare", new(0, 0, -0.06f)).Add(glare);
    }
}

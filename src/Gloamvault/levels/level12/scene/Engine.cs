using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The engine at the stern, glowing through its grille and puffing smoke, that drives the propeller. Four bolts hold
/// the cover over its shaft; the spanner takes them out, and the key turned home in the shaft stops it.
/// </summary>
internal static class Engine
{
    private const float CoverSize = 0.5f;
    private const float ToolSeat = 0.06f;

    /// <summary>Where the cover comes to lie on the deck, from its seat, and how it lies there.</summary>
    private static readonly Vector3 CoverLands = new(0.05f, -0.675f, -0.45f);
    private static readonly Vector3 CoverLies = new(90, 0, 25);

    public static (BalloonView View, View StopCutScene) Build(
        RoomBuilder room,
        IdleRotator balloon,
        ParticleSystem[] streaks
    )
    {
        // Turned to face the deck, so that the player stands at its -z.
        var engine = room.Content.Child("Engine", at: EngineAt, turn: new(0, 180, 0));
        engine.Add(Shapes.Box(1.3f, 1.1f, 1.1f, bevel: 0.06f).At(0, -0.05f, 0.1f), Plate);
        engine.Add(
            Shapes.Cylinder(0.5f, 1.2f, sides: 16).Turned(x: 90).At(0, 0.1f, 0.2f),
            Surfaces.Copper.Shaded(0.8f)
        );
        engine.Add(
            Shapes.Torus(0.52f, 0.04f, steps: 24).FacingFront().At(0, 0.1f, -0.38f).Repeat(3, new(0, 0, 0.4f)),
            Fittings
        );
        engine.Add(Shapes.Cylinder(0.1f, 0.9f, sides: 10).At(0.45f, 0.5f, 0.3f), Plate);
        engine.Add(Shapes.Torus(0.12f, 0.025f).At(0.45f, 1.38f, 0.3f), Fittings);

        // The firebox's grille, which glows while the engine runs.
        engine.Add(Shapes.Box(0.5f, 0.14f, 0.02f).At(0, -0.4f, -0.46f), Surfaces.Lava);
        engine.Add(
            Shapes.Group(
                Enumerable.Range(0, 5).Select(i => Shapes.Box(0.02f, 0.16f, 0.03f).At(-0.2f + i * 0.1f, -0.4f, -0.47f))
            ),
            Surfaces.Iron
        );
        var light = engine.Lamplight(new(0, -0.2f, -0.9f), brightness: 0.9f);
        light.Color = 0xff9040;

        var exhaust = engine.Child("Exhaust", at: new(0.45f, 1.45f, 0.3f)).Add(Particles.Smoke(0.35f).Dormant());
        exhaust.Rate = 25;

        var propeller = Propeller(engine);
        var face = engine.Child("Face", at: new(0, 0.1f, -0.5f));
        // A plain cast boss plate with its own ring of rivets: in the box's riveted iron, the box's rows of rivets ran
        // straight across it.
        face.Add(
            Shapes.Cylinder(CoverSize * 0.62f, 0.04f, sides: 20).FacingFront().At(0, 0, 0.03f),
            Surfaces.Steel.Shaded(0.35f)
        );
        face.Add(
            Shapes.Many(
                16,
                i =>
                {
                    var at = Routes.Bearing(i * 22.5f, CoverSize * 0.62f - 0.03f);
                    return Shapes.Ball(0.014f, sides: 8).At(at.X, at.Z, -0.01f);
                }
            ),
            Surfaces.Steel.Shaded(0.7f)
        );

        // The shaft, its frame's y out towards the player, in which the key rises and turns.
        var shaft = face.Child("Shaft", turn: new(-90, 0, 0));
        shaft.Add(Shapes.Cylinder(0.05f, 0.06f, sides: 12).At(0, -0.06f, 0), Surfaces.Steel);
        // A square socket in a steel boss and a brass collar, plainly a place for something to go: big enough to read
        // as a hole from the close-up's first distance, not as a speck on the plate.
        shaft.Add(Shapes.Cylinder(0.056f, 0.012f, sides: 16), Surfaces.Steel);
        shaft.Add(Shapes.Box(0.064f, 0.03f, 0.064f), Surfaces.Void);
        shaft.Add(Shapes.Torus(0.065f, 0.012f).At(0, 0.002f, 0), Fittings);
        var (tool, handles) = Key(shaft);
        // Taken hold of anywhere within its arrow's circle, not only by its grips: a circle drawn round the shaft turns it.
        tool.Add(new BoxCollider { Size = new(0.5f, 0.24f, 0.5f), Center = new(0, 0.06f, 0) });
        var turn = tool.Rotator(Vector3.UnitY, range: (0, 180), autoComplete: true, enabled: false);
        turn.autoCompleteThreshold = 0.9f;
        var arrow = shaft.Child("TurnArrow", active: false);
        arrow.Add(Ironwork.TurnArrow(0.22f, 20, 200, 0.012f).Turned(x: 90).At(0, 0.005f, 0), Fittings);
        var toolTarget = face.UseTarget(Items12.Tool, enabled: false, size: new(0.3f, 0.3f, 0.2f));

        var (cover, spanner, fallen) = Cover(face);
        var wrenchTarget = face.UseTarget(Items12.Wrench, reveals: spanner, size: new(0.6f, 0.6f, 0.2f));
        wrenchTarget.Node.LocalPosition = new(0, 0, -0.06f);

        var view = room.View(
            engine,
            Framing.Fitting(1.6f, yaw: 180, pitch: 15).Then(Framing.Fitting(0.8f, yaw: 180, pitch: 10)),
            new BalloonView
            {
                toolTarget = toolTarget,
                wrenchTarget = wrenchTarget,
                coverAnim = cover,
                fallenCover = fallen,
                tool = tool,
                toolHandles = handles,
                toolRot = turn,
                turnArrow = arrow,
                balloon = balloon,
                propeller = propeller,
                speedParticles = streaks,
                engineParticles = [exhaust],
                engineLight = light,
            },
            aim: new(0, 0.1f, -0.5f),
            // No deeper than the engine itself, so that it does not take taps meant for the cage just forward of it.
            zone: new(1.2f, 1.5f, 1.0f)
        );
        return (view, TowersRise(room));
    }

    /// <summary>
    /// While the wind dies, the towers rise and dusk falls: close astern on the engine as its smoke thins and its
    /// propeller runs down, over the ship's shoulder to each tower in turn as it climbs out of the cloud, flag and lamp
    /// and all, and back to both of them standing off either bow, so that the player sees what the key has done, and
    /// that the foes are two. Opened far astern, the engine was a speck, and the dusk seemed the key's only answer.
    /// </summary>
    private static View TowersRise(RoomBuilder room)
    {
        var stern = new Vector3(0, 4.3f, -3.9f);
        var stop = room.CutScene(
            room.Content,
            Looking(from: new(-2.6f, 5.4f, -8.8f), stern, lens: 40),
            12,
            new View(),
            stern
        );
        foreach (var (at, side) in (ReadOnlySpan<(float, int)>)[(3.4f, 0), (6.6f, 1)])
        {
            var mirror = side == 0 ? 1 : -1;
            var flip = new Vector3(mirror, 1, 1);
            var (from, aim) = (TowerSeenFrom * flip, TowerSeenAt * flip);
            room.Shot(stop, at, room.Content, Looking(from, aim, lens: 40), aim, pace: 2);
        }
        // Wide enough that both risen towers stand whole, clear of the buttons in the top corners.
        room.Shot(stop, 9.4f, room.Content, new Framing(0, 7, 100, 62), aim: new(0, -3, 25), pace: 2);
        return stop;
    }

    /// <summary>Where the camera stands, and what it looks at, to see the tower of cannon 0 past the ship.</summary>
    private static readonly Vector3 TowerSeenFrom = new(-5, 10, -15),
        TowerSeenAt = new(18, 1, 20);

    private static IdleRotator Propeller(Node engine)
    {
        var hub = engine.Child("Propeller", at: new(0, 0.1f, 1.5f));
        engine.Add(Shapes.Cylinder(0.06f, 0.8f, sides: 8).Turned(x: 90).At(0, 0.1f, 1.1f), Surfaces.Steel);
        hub.Add(Shapes.Cone(0.14f, 0.3f, sides: 12).Turned(x: 90), Fittings);
        var blade = Shapes.Extrude("M-.07 0 C-.12 .4 -.1 .8 0 .95 C.1 .8 .12 .4 .07 0Z", 0.03f, 0.01f).Turned(y: 12);
        hub.Add(Shapes.Many(4, i => blade.Turned(z: 90 * i)), Surfaces.PolishedWalnut);
        return hub.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = 420,
                startSpeed = 420,
                doIdle = true,
            }
        );
    }

    /// <summary>The key for the shaft, its folding grips spread for the journey in.</summary>
    private static (Node Tool, Node[] Grips) Key(Node shaft)
    {
        var tool = shaft.Child("Key", at: new(0, ToolSeat, 0));
        tool.Add(Shapes.Cylinder(0.016f, 0.2f, sides: 8).At(0, -0.08f, 0), Surfaces.Steel);
        // The cross-bar is centred on the shaft: a cylinder stands on its end, so turned on its side it runs one way only.
        tool.Add(Shapes.Cylinder(0.014f, 0.16f, sides: 8).Turned(z: 90).At(0.08f, 0.12f, 0), Surfaces.Steel);
        var grips = new Node[2];
        foreach (var (i, side) in ((int[])[1, -1]).Index())
        {
            grips[i] = tool.Child($"Grip{i}", at: new(0, 0.12f, 0));
            grips[i]
                .Add(
                    Shapes
                        .Lathe("M.022 0 C.03 .03 .03 .06 .02 .08 L0 .085", sides: 8)
                        .Turned(z: -90 * side)
                        .At(0.02f * side, 0, 0),
                    Surfaces.Mahogany
                );
        }

        return (tool, grips);
    }

    /// <summary>The round cover and its four bolts: the spanner backs each out, and the cover drops away aft.</summary>
    private static (Animator Cover, Node Spanner, Node Fallen) Cover(Node face)
    {
        var cover = face.Child("Cover", at: new(0, 0, -0.03f));
        cover.Add(Shapes.Cylinder(CoverSize / 2, 0.05f, sides: 24).FacingFront(), Fittings);
        cover.Add(Shapes.Torus(CoverSize / 2 - 0.04f, 0.012f).FacingFront().At(0, 0, -0.03f), Plate);
        var animator = cover.Add(new Animator { Enabled = false });
        var clip = animator.State(BalloonView.CoverRemovedState);

        var spanner = cover.Child("Spanner");
        // Its jaw on the bolt and its shank above, where the hand would hold it.
        spanner.Add(Items12.Wrench.Model.Turned(z: 180).At(0, 0.31f, 0));
        var bolts = new Node[4];
        for (var i = 0; i < bolts.Length; i++)
        {
            var at = Routes.Bearing(45 + 90 * i, CoverSize / 2 - 0.07f);
            bolts[i] = cover.Child($"Bolt{i}", at: new(at.X, at.Z, -0.03f));
            bolts[i].Add(Shapes.Cylinder(0.025f, 0.03f, sides: 6).FacingFront(), Surfaces.Steel);
            var start = 0.5f + i * 0.9f;
            clip.Turn(bolts[i]).Hold(start).To(start + 0.8f, new(0, 0, -720));
            clip.Move(bolts[i]).Hold(start).To(start + 0.8f, bolts[i].LocalPosition + new Vector3(0, 0, -0.08f));
            clip.Scale(bolts[i]).Hold(start + 0.8f).To(start + 0.9f, new(0.01f));
        }

        var spannerPath = clip.Move(spanner);
        for (var i = 0; i < bolts.Length; i++)
            spannerPath.To(0.4f + i * 0.9f, bolts[i].LocalPosition + new Vector3(0, 0, -0.06f));
        // It swings a quarter turn and back on each bolt as the bolt backs out, so that the turning reads as its work.
        var spannerSwing = clip.Turn(spanner);
        for (var i = 0; i < bolts.Length; i++)
            spannerSwing
                .Hold(0.5f + i * 0.9f)
                .To(0.7f + i * 0.9f, new(0, 0, -50))
                .To(0.9f + i * 0.9f, Vector3.Zero)
                .To(1.1f + i * 0.9f, new(0, 0, -50))
                .To(1.3f + i * 0.9f, Vector3.Zero);
        clip.Scale(spanner).Hold(3.9f).To(4, new(0.01f));

        // Off its seat, it topples forward and lies on the deck in front of the engine.
        var landed = cover.LocalPosition + CoverLands;
        clip.Move(cover).Hold(4).To(4.3f, cover.LocalPosition + new Vector3(0, -0.05f, -0.12f)).To(4.9f, landed);
        clip.Turn(cover).Hold(4.3f).To(4.9f, CoverLies);

        var lying = face.Child("FallenCover", at: landed, turn: CoverLies, active: false);
        lying.LooksLike(cover);
        return (animator, spanner, lying);
    }
}

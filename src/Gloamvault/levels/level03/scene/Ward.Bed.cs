using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The iron bed under the x-ray arm, and its monitor.
internal sealed partial class Ward
{
    /// <summary>The part of the screen that the film shows through.</summary>
    private static readonly Vector2 FilmSize = new(0.46f, 0.32f);

    /// <summary>The monitor's cart stands at the front, turned towards the player.</summary>
    private const float MonitorYaw = 25;

    private void Xray(RoomBuilder room)
    {
        XrayCable(room);
        var stand = room.Content.Child("Xray", MonitorAt, new(0, MonitorYaw, 0));
        stand.Add(
            Shapes.Cylinder(0.035f, 1.0f, sides: 10)
                + Shapes.Cylinder(0.05f, 0.08f, sides: 10).At(0, 0.9f, 0)
                + Shapes.Rod(new(0, 0.06f, 0), new(0.32f, 0.04f, 0), 0.025f).Around(4)
                + Shapes.Ball(0.04f, sides: 8).At(0.32f, 0.04f, 0).Around(4).In(Surfaces.Iron),
            Surfaces.Steel
        );
        var (monitor, deadKnobs, screenModel) = Monitor(stand);
        var bolt = stand.Child("Screw", new(0, 0.96f, -0.06f));
        bolt.Add(Shapes.Cylinder(0.02f, 0.02f).Turned(x: 90), Surfaces.Steel);
        var driver = bolt.Child("Screwdriver", new(0, 0, -0.15f), new(-90, 0, 0)).Add(Items03.ScrewdriverShape());
        var target = stand.UseTarget(Items03.Screwdriver.Type, reveals: driver, size: new(0.15f, 0.15f, 0.15f));
        target.destroyAfterAction = false;
        XrayView = room.View(
            stand,
            Framing.Fitting(0.9f, yaw: MonitorYaw, pitch: 10),
            new XrayView
            {
                screwdriverTarget = target,
                screwdriver = driver,
                bolt = bolt,
                monitor = monitor,
            },
            aim: new(0, 1.05f, 0)
        );
        // The screen's knobs are turned away in the monitor's first close-up too.
        RoomBuilder.Share(XrayView, deadKnobs);

        var film = Film(screenModel);
        var (scrollCue, arrows) = ScrollCue(screenModel);
        // While the picture asks for the bed, a touch on the glass is turned away, so the screen is seen to want more.
        var glassTap = screenModel.Tappable(enabled: false, repeats: true, size: new(0.5f, 0.35f, 0.02f));
        glassTap.hintEnabled = false;
        var blurredRenderer = film.Blurred.Require<MeshRenderer>();
        var clearRenderer = film.Clear.Require<MeshRenderer>();
        var promptRenderer = film.Prompt.Require<MeshRenderer>();
        blurredRenderer.Color = blurredRenderer.Color with { A = 0 };
        clearRenderer.Color = clearRenderer.Color with { A = 0 };
        promptRenderer.Color = promptRenderer.Color with { A = 0 };
        ScreenView = room.View(
                monitor,
                Framing.Fitting(0.6f, yaw: MonitorYaw + XrayView.MonitorTurn, pitch: 0),
                new XrayScreenView
                {
                    screen = screenModel.Require<MeshRenderer>(),
                    scroller = film.Scroller,
                    blurredImage = blurredRenderer,
                    clearImage = clearRenderer,
                    tiltPrompt = promptRenderer,
                    glassTap = glassTap,
                    scrollCue = scrollCue,
                    upArrow = arrows[0],
                    downArrow = arrows[1],
                }
            )
            .Closed();
    }

    /// <summary>
    /// The monitor's black cable runs from the board's box of switches down the tall wall and across the floor to its
    /// stand, so that the box plainly works the x-ray, and the camera's going there from the box has a cause.
    /// </summary>
    private static void XrayCable(RoomBuilder room)
    {
        var box = BoardAt + new Vector3(0.55f, -0.37f, -0.15f);
        room.Content.Child("XrayCable")
            .Add(
                Shapes.Tube(
                    Routes.Through(
                        box,
                        box + new Vector3(0.05f, -0.5f, 0.05f),
                        new(box.X + 0.1f, 0.05f, BackWallZ - 0.08f),
                        new(-0.4f, 0.015f, BackWallZ - 0.5f),
                        new(-0.3f, 0.015f, 0.6f),
                        new(-0.35f, 0.015f, -1.1f),
                        MonitorAt + new Vector3(0.12f, 0.015f, 0.12f),
                        MonitorAt + new Vector3(0.04f, 0.1f, 0.04f),
                        MonitorAt + new Vector3(0.04f, 0.85f, 0.04f)
                    ),
                    0.016f,
                    steps: 64,
                    sides: 6
                ),
                Rubber
            );
    }

    /// <summary>The monitor on its stand, with its two dead knobs and its glass.</summary>
    private static (Node Monitor, Touchable[] DeadKnobs, Node Screen) Monitor(Node stand)
    {
        var monitor = stand.Child("Monitor", new(0, 1.2f, 0));
        monitor.Add(
            Shapes.Box(0.6f, 0.45f, 0.1f, bevel: 0.03f)
                + Shapes.Box(0.46f, 0.34f, 0.2f, bevel: 0.05f).At(0, 0, 0.12f)
                + Shapes.Box(0.1f, 0.1f, 0.12f).At(0, -0.24f, 0.05f),
            Surfaces.PaintedMetal.Tinted(0xc8c4b0)
        );
        monitor.Add(Shapes.Box(0.54f, 0.4f, 0.01f, bevel: 0.004f).At(0, 0, -0.052f), Surfaces.Iron.Tinted(0x202420));
        // Its two knobs are dead, for the set has no power of its own: a tap on either is turned away, seen and heard,
        // rather than lost.
        var deadKnobs = new Touchable[2];
        for (var i = 0; i < 2; i++)
        {
            var dead = monitor.Child($"DeadKnob{i}", new(0.22f - 0.06f * i, -0.205f, -0.05f));
            dead.Add(Shapes.Cylinder(0.018f, 0.02f, sides: 10).Turned(x: -90), Surfaces.Iron.Tinted(0x202420));
            deadKnobs[i] = dead.Tappable(enabled: false, size: new(0.05f, 0.05f, 0.04f));
            deadKnobs[i].hasHint = false;
        }
        var screenModel = monitor.Child("Screen", new(0, 0, -0.06f));
        screenModel.Add(Shapes.Box(0.5f, 0.35f, 0.005f), Surfaces.Glass.Tinted(0x203028));
        return (monitor, deadKnobs, screenModel);
    }

    private sealed record FilmParts(Node Blurred, Node Clear, Node Prompt, PictureWindow Scroller);

    /// <summary>
    /// The films fill the window, and it scrolls their pictures. The blurred one jitters by whole units of its own, so
    /// its frame is shrunk to make those a fraction of a millimetre.
    /// </summary>
    private static FilmParts Film(Node screenModel)
    {
        var window = screenModel.Child("Picture", new(0, 0, -0.004f));
        const float Jitter = 0.002f;
        var blurred = window
            .Child("Jitter", scale: Jitter)
            .Child("Blurred")
            .Add(Shapes.Panel(FilmSize.X / Jitter, FilmSize.Y / Jitter), XrayFilm.Blurred());
        var clear = window
            .Child("Clear", new(0, 0, -0.001f))
            .Add(Shapes.Panel(FilmSize.X, FilmSize.Y), XrayFilm.Sharp());
        var scroller = window.Add(
            new PictureWindow
            {
                Size = FilmSize,
                Shown = new(1, FilmSize.Y / FilmSize.X * XrayFilm.Width / XrayFilm.Height),
                Enabled = false,
            }
        );
        // Before the glass, not in the film's window, which crops what it holds to the film's scrolled part.
        var prompt = screenModel
            .Child("TiltPrompt", new(0, 0, -0.007f))
            .Add(Shapes.Panel(FilmSize.X * 0.8f, FilmSize.Y * 0.8f), XrayFilm.TiltPrompt(128, 90));
        return new(blurred, clear, prompt, scroller);
    }

    /// <summary>
    /// Pale chevrons at the glass's right edge, above and below, lit with the sharp film: it runs on past the window
    /// both ways, and is dragged up and down to be read. Each chevron also takes a tap, and steps the film a clue's
    /// height its way.
    /// </summary>
    private static (Node Cue, Touchable[] Arrows) ScrollCue(Node screenModel)
    {
        var scrollCue = screenModel.Child("ScrollCue", new(FilmSize.X / 2 - 0.025f, 0, -0.008f), active: false);
        var arrows = new Touchable[2];
        foreach (var (index, side) in new[] { (0, 1), (1, -1) })
        {
            var arrow = scrollCue.Child(side > 0 ? "Up" : "Down", new(0, side * (FilmSize.Y / 2 - 0.035f), 0));
            arrow.Add(
                Shapes.Extrude(side > 0 ? "M-.018 0 L.018 0 L0 .02 Z" : "M-.018 0 L0 -.02 L.018 0 Z", 0.002f),
                MarkEnamel
            );
            arrows[index] = arrow.Tappable(repeats: true, size: new(0.07f, 0.06f, 0.012f));
            arrows[index].hintEnabled = false;
        }
        return (scrollCue, arrows);
    }

    /// <summary>The story slides the bed along its track in units this large, so its way ends under the x-ray arm.</summary>
    private const float TrackScale = 0.3f;

    /// <summary>The table's hinge stands this high; it reaches this far towards the feet and towards the head.</summary>
    private const float HingeHeight = 0.8f;
    private const float TableFoot = 0.68f;
    private const float TableHead = 1.22f;
    private const float TableWidth = 0.78f;

    private void Bed(RoomBuilder room)
    {
        // A tilting table: it stands upright with its patient strapped on, and the lever lays it flat and slides it
        // under the arm. The story turns the bed's node into angles that leave it lying along the frame's x at the end,
        // so the table is modelled lying so, under a child that undoes that end pose.
        var frame = room.Content.Child("BedFrame", BedAt, new(0, 180, 0));
        frame.Add(TrackShape(), Surfaces.Iron);
        var track = frame.Child("Track", scale: TrackScale);
        var bed = track.Child(
            "Bed",
            new(TableLeverView.BedStartX, HingeHeight / TrackScale, 0),
            new(-90, TableLeverView.BedEndPose.Y, TableLeverView.BedEndPose.Z)
        );
        var table = bed.Child("Table", scale: 1 / TrackScale);
        table.LocalRotation = Quaternion.Inverse(Rotations.FromEuler(TableLeverView.BedEndPose));
        table.Add(TableShape(), Surfaces.Steel);
        table.Add(PatientShape().Scaled(1, 0.75f, 0.8f), Sheet);
        table.Add(SheetShape(), Sheet);
        XrayArm(frame);

        // The lever stands by the track, on the player's side, and is pulled down towards the bed's foot; far enough
        // out that the sheet, hanging over the side of the laid bed, clears its wheel and its pulled-down knob.
        var post = frame.Child("LeverPost", new(0.05f, 0, TableWidth / 2 + 0.34f), new(0, 180, 0));
        post.Add(
            Shapes.Cylinder(0.2f, 0.03f, sides: 20).Turned(x: -90).At(0, 0.55f, 0.03f)
                + Shapes.Box(0.08f, 0.55f, 0.06f).At(0, 0.27f, 0.06f),
            Surfaces.PaintedMetal.Tinted(0x4c6458)
        );
        post.Add(Ironwork.TurnArrow(0.26f, 0, -80, 0.012f).At(0, 0.55f, -0.005f), Surfaces.Enamel.Tinted(0xe8c860));
        var leverNode = post.Child("Lever", new(0, 0.55f, 0));
        leverNode.Add(
            Shapes.Rod(Vector3.Zero, new(0, 0.36f, 0), 0.016f, sides: 8)
                + Shapes.Ball(0.055f, sides: 12).At(0, 0.38f, 0).In(Surfaces.Enamel.Tinted(XrayFilm.Knob)),
            Surfaces.Steel
        );
        var lever = leverNode.DragRotator(Vector3.UnitZ, (0, 80));
        LeverView = room.View(
            leverNode,
            Framing.Fitting(0.9f, yaw: 0, pitch: 15),
            // A pull along the arrow follows the knob only roughly, and the last quarter of an arc is the hardest to
            // keep to: once clearly over, past a third of its way, the lever goes down by itself with the bed.
            new TableLeverView
            {
                lever = lever,
                bed = bed,
                leverThreshold = 0.35f,
            },
            aim: new(0, 0.15f, 0)
        );
        // The bed stood on end is the biggest thing in the corner: a tap on it opens the lever's close-up as the lever's
        // own zone does, so going back leaves the orbit where the player stood.
        var upright = new Vector3(TableLeverView.BedStartX * TrackScale + 0.05f, 1.05f, 0);
        BedZones = [room.TapZone(frame, new(0.35f, 1.9f, 0.9f), aim: upright)];
        foreach (var zone in BedZones)
            (zone.reactionType, zone.reactionId) = (
                Interactable.ReactionType.View,
                LeverView.id.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        BedCutScene = room.CutScene(
            frame,
            Framing.Fitting(2.6f, yaw: 10, pitch: 25),
            3,
            new View(),
            aim: new(-0.2f, 0.8f, 0)
        );
    }

    /// <summary>The iron bed on which the table slides: two rails on legs, from under its upright place to under the arm.</summary>
    private static Shape TrackShape()
    {
        var (from, to) = (
            TableLeverView.BedEndX * TrackScale - TableFoot,
            TableLeverView.BedStartX * TrackScale + 0.2f
        );
        var (length, middle) = (to - from, (from + to) / 2);
        var rails = Shapes.Box(length, 0.05f, 0.05f).At(middle, HingeHeight - 0.16f, 0.28f).Mirrored(Vector3.UnitZ);
        var legs =
            Shapes
                .Box(0.06f, HingeHeight - 0.16f, 0.06f)
                .At(from + 0.1f, (HingeHeight - 0.16f) / 2, 0.28f)
                .Mirrored(Vector3.UnitZ)
            + Shapes
                .Box(0.06f, HingeHeight - 0.16f, 0.06f)
                .At(to - 0.1f, (HingeHeight - 0.16f) / 2, 0.28f)
                .Mirrored(Vector3.UnitZ);
        var feet =
            Shapes.Box(0.2f, 0.04f, 0.7f).At(from + 0.1f, 0.02f, 0)
            + Shapes.Box(0.2f, 0.04f, 0.7f).At(to - 0.1f, 0.02f, 0);
        var stays = Shapes.Box(length, 0.03f, 0.03f).At(middle, 0.25f, 0.28f).Mirrored(Vector3.UnitZ);
        return rails + legs + feet + stays;
    }

    /// <summary>The table lying flat about its hinge: a steel top on a padded mattress, a foot plate and straps.</summary>
    private static Shape TableShape()
    {
        var middle = (TableHead - TableFoot) / 2;
        var length = TableHead + TableFoot;
        return Shapes.Box(length, 0.05f, TableWidth).At(middle, -0.04f, 0)
            + Shapes
                .Box(length - 0.06f, 0.08f, TableWidth - 0.06f, bevel: 0.03f)
                .At(middle, 0.02f, 0)
                .In(Surfaces.Leather.Tinted(0x3c4a44))
            + Shapes.Box(0.04f, 0.3f, TableWidth).At(-TableFoot, 0.1f, 0)
            + Shapes.Cylinder(0.06f, 0.12f, sides: 10).Turned(x: 90).At(0, -0.08f, -0.06f).In(Surfaces.Iron)
            + Shapes.Box(0.08f, 0.23f, TableWidth + 0.02f, bevel: 0.01f).At(0.35f, 0.12f, 0).In(Surfaces.Leather)
            + Shapes.Box(0.08f, 0.23f, TableWidth + 0.02f, bevel: 0.01f).At(-0.35f, 0.08f, 0).In(Surfaces.Leather);
    }

    /// <summary>A still figure under a sheet, head towards the table's head end.</summary>
    private static Shape PatientShape() =>
        Shapes.Blend(
            0.04f,
            0.06f,
            Limb.Egg(new(TableHead - 0.2f, 0.13f, 0), new(0.11f, 0.1f, 0.1f)),
            new Limb(new(0.75f, 0.14f, 0), 0.19f, new(0.15f, 0.13f, 0), 0.17f),
            new Limb(new(0.1f, 0.12f, 0.09f), 0.09f, new(-TableFoot + 0.1f, 0.1f, 0.08f), 0.06f),
            new Limb(new(0.1f, 0.12f, -0.09f), 0.09f, new(-TableFoot + 0.1f, 0.1f, -0.08f), 0.06f),
            new Limb(new(0.7f, 0.1f, 0.3f), 0.2f, new(-0.1f, 0.06f, 0.3f), 0.05f) { Squash = new(1, 0.35f, 1) },
            new Limb(new(0.7f, 0.1f, -0.3f), 0.2f, new(-0.1f, 0.06f, -0.3f), 0.05f) { Squash = new(1, 0.35f, 1) }
        );

    /// <summary>
    /// The sheet over the figure: it tents from head to shoulders, knees and feet, creases, and hangs over the table's
    /// sides and foot, so that it reads as cloth laid over someone and not as a smooth doll.
    /// </summary>
    private static Shape SheetShape()
    {
        const float Overhang = 0.2f;
        const float Slope = 0.9f;
        var half = TableWidth / 2;
        return Shapes.Sheet(
            (u, v) =>
            {
                var x = float.Lerp(-TableFoot - Overhang * 0.6f, TableHead - 0.04f, u);
                var z = float.Lerp(-half - Overhang, half + Overhang, v);
                var along = Math.Clamp((x + TableFoot) / (TableHead + TableFoot), 0, 1);
                // What lies under it at this point along: head, trunk, or the two legs, each a rounded ridge.
                var ridge = along switch
                {
                    > 0.88f => Ridge(0.23f, 0, 0.1f),
                    > 0.4f => Ridge(0.3f, 0, 0.2f + 0.06f * MathF.Sin((along - 0.4f) * 6)),
                    _ => MathF.Max(
                        Ridge(0.2f - 0.05f * (0.4f - along), 0.09f, 0.07f),
                        Ridge(0.2f - 0.05f * (0.4f - along), -0.09f, 0.07f)
                    ),
                };
                var y = MathF.Max(0.04f, ridge) + 0.012f * MathF.Sin(x * 29 + 3 * MathF.Sin(z * 11));
                // Past the table's edges it falls, creased in hanging folds.
                var over = MathF.Max(0, MathF.Abs(z) - half);
                var past = MathF.Max(0, -TableFoot - x);
                y -= 2.2f * over + 2.2f * past;
                var fold = 0.025f * MathF.Sin(x * 23) * MathF.Min(1, (over + past) * 8);
                return new(x, y, z + MathF.Sign(z) * fold);

                float Ridge(float top, float middle, float width)
                {
                    var off = MathF.Abs(z - middle);
                    return off < width
                        ? top - width + MathF.Sqrt(width * width - off * off)
                        : top - width - Slope * (off - width);
                }
            },
            columns: 26,
            rows: 14
        );
    }

    /// <summary>
    /// The x-ray arm, low enough to leave the wall behind it in sight: a column behind the table's end place, its
    /// boom reaching back over the patient with the tube head looking down.
    /// </summary>
    private static void XrayArm(Node frame)
    {
        const float Boom = 1.42f;
        var arm = frame.Child("XrayArm", new(0.25f, 0, 0));
        var column = -TableWidth / 2 - 0.3f;
        arm.Add(
            Shapes.Box(0.14f, Boom, 0.14f, bevel: 0.02f).At(0, Boom / 2, column)
                + Shapes.Box(0.46f, 0.06f, 0.4f, bevel: 0.015f).At(0, 0.03f, column)
                + Shapes.Box(0.12f, 0.11f, -column + 0.1f, bevel: 0.02f).At(0, Boom - 0.04f, column / 2 + 0.05f),
            Surfaces.PaintedMetal.Tinted(0xb8c4b8)
        );
        arm.Add(
            Shapes.Cylinder(0.14f, 0.16f, sides: 16).At(0, Boom - 0.2f, 0)
                + Shapes.Cone(0.1f, 0.06f, topRadius: 0.14f, sides: 16).At(0, Boom - 0.26f, 0),
            Surfaces.Enamel.Tinted(0xd8d0b8)
        );
        arm.Add(Shapes.Cylinder(0.085f, 0.008f, sides: 14).At(0, Boom - 0.27f, 0), Surfaces.Glass.Tinted(0x80ffb0));
    }
}

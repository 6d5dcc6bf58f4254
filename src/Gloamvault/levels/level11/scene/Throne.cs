using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The stepped dais and the throne at its top, folded in two great wings. The throne's front holds the shell game:
/// three capped balls in a row over three dials, and the button between.
/// </summary>
internal sealed class Throne
{
    public const float BallRadius = 0.045f;
    public const float Spacing = 0.14f;
    public const float ShuffleSeconds = 3.3f;

    /// <summary>Heights on the throne's front plate, which stands on the seat's base at y -0.2.</summary>
    private const float PlateMiddle = 0.03f;
    private const float BallRow = 0.14f;
    private const float DialRow = 0.01f;
    private const float ButtonRow = -0.11f;

    /// <summary>Smoky glass for the button's two lamps, dark until lit.</summary>
    private static readonly Surface LampGlass = Surfaces.Glass.Tinted(0x5a4c38);

    private static readonly Surface CapMarble = Surfaces.Marble.Tinted(0x58525e);

    /// <summary>Deep crimson velvet for the runner before the game, on which the game's own lamp falls full.</summary>
    private static readonly Surface Runner = Surfaces.Velvet.Tinted(0x521420);

    public Throne(RoomBuilder room)
    {
        var dais = room.Content.Child("Dais", at: Dais);
        dais.Add(Masonry.Block(2.2f, 0.3f, 1.6f, stone: 0.44f, seed: 7).At(0, 0, 0.45f), BlackMarble);
        dais.Add(Masonry.Block(1.6f, 0.3f, 1.2f, stone: 0.44f, seed: 8).At(0, 0.3f, 0.5f), BlackMarble);
        // Capped in grey marble, with a crimson runner from the stairs' head to the throne's foot.
        dais.Add(Shapes.Box(2.24f, 0.03f, 1.64f).At(0, 0.3f, 0.45f), CapMarble);
        dais.Add(Shapes.Box(1.64f, 0.03f, 1.24f).At(0, 0.6f, 0.5f), CapMarble);
        dais.Add(Shapes.Box(0.56f, 0.012f, 0.5f, 0.004f).At(0, 0.62f, 0.02f), Runner);
        dais.Add(Shapes.Box(0.6f, 0.006f, 0.54f, 0).At(0, 0.616f, 0.02f), Gold);

        var seat = dais.Child("Throne", at: new(0, DaisHeight, 0.45f));
        seat.Add(Shapes.Box(0.7f, 0.45f, 0.55f).At(0, 0.22f, 0), BlackMarble);
        seat.Add(Shapes.Box(0.72f, 0.05f, 0.57f).At(0, 0.47f, 0), Gold);
        seat.Add(Shapes.Box(0.56f, 0.07f, 0.4f, 0.03f).At(0, 0.53f, -0.02f), Crimson);
        seat.Add(Backrest(), BlackMarble);
        seat.Add(Shapes.Extrude(BackOutline, 0.02f, 0.004f).Scaled(1.04f, 1.02f, 1).At(0, 0, 0.31f), Gold);
        var arm =
            Shapes.Box(0.1f, 0.06f, 0.5f).At(0, 0.72f, -0.01f) + Shapes.Box(0.08f, 0.24f, 0.08f).At(0, 0.6f, -0.2f);
        seat.Add(arm.At(0.34f, 0, 0).Mirrored(), BlackMarble);
        seat.Add(Shapes.Ball(0.05f).At(0.34f, 0.76f, -0.27f).Mirrored(), Gold);

        var throne = seat.Child("Crown", at: new(0, 1.62f, 0.24f)).Add(new Animator());
        throne.Node.Add(CrownShape(), Gold);
        throne.Node.Add(
            Shapes.Ball(0.03f, 10).Scaled(1, 1, 0.6f).At(0, 0.07f, -0.15f),
            Surfaces.Jewel.Tinted(0xc02040)
        );
        throne.State("idle");
        // It rises just clear of the throne's point, turns once on it and drops back with a bounce: never more than a
        // finger's width above it, so that it reads as the crown turning on its seat as the throne wakes, and not as a
        // crown hanging in the air.
        throne
            .State("transform")
            .StartsOn("transform")
            .Shift(throne.Node)
            .To(0.3f, new(0, 0.025f, 0), Ease.OutCubic)
            .Hold(1.4f)
            .To(1.8f, default, Ease.OutBounce);
        throne.State("transform").Turn(throne.Node).To(1.8f, new(0, 360, 0), Ease.InOutCubic);

        WingsAnimator = Wings(seat);
        var under = seat.Child("UnderThrone", at: new(0, 0.1f, 0.1f));
        under.Add(Shapes.Box(0.5f, 0.12f, 0.3f), Gold);
        var gears = seat.Child("ThroneGears", at: new(0, 0.95f, 0.17f));
        gears.Add(Machinery.Gear(0.16f, 12).FacingFront().At(-0.18f, 0, 0).Mirrored(), Gold);

        var front = seat.Child("Game", at: new(0, 0.2f, -0.28f));
        Elements1 = [gears];
        View = Game(room, front, under, throne);
        Elements2 = [front.Find("Balls")!];
        CutScene = room.CutScene(
            seat,
            Framing.Fitting(3, yaw: 0, pitch: 15),
            seconds: 7,
            new View(),
            aim: new(0, 0.8f, 0)
        );
        WingsCutScene = room.CutScene(
            seat,
            Framing.Fitting(3.4f, yaw: 10, pitch: 12),
            4,
            new View(),
            aim: new(0, 0.9f, 0)
        );
        // Once spread, the wings' scene ends on what they uncovered: the shell game, its button glowing to be pressed.
        room.Shot(WingsCutScene, 2.9f, front, Framing.Fitting(0.9f, yaw: 0, pitch: 20), aim: new(0, PlateMiddle, 0));
    }

    public ThroneView View { get; }
    public View CutScene { get; }
    public View WingsCutScene { get; }
    public Animator WingsAnimator { get; }
    public Node[] Elements1 { get; }
    public Node[] Elements2 { get; }

    /// <summary>The throne's tall back, its top drawn up to a point, seen from the front.</summary>
    private const string BackOutline = "M-.35 .45 V1.28 Q-.35 1.5 0 1.64 Q.35 1.5 .35 1.28 V.45Z";

    private static Shape Backrest() => Shapes.Extrude(BackOutline, 0.12f, 0.015f).At(0, 0, 0.24f);

    /// <summary>A gold moulding round the front plate.</summary>
    private static Shape PlateFrame() =>
        Shapes.Box(0.54f, 0.025f, 0.03f).At(0, PlateMiddle + 0.2f, 0)
        + Shapes.Box(0.54f, 0.025f, 0.03f).At(0, PlateMiddle - 0.2f, 0)
        + Shapes.Box(0.025f, 0.42f, 0.03f).At(0.26f, PlateMiddle, 0).Mirrored();

    /// <summary>A band of gold with five points, which rises and turns as the throne transforms.</summary>
    private static Shape CrownShape() =>
        Shapes.Band(0.15f, 0.1f, 0.025f, sides: 20)
        + Shapes.Torus(0.15f, 0.012f, 20, 4).At(0, 0.1f, 0)
        + Shapes.Cone(0.03f, 0.11f, sides: 6).At(0, 0.1f, 0).AtBearing(0, 0.145f).Around(5, 0)
        + Shapes.Ball(0.016f, 6).At(0, 0.22f, 0).AtBearing(0, 0.145f).Around(5, 0);

    /// <summary>A wing of long ivory feathers fanned out from its hinge, each gold along its leading edge.</summary>
    private static Shape WingShape(int side)
    {
        const string Feather = "M0 0 Q.09 .45 .02 1 Q-.05 .5 -.05 0Z";
        var wing = Shapes.Many(
            7,
            i =>
            {
                var length = 1.05f + 0.12f * i;
                var fan = 8 + 9 * i;
                return Shapes
                    .Extrude(Feather, 0.03f - 0.002f * i, 0.006f)
                    .Scaled(1.4f, length, 1)
                    .Turned(z: -fan)
                    .At(0.02f * i, 0.05f * i, 0.012f * i);
            }
        );
        var edge = Shapes.Tube(
            Routes.Through(
                new(0, 0.05f, -0.02f),
                new(0.35f, 0.9f, -0.02f),
                new(0.9f, 1.12f, -0.01f),
                new(1.5f, 0.9f, 0)
            ),
            0.02f,
            taper: 0.4f
        );
        var shaped = wing.In(Ivory) + edge.In(Gold);
        return side < 0 ? shaped.Scaled(-1, 1, 1) : shaped;
    }

    private static Animator Wings(Node seat)
    {
        var wings = seat.Child("Wings", at: new(0, 0.6f, 0.3f)).Add(new Animator());
        wings.State("closed");
        var open = wings.State("open").StartsOn("open");
        foreach (var side in (int[])[-1, 1])
        {
            var hinge = wings.Node.Child(
                side < 0 ? "LeftWing" : "RightWing",
                at: new(0.3f * side, 0, 0),
                turn: new(0, 70 * side, 0)
            );
            hinge.Add(WingShape(side));
            hinge.Add(Shapes.Cylinder(0.035f, 0.5f).At(0, -0.05f, 0), Gold);
            open.Turn(hinge).To(2.5f, new(0, -10 * side, 0), Ease.OutCubic);
        }
        return wings;
    }

    private static ThroneView Game(RoomBuilder room, Node front, Node under, Animator throne)
    {
        GamePlate(front);
        var row = front.Child("Balls", at: new(0, BallRow, -0.04f));
        var animator = row.Add(new Animator());
        animator.SetInteger("shuffle", -1);
        var sounds = row.Add(new ShuffleSoundsController { soundName = Sounds11.BallsCross });
        var balls = new ThroneBall[3];
        var dials = new ThroneNumber[3];
        var colliders = new Collider[3];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * Spacing;
            balls[i] = Ball(row, i, x);
            (dials[i], colliders[i]) = Dial(front, i, x);
        }

        Shuffles(animator, balls, sounds);
        var (press, knob) = CheckButton(front);
        var lamps = ModeLamps(front);
        var shutters = Shutters(front);

        return room.View(
                front,
                Framing.Fitting(0.75f, yaw: 0, pitch: 28),
                new ThroneView
                {
                    numbers = dials,
                    balls = balls,
                    ballsAnimator = animator,
                    throne = throne,
                    underThrone = under,
                    gears = [],
                    startButton = press,
                    buttonRenderer = knob.Require<MeshRenderer>(),
                    modeLamps = lamps,
                    objects = colliders,
                    shutters = shutters,
                },
                // Tall enough to take a tap on the seat and the lower back, not only on the game in its front.
                zone: new(0.9f, 1.6f, 0.7f)
            )
            .Closed()
            // Lamplight from above the player's shoulder: under the moon alone the dials' gold numerals read grey.
            .Lit(new(0.1f, 0.05f, -0.55f), 0.65f);
    }

    /// <summary>A framed bronze plate, lifted clear of the runner at the throne's foot so that all of it is seen.</summary>
    private static void GamePlate(Node front)
    {
        front.Add(Shapes.Box(0.5f, 0.4f, 0.04f).At(0, PlateMiddle, 0.02f), Bronze);
        front.Add(PlateFrame(), Gold);
        // The balls trade places along a dark groove, which says that they move and where.
        var groove = BallRow - BallRadius * 1.3f;
        front.Add(Shapes.Box(0.44f, 0.007f, 0.01f, 0).At(0, groove, -0.002f), Surfaces.Void);
        var lip = Shapes.Box(0.45f, 0.004f, 0.008f, 0);
        front.Add(lip.At(0, groove + 0.0055f, -0.003f) + lip.At(0, groove - 0.0055f, -0.003f), Gold);
    }

    private static ThroneBall Ball(Node row, int i, float x)
    {
        var ball = row.Child($"Ball{i}", at: new(x, 0, 0));
        ball.Add(Shapes.Ball(BallRadius, 16), Ivory);
        // Its numeral is set in a gold-ringed marble face like a dial's, in the dials' gold: the same drawing says
        // that a ball names what its dial below must show.
        var face = Shapes.Cylinder(BallRadius * 0.68f, BallRadius * 0.4f, 20).FacingFront();
        ball.Add(face.At(0, 0, -BallRadius * 0.62f), BlackMarble);
        ball.Add(Shapes.Torus(BallRadius * 0.68f, 0.003f, 20, 4).FacingFront().At(0, 0, -BallRadius * 1.02f), Gold);
        var numeral = ball.Child("Numeral", at: new(0, 0, -BallRadius * 1.02f - 0.001f))
            .Add(new WorldText { Size = 0.03f, Color = 0xf0d890 });
        // The cap is a cup roomy enough that the widest numeral's corners stay inside it.
        var cap = ball.Child("Cap");
        cap.Add(
            Shapes.Dome(BallRadius * 1.28f, 16).FacingFront()
                + Shapes.Torus(BallRadius * 1.28f, 0.004f, 20, 4).FacingFront(),
            Gold
        );
        var shuffled = ball.Add(new ThroneBall { numberText = numeral, cap = cap });
        // A ball is only watched, never pressed: a tap on its dome is refused, so that it is not taken for a button.
        // Its box keeps to the ball and its cup, clear of the dial below, so that a tap on a dial is the dial's.
        ball.Tappable(enabled: false, size: new(0.12f, 0.12f, 0.1f));
        return shuffled;
    }

    /// <summary>A dial is a drum that flips on tap; a gold rim and a pointer up to its ball say which place it names.</summary>
    private static (ThroneNumber Number, Collider Collider) Dial(Node front, int i, float x)
    {
        var dial = front.Child($"Dial{i}", at: new(x, DialRow, -0.03f));
        dial.Add(Shapes.Cylinder(0.05f, 0.02f, 20).FacingFront(), BlackMarble);
        dial.Add(Shapes.Torus(0.05f, 0.005f, 20, 4).FacingFront().At(0, 0, -0.02f), Gold);
        dial.Add(Shapes.Extrude("M-.012 0 L.012 0 L0 .016Z", 0.006f, 0.001f).At(0, 0.056f, -0.012f), Gold);
        // A knurled gold edge, like a counter's thumbwheel, says that the drum turns to a tap.
        dial.Add(
            Shapes.Many(18, n => Shapes.Box(0.005f, 0.012f, 0.012f).At(0, 0.058f, -0.012f).Turned(z: 20 * n + 10)),
            Gold
        );
        var label = dial.Child("Numeral", at: new(0, 0, -0.022f))
            .Add(new WorldText { Size = 0.035f, Color = 0xf0d890 });
        var number = dial.Add(new ThroneNumber { numberText = label });
        // The whole face and rim flip it, up to the ball's box above and the button's below.
        var collider = dial.Add(new BoxCollider { Size = new(0.13f, 0.11f, 0.04f), Enabled = false });
        return (number, collider);
    }

    /// <summary>
    /// The button is pressed along its seat's y, which points out at the player; a gold collar rings it. It is pale
    /// amber, so that its red flash at a wrong answer and its green at the right one both stand out.
    /// </summary>
    private static (Touchable Press, Node Knob) CheckButton(Node front)
    {
        var buttonSeat = front.Child("ButtonSeat", at: new(0, ButtonRow, -0.02f), turn: new(-90, 0, 0));
        buttonSeat.Add(Shapes.Band(0.04f, 0.012f, 0.01f, 20), Gold);
        var button = buttonSeat.Child("Button");
        var knob = button.Child("Knob").Add(Shapes.Cylinder(0.03f, 0.015f, 20), Surfaces.Glass.Tinted(0xe8c878));
        // Its box keeps to the knob and collar (seat x, depth, height), clear of the middle dial above: a tap meant
        // for the dial must not check the answer and start a new shuffle.
        var press = button.Tappable(enabled: false, size: new(0.12f, 0.08f, 0.09f));
        button.Child(Level.HintLocation);
        return (press, knob);
    }

    /// <summary>
    /// Beside the button, an eye on its left and a tick on its right: the one lit says what the next press does, show
    /// the numerals and shuffle, or check the dials. Both are dark while the balls move.
    /// </summary>
    private static MeshRenderer[] ModeLamps(Node front)
    {
        var eye = front.Child("ShowLamp", at: new(-0.12f, ButtonRow, -0.004f));
        var eyeGlass = eye.Child("Glass")
            .Add(Shapes.Extrude("M-.032 0 Q0 .03 .032 0 Q0 -.03 -.032 0Z", 0.004f, 0.001f), LampGlass);
        eye.Add(Shapes.Cylinder(0.009f, 0.004f, 14).FacingFront().At(0, 0, -0.004f), Surfaces.Void);
        var tick = front.Child("CheckLamp", at: new(0.12f, ButtonRow, -0.004f));
        var tickGlass = tick.Child("Glass")
            .Add(
                Shapes.Extrude(
                    "M-.026 .002 L-.016 -.008 L-.006 -.018 L.026 .018 L.018 .024 L-.006 -.004 L-.018 .01Z",
                    0.006f,
                    0.001f
                ),
                LampGlass
            );
        foreach (var lamp in (Node[])[eye, tick])
            lamp.Add(Shapes.Torus(0.042f, 0.003f, 20, 4).FacingFront().At(0, 0, 0.001f), Gold);
        return [eyeGlass.Require<MeshRenderer>(), tickGlass.Require<MeshRenderer>()];
    }

    /// <summary>
    /// Until the wings are spread, two gilded leaves stand shut before the game, a crown across their meeting, so that
    /// the throne says it is locked; they swing open as the wings spread.
    /// </summary>
    private static Node[] Shutters(Node front)
    {
        var shutters = new Node[2];
        foreach (var (i, side) in ((int[])[-1, 1]).Index())
        {
            shutters[i] = front.Child(side < 0 ? "ShutterLeft" : "ShutterRight", at: new(0.255f * side, 0, -0.12f));
            var leaf = Shapes.Box(0.25f, 0.4f, 0.02f).At(-0.125f * side, PlateMiddle, 0);
            var rim =
                Shapes.Box(0.25f, 0.018f, 0.012f).At(-0.125f * side, PlateMiddle + 0.19f, -0.012f)
                + Shapes.Box(0.25f, 0.018f, 0.012f).At(-0.125f * side, PlateMiddle - 0.19f, -0.012f)
                + Shapes.Box(0.018f, 0.4f, 0.012f).At(-0.009f * side, PlateMiddle, -0.012f)
                + Shapes.Box(0.012f, 0.4f, 0.012f).At(-0.244f * side, PlateMiddle, -0.012f)
                + Shapes.Ball(0.016f, 10).At(-0.215f * side, PlateMiddle, -0.018f);
            shutters[i].Add(leaf, BlackMarble);
            shutters[i].Add(rim, Gold);
        }
        return shutters;
    }

    /// <summary>
    /// Each shuffle moves ball j to the place k whose entry names it. A ball bound right arcs high over the row and one
    /// bound left dips low and well in front of it, each a clear ball's width from the row, so that no two caps meet or
    /// cover each other where their paths cross the middle, and a ball that stays keeps still: the eye can follow each.
    /// </summary>
    private static void Shuffles(Animator animator, ThroneBall[] balls, ShuffleSoundsController sounds)
    {
        animator.State("home");
        var reset = animator.State("reset").StartsOn("reset");
        int[][] shuffles =
        [
            [2, 0, 1],
            [1, 2, 0],
            [2, 1, 0],
        ];
        foreach (var (s, ends) in shuffles.Index())
        {
            var clip = animator.State($"shuffle{s}").StartsWhen("shuffle", s);
            clip.At(ShuffleSeconds / 2, sounds.PlaySound);
            foreach (var (place, ball) in ends.Index())
            {
                var shift = new Vector3((place - ball) * Spacing, 0, 0);
                if (place == ball)
                    continue;

                var lift = place > ball ? new Vector3(0, 0.16f, -0.07f) : new Vector3(0, -0.15f, -0.17f);
                clip.Shift(balls[ball].Node)
                    .Hold(0.2f)
                    .Through(ShuffleSeconds / 2, shift / 2 + lift)
                    .To(ShuffleSeconds - 0.1f, shift);
            }
        }
        foreach (var ball in balls)
            reset.Move(ball.Node).To(0.5f, ball.Node.LocalPosition);
    }
}

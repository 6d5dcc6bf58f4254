using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

// The mechanism that the crow opens to show: the tile wheel, its arrows and button, and the two pins in their grooves.
internal sealed partial class Crow
{
    private const float WheelRadius = 0.36f;
    private const float NotchDepth = 0.05f;

    private static PuzzleWoodenBird BuildPuzzle(RoomBuilder room, Node container)
    {
        Backboard(container);
        var (wheel, tiles, detach) = TileWheel(container);
        // A spot under the tiles, moved under one that is out of place, for a hint to point at while they are sorted.
        var tileHint = container.Child("TileHint").Tappable(enabled: false, size: new(0.02f, 0.01f, 0.02f));

        var missing = detach[9];
        var missingTarget = MissingSquare(container, missing);
        Picture(container);
        var (spinning, whole) = Cues(container);
        var (arrows, released, glows) = Arrows(container);
        NotchSeats(container);
        // The arrows are worked by the wheel's catch, never by hand: a tap on one shakes it, so it reads as fixed.
        var arrowLocks = arrows.Select(arrow => Locked(arrow.Tappable(repeats: true, size: new(0.1f, 0.06f, 0.1f))));
        var press = Button(container);
        var (lines1, lines2, lines3, lines4) = Grooves(container);
        // Until the wheel is caught, a tap on a pin or its groove shakes the pin: it is there, but locked.
        var (pin1, pin2) = (
            Pin(container, "Pin1", lines1[0].p0.LocalPosition),
            Pin(container, "Pin2", lines2[0].p0.LocalPosition)
        );
        var pinLocks = new[] { PinLock(container, pin1, PinsLeft), PinLock(container, pin2, PinsRight) };

        var puzzle = new PuzzleWoodenBird
        {
            pin1 = pin1,
            pin2 = pin2,
            hatchLocks = press.HatchLocks,
            pinLocks = pinLocks,
            arrowLocks = [.. arrowLocks],
            lines1 = lines1,
            lines2 = lines2,
            lines3 = lines3,
            lines4 = lines4,
            missingPieceTarget = missingTarget,
            buttonTarget = press.Target,
            missingPiece = missing,
            pieces = tiles,
            entireRotator = wheel,
            puzzleContainer = container,
            piecesToDetachFromRotator = detach,
            blockerArrows = arrows,
            arrowGlows = [.. glows, press.Glow],
            spinCue = spinning,
            tileHint = tileHint,
            wholeCue = whole,
            arrowsUnlockedPositions = released,
            buttonCovers = press.Covers,
            puzzleButton = press.Assembly,
        };
        return room.View(
            container,
            Framing.Fitting(1.9f, yaw: CrowYaw, pitch: 6),
            puzzle,
            aim: new(0, 0, -0.15f),
            zone: new(1, 1.2f, 1)
        );
    }

    private static void Backboard(Node container)
    {
        const string Panel = "M-.65 -.8 V.45 C-.65 .7 -.35 .8 0 .8 C.35 .8 .65 .7 .65 .45 V-.8Z";
        const string Inside = "M-.6 -.75 V.44 C-.6 .65 -.33 .75 0 .75 C.33 .75 .6 .65 .6 .44 V-.75Z";
        container.Add(Shapes.Extrude(Panel, 0.04f, 0.01f).Turned(x: 90).At(0, 0.04f, -0.15f), Carved.Tinted(0x3c3034));
        container.Add(
            Shapes.Extrude(Panel + Inside, 0.03f, 0.008f).Turned(x: 90).At(0, 0.005f, -0.15f),
            Surfaces.GoldLeaf.Tinted(0xb89040)
        );
    }

    /// <summary>The wheel of tiles, which spins until the button catches it with a notch under the arrows.</summary>
    private static (Node Wheel, BirdPuzzlePiece[] Tiles, Node[] Detach) TileWheel(Node container)
    {
        var wheel = container.Child("Wheel");
        wheel.Add(Shapes.Extrude(NotchedRim(), 0.03f, 0.006f).Turned(x: 90).At(0, 0.015f, 0), Surfaces.Oak);
        // A gold stud inlaid at the foot of each notch, turning with the wheel: the marks that must meet the arrows.
        var studs = Shapes.Ball(0.034f, 12).Scaled(1, 0.5f, 1).At(0, -0.002f, WheelRadius - NotchDepth - 0.032f);
        wheel.Add(studs + studs.Turned(y: 90) + studs.Turned(y: 180) + studs.Turned(y: 270), Surfaces.Gold);
        wheel.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitY,
                rotSpeed = 60,
                maxSpeedMultiplier = 2,
                speedUpTimeToMax = 0.5f,
            }
        );

        var tiles = new BirdPuzzlePiece[9];
        Node[] detach = new Node[10];
        for (var j = 0; j < 10; j++)
        {
            var square = CrowPicture.Squares[j];
            var tile = wheel.Child($"Tile{j}", new Vector3(square.X, -0.03f, square.Y));
            tile.Add(CrowPicture.Tile(j));
            detach[j] = tile;
            if (j == 9)
                continue;

            tile.Add(
                new BoxCollider
                {
                    Size = new(Items02.TileSize * 0.95f, Items02.TileThickness, Items02.TileSize * 0.95f),
                }
            );
            tiles[j] = tile.Add(new BirdPuzzlePiece());
        }
        return (wheel, tiles, detach);
    }

    /// <summary>The empty square is a dark hole in a brass frame, the tile's own size, so it is plain what goes there.</summary>
    private static Touchable MissingSquare(Node container, Node missing)
    {
        var missingTarget = container
            .Child("MissingSquare", at: missing.LocalPosition)
            .UseTarget(Items02.Tile, size: new(Items02.TileSize, 0.06f, Items02.TileSize));
        missingTarget.hintWhenDisabled = true;

        const float Hole = Items02.TileSize * 0.96f + 0.008f;
        container
            .Child("MissingSocket", at: missing.LocalPosition)
            .Add(
                Shapes.Box(Hole + 0.012f, 0.008f, 0.012f, 0.002f).At(0, 0, Hole / 2 + 0.006f).Mirrored(Vector3.UnitZ)
                    + Shapes.Box(0.012f, 0.008f, Hole, 0.002f).At(Hole / 2 + 0.006f, 0, 0).Mirrored(),
                Surfaces.OldBrass
            )
            .Add(Shapes.Box(Hole, 0.004f, Hole, 0).At(0, 0.018f, 0), Surfaces.Void);
        return missingTarget;
    }

    /// <summary>The whole picture, inlaid in the board below the wheel, large and face-on: what the tiles must make.</summary>
    private static void Picture(Node container)
    {
        const float PictureWide = 0.5f,
            PictureHigh = PictureWide * 3 / 4;
        var plaque = container.Child("Picture", at: new(0.08f, -0.005f, -0.66f));
        plaque.Add(
            Shapes.Panel(PictureWide, PictureHigh).Turned(x: 90).Turned(z: 180).At(0, -0.012f, 0),
            CrowPicture.Whole
        );
        plaque.Add(
            Shapes
                .Box(PictureWide + 0.04f, 0.02f, 0.02f, 0.004f)
                .At(0, 0, PictureHigh / 2 + 0.01f)
                .Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.02f, 0.02f, PictureHigh + 0.04f, 0.004f).At(PictureWide / 2 + 0.01f, 0, 0).Mirrored(),
            Surfaces.GoldLeaf.Tinted(0xb89040)
        );
    }

    /// <summary>
    /// Two glowing arrows round the rim, lit while the wheel spins, so that a still wheel and a turning one differ, and a
    /// gilt ring that lights round the wheel, with a chime, once the picture is whole.
    /// </summary>
    private static (Node Spinning, Node Whole) Cues(Node container)
    {
        var spinning = container.Child("Spinning", active: false);
        spinning.Add(
            (
                Ironwork.TurnArrow(WheelRadius + 0.03f, 20, 70, 0.012f)
                + Ironwork.TurnArrow(WheelRadius + 0.03f, 200, 250, 0.012f)
            )
                .Turned(x: 90)
                .At(0, -0.03f, 0),
            Surfaces.Flame
        );
        var whole = container.Child("PictureWhole", active: false);
        whole.Add(Shapes.Torus(WheelRadius + 0.012f, 0.012f, 40, 5).At(0, -0.025f, 0), Surfaces.Flame);
        return (spinning, whole);
    }

    /// <summary>The four arrows that lock the wheel, at the notches' angles.</summary>
    private static (Node[] Arrows, Node[] Released, Node[] Glows) Arrows(Node container)
    {
        Node[] arrows = new Node[4];
        Node[] released = new Node[4];
        Node[] glows = new Node[4];
        for (var i = 0; i < 4; i++)
        {
            var angle = 45 + 90 * i;
            var direction = new Vector3(
                MathF.Sin(float.DegreesToRadians(angle)),
                0,
                MathF.Cos(float.DegreesToRadians(angle))
            );
            arrows[i] = container.Child($"Arrow{i}", at: direction * (WheelRadius + 0.05f) + new Vector3(0, -0.02f, 0));
            arrows[i].Add(Shapes.Cone(0.04f, 0.1f, sides: 4).Pointing(-direction), Surfaces.Brass);
            // Lit while a notch passes under the arrow, slow enough to be caught: the moment to press.
            glows[i] = arrows[i].Child("Lit", active: false);
            glows[i].Add(Shapes.Cone(0.046f, 0.108f, sides: 4).Pointing(-direction), Surfaces.Flame);
            released[i] = container.Child(
                $"ArrowOut{i}",
                at: direction * (WheelRadius + 0.12f) + new Vector3(0, -0.02f, 0)
            );
        }
        return (arrows, released, glows);
    }

    /// <summary>
    /// A gilt V inlaid in the board under each arrow, the notch's own shape, hidden by the wheel's rim but for when a
    /// notch passes over it: the gold showing in a notch under an arrow is the moment to press.
    /// </summary>
    private static void NotchSeats(Node container)
    {
        var seats = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                var angle = 45 + 90 * i;
                return Shapes
                    .Extrude(
                        Outlines.Through([
                            OnRim(angle - 10, WheelRadius + 0.01f),
                            OnRim(angle, WheelRadius - NotchDepth - 0.006f),
                            OnRim(angle + 10, WheelRadius + 0.01f),
                        ]),
                        0.002f,
                        0
                    )
                    .Turned(x: 90)
                    .At(0, -0.001f, 0);
            });
        container.Child("NotchSeats").Add(Shapes.Group([.. seats]), Surfaces.GoldLeaf);
    }

    private sealed record ButtonParts(
        Node Assembly,
        Touchable Target,
        Node Glow,
        Node[] Covers,
        Touchable[] HatchLocks
    );

    /// <summary>The button, under two hatch covers below the wheel.</summary>
    private static ButtonParts Button(Node container)
    {
        var assembly = container.Child("ButtonAssembly", at: new(-0.42f, 0, -0.62f));
        // A red push button, domed towards the player, in a brass collar that rises with it.
        assembly.Add(
            Shapes.Torus(0.06f, 0.014f, 20, 6) + Shapes.Cylinder(0.075f, 0.012f, 20, 0.004f).At(0, 0.004f, 0),
            Surfaces.Brass
        );
        var button = assembly.Child("Button");
        button.Add(
            Shapes.Cylinder(0.048f, 0.03f, 16, 0.008f).Turned(x: 180)
                + Shapes.Ball(0.048f, 12).Scaled(1, 0.45f, 1).At(0, -0.03f, 0),
            Surfaces.Gloss.Tinted(0xb02820)
        );
        // Its dome glows while a notch is under the arrows, the moment a press will catch the wheel.
        var buttonGlow = button.Child(PuzzleWoodenBird.GoalLit, active: false);
        buttonGlow.Add(Shapes.Ball(0.052f, 12).Scaled(1, 0.5f, 1).At(0, -0.031f, 0), Surfaces.Flame.Tinted(0xff5a3c));
        var buttonTarget = button.Tappable(repeats: true, size: new(0.12f, 0.08f, 0.12f));
        buttonTarget.destroyAfterAction = false;
        Node[] covers =
        [
            container.Child("CoverLeft", at: new(-0.46f, -0.17f, -0.6f)),
            container.Child("CoverRight", at: new(-0.38f, -0.161f, -0.63f)),
        ];
        // Narrow enough that the outer one, slid aside, stays on the board inside its gilt edge.
        foreach (var cover in covers)
        {
            cover.Add(Shapes.Box(0.08f, 0.01f, 0.14f), Surfaces.Walnut.Tinted(0x5c4030));
            cover.Add(Shapes.Box(0.086f, 0.008f, 0.146f).At(0, 0.003f, 0), Surfaces.OldBrass);
        }
        var hatchLocks = covers
            .Select(cover => Locked(cover.Tappable(repeats: true, size: new(0.09f, 0.03f, 0.15f))))
            .ToArray();
        return new(assembly, buttonTarget, buttonGlow, covers, hatchLocks);
    }

    /// <summary>Where the pins' grooves run across the board.</summary>
    private const float GrooveY = -0.05f;
    private const float PinsLeft = -0.5f;
    private const float PinsRight = 0.5f;

    /// <summary>Two pairs of grooves for the two pins: one pair for a wheel caught at 45 or 225 degrees, one for 135 or 315.</summary>
    private static (Line[], Line[], Line[], Line[]) Grooves(Node container)
    {
        Line[] lines1 = [Groove(container, "Groove1", new(PinsLeft, GrooveY, 0.3f), new(PinsLeft, GrooveY, -0.3f))];
        Line[] lines2 = [Groove(container, "Groove2", new(PinsRight, GrooveY, -0.3f), new(PinsRight, GrooveY, 0.3f))];
        Line[] lines3 =
        [
            Groove(container, "Groove3", new(PinsLeft, GrooveY, 0.3f), new(PinsLeft, GrooveY, 0)),
            Groove(container, "Groove3b", new(PinsLeft, GrooveY, 0), new(PinsLeft + 0.1f, GrooveY, 0)),
        ];
        Line[] lines4 =
        [
            Groove(container, "Groove4", new(PinsRight, GrooveY, -0.3f), new(PinsRight, GrooveY, 0)),
            Groove(container, "Groove4b", new(PinsRight, GrooveY, 0), new(PinsRight - 0.1f, GrooveY, 0)),
        ];
        // Each goal is a dark socket in a flat brass rim, sunk into the board, not a handle; the two that the caught
        // notch chose light up.
        foreach (var goal in (Line[])[lines1[^1], lines2[^1], lines3[^1], lines4[^1]])
        {
            goal.p1.Add(Shapes.Cylinder(0.05f, 0.008f, 20).Turned(x: 180).At(0, 0.004f, 0), Surfaces.OldBrass);
            goal.p1.Add(Shapes.Cylinder(0.036f, 0.004f, 16).At(0, -0.006f, 0), Surfaces.Void);
            goal.p1.Child(PuzzleWoodenBird.GoalLit, active: false)
                .Add(Shapes.Torus(0.046f, 0.007f, 20, 5).At(0, -0.006f, 0), Surfaces.Flame);
        }
        return (lines1, lines2, lines3, lines4);
    }

    private static Line Groove(Node container, string name, Vector3 from, Vector3 to)
    {
        container.Add(Shapes.Beam(from, to, 0.03f, 0.01f), Surfaces.Void);
        return new Line { p0 = container.Child($"{name}Start", from), p1 = container.Child($"{name}End", to) };
    }

    private static DragObject Pin(Node container, string name, Vector3 at)
    {
        var pin = container.Child(name, at);
        // A knob on a short stem, standing out of its groove towards the player, to be slid along it.
        pin.Add(
            Shapes.Cylinder(0.016f, 0.05f, 10).Turned(x: 180)
                + Shapes.Ball(0.04f, 12).Scaled(1, 0.6f, 1).At(0, -0.055f, 0),
            Surfaces.Brass
        );
        pin.AddTouchBox(pin, new(0.08f, 0.08f, 0.08f));
        return pin.Add(
            new DragObject
            {
                threshold = 0.06f,
                easing = 0.06f,
                isEnabled = false,
                snap = true,
            }
        );
    }

    private static Touchable PinLock(Node container, DragObject pin, float x)
    {
        var zone = container
            .Child($"{pin.Node.Name}Lock", new(x, -0.04f, 0))
            .Tappable(repeats: true, size: new(0.2f, 0.08f, 0.7f));
        zone.subject = pin.Node;
        return Locked(zone);
    }

    private static Touchable Locked(Touchable zone)
    {
        zone.hasHint = false;
        return zone;
    }

    /// <summary>
    /// The wheel's outline, with a V cut into its rim at each quarter, where an arrow drops in and holds it; a half turn
    /// leaves it looking the same.
    /// </summary>
    private static string NotchedRim()
    {
        const float Depth = NotchDepth,
            HalfWidth = 9;
        var corners = new List<Vector2>();
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var notch = 90f * quarter;
            corners.Add(OnRim(notch - HalfWidth, WheelRadius));
            corners.Add(OnRim(notch, WheelRadius - Depth));
            for (var step = HalfWidth; step < 90 - HalfWidth; step += 6)
                corners.Add(OnRim(notch + step, WheelRadius));
        }
        return Outlines.Through(corners);
    }

    /// <summary>A point of the wheel's face, by its angle from the top and its distance from the middle.</summary>
    private static Vector2 OnRim(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(radius * sin, radius * cos);
    }
}

using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The man-high wooden crow on its perch, and the mechanism inside it. The crow is modelled z-up, with its beak along
/// +x and its breast towards the player at -y; the puzzle's board faces the player with its -y.
/// </summary>
internal sealed class Crow
{
    private const float CrowScale = 1.25f;
    private const float WheelRadius = 0.36f;
    private static readonly Surface Carved = Surfaces.DarkOak.Tinted(0x2c2428);

    public Crow(RoomBuilder room)
    {
        // Carved at a smaller size, and set up man-high.
        var perch = room.Content.Child("Crow", CrowAt, turn: new(0, CrowYaw, 0), scale: CrowScale);
        perch.Add(
            Shapes.Lathe("M0 0 H.42 C.44 .04 .4 .08 .36 .1 L.3 .26 C.34 .28 .34 .32 .3 .34 H0", sides: 14),
            Surfaces.PolishedWalnut
        );
        FramedPicture(perch);
        var frame = perch.Child("Bird", at: new(0, 0.08f, 0), turn: new(-90, 0, 0));
        var body = Body = frame.Child("Body");
        body.Add(BodyShape(), Carved);
        body.Add(Legs(), Surfaces.OldBrass);
        var neck = body.Child("Neck", at: new(0.5f, -0.006f, 1.5f));
        neck.Add(HeadShape() + Shapes.Rod(new(-0.05f, 0, -0.05f), new(-0.45f, 0, -0.47f), 0.09f, 10), Carved);
        neck.Add(
            Shapes
                .Extrude("M0 .06 C.16 .05 .3 .02 .42 -.03 C.3 -.05 .14 -.06 0 -.06Z", 0.1f, bevel: 0.02f)
                .Turned(x: 90)
                .At(0.16f, 0, 0.02f),
            Surfaces.DarkOak.Tinted(0x141216)
        );
        neck.Add(Creatures.Eye(0.035f, 0xd8a030).Turned(y: 90).At(0.12f, 0.13f, 0.08f).Mirrored(Vector3.UnitY));
        Node[] wings =
        [
            .. ((float[])[-1, 1]).Select(side =>
            {
                // Each wing turns about an axis out of the crow's side, so that it lifts in that plane and never
                // sweeps across the puzzle in front of the breast.
                var wing = body.Child(
                    side > 0 ? "WingNear" : "WingFar",
                    at: new(0.15f, 0.34f * side, 1.25f),
                    turn: new(0, 0, 90 * side)
                );
                wing.Add(WingShape(side).Turned(z: -90 * side), Carved.Shaded(0.85f));
                return wing;
            }),
        ];

        // The breast, with the medallion's seat and the lever's bay. Its x points into the crow.
        var chest = body.Child("Chest", at: new(0.55f, 0, 0.95f), turn: new(0, 0, 180));
        // A round brass socket with the star of the medallion sunk in it, facing out along the chest's -x.
        chest.Add(
            Shapes.Cylinder(0.09f, 0.03f, 24, bevel: 0.008f).Turned(z: 90)
                + Shapes.Torus(0.085f, 0.008f, 24, 4).Turned(z: 90).At(-0.03f, 0, 0),
            Surfaces.OldBrass
        );
        chest.Add(
            Shapes.Extrude(Outlines.Star(5, 0.06f, 0.024f), 0.004f, 0).Turned(y: 90).At(-0.031f, 0, 0),
            Surfaces.Void
        );
        var medallion = chest.Child("Medallion", at: new(-0.036f, 0, 0));
        medallion.Add(Items02.MedallionShape().Turned(y: 90));
        // The whole breast takes the medallion, and shakes as a whole at the wrong thing.
        var medallionTarget = chest.Child("MedallionSeat").UseTarget(Items02.Medallion, size: new(0.2f, 0.4f, 0.4f));
        medallionTarget.subject = body;
        // The lever swings along the crow's flank, seen face-on, and so lies flat under the board once the crow opens.
        var bay = body.Child("LeverBay", at: new(0.1f, 0.34f, 0.5f));
        var lever = bay.Child("Lever", at: new(-0.1f, 0, -0.017f));
        lever.Add(Shapes.Rod(Vector3.Zero, new(0, 0, 0.3f), 0.02f) + Shapes.Ball(0.04f).At(0, 0, 0.3f), Surfaces.Brass);
        var cover = bay.Child("LeverCover", at: new(0, -0.03f, 0.1f));
        cover.Add(Shapes.Box(0.16f, 0.03f, 0.36f), Carved.Tinted(0x3c3034));

        var crowView = new WoodenBirdView
        {
            leverRot = lever.DragRotator(Vector3.UnitY, range: (-70, 0), enabled: false),
            medallionTarget = medallionTarget,
            medallion = medallion,
            leverCover = cover,
            lever = lever,
        };
        Bird = room.View(
            chest,
            Framing.Fitting(1.25f * CrowScale, yaw: CrowYaw - 40, pitch: 10),
            crowView,
            // Between the breast's socket and the lever on the flank, so that both are in the middle of the frame.
            aim: new(0.2f, -0.12f, 0.12f)
        );
        room.Assign(Bird, crowView.leverRot);

        var container = frame.Child("PuzzleContainer", at: new(0, 0.42f, 1.0f), turn: new(0, 0, 180));
        Puzzle = BuildPuzzle(room, container);
        Opening = room.CutScene(
            perch,
            Framing.Fitting(2.4f * CrowScale, yaw: CrowYaw - 60, pitch: 12),
            4,
            new WoodenBirdTransformCutScene
            {
                birdBody = body,
                wings = wings,
                birdNeck = neck,
                puzzleContainer = container,
            },
            aim: new(0, 1.1f, 0)
        );
        Opening.targetView = Puzzle;
    }

    public WoodenBirdView Bird { get; }
    public Node Body { get; }
    public PuzzleWoodenBird Puzzle { get; }
    public WoodenBirdTransformCutScene Opening { get; }

    private static PuzzleWoodenBird BuildPuzzle(RoomBuilder room, Node container)
    {
        const string Panel = "M-.65 -.8 V.45 C-.65 .7 -.35 .8 0 .8 C.35 .8 .65 .7 .65 .45 V-.8Z";
        const string Inside = "M-.6 -.75 V.44 C-.6 .65 -.33 .75 0 .75 C.33 .75 .6 .65 .6 .44 V-.75Z";
        container.Add(Shapes.Extrude(Panel, 0.04f, 0.01f).Turned(x: 90).At(0, 0.04f, -0.15f), Carved.Tinted(0x3c3034));
        container.Add(
            Shapes.Extrude(Panel + Inside, 0.03f, 0.008f).Turned(x: 90).At(0, 0.005f, -0.15f),
            Surfaces.GoldLeaf.Tinted(0xb89040)
        );
        var wheel = container.Child("Wheel");
        wheel.Add(Shapes.Extrude(NotchedRim(), 0.03f, 0.006f).Turned(x: 90).At(0, 0.015f, 0), Surfaces.Oak);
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

        var missing = detach[9];
        var missingTarget = container
            .Child("MissingSquare", at: missing.LocalPosition)
            .UseTarget(Items02.Tile, size: new(Items02.TileSize, 0.06f, Items02.TileSize));
        missingTarget.hintWhenDisabled = true;

        // The four arrows that lock the wheel, at the notches' angles.
        Node[] arrows = new Node[4];
        Node[] released = new Node[4];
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
            released[i] = container.Child(
                $"ArrowOut{i}",
                at: direction * (WheelRadius + 0.12f) + new Vector3(0, -0.02f, 0)
            );
        }

        // The button, under two hatch covers below the wheel.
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
        var buttonTarget = button.Tappable(repeats: true, size: new(0.12f, 0.08f, 0.12f));
        buttonTarget.destroyAfterAction = false;
        Node[] covers =
        [
            container.Child("CoverLeft", at: new(-0.47f, -0.17f, -0.6f)),
            container.Child("CoverRight", at: new(-0.37f, -0.161f, -0.63f)),
        ];
        foreach (var cover in covers)
        {
            cover.Add(Shapes.Box(0.1f, 0.01f, 0.14f), Surfaces.Walnut.Tinted(0x5c4030));
            cover.Add(Shapes.Box(0.106f, 0.008f, 0.146f).At(0, 0.003f, 0), Surfaces.OldBrass);
        }

        // Two pins, and two pairs of grooves: one pair for a wheel caught at 45 or 225 degrees, one for 135 or 315.
        Line Groove(string name, Vector3 from, Vector3 to)
        {
            container.Add(Shapes.Beam(from, to, 0.03f, 0.01f), Surfaces.Void);
            return new Line { p0 = container.Child($"{name}Start", from), p1 = container.Child($"{name}End", to) };
        }
        var (y, left, right) = (-0.05f, -0.5f, 0.5f);
        Line[] lines1 = [Groove("Groove1", new(left, y, 0.3f), new(left, y, -0.3f))];
        Line[] lines2 = [Groove("Groove2", new(right, y, -0.3f), new(right, y, 0.3f))];
        Line[] lines3 =
        [
            Groove("Groove3", new(left, y, 0.3f), new(left, y, 0)),
            Groove("Groove3b", new(left, y, 0), new(left + 0.1f, y, 0)),
        ];
        Line[] lines4 =
        [
            Groove("Groove4", new(right, y, -0.3f), new(right, y, 0)),
            Groove("Groove4b", new(right, y, 0), new(right - 0.1f, y, 0)),
        ];
        foreach (var goal in (Line[])[lines1[^1], lines2[^1], lines3[^1], lines4[^1]])
            container.Add(
                Shapes.Torus(0.03f, 0.006f, 12, 4).At(goal.p1.LocalPosition + new Vector3(0, -0.01f, 0)),
                Surfaces.Gold
            );

        DragObject Pin(string name, Vector3 at)
        {
            var pin = container.Child(name, at);
            pin.Add(Shapes.Cylinder(0.03f, 0.05f, 10).Turned(x: 90), Surfaces.Brass);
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

        var puzzle = new PuzzleWoodenBird
        {
            pin1 = Pin("Pin1", lines1[0].p0.LocalPosition),
            pin2 = Pin("Pin2", lines2[0].p0.LocalPosition),
            lines1 = lines1,
            lines2 = lines2,
            lines3 = lines3,
            lines4 = lines4,
            missingPieceTarget = missingTarget,
            buttonTarget = buttonTarget,
            missingPiece = missing,
            pieces = tiles,
            entireRotator = wheel,
            puzzleContainer = container,
            piecesToDetachFromRotator = detach,
            blockerArrows = arrows,
            arrowsUnlockedPositions = released,
            buttonCovers = covers,
            puzzleButton = assembly,
        };
        return room.View(
            container,
            Framing.Fitting(1.9f, yaw: CrowYaw, pitch: 6),
            puzzle,
            aim: new(0, 0, -0.15f),
            zone: new(1, 1.2f, 1)
        );
    }

    /// <summary>
    /// The wheel's outline, with a V cut into its rim at each quarter, where an arrow drops in and holds it; a half turn
    /// leaves it looking the same.
    /// </summary>
    private static string NotchedRim()
    {
        const float Depth = 0.05f,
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

        static Vector2 OnRim(float degrees, float radius)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new(radius * sin, radius * cos);
        }
    }

    /// <summary>Two brass shanks down to the perch, each gripping its rim with three toes ahead and one behind.</summary>
    private static Shape Legs()
    {
        Vector3 ankle = new(0.14f, 0.12f, 0.28f);
        var leg =
            Shapes.Rod(new(0.1f, 0.12f, 0.55f), ankle, 0.022f, 8)
            + Shapes.Ball(0.026f, 8).At(ankle)
            + Shapes.Rod(ankle, new(0.3f, 0.06f, 0.25f), 0.012f, 6)
            + Shapes.Rod(ankle, new(0.31f, 0.12f, 0.245f), 0.012f, 6)
            + Shapes.Rod(ankle, new(0.3f, 0.18f, 0.25f), 0.012f, 6)
            + Shapes.Rod(ankle, new(0.02f, 0.12f, 0.255f), 0.012f, 6);
        return leg.Mirrored(Vector3.UnitY);
    }

    /// <summary>The crow's body, carved in one piece: a full breast, a back that runs down into a long tail.</summary>
    private static Shape BodyShape() =>
        Shapes
            .Blend(
                0.06f,
                0.12f,
                Limb.Egg(new(0.12f, 0, 1.0f), new(0.46f, 0.36f, 0.56f)),
                new Limb(new(-0.1f, 0, 0.85f), 0.3f, new(-0.55f, 0, 0.45f), 0.14f) with
                {
                    Squash = new(1, 0.9f, 1),
                },
                new Limb(new(-0.55f, 0, 0.45f), 0.12f, new(-0.95f, 0, 0.18f), 0.05f) with
                {
                    Squash = new(1, 1.8f, 0.45f),
                },
                new Limb(new(0.35f, 0, 1.3f), 0.22f, new(0.5f, 0, 1.48f), 0.17f)
            )
            .Roughened(0.012f, 0.1f, seed: 6);

    /// <summary>The head, about the neck's joint, its beak along +x.</summary>
    private static Shape HeadShape() =>
        Shapes.Blend(
            0.04f,
            0.06f,
            Limb.Egg(new(0.02f, 0, 0.06f), new(0.2f, 0.17f, 0.18f)),
            Limb.Ball(new(-0.1f, 0, -0.05f), 0.15f)
        );

    /// <summary>A folded wing in the body's side, its feathers cut in steps along the trailing edge.</summary>
    private static Shape WingShape(float side)
    {
        const string Outline =
            "M.3 .05 C.1 .14 -.35 .1 -.85 -.2 L-.8 -.3 L-.7 -.28 L-.66 -.4 L-.54 -.36 L-.5 -.48 L-.36 -.42 L-.3 -.54 "
            + "L-.16 -.46 L-.08 -.54 L.04 -.42 L.14 -.46 C.28 -.3 .34 -.12 .3 .05Z";
        var feathers = Shapes.Extrude(Outline, 0.05f, bevel: 0.015f);
        var coverts = Shapes
            .Extrude("M.28 .04 C.1 .12 -.3 .08 -.5 -.06 C-.3 -.2 0 -.24 .2 -.16Z", 0.03f, 0.01f)
            .At(0, 0, -0.03f);
        return (feathers + coverts).Turned(x: 90 * side).Turned(y: 18);
    }

    /// <summary>The whole picture, framed on a stand beside the perch, facing the room.</summary>
    private static void FramedPicture(Node perch)
    {
        var stand = perch.Child(
            "FramedCrow",
            at: new(-1.05f, 0, 0.15f),
            turn: new(0, -60, 0),
            scale: 1.45f / CrowScale
        );
        stand.Add(Shapes.Rod(Vector3.Zero, new(0, 1.1f, 0.1f), 0.02f).Repeat(2, new(0.4f, 0, 0)), Surfaces.Walnut);
        var picture =
            Shapes.Box(0.52f, 0.4f, 0.012f, 0).In(Surfaces.Walnut)
            + Shapes.Panel(0.5f, 0.375f).At(0, 0, -0.007f).In(CrowPicture.Whole);
        var frame =
            Shapes.Box(0.56f, 0.03f, 0.03f).At(0, 0.205f, 0).Mirrored(Vector3.UnitY)
            + Shapes.Box(0.03f, 0.44f, 0.03f).At(0.265f, 0, 0).Mirrored();
        stand.Add(picture.At(0, 1.05f, 0) + frame.At(0, 1.05f, -0.01f).In(Surfaces.GoldLeaf));
    }
}

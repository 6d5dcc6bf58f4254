using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The man-high wooden crow on its perch, and the mechanism inside it. The crow is modelled z-up, with its beak along
/// +x and its breast towards the player at -y; the puzzle's board faces the player with its -y.
/// </summary>
internal sealed partial class Crow
{
    private const float CrowScale = 1.25f;
    private static readonly Surface Carved = Surfaces.DarkOak.Tinted(0x2c2428);

    public Crow(RoomBuilder room)
    {
        // Carved at a smaller size, and set up man-high.
        var perch = room.Content.Child("Crow", CrowAt, turn: new(0, CrowYaw, 0), scale: CrowScale);
        perch.Add(
            Shapes.Lathe("M0 0 H.42 C.44 .04 .4 .08 .36 .1 L.3 .26 C.34 .28 .34 .32 .3 .34 H0", sides: 14),
            Surfaces.PolishedWalnut
        );
        var picture = FramedPicture(perch);
        var frame = perch.Child("Bird", at: new(0, 0.08f, 0), turn: new(-90, 0, 0));
        var body = Body = frame.Child("Body");
        body.Add(BodyShape(), Carved);
        body.Add(Legs(), Surfaces.OldBrass);
        var neck = Neck(body);
        var wings = Wings(body);
        var breast = Breast(body);
        var flank = LeverBay(body);

        var crowView = new WoodenBirdView
        {
            leverRot = flank
                .Lever.DragRotator(Vector3.UnitY, range: (-70, 0), enabled: false)
                // A tap swings it plainly a way down its travel and back, so that it shows which way it is pulled.
                .With(rotator => (rotator.reactionSize, rotator.reactionSpeed) = (-30, 0.8f)),
            medallionTarget = breast.Target,
            medallion = breast.Medallion,
            leverCover = flank.Cover,
            lever = flank.Lever,
            leverArrow = flank.Arrow,
            framedPicture = picture,
        };
        Bird = room.View(
            breast.Chest,
            Framing.Fitting(1.25f * CrowScale, yaw: CrowYaw - 40, pitch: 10),
            crowView,
            // Between the breast's socket and the lever on the flank, so that both are in the middle of the frame.
            aim: new(0.2f, -0.12f, 0.12f)
        );
        room.Assign(Bird, crowView.leverRot, picture);
        // A lamp's glint on the brass socket and lever, against the black carving.
        Bird.Lit(new(-0.4f, 0.5f, -0.5f), 0.5f);

        var container = frame.Child("PuzzleContainer", at: new(0, 0.42f, 1.0f), turn: new(0, 0, 180));
        Puzzle = BuildPuzzle(room, container);
        // A lamp from high on the left, so that a lifted tile throws its shadow on the wheel.
        Puzzle.Lit(new(-0.6f, 0.7f, -0.5f), 0.6f);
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

    private static Node Neck(Node body)
    {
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
        return neck;
    }

    /// <summary>
    /// Each wing turns about an axis out of the crow's side, so that it lifts in that plane and never sweeps across the
    /// puzzle in front of the breast.
    /// </summary>
    private static Node[] Wings(Node body) =>
        [
            .. ((float[])[-1, 1]).Select(side =>
            {
                var wing = body.Child(
                    side > 0 ? "WingNear" : "WingFar",
                    at: new(0.15f, 0.34f * side, 1.25f),
                    turn: new(0, 0, 90 * side)
                );
                wing.Add(WingShape(side).Turned(z: -90 * side), Carved.Shaded(0.85f));
                return wing;
            }),
        ];

    private sealed record BreastParts(Node Chest, Node Medallion, Touchable Target);

    /// <summary>The breast, with the medallion's seat. Its x points into the crow.</summary>
    private static BreastParts Breast(Node body)
    {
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
        return new(chest, medallion, medallionTarget);
    }

    private sealed record LeverParts(Node Lever, Node Arrow, Node Cover);

    /// <summary>The lever swings along the crow's flank, seen face-on, and so lies flat under the board once the crow opens.</summary>
    private static LeverParts LeverBay(Node body)
    {
        var bay = body.Child("LeverBay", at: new(0.1f, 0.34f, 0.5f));
        var lever = bay.Child("Lever", at: new(-0.1f, 0, -0.017f));
        lever.Add(Shapes.Rod(Vector3.Zero, new(0, 0, 0.3f), 0.02f) + Shapes.Ball(0.04f).At(0, 0, 0.3f), Surfaces.Brass);
        // A brass stop at the end of the lever's swing, where its knob must be pulled down to.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-70));
        bay.Add(
            Shapes.Ball(0.026f, 10).At(WoodenBirdView.LeverOut + new Vector3(sin, 0.02f, cos) * 0.33f),
            Surfaces.Brass
        );
        // Painted beside the lever's swing, shown once the lever is out: the knob goes down along it to the stop.
        var leverArrow = bay.Child("LeverArrow", at: WoodenBirdView.LeverOut + new Vector3(0, 0.02f, 0), active: false);
        leverArrow.Add(Ironwork.TurnArrow(0.39f, -6, -64, 0.012f).Scaled(1, 1, 0.3f).Turned(x: 90), Surfaces.Bone);
        var cover = bay.Child("LeverCover", at: new(0, -0.03f, 0.1f));
        cover.Add(Shapes.Box(0.16f, 0.03f, 0.36f), Carved.Tinted(0x3c3034));
        return new(lever, leverArrow, cover);
    }

    public WoodenBirdView Bird { get; }
    public Node Body { get; }
    public PuzzleWoodenBird Puzzle { get; }
    public WoodenBirdTransformCutScene Opening { get; }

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
    private static Touchable FramedPicture(Node perch)
    {
        var stand = perch.Child("FramedCrow", at: new(0.5f, 0, 0.9f), turn: new(0, 20, 0), scale: 1.45f / CrowScale);
        stand.Add(Shapes.Rod(Vector3.Zero, new(0, 1.1f, 0.1f), 0.02f).Repeat(2, new(0.4f, 0, 0)), Surfaces.Walnut);
        var picture =
            Shapes.Box(0.52f, 0.4f, 0.012f, 0).In(Surfaces.Walnut)
            + Shapes.Panel(0.5f, 0.375f).At(0, 0, -0.007f).In(CrowPicture.Whole);
        var frame =
            Shapes.Box(0.56f, 0.03f, 0.03f).At(0, 0.205f, 0).Mirrored(Vector3.UnitY)
            + Shapes.Box(0.03f, 0.44f, 0.03f).At(0.265f, 0, 0).Mirrored();
        stand.Add(picture.At(0, 1.05f, 0) + frame.At(0, 1.05f, -0.01f).In(Surfaces.GoldLeaf));

        // Only a picture to go by: a tap on it, or the tile dropped on it, is turned away with a shake and a clack.
        var face = stand.Child("Picture", at: new(0, 1.05f, 0)).Tappable(repeats: true, size: new(0.56f, 0.44f, 0.04f));
        face.hasHint = false;
        return face;
    }
}

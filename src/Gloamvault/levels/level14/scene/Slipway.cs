/*
 * Builds the ball with its staging and slip, and wires them into the view in which the tarp is cut
 * and the ball brought to the brink, and the cut scene in which it rolls into the boat. Build
 * returns both. The motions are split over nested nodes so that they add up: the view works on
 * Ball, while the clip from Roll shifts its parent Roller and turns the Stone inside it. The
 * clip's offsets therefore suit a ball that already stands at the brink.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>
/// The ball on its staging, and the slip that aims it at the boat. Seen from the right of the room, the ball rolls to
/// the left: the origin is the brink, the staging lies along +x and the slip along -x.
/// </summary>
internal static class Slipway
{
    public const float BallRadius = 0.56f;

    /// <summary>
    /// The hoops stand 0.018 off the stone, more than the 0.012 by which Stone roughens it, and
    /// have to stay below the tarp's dome, which is 0.06 off.
    /// </summary>
    private const float StrapRadius = BallRadius + 0.018f;
    private const float StagingLength = 1.75f;
    private const float Gauge = 0.56f;
    private const float RestX = 1.1f;
    private const float PopX = 0.85f;

    private static readonly Vector3 SlipFoot = new(-1.75f, -1.22f, 0);
    private static readonly Vector3 Mooring = new(-2.3f, -1.3f, 0.15f);

    public static (GiantBallView Ball, BallCutScene Crash) Build(RoomBuilder room)
    {
        var slipway = room.Content.Child("Slipway", SlipwayBrink, turn: new(0, -90, 0));
        // Columns are measured from the sea while this node sits at the height of the brink, so
        // they are lowered by SlipwayBrink.Y. Their tops end 0.16 to 0.20 below the brink.
        slipway
            .Add(Timbers())
            .Add(Skerry.Columns(0.95f, 0.6f, SlipwayBrink.Y - 0.16f, seed: 7).At(1.05f, -SlipwayBrink.Y, 0), Basalt);
        LampPost(slipway.Child("LampPost", at: new(0.25f, 0, 0.55f)));

        var roller = slipway.Child("Roller");
        var ball = roller.Child("Ball", Above(RestX), turn: Rolled(RestX));
        var stone = ball.Child("Stone").Add(Stone());
        ball.Add(new SphereCollider { Radius = BallRadius });

        var tarp = new Tarp(slipway.Child("Tarp", Above(RestX)));
        // The slider starts from PopX, not RestX, and runs 0.85 to x = 0, the spot that
        // ballFallPos marks. Both markers hang under Roller beside Ball, so their local places and
        // turns are in the same space as the ball's.
        var view = new GiantBallView
        {
            knifeTarget = tarp.Target,
            knife = tarp.Knife,
            tarpPieces = tarp.Halves,
            cutTransforms = tarp.Fallen,
            giantBall = ball,
            ballDrag = ball.Slider(-PopX * Vector3.UnitX, enabled: false, from: Above(PopX)),
            ballPopPos = roller.Child("Popped", Above(PopX), Rolled(PopX)),
            ballFallPos = roller.Child("AtTheBrink", Above(0), Rolled(0)),
        };
        var framing = Framing.Fitting(2.4f, yaw: -78, pitch: 16).Then(Framing.Fitting(3, yaw: -80, pitch: 16));
        room.View(slipway, framing, view, aim: Above(0.85f), zone: new(1.35f, 1.4f, 1.6f));

        var boat = new DoomedBoat(slipway.Child("Mooring", Mooring, turn: new(0, 32, 0)));
        var crash = new BallCutScene
        {
            ballAnimator = Roll(roller, stone, boat),
            entireBoat = boat.Node,
            boatParts = boat.Parts,
            hiddenColliders = [boat.SeaBed],
        };
        var wide = Framing.Fitting(4.6f, yaw: -58, pitch: 20);
        return (view, room.CutScene(slipway, wide, 4.6f, crash, aim: new(-0.85f, 0, 0)));
    }

    private static Vector3 Above(float x) => new(x, BallRadius, 0);

    /// <summary>
    /// Rolling without slipping: the turn in radians is the distance from the staging's end divided
    /// by the radius. At RestX that is 0.65 / 0.56 = 1.16, or 66.5 degrees, and at the brink 1.75 /
    /// 0.56 = 3.125, or 179.
    /// </summary>
    private static Vector3 Rolled(float x) => new(0, 0, float.RadiansToDegrees((StagingLength - x) / BallRadius));

    private static Animator Roll(Node roller, Node stone, DoomedBoat boat)
    {
        const float Impact = BallCutScene.ImpactTime;
        var animator = roller.Add(new Animator { Enabled = false });
        var roll = animator.State("ballRoll");
        // A ball pivoting on the brink has sunk by about 0.09 once its middle is 0.3 past it,
        // close to the 0.08 used here. The slip is already 0.21 down at that x, so following its
        // line would push the ball into the brink.
        var teetering = new Vector3(-0.3f, -0.08f, 0);
        roll.Shift(roller)
            .To(0.6f, teetering, Ease.InSine)
            .To(Impact, SlipFoot + new Vector3(-0.35f, 0, 0), Ease.InSine)
            .To(Impact + 0.45f, Mooring + new Vector3(-0.1f, -0.6f, 0), Ease.OutQuad)
            .To(4, Mooring + new Vector3(0.2f, -1.15f, 0.2f));
        roll.Turn(stone).To(Impact, new(0, 0, 250), Ease.InCubic).To(3, new(0, 0, 400), Ease.OutCubic);

        // Just after the wreckage has been let go, or it would not feel the blow.
        roll.At(Impact + 0.04f, boat.Smash);
        return animator;
    }

    private static Shape Stone()
    {
        var ball = Shapes
            .Ball(BallRadius, sides: 22)
            .Roughened(0.012f, 0.3f)
            .Shaded(point => 1 + 0.3f * Mottle.At(point * 4))
            .In(Surfaces.Sandstone);
        // It stands proud of the stone's bumps, which would otherwise eat into its edges.
        var hoop = Shapes.Lathe(
            $"M{BallRadius - 0.03f} -.05 L{StrapRadius} -.045 V.045 L{BallRadius - 0.03f} .05",
            sides: 28
        );
        var studs = Ironwork.Rivet(0.026f).Around(12, StrapRadius).In(Surfaces.Brass);
        var band = hoop.In(Surfaces.Iron.Tinted(0x303038)) + studs;
        // The upright hoop is the same band turned a quarter. Scaled by 1.006 it lies about 0.003
        // further out, so the two do not share a surface where they cross.
        return ball + band + band.Scaled(1.006f).Turned(z: 90);
    }

    private static Shape Timbers()
    {
        var slope = float.RadiansToDegrees(MathF.Atan2(-SlipFoot.Y, -SlipFoot.X));
        var staging = Carpentry.Deck(1.25f, StagingLength, seed: 1).Turned(y: 90).At(StagingLength / 2, -0.03f, 0);
        // The yaw comes first, to lay the deck's length along x, and then the tilt of about 34.9
        // degrees, 1.22 down over 1.75. In the other order the slip would bank sideways instead of
        // descending.
        var slip = Carpentry
            .Deck(0.85f, SlipFoot.Length(), board: 0.2f, seed: 4)
            .Turned(y: 90)
            .Turned(z: slope)
            .At(SlipFoot / 2 - 0.04f * Vector3.UnitY);
        var rails = (
            Shapes.Beam(new(StagingLength, 0, 0), default, 0.08f) + Shapes.Beam(default, SlipFoot, 0.08f)
        ).Repeat(2, Gauge * Vector3.UnitZ);

        // Two legs with crossed struts, under the slip at x. The head follows the slip's line less
        // 0.08: at x = -0.6 the line is at -0.418, so the head is at -0.498.
        Shape Trestle(float x)
        {
            var (head, foot) = (
                new Vector3(x, x * SlipFoot.Y / SlipFoot.X - 0.08f, 0.42f),
                new Vector3(x, -1.45f, 0.5f)
            );
            return (Shapes.Beam(foot, head, 0.1f) + Shapes.Beam(foot with { Z = -0.45f }, head, 0.05f)).Mirrored(
                Vector3.UnitZ
            );
        }
        var brace = Shapes.Beam(new(0, -1.1f, -0.53f), new(-0.6f, -0.55f, -0.5f), 0.06f);
        // Painted on a board that is nailed to the trestle, as someone on the slip would have done.
        var board = Shapes.Hewn(0.5f, 0.27f, 0.035f, seed: 6).Turned(z: -3).At(0.22f, -0.14f, -0.5f);
        var nails = Ironwork.Rivet(0.012f).FacingFront().At(0, -0.13f, -0.52f).Repeat(2, 0.44f * Vector3.UnitX);
        // The tip lies toward -x, the way the ball goes. The arrow shares the board's tilt and
        // sits 0.02 in front of its middle, just past the face of a board 0.035 thick.
        var arrow = Shapes.Extrude("M-.2 0 L-.05 .11 V.04 H.18 V-.04 H-.05 V-.11Z", 0.004f, 0).Turned(z: -3);
        return arrow.At(0.22f, -0.14f, -0.52f).In(Surfaces.PaintedWood.Tinted(0xd8d0b8))
            + board.In(Surfaces.Driftwood)
            + nails.In(Surfaces.Iron)
            + (staging + slip).In(Surfaces.Oak)
            + (rails + Trestle(0) + Trestle(-0.6f) + Trestle(-1.2f) + brace).In(Surfaces.DarkOak);
    }

    private static void LampPost(Node post)
    {
        const float Height = 1.85f;
        post.Add(Shapes.Beam(default, Height * Vector3.UnitY, 0.08f), Surfaces.DarkOak);
        post.Add(Ironwork.Bracket(0.42f).At(0, Height - 0.08f, -0.04f), Surfaces.Iron);
        post.Lantern(new(0, Height - 0.08f, -0.46f), brightness: 1.4f).Swinging(new(4, 0, 3));
    }
}

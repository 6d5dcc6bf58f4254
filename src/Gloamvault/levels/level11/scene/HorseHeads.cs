using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>
/// The two bronze horse heads that flank the stairs, each on a marble plinth. A wheel fitted in the chest turns the
/// head aside on its hinge, with the gold collar gear about its neck, and shows the sphere in the plinth's cup.
/// </summary>
internal static class HorseHeads
{
    private const float OpenAngle = 70;
    private const float PlinthHeight = 0.3f;
    private const float Ledge = 0.16f;

    /// <summary>Where the wheel sits in the chest, and how far off it appears.</summary>
    private static readonly Vector3 Socket = new(0, PlinthHeight + 0.15f, -0.14f);
    private static readonly Vector3 Approach = new(0, 0, -0.3f);

    public static HorseHeadView[] Build(RoomBuilder room) =>
        [Head(room, 0, new(-1.15f, 0, -1), -OpenAngle), Head(room, 1, new(1.15f, 0, -1), OpenAngle)];

    private static HorseHeadView Head(RoomBuilder room, int id, Vector3 at, float openAngle)
    {
        var horse = room.Content.Child($"Horse{id}", at: at + Dais);
        // The head hinges at the back corner on the stairs' side, and swings out towards the player's side.
        var side = MathF.Sign(openAngle);
        Plinth(horse, id, side);
        var (head, model) = HeadOnPivot(horse, side);
        GoalArrow(horse, side, openAngle);
        var item = Niche(room, horse);
        var (gear, toolEnd, turning, target) = Wheel(horse);
        var arrows = SocketPlate(model, side);

        // The wheel rides the head round by the open angle, so the close-up looks from halfway along its swing, and
        // from high enough that the coffer in front, which this view cannot open, stays out of the picture.
        var near = Framing.Fitting(1, yaw: openAngle / 2, pitch: 22);
        return room.View(
            horse,
            // Opened, the camera rises a little over the same side to look into the cup: a short move that is followed,
            // not a cut to somewhere else.
            near.Then(Framing.Fitting(1.05f, yaw: openAngle / 4, pitch: 34)),
            new HorseHeadView
            {
                usedTool = turning,
                toolTarget = target,
                head = head,
                gear = gear,
                item = item,
                openAngle = openAngle,
                toolEndPos = toolEnd,
                horseId = id,
                turnArrows = arrows,
            },
            aim: new(0, 0.45f, 0),
            // As narrow as the plinth and no taller than the head, so that it takes no tap meant for the floor beyond.
            zone: new(0.6f, 0.8f, 0.62f)
        );
    }

    /// <summary>
    /// The plinth reaches out on the stairs' side as a ledge, so that the swung head stands wholly on it and is not seen
    /// to hang off its edge.
    /// </summary>
    private static void Plinth(Node horse, int id, float side)
    {
        var ledge = -side * Ledge / 2;
        horse.Add(
            Masonry.Block(0.42f + Ledge, PlinthHeight - 0.04f, 0.46f, stone: 0.2f, seed: 30 + id).At(ledge, 0, 0),
            BlackMarble
        );
        horse.Add(Shapes.Box(0.48f + Ledge, 0.04f, 0.52f, 0.01f).At(ledge, PlinthHeight - 0.04f, 0), Stone);
        horse.Add(Shapes.Box(0.5f + Ledge, 0.012f, 0.54f, 0.004f).At(ledge, PlinthHeight - 0.046f, 0), Gold);
    }

    private static (Node Pivot, Node Model) HeadOnPivot(Node horse, float side)
    {
        var head = horse.Child("HeadPivot", at: new(-0.14f * side, PlinthHeight, 0.12f));
        var model = head.Child("Head", at: new(0.14f * side, 0, -0.12f));
        model.Add(HeadShape(), Bronze);
        model.Add(Shapes.Ball(0.018f, 8).At(0.062f, 0.5f, -0.07f).Mirrored(), Gold);
        model.Add(Shapes.Torus(0.058f, 0.008f, 16, 4).Turned(x: 50).At(0, 0.4f, -0.165f), Gold);
        return (head, model);
    }

    /// <summary>
    /// The goal is shown on the plinth: a glowing arrow inlaid at its corner on the stairs' side points the way the head
    /// must look, at the carpet, once the wheel has swung it home.
    /// </summary>
    private static void GoalArrow(Node horse, float side, float openAngle)
    {
        var gaze = Vector3.Transform(-Vector3.UnitZ, Rotations.FromEuler(0, openAngle, 0));
        var heading = float.RadiansToDegrees(MathF.Atan2(gaze.X, -gaze.Z));
        horse.Add(
            Shapes
                .Extrude("M-.022 0 L.022 0 L.022 .05 L.045 .05 L0 .1 L-.045 .05 L-.022 .05Z", 0.004f, 0.001f)
                .FacingUp()
                .Turned(y: heading)
                .At(-0.15f * side, PlinthHeight + 0.001f, -0.17f),
            Glow
        );
    }

    /// <summary>The gilt cup on the plinth where the sphere waits.</summary>
    private static Touchable Niche(RoomBuilder room, Node horse)
    {
        var cup = horse.Child("Niche", at: new(0, PlinthHeight, 0));
        cup.Add(Shapes.Lathe("M0 0 H.08 L.09 .03 H.075 L.065 .01 H0", sides: 16), Gold);
        var item = room.Pickup(cup, Items11.Sphere, at: new(0, 0.075f, 0), enabled: false);
        return item;
    }

    /// <summary>The gear flush in the plinth's top, and the wheel that is fitted to the chest and turns it.</summary>
    private static (Node Gear, Node ToolEnd, Rotator Turning, Touchable Target) Wheel(Node horse)
    {
        // The gear lies flush in the plinth's top and turns about y with the wheel, under the sphere's cup.
        var gear = horse
            .Child("GearPivot", at: new(0, PlinthHeight, 0))
            .Add(Machinery.Gear(0.17f, 16, thickness: 0.016f).FacingUp(), Gold);
        var toolEnd = horse.Child("WheelSeat", at: Socket);
        var wheel = horse.Child("Wheel", at: Socket + Approach).Add(Items11.WheelShape());
        // The whole bronze plate with its arrows takes hold of the wheel, so that a hand circling the arrows turns it,
        // and one that strays off the small wheel as the head swings keeps its grip.
        wheel.Add(new BoxCollider { Size = new(0.36f, 0.36f, 0.08f), Center = new(0, 0, 0.02f) });
        var turning = wheel.Rotator(Vector3.UnitZ, range: (0, 360), autoComplete: true, enabled: false);
        // The wheel rides the head, so a long turn would carry it out from under the circling hand. A third of a circle
        // of the hand is enough: from there the head swings home by itself, one clear turn for one clear step.
        turning.sensitivity = 1.5f;
        turning.autoCompleteThreshold = 0.3f;
        var target = horse.UseTarget(Items11.Wheel, reveals: null, size: new(0.26f, 0.26f, 0.2f));
        target.Revealing(wheel);
        target.Node.LocalPosition = Socket;
        return (gear, toolEnd, turning, target);
    }

    /// <summary>
    /// The socket is in the chest, so it swings aside with the head and the wheel in it. A bronze plate round it carries
    /// two gold arrows that circle the way the wheel turns, so the empty socket says what goes there and how.
    /// </summary>
    private static Node SocketPlate(Node model, float side)
    {
        var rim = Socket + new Vector3(0, -PlinthHeight, 0.035f);
        model.Add(Shapes.Cylinder(0.03f, 0.03f).FacingFront().At(rim), Surfaces.Void);
        model.Add(Shapes.Torus(0.034f, 0.008f, 16, 4).FacingFront().At(rim), Gold);
        // The arrows ride well outside the wheel's rim, or the fitted wheel hides them just when they are needed.
        model.Add(Shapes.Cylinder(0.18f, 0.01f, 32, 0.003f).FacingFront().At(rim + new Vector3(0, 0, 0.004f)), Bronze);
        // A dark print of the missing handwheel, rim and spokes, is sunk in the plate round the socket: the empty chest
        // says a wheel is wanting there, not that the plate itself turns.
        var print = Items11.WheelRadius;
        model.Add(
            (
                Shapes.Torus(print, 0.008f, 28, 4).FacingFront()
                + Shapes.Box(print * 2, 0.012f, 0.012f)
                + Shapes.Box(0.012f, print * 2, 0.012f)
            ).At(rim - new Vector3(0, 0, 0.002f)),
            Surfaces.Void
        );
        // They glow, so that they read against the dark bronze from the close-up's first glance.
        // Their heads sit clear of the muzzle, which hangs over the disc on the stairs' side: a hidden head leaves a
        // headless arc that reads as the other way round.
        var arrows = model.Child("TurnArrows", at: rim - new Vector3(0, 0, 0.004f));
        arrows.Add(TurnArrows(0.152f, side > 0 ? 15 : -55), Glow);
        return arrows;
    }

    /// <summary>
    /// Two arcs with heads, seen face on, running counter-clockwise as the wheel must go to raise its angle.
    /// </summary>
    private static Shape TurnArrows(float radius, float start)
    {
        const int Steps = 9;
        const float Sweep = 110;
        Shape Arc(float from)
        {
            var body = Shapes.Many(
                Steps,
                i =>
                {
                    var a = from + Sweep * (i + 0.5f) / Steps;
                    var r = float.DegreesToRadians(a);
                    return Shapes
                        .Box(radius * 0.23f, 0.016f, 0.006f, 0.002f)
                        .Turned(z: a + 90)
                        .At(radius * MathF.Cos(r), radius * MathF.Sin(r), 0);
                }
            );
            var end = from + Sweep;
            var e = float.DegreesToRadians(end);
            var head = Shapes
                .Extrude("M-.04 0 L.04 0 L0 .06Z", 0.006f, 0.001f)
                .Turned(z: end)
                .At(radius * MathF.Cos(e), radius * MathF.Sin(e), 0);
            return body + head;
        }

        return Arc(start) + Arc(start + 180);
    }

    /// <summary>A horse's head and arched neck, looking at the player, from the collar up.</summary>
    private static Shape HeadShape()
    {
        var neck = new Limb(new(0, 0.02f, 0.02f), 0.12f, new(0, 0.36f, -0.01f), 0.075f)
        {
            Squash = new(0.85f, 1, 1.1f),
        };
        var crest = new Limb(new(0, 0.06f, 0.1f), 0.07f, new(0, 0.5f, 0.04f), 0.05f) { Squash = new(0.6f, 1, 1) };
        var skull = Limb.Egg(new(0, 0.5f, -0.02f), new(0.07f, 0.08f, 0.1f));
        var face = new Limb(new(0, 0.48f, -0.06f), 0.062f, new(0, 0.37f, -0.2f), 0.05f) { Squash = new(0.9f, 1, 1) };
        var muzzle = Limb.Egg(new(0, 0.35f, -0.22f), new(0.052f, 0.048f, 0.055f));
        var jaw = Limb.Egg(new(0, 0.42f, -0.06f), new(0.06f, 0.07f, 0.08f));
        var ear = new Limb(new(0.04f, 0.56f, 0.02f), 0.022f, new(0.05f, 0.66f, 0.03f), 0.006f)
        {
            Squash = new(1, 1, 0.6f),
        };
        var nostril = Limb.Ball(new(0.028f, 0.34f, -0.27f), 0.013f) with { Carves = true };
        var eyeSocket = Limb.Ball(new(0.066f, 0.5f, -0.07f), 0.02f) with { Carves = true };
        return Shapes.Blend(
            0.02f,
            0.03f,
            [neck, crest, skull, face, muzzle, jaw, .. Limb.Paired(ear, nostril, eyeSocket)]
        );
    }
}

/*
 * Builds the macaw, its perch and scroll, and returns the view through which the room plays them.
 * Build nests the nodes as perch, flight, bird, body, then head and wings. Escape animates only
 * the outer flight node, while Assemble's states turn only the nodes inside it, so the two
 * animators can run together without writing to the same node. The methods from Feather onwards
 * return bare shapes that Assemble hangs on those nodes.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>A scarlet macaw on a crate, with the keeper's scroll under its claws.</summary>
internal static class Parrot
{
    /// <summary>Low enough for the orbit to see the hook's plate over the perch's tap zone.</summary>
    private const float PerchHeight = 0.4f;

    private static readonly Surface Scarlet = Surfaces.Fur.Tinted(0xe02828);
    /// <summary>
    /// Order matters, since the shapes pick bands by index: blue, yellow, scarlet. Wing uses i / 4,
    /// so feathers 0 to 3 are blue and 0.34 long, 4 to 7 yellow and 0.24, 8 to 11 scarlet and 0.14.
    /// </summary>
    private static readonly Color[] WingBands = [0x2868d8, 0xf4c020, 0xe02828];

    public static ParrotView Build(RoomBuilder room)
    {
        // The perch's turn of -15 is undone by the bird's own turn of 15, so the crate stands
        // askew while the bird stays square to the room.
        var perch = room.Content.Child("Perch", PerchPlace, new(0, -15, 0));
        perch.Add(Props.Crate(0.48f, PerchHeight, 0.48f));
        perch.Lamplight(new(-0.5f, 1, -0.7f), brightness: 0.5f);
        // The scroll lies 0.05 above the crate's top and the flight node 0.09, which puts the
        // claws over it. It hangs from the perch, not from the flight node, so it stays behind
        // when the bird leaves.
        var scroll = room.Scroll(perch, new(0, PerchHeight + 0.05f, -0.02f), enabled: false);

        var flight = perch.Child("Flight", new(0, PerchHeight + 0.09f, 0));
        var bird = flight.Child("Parrot", turn: new(0, 15, 0));
        var animator = Assemble(bird);
        var touch = bird.Tappable(size: new(0.4f, 0.7f, 0.4f));
        touch.hintEnabled = false;
        var view = new ParrotView
        {
            parrotTouch = touch,
            parrot = animator,
            parrotFlightAnimator = Escape(flight),
            scroll = scroll,
        };

        // From the left, which keeps the hook's plate out of the picture: it cannot be worked from here.
        var framing = Framing.Fitting(1.05f, yaw: 36, pitch: 22);
        return room.View(perch, framing, view, aim: new(0, PerchHeight + 0.2f, 0), zone: new(0.65f));
    }

    private static Animator Assemble(Node bird)
    {
        var body = bird.Child("Body");
        body.Child("Breast").Add(Body()).Breathing();
        var head = body.Child("Head", new(0, 0.34f, -0.04f)).Add(Head());
        head.Child("Eyes", new(0, 0.075f, 0)).Add(Eyes()).Blinking();
        // The query is lazy: the wing nodes come into being as the foreach below walks it. Walk it
        // once only, as a second pass would add another pair of wings. Side is -1 or 1, and
        // scaling by it on x mirrors the right wing into the left.
        var wings = new[] { -1, 1 }.Select(side =>
            (Side: side, Node: body.Child("Wing", new(side * 0.1f, 0.29f, 0)).Add(Wing().Scaled(side, 1, 1)))
        );

        var animator = bird.Add(new Animator());
        Idle(animator, body, head);
        // Two pecks: the body dips to -42 at 0.3 s, recovers to -10, dips again to -40 at 0.65 s
        // and is back at rest by 1.2 s, when the idle fades in.
        var attack = animator.State("attack").StartsOn("attack").Then("idle", fade: 0.1f);
        attack
            .Turn(body)
            .To(0.15f, new(14, -20, 0))
            .To(0.3f, new(-42, -25, 0))
            .To(0.5f, new(-10, -25, 0))
            .To(0.65f, new(-40, -25, 0))
            .Back(1.2f);
        // The loop of 0.6 is twice the sway's 0.3, as the idle's 7 is twice its 3.5, so the sway
        // meets itself where the loop starts over. Change the two figures together.
        var flying = animator.State("flying").StartsOn("takeOff", fade: 0.15f).Loop(0.6f);
        flying.Turn(body).From(new(-50, 0, 0));
        foreach (var (side, wing) in wings)
        {
            attack
                .Turn(wing)
                .To(0.15f, new(0, 0, side * 100))
                .To(0.35f, new(0, 0, side * 50))
                .To(0.55f, new(0, 0, side * 105))
                .Back(1.1f);
            // Both angles are multiplied by side, so the wings beat as mirror images.
            flying.Turn(wing).From(new(0, 0, side * 90)).Sway(new(0, 0, side * 45), 0.3f);
        }

        return animator;
    }

    private static void Idle(Animator animator, Node body, Node head)
    {
        // Times count from the start of the loop, so each Hold and To pair is a pause and then a
        // quick turn of 0.2 s, such as 1 to 1.2. The head is back at rest by 6.2, which must come
        // before 7 or the loop would jump.
        var idle = animator.State("idle").Loop(7);
        idle.Turn(head)
            .Hold(1)
            .To(1.2f, new(0, 35, 14))
            .Hold(2.6f)
            .To(2.8f, new(-10, -40, -10))
            .Hold(4.4f)
            .To(4.6f, new(12, 10, 22))
            .Hold(6)
            .Back(6.2f);
        idle.Turn(body).Sway(new(3, 0, 0), 3.5f);
    }

    private static Animator Escape(Node flight)
    {
        // It starts disabled, so the bird keeps to its perch until the animator is enabled.
        var animator = flight.Add(new Animator { Enabled = false });
        var away = animator.State("away");
        away.Shift(flight)
            .Through(0.6f, new(-0.2f, 0.7f, -0.6f))
            .Through(2, new(-2.6f, 1.7f, -1.2f))
            .To(ParrotView.FlightTime, new(-9, 6, 3), Ease.Linear);
        // The beak points along -z at rest. Turning to 90 brings it round towards -x, where the
        // path leads.
        away.Turn(flight).To(1.2f, new(0, 55, 0)).To(3, new(0, 90, 0));
        // The bird keeps its full size for 4 s and then dwindles until the flight ends, so
        // FlightTime has to stay above 4.
        away.Scale(flight).Hold(4).To(ParrotView.FlightTime, new(0.01f));
        return animator;
    }

    /// <summary>It hangs from the origin.</summary>
    private static Shape Feather(float length, Color colour) =>
        Shapes.Ball(0.5f, 6).Scaled(0.018f, length, 0.062f).At(0, -length / 2, 0).In(Surfaces.Fur.Tinted(colour));

    private static Shape Body()
    {
        var trunk = Shapes.Blend(
            0.025f,
            0.04f,
            new Limb(new(0, 0.12f, 0.04f), 0.085f, new(0, 0.24f, -0.02f), 0.105f),
            Limb.Ball(new(0, 0.32f, -0.03f), 0.07f)
        );
        // Five feathers, longest in the middle: 0.36, 0.43, 0.5, 0.43, 0.36. They fan from -18 to
        // 18 degrees, scarlet on even numbers and blue on odd. The turn by 90 comes first, to lay
        // each blade flat before it is tilted back.
        var tail = Shapes.Many(
            5,
            i =>
                Feather(0.5f - 0.07f * Math.Abs(i - 2), WingBands[i % 2 == 0 ? 2 : 0])
                    .Turned(y: 90)
                    .Turned(x: -66, y: (i - 2) * 9)
        );
        var toes = Shapes.Many(3, i => Shapes.Rod(Vector3.Zero, new((i - 1) * 0.022f, -0.02f, -0.06f), 0.01f, 4));
        var legs = (Shapes.Rod(Vector3.Zero, new(0, 0.08f, 0.02f), 0.014f) + toes).At(0.045f, 0.01f, 0).Mirrored();
        return trunk.In(Scarlet) + tail.At(0, 0.12f, 0.07f) + legs.In(Surfaces.Leather);
    }

    private static Shape Head()
    {
        var beak = Shapes.Tube(
            Routes.Through(
                new(0, 0.07f, -0.06f),
                new(0, 0.068f, -0.12f),
                new(0, 0.03f, -0.155f),
                new(0, -0.02f, -0.145f)
            ),
            0.042f,
            8,
            8,
            taper: 0.1f
        );
        var cheeks = Shapes.Ball(0.048f, 10).Scaled(0.6f, 1, 1).At(0.058f, 0.065f, -0.035f).Mirrored();
        // A feather hangs downwards, so a turn near -180 stands it up. The three turn by -165,
        // -137 and -109, each leaning further back than the one before, in scarlet, yellow,
        // scarlet.
        var crest = Shapes.Many(
            3,
            i => Feather(0.13f, WingBands[2 - i % 2]).Turned(x: -165 + i * 28).At(0, 0.12f, i * 0.015f)
        );
        return Shapes.Ball(0.088f, 14).At(0, 0.06f, 0).In(Scarlet)
            + beak.In(Surfaces.Gloss.Tinted(0xf0c868))
            + Shapes.Ball(0.032f, 8).At(0, 0.018f, -0.085f).In(Jet)
            + cheeks.In(Surfaces.Matte)
            + crest;
    }

    private static Shape Eyes() =>
        (
            Shapes.Ball(0.019f, 8).At(0.073f, 0, -0.048f).In(Jet)
            + Creatures.Glint(0.006f, sides: 4).At(0.08f, 0.008f, -0.062f)
        ).Mirrored();

    /// <summary>The right one, folded: long blue feathers under yellow ones under scarlet.</summary>
    private static Shape Wing() =>
        Shapes.Many(
            12,
            i =>
                Feather(0.34f - i / 4 * 0.1f, WingBands[i / 4])
                    .Turned(x: -8 - i % 4 * 11, z: 3)
                    .At(0.004f + i / 4 * 0.008f, 0, (i % 4 - 2) * 0.018f)
        );
}

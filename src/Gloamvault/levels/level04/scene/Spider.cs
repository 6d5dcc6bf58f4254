namespace Gloamvault.Room04;

/// <summary>
/// The giant spider that hangs head down on its silver web above the door. Its legs twitch while it waits; struck, it
/// curls them in, and then drops beside the steps onto its back.
/// </summary>
internal static class Spider
{
    private const float WebRadius = 1.05f;
    private const int Spokes = 14;
    private const int Turns = 10;

    private static readonly Surface Hide = Surfaces.Fur.Tinted(0x1c1414);
    private static readonly Surface Shell = Surfaces.Gloss.Tinted(0x201818);
    private static readonly Surface Thread = Surfaces.Silver.Tinted(0xd8e0e8);

    /// <summary>Where the body comes to rest after the drop: on the floor beside the steps, clear of the door.</summary>
    private static readonly Vector3 LandAt = new(1.45f, 0.24f, 2.0f);

    /// <summary>
    /// The points, in the room, to which the web is moored: the lintel's ends, the top tier's cornice and the chimney's
    /// crown, so that it is seen slung between the door and the tower from every side, not hung in the air.
    /// </summary>
    private static readonly Vector3[] Moorings =
    [
        new(-0.95f, 3.45f, 2.95f),
        new(0.95f, 3.45f, 2.95f),
        new(-0.3f, 4.17f, 0.82f),
        new(0.55f, 4.17f, 0.78f),
        new(0.3f, 5.5f, 0.3f),
    ];

    // Threads thick enough to stay whole lines at a distance, not broken into dots.
    private const float Spoke = 0.008f;
    private const float Spiral = 0.0055f;

    public static (Animator Animator, Node Base, Node Web) Build(Node content, Vector3 at)
    {
        var spider = content.Child("Spider", at);
        var web = spider.Child("Web", at: new(0, 0, 0.12f));
        web.Add(Web(), Thread);
        web.Add(
            Shapes.Group(Moorings.Select(point => Shapes.Rod(Vector3.Zero, point - at - web.LocalPosition, Spoke, 4))),
            Thread
        );
        var fall = LandAt - at;

        var body = spider.Child("Body");
        body.Add(
            Shapes.Ball(0.2f, 14).Scaled(1, 1.2f, 0.85f).At(0, 0.2f, 0.02f)
                + Shapes.Ball(0.13f, 12).Scaled(1, 0.95f, 0.9f).At(0, -0.08f, -0.02f),
            Hide
        );
        body.Add(
            Shapes.Ball(0.06f, 8).Scaled(1.3f, 0.5f, 1).At(0, 0.3f, -0.14f)
                + Shapes.Ball(0.035f, 6).Scaled(1.2f, 0.5f, 1).At(0, 0.18f, -0.16f),
            Surfaces.Velvet.Tinted(0x7c1414)
        );
        body.Add(
            Creatures.Eye(0.022f, 0xd01818).At(-0.04f, -0.14f, -0.11f).Mirrored()
                + Creatures.Eye(0.014f, 0xd01818).At(-0.085f, -0.11f, -0.1f).Mirrored(),
            Surfaces.Gloss
        );
        body.Add(
            Shapes.Rod(new(-0.03f, -0.19f, -0.08f), new(-0.02f, -0.27f, -0.1f), 0.012f, taper: 0.2f).Mirrored(),
            Shell
        );
        var spiderBase = body.Child("SpiderBase", at: new(0, 0.1f, -0.1f));

        var animator = spider.Add(new Animator());
        animator.State("waiting");
        var killed = animator.State("killed").StartsOn("killed");
        var drop = animator.State("dropped").StartsOn("drop");
        killed.Shift(body).Through(0.08f, new(0, 0.05f, 0.04f)).To(0.5f, new(0, -0.04f, 0.02f), Ease.OutCubic);
        drop.Shift(body)
            .From(new(0, -0.04f, 0.02f))
            .To(0.25f, new(0.15f, 0.1f, -0.05f), Ease.OutQuad)
            .To(0.95f, fall, Ease.InQuad)
            .To(1.1f, fall + new Vector3(0, 0.08f, 0), Ease.OutQuad)
            .To(1.3f, fall, Ease.InQuad);
        drop.Turn(body).To(0.95f, new(20, 0, 180), Ease.InQuad);

        for (var i = 0; i < 8; i++)
        {
            var side = i < 4 ? -1 : 1;
            var pair = i % 4;
            var hip = body.Child($"Leg{i}", at: new(0.07f * side, -0.06f + 0.035f * pair, 0), turn: new(0, 0, 0));
            var twitch = hip.Child("Twitch").Swinging(new(6, 4, 8), period: 1.3f + 0.37f * i);
            twitch.Add(Leg(side, pair), Hide);
            killed.Turn(hip).To(0.4f, new(0, 35 * side, -45 * side), Ease.OutBack);
            drop.Turn(hip).From(new(0, 35 * side, -45 * side)).To(0.5f, new(-20, 40 * side, -70 * side));
        }

        return (animator, spiderBase, web);
    }

    /// <summary>A leg bent at the knee, reaching out to the web: the front pairs forward, the hind pairs back.</summary>
    private static Shape Leg(int side, int pair)
    {
        var spread = float.DegreesToRadians(-60 + 40 * pair);
        var (sin, cos) = MathF.SinCos(spread);
        var knee = new Vector3(side * 0.32f * cos, 0.32f * sin + 0.14f, -0.1f);
        var foot = new Vector3(side * 0.68f * cos, 0.68f * sin, 0.1f);
        return Shapes.Tube(Routes.Through(Vector3.Zero, knee, foot), r => 0.028f * (1 - 0.7f * r), steps: 8, sides: 5)
            + Shapes.Ball(0.03f, 6).At(knee);
    }

    /// <summary>Spokes from the middle and a spiral wound out across them, with threads that moor it to the door.</summary>
    private static Shape Web()
    {
        var chance = new Chance(11);
        var threads = new List<Shape>();
        Vector3 Point(int spoke, float reach)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / Spokes);
            return new(cos * reach, sin * reach * 0.85f, 0);
        }
        var reaches = Enumerable.Range(0, Spokes).Select(_ => WebRadius * chance.Between(0.85f, 1.05f)).ToArray();
        for (var s = 0; s < Spokes; s++)
            threads.Add(Shapes.Rod(Vector3.Zero, Point(s, reaches[s]), Spoke, 4));
        for (var turn = 0; turn < Turns; turn++)
        for (var s = 0; s < Spokes; s++)
        {
            var from = (0.12f + (turn + s / (float)Spokes) * 0.085f) * reaches[s] / WebRadius;
            var next = (s + 1) % Spokes;
            var to = (0.12f + (turn + (s + 1) / (float)Spokes) * 0.085f) * reaches[next] / WebRadius;
            threads.Add(Shapes.Rod(Point(s, from), Point(next, to), Spiral, 3));
        }
        return Shapes.Group(threads);
    }
}

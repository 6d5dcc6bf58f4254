using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

internal static partial class Mechanisms
{
    private static readonly Surface BowString = Surfaces.Hemp.Tinted(0xe6d8b0);

    /// <summary>Where the bow is aimed: the spider over the door.</summary>
    private static readonly Vector3 BowAimedAt = new(0.1f, 5.2f, 2.6f);

    public static (CrossbowView Bow, View Unfolding, View SpiderFall) Crossbow(RoomBuilder room)
    {
        var pit = room.Content.Child("Crossbow", CrossbowAt);
        pit.Add(Shapes.Box(0.6f, 0.02f, 0.6f).At(0, 0.005f, 0), Parquet);

        // The bow fires along its local +y, with z up: aimed at the spider above the door.
        // It rides high on an iron post, so that its stock, slanting back from the head, stays clear of the floor.
        var aimFrom = pit.Position + new Vector3(0, PostHeight, 0);
        Post(pit);
        var toward = Vector3.Normalize(BowAimedAt - aimFrom);
        var mount = room.Content.Child("BowMount", aimFrom);
        mount.LocalRotation = Rotations.About(
            Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toward)),
            float.RadiansToDegrees(MathF.Acos(Vector3.Dot(Vector3.UnitY, toward)))
        );
        var (part1, part2, part3) = FoldedBow(mount);
        var (usedArrow, arrowTarget) = LaidArrow(mount, part1);
        var (aimNode, aim, stringGlint) = Nock(mount);
        var (trigger, shoot, triggerGlint, releaser) = Trigger(mount);

        // The string's ends sit where the story puts them, in a frame shrunk to the limbs' reach.
        var handles = mount.Child("StringHandles", scale: 0.36f);
        var leftHandle = handles.Child("LeftHandle");
        var rightHandle = handles.Child("RightHandle");
        foreach (var end in new[] { leftHandle, rightHandle })
            String(mount, end, aimNode);

        var (spider, spiderBase, web) = Spider.Build(room.Content, mount.ToWorld(CrossbowView.SpiderAt));

        var bow = room.View(
                mount,
                Framing.Fitting(2.1f, 130, pitch: 25),
                new CrossbowView
                {
                    crossBowPart1 = part1,
                    crossBowPart2 = part2,
                    crossBowPart3 = part3,
                    aim = aim,
                    arrowTarget = arrowTarget,
                    shootCrossbow = shoot,
                    usedArrow = usedArrow,
                    stringReleaser = releaser,
                    lever = trigger,
                    spider = spider,
                    spiderBase = spiderBase,
                    web = web,
                    arrowStringHandlesa = handles,
                    leftBowHandle = leftHandle,
                    rightBowHandle = rightHandle,
                    triggerGlint = triggerGlint,
                    stringGlint = stringGlint,
                },
                // The way in is down the stock, clear of the spot where the arrow is laid.
                aim: new(0, -0.7f, 0)
            )
            .Closed()
            // Dark iron and walnut against the tower's shadowed back: a lamp from the upper left picks out the stock.
            .Lit(new(-0.5f, 0.6f, -0.5f), 1.2f);
        // A cut, not a flight: the straight way from the floor lock to here runs through the furniture round the tower.
        var unfolding = room.CutScene(
                pit,
                Framing.Fitting(2.6f, 100, pitch: 25),
                4,
                new View { arriveSensitivty = 0 },
                aim: new(0, 1.1f, 0)
            )
            .Lit(new(0, 0.5f, -0.5f), 0.8f);
        // As it comes up, the camera draws back to show what it is aimed at: the spider over the door.
        room.Shot(unfolding, 2.4f, pit, Framing.Fitting(5, 130, pitch: 5), aim: new(0.45f, 3, 0.6f));
        var fall = room.CutScene(
            spider.Node,
            // Near enough to see the arrow strike and the spider curl up, and low enough to hold the steps where it
            // lands, so that the sky does not fill the picture and the spider does not drop out of it.
            Framing.Fitting(4.8f, -62, pitch: 16),
            3,
            new View(),
            aim: new(0.95f, -2.4f, -0.7f)
        );
        return (bow, unfolding, fall);
    }

    /// <summary>The iron post the bow rides on, with three struts to the floor.</summary>
    private static void Post(Node pit)
    {
        pit.Add(
            Shapes.Cylinder(0.05f, PostHeight - 0.1f, 10)
                + Shapes.Rod(new(0, 0.3f, 0), new(0.3f, 0, 0.1f), 0.025f)
                + Shapes.Rod(new(0, 0.3f, 0), new(-0.25f, 0, 0.2f), 0.025f)
                + Shapes.Rod(new(0, 0.3f, 0), new(0, 0, -0.3f), 0.025f)
                + Shapes.Ball(0.08f, 10).At(0, PostHeight - 0.1f, 0),
            Surfaces.RivetedIron
        );
    }

    /// <summary>
    /// Each part is built folded, turned back by the angle through which the story unfolds it, so that the unfolded
    /// bow stands as modelled here: a long walnut stock, iron limbs across its head, a winch at its foot.
    /// </summary>
    private static (Node Stock, Node Limbs, Node Winch) FoldedBow(Node mount)
    {
        var part1 = mount.Child("BowPart1", turn: new(-95, 0, 0));
        part1.Add(
            // The head sits below the stock's face, so that the arrow lies over it in the groove, not through it.
            Shapes.Box(0.12f, 1.75f, 0.1f).At(0, -0.5f, -0.02f) + Shapes.Box(0.2f, 0.16f, 0.12f).At(0, 0.3f, -0.04f),
            Surfaces.Walnut
        );
        part1.Add(Shapes.Box(0.02f, 1.6f, 0.012f, 0).At(0, -0.45f, 0.032f), Surfaces.Void);
        // Brass chevrons either side of the groove point the way the string is drawn: down the stock to the winch.
        part1.Add(
            Shapes
                .Extrude("M-.035 0 L.02 .035 V-.035Z", 0.008f, 0.002f)
                .Turned(z: 90)
                .At(0.038f, 0, 0.031f)
                .Mirrored()
                .Repeat(4, new(0, -0.24f, 0))
                .At(0, -0.35f, 0),
            Surfaces.Brass
        );
        part1.Add(
            Shapes.Box(0.14f, 0.03f, 0.12f).At(0, 0.05f, -0.02f).Repeat(3, new(0, -0.55f, 0)).At(0, -0.5f, 0),
            Surfaces.Iron
        );
        var part2 = part1.Child("BowPart2", at: new(0, 0.3f, 0), turn: new(120, 0, 0));
        part2.Add(
            Shapes.Tube(
                Routes.Through(new(-0.5f, -0.24f, 0.1f), new(-0.3f, -0.02f, 0.04f), new(0, 0.04f, 0)),
                r => 0.022f + 0.022f * r,
                steps: 10
            )
                + Shapes.Tube(
                    Routes.Through(new(0.5f, -0.24f, 0.1f), new(0.3f, -0.02f, 0.04f), new(0, 0.04f, 0)),
                    r => 0.022f + 0.022f * r,
                    steps: 10
                ),
            Surfaces.RivetedIron
        );
        part2.Add(Shapes.Ball(0.03f, 6).At(-0.5f, -0.24f, 0.1f).Mirrored(), Surfaces.OldBrass);
        var part3 = part1.Child("BowPart3", at: new(0, -1.35f, 0), turn: new(-70, 0, 0));
        part3.Add(
            Shapes.Cylinder(0.05f, 0.36f, 10).Turned(z: 90)
                + Shapes.Rod(new(0.18f, 0, 0), new(0.18f, 0, -0.14f), 0.012f).Mirrored()
                + Shapes.Rod(new(0.18f, 0, -0.14f), new(0.24f, 0, -0.14f), 0.016f).Mirrored(),
            Surfaces.Iron
        );
        // The winch only stands for the bow's make: it never turns, and a hand that tries it is refused there.
        part3.Tappable(enabled: false, size: new(0.5f, 0.14f, 0.3f));
        return (part1, part2, part3);
    }

    /// <summary>The arrow laid in the stock's groove, and the place on the stock that takes it.</summary>
    private static (Node Arrow, Touchable Target) LaidArrow(Node mount, Node stock)
    {
        // Laid in the stock's groove with its nock against the string, its head just clear of the limbs: drawn back, it
        // rides down the stock with the string.
        // Stout and raised over the groove, so that drawn down the dark stock it is still seen lying there, its pale
        // fletching at the string.
        var usedArrow = mount.Child("UsedArrow", at: new(0, -0.12f, 0.058f));
        usedArrow.Add(Items04.ArrowShape().Scaled(2.6f, 1.6f, 2.6f));
        // The stock and head take the arrow: it is live only while an arrow is held, so it hides no control.
        // It stops short of the trigger and the winch, so that a tap on either, too soon, is refused by that part.
        var arrowTarget = mount
            .Child("ArrowSpot", at: new(0, -0.3f, 0.06f))
            .UseTarget(ItemIds.Arrow, enabled: false, size: new(0.4f, 1.5f, 0.24f))
            .Revealing(usedArrow);
        arrowTarget.subject = stock;
        arrowTarget.hintWhenDisabled = true;
        arrowTarget.destroyAfterAction = false;
        return (usedArrow, arrowTarget);
    }

    private static (Node Node, Slider Draw, ParticleSystem Glint) Nock(Node mount)
    {
        // The nock that draws the string back down the stock's groove.
        // A brass crossbar with a knob at each end, standing out past the stock: a grip to take and draw back.
        var aimNode = mount.Child("Aim", at: new(0, -0.1f, 0.08f));
        aimNode.Add(
            Shapes.Box(0.34f, 0.06f, 0.06f) + Shapes.Ball(0.055f, 10).At(0.18f, -0.01f, 0.01f).Mirrored(),
            Surfaces.Brass
        );
        var aim = aimNode.Slider(new(0, -CrossbowView.DrawBack, 0), autoComplete: true, enabled: false);
        // Glints on the grip once the arrow is laid: the string is what is drawn next, down the stock.
        var stringGlint = aimNode.Child("Glint").Add(Particles.Sparkle(0.3f).Dormant());
        return (aimNode, aim, stringGlint);
    }

    /// <summary>The trigger under the stock, and the catch that lets the string go.</summary>
    private static (Node Trigger, Touchable Shoot, ParticleSystem Glint, Node Releaser) Trigger(Node mount)
    {
        var trigger = mount.Child("Trigger", at: new(0, -1.15f, -0.12f));
        trigger.Add(
            Shapes.Box(0.03f, 0.1f, 0.04f).Turned(x: 20) + Shapes.Ball(0.025f, 6).At(0, -0.05f, -0.02f),
            Surfaces.Brass
        );
        var shoot = trigger.Tappable(enabled: false, repeats: true, size: new(0.12f, 0.16f, 0.12f));
        // Broad enough to show round the stock, under which the trigger hangs.
        var triggerGlint = trigger.Child("Glint").Add(Particles.Sparkle(0.22f).Dormant());
        var releaser = mount.Child("Releaser", at: new(0, -1.2f, 0.05f));
        releaser.Add(Shapes.Box(0.06f, 0.05f, 0.05f), Surfaces.Iron);
        return (trigger, shoot, triggerGlint, releaser);
    }

    /// <summary>Half the bow string, stretched each frame from one end to the nock: a unit cylinder standing on its end.</summary>
    private static void String(Node mount, Node end, Node nock)
    {
        var cord = mount.Child($"String{end.Name}");
        // Thick and pale enough to be seen against the walnut and the shelves from the close-up.
        cord.Add(Shapes.Cylinder(0.013f, 1, 6, 0), BowString);
        cord.Moving(_ =>
        {
            var from = mount.ToLocal(end.Position);
            var span = nock.LocalPosition - from;
            var length = span.Length();
            cord.LocalPosition = from;
            cord.LocalScale = new(1, MathF.Max(length, 0.001f), 1);
            var way = span / MathF.Max(length, 0.001f);
            var axis = Vector3.Cross(Vector3.UnitY, way);
            cord.LocalRotation =
                axis.LengthSquared() < 1e-8f
                    ? Quaternion.Identity
                    : Rotations.About(
                        Vector3.Normalize(axis),
                        float.RadiansToDegrees(MathF.Acos(Math.Clamp(way.Y, -1, 1)))
                    );
        });
    }
}

using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The fat pigeon on its drift of letters on the tender; the scroll lies underneath.</summary>
internal static class Pigeon
{
    public static LettersView Build(RoomBuilder room, Node loco)
    {
        var drift = loco.Child("Letters", TenderTop);
        var letters = new AddForce[4];
        for (var i = 0; i < letters.Length; i++)
        {
            var turn = new Vector3(0, 35 * i, 0);
            var letter = drift.Child(
                $"Letter{i}",
                at: new(0.12f * (i % 2) - 0.06f, 0.02f + 0.02f * i, 0.1f * (i / 2) - 0.05f),
                turn: turn
            );
            letter.Add(Shapes.Box(0.3f, 0.012f, 0.2f, 0.003f), Surfaces.OldParchment);
            letter.Add(new BoxCollider { Size = new(0.3f, 0.012f, 0.2f) });
            letter.OnLayer(Layers.IgnoreRays);
            letter.Add(new RigidBody { IsKinematic = true });
            // The top letter goes first, so that each tap is seen to take one off the drift.
            letters[letters.Length - 1 - i] = letter.Add(
                new AddForce
                {
                    // Blown off to either side and a little back, never forward into the cab; the push is in the
                    // letter's own axes, so the way it should go is turned back by the letter's own turn. The view
                    // sails it off along this way, so that it is seen to lift and go, not to vanish.
                    force = Vector3.Transform(
                        new(-7, 26, i % 2 == 0 ? -18 : 18),
                        Quaternion.Inverse(Rotations.FromEuler(turn))
                    ),
                    torque = new(5, 20, 0),
                    destroyAfterTime = true,
                    destroyTime = 3,
                }
            );
        }
        MailSacks(drift);
        var scroll = room.Scroll(drift, at: new(0, 0.025f, 0), turn: new(0, 20, 0), enabled: false);
        var removeLetters = drift.Child("Drift").Tappable(enabled: false, repeats: true, size: new(0.5f, 0.16f, 0.45f));
        removeLetters.Node.LocalPosition = new(0, 0.08f, 0);

        var pigeon = drift.Child("Pigeon", at: new(0.02f, 0.1f, 0), turn: new(0, 40, 0));
        var wings = Assemble(pigeon);
        pigeon.Add(new PigeonSquat { Enabled = false });
        var animator = pigeon.Add(new Animator { Enabled = false });
        animator.State("TakeOn").Loop(0.3f).Turn(wings).Sway(new Vector3(30, 0, 0), 0.3f);
        var removePigeon = pigeon.Tappable(size: new(0.3f, 0.3f, 0.25f));
        Strays(loco, letters[^1].Node);
        // On the tender's far rail, in the close-up's frame, where the shooed bird is seen to hop up and stays, clear of
        // the drift that it sat on.
        var target = drift.Child("PigeonTarget", at: new(0.08f, 0.16f, 0.66f), turn: new(0, 110, 0));

        return room.View(
            drift,
            Framing.Fitting(0.9f, yaw: 15, pitch: 40),
            new LettersView
            {
                removePigeon = removePigeon,
                removeLetters = removeLetters,
                pigeon = pigeon,
                pigeonTarget = target,
                letters = letters,
                scroll = scroll,
            },
            // The zone spans the whole tender top, so that rays to the pigeon from the tail meet it before the crane's.
            aim: new(-0.1f, 0.15f, 0),
            zone: new(1.1f, 0.7f, 1.1f)
        );
    }

    /// <summary>
    /// Mail sacks piled in the tender's back corner, clear of the drift and of the rail where the shooed bird settles:
    /// the drift reads as mail spilt from them, and the deck is not bare round the pigeon.
    /// </summary>
    private static void MailSacks(Node drift)
    {
        // Slumped under their own weight, wider than tall, each neck tied off and its mouth flared above the cord.
        var sack =
            Shapes
                .Blend(
                    0.03f,
                    0.045f,
                    Limb.Egg(new(0, 0.09f, 0), new(0.15f, 0.09f, 0.12f)),
                    new Limb(new(0, 0.14f, 0), 0.07f, new(0.02f, 0.22f, 0), 0.028f),
                    Limb.Egg(new(0.03f, 0.25f, 0), new(0.055f, 0.022f, 0.05f))
                )
                .In(SackCloth) + Shapes.Torus(0.03f, 0.009f, 12, 5).At(0.02f, 0.215f, 0).In(Surfaces.Hemp);
        drift.Add(
            sack.Turned(x: -6, y: 30, z: 5).At(-0.34f, 0, 0.5f)
                + sack.Scaled(0.85f).Turned(y: 110, z: -8).At(-0.08f, 0, 0.57f)
                + sack.Turned(z: 78, y: 70).At(-0.5f, 0.1f, 0.24f)
        );
    }

    private static readonly Surface SackCloth = Surfaces.Canvas.Tinted(0x74684c);

    // A rock dove's colours: a pale blue-grey back, a slate head, a neck that shines green above and violet below,
    // black bars across the wings, dark flight feathers and a dark band at the tail's tip, coral feet.
    private static readonly Surface Plumage = Surfaces.Fur.Tinted(0x848ea6);
    private static readonly Surface Slate = Surfaces.Fur.Tinted(0x5e6678);
    private static readonly Surface Neck = Surfaces.Gloss.Tinted(0x2f7a68);
    private static readonly Surface Violet = Surfaces.Gloss.Tinted(0x5e4a70);
    private static readonly Surface Wing = Surfaces.Fur.Tinted(0x7c869c);
    private static readonly Surface Bars = Surfaces.Matte.Tinted(0x24262e);
    private static readonly Surface Flight = Surfaces.Fur.Tinted(0x3e4454);
    private static readonly Surface Feet = Surfaces.Matte.Tinted(0xd06a5e);

    /// <summary>
    /// Now and then the wind lifts a letter off the top of the drift and carries it slowly back over the tail and away
    /// into the cloud, fluttering, so that the sheets in the air are seen to come from the pigeon's pile, and never
    /// drift far from it. They stop once the pile is gone.
    /// </summary>
    private static void Strays(Node loco, Node lastLetter)
    {
        var envelope =
            Shapes.Box(0.24f, 0.005f, 0.15f, 0.001f).In(Surfaces.OldParchment)
            + Shapes.Cylinder(0.022f, 0.005f, 8).At(0, 0.003f, 0).In(Crimson);
        var from = TenderTop + new Vector3(0, 0.12f, 0);
        var wind = Vector3.Normalize(new Vector3(-1, 0.3f, 0.5f)) * StrayReach;
        for (var i = 0; i < StrayCount; i++)
        {
            var phase = (float)i / StrayCount;
            var stray = loco.Child("Stray", at: from);
            var flutter = stray.Child("Flutter");
            flutter.Add(envelope).Swinging(new(35, 10, 25), period: 1.3f);
            // A flight starts only while the drift's close-up is shut: there, a sealed sheet growing out of the pile
            // and sailing off read as one of the letters to brush away, jumping about by itself.
            var (flying, lastCycle) = (false, -1f);
            stray.Moving(time =>
            {
                var cycle = MathF.Floor(time / StrayPeriod + phase);
                if (cycle != lastCycle)
                    (flying, lastCycle) = (Level.instance?.currentView is not LettersView, cycle);
                var along = (time / StrayPeriod + phase) % 1 / StrayFlight;
                if (along >= 1 || !flying || !lastLetter.Exists())
                {
                    stray.LocalScale = Vector3.Zero;
                    return;
                }
                // Peeled off the pile, lifted and borne off, rocking from side to side on the gusts.
                var sway = new Vector3(0, 0.15f, 0.25f) * MathF.Sin(along * 5 * MathF.Tau) * along;
                stray.LocalPosition = from + wind * along * along + new Vector3(0, 0.4f, 0) * MathF.Sqrt(along) + sway;
                // It grows out of the pile and, once clear of the train, dwindles into the cloud, so that no sheet
                // hangs far off in the sky with nothing to say where it came from.
                var fade = Math.Clamp((1 - along) / (1 - StrayFading), 0, 1);
                stray.LocalScale = new Vector3(MathF.Min(1, along * 12) * fade * fade * (3 - 2 * fade));
            });
        }
    }

    /// <summary>Two letters at most in the air, each one leaving a long while after the last.</summary>
    private const int StrayCount = 2;

    /// <summary>A stray's cycle, the share of it spent in the air, and how far it goes meanwhile.</summary>
    private const float StrayPeriod = 22;
    private const float StrayFlight = 0.55f;
    private const float StrayReach = 4.5f;

    /// <summary>The share of its flight after which a stray dwindles away.</summary>
    private const float StrayFading = 0.5f;

    /// <summary>
    /// A fat pigeon facing along x: a plump breast, a shining neck, a slate head with a pale cere and a blinking eye,
    /// folded wings barred in black, a dark-tipped tail and coral feet.
    /// </summary>
    private static Node Assemble(Node pigeon)
    {
        var body = pigeon.Child("Body");
        body.Add(
            Shapes.Blend(
                0.012f,
                0.03f,
                Limb.Egg(new(0, 0.1f, 0), new(0.13f, 0.1f, 0.1f)),
                new Limb(new(-0.08f, 0.12f, 0), 0.06f, new(-0.19f, 0.14f, 0), 0.025f) { Squash = new(1, 0.4f, 1.3f) },
                Limb.Egg(new(0.05f, 0.0f, 0), new(0.08f, 0.04f, 0.07f))
            ),
            Plumage
        );
        // The tail's dark band, a fan at its tip.
        body.Add(
            Shapes.Blend(
                0.006f,
                0.012f,
                new Limb(new(-0.19f, 0.14f, 0), 0.027f, new(-0.23f, 0.147f, 0), 0.03f) { Squash = new(1, 0.3f, 1.3f) }
            ),
            Bars
        );
        // The sheen of the breast below the neck, violet, where the green of the throat gives out.
        body.Add(Shapes.Blend(0.01f, 0.02f, Limb.Egg(new(0.07f, 0.15f, 0), new(0.04f, 0.04f, 0.055f))), Violet);
        // Coral feet gripping the top letter, three toes forward on each.
        var foot =
            Shapes.Rod(new(0.03f, 0.02f, 0), new(0.035f, -0.045f, 0), 0.008f)
            + Shapes.Rod(new(0.035f, -0.045f, 0), new(0.075f, -0.05f, 0), 0.005f)
            + Shapes.Rod(new(0.035f, -0.045f, 0), new(0.068f, -0.05f, 0.022f), 0.005f)
            + Shapes.Rod(new(0.035f, -0.045f, 0), new(0.068f, -0.05f, -0.022f), 0.005f);
        body.Add(foot.At(0, 0, 0.035f).Mirrored(Vector3.UnitZ), Feet);
        body.Breathing(0.03f, 2.6f);

        var head = pigeon.Child("Head", at: new(0.1f, 0.17f, 0));
        head.Add(Shapes.Blend(0.01f, 0.025f, new Limb(new(-0.04f, -0.05f, 0), 0.06f, new(0, 0, 0), 0.04f)), Neck);
        head.Add(Shapes.Blend(0.008f, 0.02f, Limb.Ball(new(0.02f, 0.035f, 0), 0.04f)), Slate);
        head.Add(Shapes.Cone(0.012f, 0.04f).Turned(z: -90).At(0.07f, 0.032f, 0), Surfaces.Matte.Tinted(0x34363c));
        // The pale cere at the beak's root, which no other bird of the room has.
        head.Add(Shapes.Ball(0.012f, 8).Scaled(1.2f, 0.8f, 1).At(0.064f, 0.04f, 0), Surfaces.Matte.Tinted(0xe8e4dc));
        head.Child("Eyes", at: new(0.042f, 0.045f, 0))
            .Add(Creatures.Eye(0.013f, 0xe07820).At(0, 0, -0.033f).Mirrored(Vector3.UnitZ))
            .Blinking(3.7f);
        head.Swinging(new(0, 12, 4), period: 5.3f);

        var wings = pigeon.Child("Wings", at: new(-0.02f, 0.13f, 0));
        wings.Add(
            Shapes
                .Blend(
                    0.012f,
                    0.02f,
                    new Limb(new(0.04f, 0, 0.09f), 0.04f, new(-0.12f, -0.01f, 0.075f), 0.024f)
                    {
                        Squash = new(1, 0.45f, 1),
                    }
                )
                .Mirrored(Vector3.UnitZ),
            Wing
        );
        // The dark flight feathers, crossed at the rump over the tail.
        wings.Add(
            Shapes
                .Blend(
                    0.008f,
                    0.015f,
                    new Limb(new(-0.09f, -0.008f, 0.075f), 0.022f, new(-0.18f, 0.0f, 0.035f), 0.012f)
                    {
                        Squash = new(1, 0.4f, 1),
                    }
                )
                .Mirrored(Vector3.UnitZ),
            Flight
        );
        // Two black bars across each folded wing, the rock dove's own mark, seen from above.
        var bar = Shapes.Rod(new(0, 0.035f, 0.05f), new(-0.012f, 0.005f, 0.1f), 0.006f, 6);
        wings.Add((bar.At(-0.03f, 0, 0) + bar.At(-0.065f, -0.002f, -0.002f)).Mirrored(Vector3.UnitZ), Bars);
        return wings;
    }
}

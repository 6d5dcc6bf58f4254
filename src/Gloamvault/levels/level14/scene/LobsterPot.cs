/*
 * Builds a rock that rises from the sea, with a pot, a crab and a red gem on it, and adds a
 * close-up view of the whole. Build places everything in the frame of the rock, which is turned by
 * the camera's yaw, so that -z points to the viewer. Pot returns a plain shape, while Crab adds
 * nodes of its own, because its claws move.
 */
namespace Gloamvault.Room14;

/// <summary>A lobster pot on a rock behind the stack, which has caught a gem.</summary>
internal static class LobsterPot
{
    private const float Radius = 0.24f;
    private const float Length = 0.44f;
    private const float CameraYaw = 118;

    public static void Build(RoomBuilder room)
    {
        var height = Layout14.PotRock.Y;
        var rock = room.Content.Child("LobsterPot", Layout14.PotRock, turn: new(0, CameraYaw, 0));
        // The node lies on top of the rock, so the columns are let down by their height and start
        // at the sea.
        rock.Add(Skerry.Columns(0.6f, 0.5f, height, seed: 15).At(0, -height, 0), Layout14.Basalt);
        rock.Add(Pot()).Add(Wreck.Starfish(0.07f).At(-0.33f, 0, -0.18f));
        rock.Add(Shapes.Ball(0.08f, 10).At(0.36f, 0.06f, -0.08f), Surfaces.PaintedWood.Tinted(0x48887c));
        rock.Add(Rigging.Rope(new(0.36f, 0.12f, -0.08f), new(0.15f, 0.3f, 0), 0.04f, 0.01f));
        rock.Add(
            Foliage.Fronds(0.3f, 6).At(-0.33f, -0.02f, 0.12f)
                + Foliage.Fronds(0.26f, 5, seed: 1).At(0.33f, -0.02f, 0.14f),
            Layout14.Kelp
        );
        rock.Lamplight(new(0, 0.55f, -0.55f), brightness: 0.7f);

        // The hoops peak at 0.14 + 0.24 = 0.38, and their thickness brings that to about 0.40,
        // which is where the crab's feet are set.
        Crab(rock.Child("Crab", at: new(0.03f, Radius + 0.16f, -0.08f), turn: new(0, 14, 0)));
        room.RedGem(rock, at: new(0, 0.19f, -0.08f));
        room.View(rock, Framing.Fitting(1, CameraYaw, pitch: 18), aim: new(0, 0.25f, 0));
    }

    /// <summary>It sits on the pot, and would like its gem back.</summary>
    private static void Crab(Node crab)
    {
        var shell = Surfaces.Skin.Tinted(0xe06838);
        var leg = Shapes.Tube(
            Routes.Through(new(0.06f, 0.03f, 0), new(0.14f, 0.045f, 0), new(0.17f, -0.07f, 0)),
            0.012f,
            5,
            4,
            taper: 0.4f
        );
        // The three legs fan out at 10, -15 and -40 degrees. The eye's stalk is added to them so
        // that one Mirrored serves both sides.
        var legs =
            Shapes.Many(3, i => leg.Turned(y: 10 - 25 * i))
            + Shapes.Rod(new(0.03f, 0.05f, -0.04f), new(0.035f, 0.11f, -0.05f), 0.007f, 4);
        var eye =
            Shapes.Ball(0.019f, 8).In(Surfaces.Gloss) + Shapes.Ball(0.011f, 6).At(0, 0, -0.012f).In(Surfaces.Void);
        crab.Add(
            Shapes.Ball(0.09f).Scaled(1, 0.5f, 0.75f).At(0, 0.035f, 0)
                + (legs + eye.At(0.035f, 0.115f, -0.05f)).Mirrored(),
            shell
        );

        var pincer = Shapes.Extrude("M0 0 Q-.05 .04 -.018 .1 L0 .045 L.02 .09 Q.05 .03 0 0Z", 0.03f, bevel: 0.01f);
        var claw = Shapes.Rod(default, new(0.06f, 0.04f, -0.02f), 0.012f) + pincer.At(0.06f, 0.03f, -0.02f);
        // A claw is a node with its origin at the shoulder, so it swings from there. The side
        // mirrors the shape and also changes the period, to 1.4 and 1.8, which keeps the two from
        // moving together.
        foreach (var side in (float[])[-1, 1])
            crab.Child("Claw", at: new(side * 0.07f, 0.03f, -0.04f))
                .Add(claw.Scaled(side, 1, 1), shell)
                .Swinging(new(0, 0, 14), period: 1.6f + side * 0.2f);
    }

    /// <summary>Hoops and laths on a board, open towards the front.</summary>
    private static Shape Pot()
    {
        // The arc is lifted by 0.14, so at ±115 degrees its ends come down to y = 0.039, level
        // with the board at 0.04, and at x = ±0.218 they are inside its half width of 0.24. Hoops
        // and laths both follow it.
        static Vector3 Bow(float along) =>
            new(Outlines.Polar(float.Lerp(-115, 115, along), Radius) + new Vector2(0, 0.14f), 0);
        var hoops = Shapes.Tube(Bow, 0.018f, 12, 5).Repeat(3, Length / 2 * Vector3.UnitZ);
        var laths = Shapes.Rod(new(0, 0, -Length / 2), new(0, 0, Length / 2), 0.008f, 4).Along(Bow, 11);
        return (hoops + Carpentry.Deck(2 * Radius, Length, 0.11f, ragged: 0.01f).At(0, 0.04f, 0)).In(Surfaces.Pine)
            + laths.In(Surfaces.Hemp);
    }
}

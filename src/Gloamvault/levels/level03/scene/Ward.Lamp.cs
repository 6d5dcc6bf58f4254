using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The caged lamp and the writing that its green light brings out.
internal sealed partial class Ward
{
    /// <summary>Red as the room begins; the green one is the bulb from the sink.</summary>
    private static readonly Color RedLight = 0xff2a18;
    private static readonly Color GreenLight = 0x50b442;
    private static readonly Color CorridorLight = 0xffc488;

    /// <summary>Paler than the tiles under the green light, so that the writing stands out from them.</summary>
    private static readonly Color Writing = 0xe4ffc8;

    private void Lamp(RoomBuilder room)
    {
        var lamp = LampFitting(room);
        var fitted = Bulbs(lamp);
        var light = lamp.Child("Light", new(0, -0.45f, 0))
            .Add(
                new Light
                {
                    Color = RedLight,
                    Intensity = 4.5f,
                    // Short enough that the light falls off towards the corners and the foot of the walls.
                    Range = 7,
                }
            );

        // A faint warm spill from the corridor beyond the ward's broken front, so that the shadows away from the bulb
        // keep something of the colours of what lies in them.
        room.Content.Child("CorridorSpill", new(0.8f, 1.6f, -3.6f))
            .Add(
                new Light
                {
                    Color = CorridorLight,
                    Intensity = 0.9f,
                    Range = 7,
                }
            );

        var writing = room.Content.Child("Writing", WritingAt, new(0, -90, 0));
        var spot = writing.Child("Spot", active: false);
        spot.Add(
            new WorldText
            {
                Size = 0.36f,
                Color = Writing,
                Text = "HELP ME",
            }
        );

        LampView = room.View(
            lamp,
            Framing.Fitting(0.8f, yaw: 0, pitch: 62),
            new LampView
            {
                redLamp = fitted.RedTurn,
                greenLamp = fitted.GreenTurn,
                redGlow = fitted.RedGlow,
                greenGlow = fitted.GreenGlow,
                lampLight = light,
                greenLampTarget = fitted.Target,
                screwArrow = fitted.ScrewArrow,
                unscrewArrow = fitted.UnscrewArrow,
                spots = [spot],
            },
            // No wider than the guard, so that taps on the board behind and below go to the board.
            zone: new(0.5f, 0.75f, 0.5f)
        );
        TextCutScene = room.CutScene(writing, Framing.Fitting(1.9f, yaw: -90, pitch: 0), 2.5f, new View());
        // Its zone no taller than the writing, clear of the cracked tiles below.
        HintView = room.View(
                writing,
                Framing.Fitting(1.9f, yaw: -90, pitch: 0),
                new View(),
                zone: new(0.3f, 0.5f, 1.6f)
            )
            .Closed();
    }

    /// <summary>A bare bulb in a wire guard, on a cord from an iron arm out of the tall wall.</summary>
    private static Node LampFitting(RoomBuilder room)
    {
        var lamp = room.Content.Child("Lamp", LampAt);
        var arm = new Vector3(0, 0.42f, BackWallZ - LampAt.Z);
        lamp.Add(
            Shapes.Rod(new(0, 0.42f, 0), arm, 0.04f, sides: 8)
                + Shapes.Rod(new(0, -0.02f, 0), new(0, 0.44f, 0), 0.01f, sides: 5)
                + Shapes.Box(0.075f, 0.075f, 0.07f, bevel: 0.01f).At(0, 0.42f, 0)
                + Shapes.Box(0.26f, 0.34f, 0.04f, bevel: 0.01f).At(arm + new Vector3(0, 0, -0.02f))
                + Shapes
                    .Cylinder(0.018f, 0.02f, sides: 6)
                    .Turned(x: 90)
                    .At(arm + new Vector3(0.09f, 0.12f, -0.04f))
                    .Mirrored()
                + Shapes.Rod(arm + new Vector3(0, -0.3f, 0), arm + new Vector3(0, 0, -0.6f), 0.028f, sides: 6),
            Surfaces.Iron
        );
        lamp.Add(
            Shapes.Cylinder(0.045f, 0.1f, sides: 12).At(0, -0.1f, 0)
                + Shapes.Cone(0.07f, 0.03f, topRadius: 0.02f, sides: 12).At(0, -0.02f, 0)
                + Shapes.Torus(0.05f, 0.008f, steps: 12, sides: 4).At(0, -0.095f, 0),
            Surfaces.OldBrass
        );
        lamp.Add(GuardShape(), Surfaces.Iron);
        return lamp;
    }

    private sealed record BulbParts(
        Rotator RedTurn,
        Lamp RedGlow,
        Rotator GreenTurn,
        Lamp GreenGlow,
        Touchable Target,
        Node UnscrewArrow,
        Node ScrewArrow
    );

    /// <summary>The bearings between which the bulbs' arrows run, round the front of the neck.</summary>
    private const float NeckArrowRight = 95;
    private const float NeckArrowLeft = 265;

    /// <summary>The red bulb that the room begins with, the green one that replaces it, and the arrows that say how.</summary>
    private static BulbParts Bulbs(Node lamp)
    {
        var bulbs = lamp.Child("Bulbs", new(0, -0.1f, 0), new(90, 0, 0));
        var (red, redGlow) = Bulb(bulbs, "RedBulb", Items03.BulbShape(RedLight), RedLight, lit: true);
        var redTurn = red.Rotator(Vector3.UnitZ, (-720, 0));
        var (green, greenGlow) = Bulb(bulbs, "GreenBulb", Items03.BulbShape(), GreenLight, lit: false);
        var greenTurn = green.Rotator(Vector3.UnitZ, (0, 720), enabled: false);
        var socket = bulbs.Child("Socket", new(0, 0, 0.08f));
        var greenTarget = socket.UseTarget(
            Items03.Bulb.Type,
            reveals: green,
            enabled: false,
            size: new(0.26f, 0.26f, 0.3f)
        );
        greenTarget.destroyAfterAction = false;

        // Each bulb's arrow runs across the near half of its neck, where the close-up looks down on it, from one side to
        // the other with its head at the far end: the two are mirror images. Arrows that ran nearly all the way round
        // hid their tails behind the glass, and both were read as clockwise. This frame's z points down, so the arrows
        // read clockwise from above when their bearings grow, as the red bulb unscrews.
        var unscrewArrow = bulbs.Child("UnscrewArrow", new(0, 0, 0.1f));
        unscrewArrow.Add(
            Ironwork.TurnArrow(0.1f, NeckArrowRight, NeckArrowLeft, 0.008f),
            Surfaces.Enamel.Tinted(0xe8c860)
        );

        // While the green bulb stands loose in the socket, its arrow shows the way to screw it home.
        var screwArrow = bulbs.Child("ScrewArrow", new(0, 0, 0.1f), active: false);
        screwArrow.Add(
            Ironwork.TurnArrow(0.1f, NeckArrowLeft, NeckArrowRight, 0.008f),
            Surfaces.Enamel.Tinted(0xe8c860)
        );
        return new(redTurn, redGlow, greenTurn, greenGlow, greenTarget, unscrewArrow, screwArrow);
    }

    /// <summary>A bulb that hangs down its parent's z from the socket, with the glow that fades as it goes out.</summary>
    private static (Node Bulb, Lamp Glow) Bulb(Node bulbs, string name, Shape model, Color colour, bool lit)
    {
        var bulb = bulbs.Child(name);
        bulb.Add(model.Turned(x: 90));

        // Roomier than the glass, for so small a thing is hard to take hold of and to see refuse from afar.
        bulb.Add(new BoxCollider { Size = new(0.3f, 0.3f, 0.38f), Center = new(0, 0, 0.15f) });
        var glow = bulb.Child("Glow", new(0, 0, Items03.BulbMiddle));
        glow.Add(Shapes.Ball(0.07f, sides: 10), Surfaces.Flame.Tinted(colour));
        var halo = glow.Add(new Halo { Color = colour.WithAlpha(0.45f), Radius = 0.5f });
        return (
            bulb,
            bulb.Add(
                new Lamp
                {
                    glow = glow.Require<MeshRenderer>(),
                    halo = halo,
                    active = lit,
                }
            )
        );
    }

    /// <summary>Wires bowed round the bulb from a collar under the socket, wide enough apart to reach the glass.</summary>
    private static Shape GuardShape()
    {
        Route wire = t => new(0.05f + 0.13f * MathF.Sin(t * MathF.PI) + 0.02f * t, -0.09f - 0.36f * t, 0);
        return Shapes.Tube(wire, 0.006f, steps: 10, sides: 4).Around(5)
            + Shapes.Torus(0.052f, 0.008f, steps: 12, sides: 4).At(0, -0.09f, 0)
            + Shapes.Torus(0.07f, 0.008f, steps: 12, sides: 4).At(0, -0.45f, 0);
    }
}

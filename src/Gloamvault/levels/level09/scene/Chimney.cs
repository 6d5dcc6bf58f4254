using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The flared chimney, its two caps held shut by a bolt through their middle. Lamp 0.</summary>
internal static class Chimney
{
    private const float Height = 1.3f;
    private const float Mouth = 0.26f;

    public static ChimneyView09 Build(RoomBuilder room, Node loco)
    {
        var chimney = loco.Child("Chimney", ChimneyFoot);
        chimney.Add(
            Shapes.Lathe($"M.17 0 L.13 .5 Q.14 .9 {Mouth} {Height} V{Height + 0.05f} H.2 L.1 .6 L.1 0Z", 20),
            Soot
        );
        chimney.Add(Shapes.Torus(Mouth, 0.025f, 20, 5).At(0, Height + 0.03f, 0), Bands);
        chimney.Add(Shapes.Torus(0.16f, 0.02f, 20, 5).At(0, 0.04f, 0), Bands);

        var top = chimney.Child("Top", at: new(0, Height + 0.06f, 0));
        var caps = new[] { Cap(top, "LeftCap", 1), Cap(top, "RightCap", -1) };
        var boltRest = top.Child("BoltRest", at: new(0, 0.02f, 0));
        var boltNode = boltRest.MovingPart("Bolt", home: new(0, ChimneyView09.BoltHome, 0));
        boltNode.Add(
            Shapes.Cylinder(0.05f, 0.04f, 6).At(0, 0.02f, 0) + Shapes.Cylinder(0.018f, 0.12f, 8).At(0, -0.1f, 0),
            Touch
        );
        // A tommy bar with knobbed ends, unlike the caps' flat straps, so that it reads as the thing to turn.
        boltNode.Add(
            Shapes.Rod(new(0, 0.07f, -0.08f), new(0, 0.07f, 0.08f), 0.012f)
                + Shapes.Ball(0.02f, 10).At(0, 0.07f, 0.085f).Mirrored(Vector3.UnitZ),
            Touch
        );
        // Bright threads on the shank, which show above the caps as the bolt climbs out.
        boltNode.Add(
            Shapes.Torus(0.02f, 0.004f, 10, 4).At(0, -0.012f, 0).Repeat(6, -0.016f * Vector3.UnitY),
            Surfaces.Steel
        );
        var bolt = boltNode.Rotator(Vector3.UnitY, range: (-540, 0), autoComplete: true).Sounding("lvl2OpenBabyTeeth");
        boltNode.Add(
            new KeyStops
            {
                key = bolt,
                quarters = 6,
                holds = true,
            }
        );
        // A lamp for each of the three turns that free the bolt, lit as each is made, so that a bolt turned short of
        // free shows how much is left. They stand on lugs out from the rim on the side that faces the close-up, each
        // tipped up towards its camera, large enough to be counted from there.
        var turnLamps = Enumerable
            .Range(0, ChimneyView09.Turns)
            .Select(i => TurnLamp(chimney, i, bearing: -42 + 15 * i))
            .ToArray();
        var smoke = top.Child("Steam").Add(Particles.Steam(0.5f).Dormant());
        var seep = top.Child("Seep", at: new(0, 0.03f, 0)).Add(Particles.Steam(0.18f).Dormant());
        var lid = top.Child("Caps");
        lid.AddTouchBox(lid, new(0.6f, 0.2f, 0.6f));
        var openChimney = lid.Add(
            new ChimneyLid
            {
                touchableType = Touchable.TouchableType.Normal,
                isEnabled = false,
                destroyAfterAction = false,
                hinges = [.. caps.Select(cap => cap.Parent!)],
                subject = top,
            }
        );
        // Once the bolt has gone the hint points at the near cap's lifting ring, not at the empty hole in the middle.
        lid.HintAt(new(0.19f, 0.03f, 0.045f));

        return room.View(
            chimney,
            Framing.Fitting(0.9f, yaw: 20, pitch: 50),
            new ChimneyView09
            {
                bolt = bolt,
                openChimney = openChimney,
                smoke = smoke,
                seep = seep,
                caps = caps,
                turnArrow = caps.SelectMany(cap => cap.Children).Single(n => n.Name == ChimneyView09.TurnArrowName),
                turnLamps = turnLamps,
                boltLanding = loco.Child("BoltFall", at: ChimneyFoot + new Vector3(-0.8f, 0, -1.3f)),
            },
            aim: new(0, Height, 0),
            zone: new(0.9f, 1.4f, 0.9f)
        );
    }

    /// <summary>
    /// A lamp in a brass bezel on a lug out from the rim's outside, at a bearing round the mouth from its front, tipped
    /// halfway up so that it faces a camera looking down on the caps.
    /// </summary>
    private static MeshRenderer TurnLamp(Node chimney, int number, float bearing)
    {
        const float Reach = Mouth + 0.045f;
        var angle = float.DegreesToRadians(bearing);
        var lug = chimney.Child(
            $"TurnLamp{number}",
            at: new(Reach * MathF.Sin(angle), Height + 0.015f, -Reach * MathF.Cos(angle)),
            turn: new(40, -bearing, 0)
        );
        lug.Add(
            Shapes.Box(0.05f, 0.05f, 0.05f, 0.008f).At(0, 0, 0.03f)
                + Ironwork.Bezel(0.022f).At(0, 0, -0.004f).NearOnly(),
            Bands
        );
        var lamp = lug.Child("Lamp", at: new(0, 0, -0.006f));
        lamp.Add(Shapes.Ball(0.02f, 12).Scaled(1, 1, 0.6f), Surfaces.Flame.Tinted(0xffffff));
        return lamp.Require<MeshRenderer>();
    }

    /// <summary>A half-disc hinged at the rim; turning it -180 about its x flips it out over the hinge.</summary>
    private static Node Cap(Node top, string name, float side)
    {
        var hinge = top.Child($"{name}Hinge", at: new(0, 0, side * Mouth), turn: new(0, side > 0 ? 0 : 180, 0));
        // A hinge on the rim that the cap swings on, so that open it is seen to hang from the chimney, not in the
        // air: a knuckle on a bracket down the rim's outside, between two knuckles on the cap's leaves.
        hinge.Add(
            Shapes.Cylinder(0.016f, 0.07f, 10).At(0, -0.035f, 0).Turned(z: 90)
                + Shapes.Box(0.06f, 0.07f, 0.014f, 0.003f).At(0, -0.035f, 0.02f),
            Bands
        );
        var cap = hinge.Child(name);
        cap.Add(
            Shapes.Cylinder(0.016f, 0.05f, 10).At(0, -0.025f, 0).Turned(z: 90).At(0.065f, 0, 0).Mirrored()
                + Shapes.Box(0.045f, 0.008f, 0.07f, 0.002f).At(0.065f, 0.014f, -0.03f).Mirrored(),
            Bands
        );
        // The outline's y turns to the cap's z: its arc follows the rim at the hinge, its straight edge the middle.
        var half = Outlines.Through(
            Enumerable
                .Range(0, 13)
                .Select(step => MathF.PI * step / 12)
                .Select(angle => new Vector2(Mouth * MathF.Cos(angle), Mouth * (MathF.Sin(angle) - 1)))
        );
        cap.Add(Shapes.Extrude(half, 0.025f, 0.006f).Turned(x: 90), Soot);
        cap.Add(
            Shapes.Box(0.04f, 0.03f, Mouth - 0.04f).At(0, 0.02f, -Mouth / 2).Repeat(2, 0.25f * Vector3.UnitX),
            Bands
        );
        // A lifting ring on a staple by the free edge, off the bolt's bar, so that a cap reads as raised from the
        // middle over its hinge.
        cap.Add(
            Shapes.Torus(0.024f, 0.006f, 14, 5).At(0.19f, 0.03f, -Mouth + 0.045f)
                + Shapes.Box(0.022f, 0.014f, 0.014f, 0.002f).At(0.19f, 0.026f, -Mouth + 0.072f),
            Touch
        );
        // Unscrewing turns the bolt anticlockwise from above; the far cap carries the arrow round it, on a node of its
        // own so that it goes with the bolt and never asks for a turn of the empty hole.
        if (side > 0)
            cap.Child(ChimneyView09.TurnArrowName)
                .Add(Ironwork.TurnArrow(0.088f, 80, -80, 0.008f).FacingUp().At(0, 0.03f, -Mouth), Touch);
        // The near cap carries lamp 0's mark on its cream, between its straps, so that the caps that the bolt holds
        // are read as the chimney's part of the panel's plan.
        else
            cap.Add(Emblems.Plaque(0, 0.05f).FacingUp().Turned(y: 180).At(0, 0.026f, -Mouth * 0.55f));
        return cap;
    }
}

using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The turbo socket on the far flank, between two propellers on outriggers. Lamp 1.</summary>
internal static class Turbo
{
    private const float SeatTravel = 0.35f;

    /// <summary>The socket's tap zone reaches over both propellers: across their blades, up to them and out to them.</summary>
    private const float PropellerSpan = 2;
    private const float PropellerRise = 0.6f;
    private const float PropellerReach = 0.15f;

    /// <summary>A blade's reach from its hub.</summary>
    private const float BladeReach = 0.42f;

    public static TurboView Build(RoomBuilder room, Node loco)
    {
        // The socket's z points out of the flank, along which the turbo is pushed home.
        var socket = loco.Child("TurboSocket", TurboSocket, turn: new(0, 180, 0));
        socket.Add(Shapes.Cylinder(0.15f, 0.06f, 20).FacingFront().At(0, 0, 0.02f), Soot);
        socket.Add(Shapes.Torus(0.15f, 0.018f, 20, 5).FacingFront(), Bands);
        socket.Add(Shapes.Extrude(Outlines.Circle(0.1f), 0.004f, 0).At(0, 0, -0.042f), Surfaces.Void);

        // The turbo's outline on the socket's face, its housing's ring and its gear, in the bright brass of a thing to
        // be worked, so that the socket is read as the turbo's place from across the room.
        socket.Add(
            Shapes.Torus(0.1f, 0.012f, 20, 4).FacingFront().At(0, 0, -0.046f)
                + Machinery.Gear(0.07f, 10, 0.008f, spokes: 3).At(0, 0, -0.046f),
            Touch
        );

        var mount = socket.Child("TurboMount", at: new(0, 0, -0.06f));
        var turbo = mount.MovingPart("Turbo", home: new(0, 0, TurboView.TurboSeated), offset: new(0, 0, -SeatTravel));
        // Its copper dome out, as it was taken and as the bar shows it, with its gear in the socket.
        turbo.Add(Items09.Turbo.Model);
        // Either side of the socket, and clear of the cab, so that their blades hide neither the turbo nor the door.
        // They belong to the socket and its tap zone spans them, since the turbo is what sets them going: a tap on a
        // propeller opens the socket's close-up.
        var propellers = new[]
        {
            Propeller(loco, socket, new(0.62f, 1.75f, 1.05f)),
            Propeller(loco, socket, new(1.72f, 1.75f, 1.05f)),
        };

        // The turbo is taken on the socket or on either propeller, from wherever they are seen: from the front the blades
        // show over the boiler while the socket is hidden behind it.
        var middle = (propellers[0].Node.LocalPosition + propellers[1].Node.LocalPosition) / 2;
        var target = socket.UseTarget(
            Items09.Turbo,
            reveals: turbo,
            size: new(PropellerSpan, MathF.Abs(middle.Y) + 2 * BladeReach, 0.3f)
        );
        target.Node.LocalPosition = new(0, middle.Y / 2, 0);

        var view = room.View(
            socket,
            // Wide enough that both propellers are seen whole, so that no blade sweeps over the screen's corners.
            Framing.Fitting(2.2f, yaw: 180, pitch: 12),
            new TurboView
            {
                turboTarget = target,
                usedTurbo = turbo,
                propellerRotators = propellers,
            },
            aim: new(0, 0.2f, 0),
            zone: new(PropellerSpan, 0.9f + PropellerRise, 0.9f + 2 * PropellerReach)
        );
        // The far flank is in shadow at dawn.
        view.Lit(new(0, 0.3f, -0.7f), 0.7f);
        return view;
    }

    private static IdleRotator Propeller(Node loco, Node socket, Vector3 hub)
    {
        loco.Add(Shapes.Beam(hub with { Z = BoilerRadius - 0.1f }, hub + new Vector3(0, -0.05f, -0.02f), 0.06f), Soot);
        var propeller = socket.Child("Propeller", socket.ToLocal(loco.ToWorld(hub)), turn: new(0, 180, 0));
        // The blades face out from the flank, and spin about the hub's z.
        var blade = Shapes.Box(0.1f, 0.38f, 0.02f, 0.01f).Turned(y: 18).At(0, BladeReach / 2, 0);
        propeller.Add(Shapes.Many(3, i => blade.Turned(z: 120 * i)), Crimson);
        propeller.Add(Machinery.Boss(0.06f).FacingFront().Turned(y: 180), Touch);
        return propeller.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = 30,
                maxSpeedMultiplier = 20,
                speedUpTimeToMax = 2,
            }
        );
    }
}

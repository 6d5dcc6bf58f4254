/*
 * Builds the storm machine on the dome's seat and its weather in the room's background, then
 * returns the controller that holds them all. Build leaves the particles dormant, the flash dark
 * and its animator disabled, so nothing storms until they are woken. Spin and Bolt make the
 * turning parts and the lightning that the controller is given.
 */
using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The storm machine, which rises out of the opened dome on a frame whose z is up, and the storm that it calls: ink
/// violet sky, slanting rain, cyan bolts and the flicker of their light.
/// </summary>
internal static class StormMachine
{
    /// <summary>
    /// The cups turn at 90 and the vanes against them at -54; Spin's multiplier of 3 lets these
    /// reach 270 and -162.
    /// </summary>
    private const float CupSpeed = 90;
    private const float SkyHeight = 7.5f;

    private static readonly Vector3[] BoltFeet =
    [
        new(-3.2f, 2.5f, 2.6f),
        new(3.4f, 1.8f, 2.2f),
        new(-2.6f, 3, -2.4f),
        new(2.8f, 2.2f, -2.8f),
    ];

    public static StormMachineController Build(RoomBuilder room, Node domeSeat, Atmosphere air)
    {
        var lift = domeSeat.Child("Lift", at: new(0, 0.1f, 0.1f), turn: new(-90, 0, 0));
        var machine = lift.Child("Machine");
        // The lift's turn of -90 lays its axes over, so the model hangs from a node set upright
        // again and its shapes can be placed with y up. It stays inside the machine, so moving
        // that node carries the whole model.
        var upright = machine.UprightAs(domeSeat, "Model");
        upright.Add(Shapes.Cylinder(0.12f, 1.5f, sides: 10), Brass);
        upright.Add(Shapes.Torus(0.2f, 0.04f, 14, 5).At(0, 1.1f, 0), Copper);
        upright.Add(Shapes.Ball(0.18f, 12).At(0, 1.55f, 0), Surfaces.Glass.Tinted(0x90e0ff));
        // It rises with the machine and lights the shelf in the opened dome, which the storm's sky leaves in the dark.
        upright.Lamplight(new(0, 1.3f, -0.5f), brightness: 0.9f, range: 2);

        var cups = upright.Child("Cups", at: new(0, 1.3f, 0));
        // One arm with its cup is modelled along x, then repeated four times round the axis at
        // which the node spins.
        cups.Add(
            (
                Shapes.Rod(default, new(0.45f, 0, 0), 0.018f) + Shapes.Dome(0.09f, 8).Turned(z: 90).At(0.47f, 0, 0)
            ).Around(4, 0),
            Copper
        );
        var vanes = upright.Child("Vanes", at: new(0, 0.7f, 0));
        vanes.Add(Shapes.Box(0.6f, 0.02f, 0.1f).Turned(x: 30).Around(3, 0), Brass);
        var steam = upright.Child("Steam", at: new(0, 1.6f, 0)).Add(Particles.Steam(0.25f).Dormant());
        // Hung from the seat and not from the model, so the smoke stays at the dome while the
        // steam rises with the machine.
        var smoke = domeSeat.Child("Smoke", at: new(0.6f, 0.2f, 0.4f)).Add(Particles.Smoke(0.35f).Dormant());

        var sky = room.Background.Child("Storm");
        var clouds = sky.Child("Clouds", at: new(0, SkyHeight, 0)).Add(Particles.Cloud(new(12, 2, 12)).Dormant());
        var rain = sky.Child("Rain", at: new(0, 4, 0), turn: new(0, 0, 12)).Add(Particles.Rain(new(9, 8, 9)).Dormant());
        var bolts = BoltFeet.Select((foot, i) => Bolt(sky, foot, i)).ToArray();

        var flash = sky.Child("Flash", at: new(0, 6, -2))
            .Add(
                new Light
                {
                    Color = 0x90e8ff,
                    Intensity = 0,
                    Range = 12,
                }
            );
        var thunder = flash.Node.Add(new StormMachineSoundController());
        var lightAnim = flash.Node.Add(new Animator { Enabled = false });
        var flicker = lightAnim.State("storm").Loop(7.3f);
        // Each pair is a time and a brightness: dark until 3.1, a peak of 2.5 at 3.2, a dip, a
        // second peak of 1.8 at 3.45, and out by 4.1. The last key sits at the loop's length with
        // the value 0, so the round joins without a jump.
        flicker.Intensity(flash).To(3.1f, 0).To(3.2f, 2.5f).To(3.35f, 0.3f).To(3.45f, 1.8f).To(4.1f, 0).To(7.3f, 0);
        // Sounds 0.1 after the first peak, so that the light comes before its thunder.
        flicker.At(3.3f, thunder.PlayLightningSound);

        // The controller has a node of its own beside the lift, so it does not move with the
        // machine that it holds.
        return domeSeat
            .Child("StormMachine")
            .Add(
                new StormMachineController
                {
                    entireMachine = machine,
                    machineRotators =
                    [
                        Spin(cups, Vector3.UnitY, CupSpeed),
                        Spin(vanes, Vector3.UnitY, -CupSpeed * 0.6f),
                    ],
                    skyDarkColor = 0x6a4c9c,
                    skyLightnings = bolts,
                    machineParticles = [steam],
                    smokeParticles = [smoke],
                    skyClouds = clouds,
                    rain = rain,
                    lightAnim = lightAnim,
                    directionalLight = air,
                    directionalLightColor = 0x9c88d8,
                    fogEndColor = 0x2a2440,
                }
            );
    }

    private static IdleRotator Spin(Node node, Vector3 axis, float speed) =>
        node.Add(
            new IdleRotator
            {
                rotAxis = axis,
                rotSpeed = speed,
                maxSpeedMultiplier = 3,
                speedUpTimeToMax = 2,
            }
        );

    /// <summary>A bolt from the clouds to a point of the rock's rim; the last is a spare that is never struck.</summary>
    private static LightningBolt Bolt(Node sky, Vector3 foot, int i)
    {
        // The top is drawn in towards the middle, so the bolt leans outward as it falls: a foot at
        // (-3.2, 2.5, 2.6) has its top at (-1.92, 7.5, 2.6).
        var from = sky.Child($"Bolt{i}", at: foot with { Y = SkyHeight, X = foot.X * 0.6f });
        var to = sky.Child($"BoltFoot{i}", at: foot);
        return from.Add(
            new LightningBolt
            {
                From = from,
                To = to,
                Color = new(0.4f, 0.95f, 1.5f),
                Width = 0.05f,
                Duration = 0.5f,
            }
        );
    }
}

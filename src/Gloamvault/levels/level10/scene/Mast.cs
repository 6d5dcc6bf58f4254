using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>The lightning mast at the back right, its empty mount at the top, and the glass coil ball beside it.</summary>
internal static class Mast
{
    private const float MastHeight = 3.4f;
    private const float CoilHeight = 1.5f;

    private const float MountDepth = 0.14f;

    /// <summary>A flared copper socket with a rolled lip, its bore dark, that the rod drops into.</summary>
    private static readonly Shape MountCup = Shapes.Lathe(
        "M.055 -.02 L.06 .04 Q.07 .1 .09 .13 Q.1 .15 .085 .155 L.04 .145 V.12",
        sides: 14
    );

    public static (LightningRodView Rod, BackDoorCutScene Strike) Build(
        RoomBuilder room,
        Turbine.Built back,
        StormMachineController storm
    )
    {
        var mast = room.Content.Child("Mast", MastFoot);
        mast.Add(Shapes.Cylinder(0.3f, 0.25f, sides: 10), Surfaces.Granite.Tinted(0x545462));
        mast.Add(Shapes.Cylinder(0.05f, MastHeight, sides: 8), DarkIron);
        mast.Add(Shapes.Rod(new(0, 0.25f, 0), new(0.3f, 2.4f, 0), 0.02f).Around(3), DarkIron);
        // Porcelain insulators where the stays meet the mast, and a copper collar below the mount.
        mast.Add(
            Shapes.Cylinder(0.085f, 0.025f, sides: 10).At(0, 2.35f, 0).Repeat(3, 0.06f * Vector3.UnitY)
                + Shapes.Cylinder(0.07f, 0.025f, sides: 10).At(0, 1.2f, 0).Repeat(2, 0.06f * Vector3.UnitY),
            Surfaces.Gloss.Tinted(0xd8e4dc)
        );
        mast.Add(Shapes.Torus(0.07f, 0.02f, 12, 4).At(0, MastHeight - 0.3f, 0), Surfaces.Copper);

        var mount = mast.Child("Mount", at: new(0, MastHeight, 0));
        mount.Add(MountCup, Copper);
        mount.Add(Shapes.Cylinder(0.032f, 0.02f, sides: 10).At(0, MountDepth - 0.015f, 0), Surfaces.Void);
        // A bolted flange on a stack of porcelain, like the stays', which parts the rod from the mast.
        mount.Add(
            Shapes.Cylinder(0.11f, 0.022f, sides: 14).At(0, -0.03f, 0)
                + Shapes.Dome(0.012f, 6).At(0, -0.008f, -0.09f).Around(6),
            DarkIron
        );
        mount.Add(
            Shapes
                .Lathe("M.05 0 L.085 .01 Q.09 .02 .07 .03 L.05 .03", sides: 12)
                .At(0, -0.15f, 0)
                .Repeat(3, 0.035f * Vector3.UnitY),
            Surfaces.Gloss.Tinted(0xd8e4dc)
        );
        // The lead that carries the strike down the mast to the coil, which the rod will feed.
        mast.Add(
            Shapes.Tube(
                Routes.Through(
                    new(0.06f, MastHeight - 0.05f, 0),
                    new(0.07f, MastHeight - 0.6f, 0.03f),
                    new(-0.06f, 2.3f, 0.1f),
                    new(-0.45f, CoilHeight + 0.35f, 0.3f),
                    new(-0.7f, CoilHeight + 0.2f, 0.43f)
                ),
                0.012f,
                steps: 24,
                sides: 5
            ),
            Surfaces.Copper
        );
        var rod = mount.Child("Rod", at: new(0, 0.1f, 0)).Add(Items10.RodShape().Scaled(1.6f));
        var target = mount.UseTarget(Items10.Rod, size: new(0.35f, 0.5f, 0.35f));
        var view = new LightningRodView { rodTarget = target, rod = rod };
        room.View(
            mount,
            Framing.Fitting(1.1f, yaw: -127, pitch: 10),
            view,
            aim: new(0, 0.2f, 0),
            zone: new(0.9f, 1.2f, 0.9f)
        );

        var coil = room.Content.Child("Coil", MastFoot + new Vector3(-0.75f, 0, 0.45f));
        coil.Add(Shapes.Cylinder(0.22f, 0.2f, sides: 10), Surfaces.Granite.Tinted(0x545462));
        coil.Add(Shapes.Coil(0.12f, 12, 0.02f).At(0, 0.25f, 0), Surfaces.Copper);
        coil.Add(Shapes.Cylinder(0.05f, CoilHeight - 0.1f, sides: 8).At(0, 0.2f, 0), Brass);
        var ball = coil.Child("Ball", at: new(0, CoilHeight, 0));
        ball.Add(Shapes.Ball(0.2f, 14), Surfaces.Gloss.Tinted(0x384858));
        ball.Add(
            new Halo
            {
                Color = 0x60e8ff,
                Radius = 0.6f,
                Enabled = false,
            }
        );
        var charge = ball.Add(Particles.Sparkle(0.3f).Dormant());
        var sky = coil.Child("Sky", at: new(0.6f, 5.5f, 0.8f));
        var bolt = sky.Add(
            new LightningBolt
            {
                From = sky,
                To = ball,
                Color = new(0.4f, 0.95f, 1.5f),
                Width = 0.06f,
            }
        );
        var arcs = back
            .Back.Child("Arcs", at: new(0, Turbine.ShutterHeight, -0.3f))
            .Add(Particles.Sparks(0.5f, rate: 30).Dormant());

        var strike = new BackDoorCutScene
        {
            backDoor = back.Shutter,
            doorMask = back.Mask,
            coilBall = ball,
            ballActiveColor = 0x80f0ff,
            ballElectroCharge = charge,
            electroParticles = arcs,
            coilLightning = bolt,
            stormMachineController = storm,
            // Ends before the brakes that the lifted shutter has bared.
            targetView = back.Puzzle,
        };
        room.CutScene(back.Back, Framing.Fitting(4.6f, yaw: -150, pitch: 14), 9, strike, aim: new(0.7f, 1.6f, 0));
        return (view, strike);
    }
}

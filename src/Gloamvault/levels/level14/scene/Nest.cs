namespace Gloamvault.Room14;

/// <summary>A sea stack on the left, where a gull has made off with the turret's lever and the keeper's note.</summary>
internal static class Nest
{
    private const float Radius = 0.34f;
    private const float CameraYaw = 80;

    public static LeverPickupView Build(RoomBuilder room)
    {
        var height = Layout14.NestTop.Y;
        var stack = room.Content.Child("Nest", Layout14.NestTop, turn: new(0, CameraYaw, 0));
        stack.Add(Skerry.Columns(0.72f, 0.55f, height, seed: 12).At(0, -height, 0), Layout14.Basalt);
        stack
            .Add(Twigs())
            .Add(
                Foliage.Grass().Scatter(12, luck => Routes.Bearing(luck.Between(70, 290), 0.4f), seed: 2),
                Surfaces.Grass
            );
        stack.Add(
            Shapes.Ball(0.045f, 8).Scaled(1, 1.25f, 1).Turned(z: 50).Around(3, 0.055f).At(0.13f, 0.1f, 0.1f),
            Surfaces.Bone.Tinted(0xa8d0c8)
        );
        stack.Lamplight(new(0, 0.6f, -0.6f), brightness: 0.8f);
        Gulls.Perch(stack, new(-0.38f, 0, 0.24f), yaw: -50, seed: 0);

        var view = new LeverPickupView
        {
            leverPickup = room.Pickup(stack, Items14.Lever, at: new(-0.08f, 0.07f, 0.02f), turn: new(20, 0, -22)),
            scrollPickup = room.Scroll(stack, at: new(0.02f, 0.2f, -0.24f), turn: new(0, -12, 5)),
        };
        view.leverPickup.Node.Child("Glints", at: new(0, 0.35f, 0)).Add(Particles.Sparkle(0.2f));
        return room.View(stack, Framing.Fitting(1.25f, CameraYaw, pitch: 28), view, aim: new(-0.05f, 0.24f, 0));
    }

    private static Shape Twigs()
    {
        var chance = new Chance(3);
        var twigs = Shapes.Many(
            60,
            _ =>
                Shapes
                    .Rod(new(-0.17f, 0, 0), new(0.17f, 0, 0), 0.009f, sides: 3)
                    .Askew(chance, 22)
                    .AtBearing(chance.Spread(180), Radius - chance.Between(0, 0.08f), chance.Between(0.02f, 0.14f))
        );
        return twigs.In(Surfaces.Pine)
            + Shapes.Lathe("M.26 0 L.33 .08 L.27 .12 L.18 .05 H0", sides: 12).In(Surfaces.Earth);
    }
}

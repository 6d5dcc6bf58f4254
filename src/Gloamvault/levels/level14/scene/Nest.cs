/*
 * Builds the stack with its nest, eggs and gull, and returns the view that holds the lever's
 * pickup and the scroll. As the stack is turned by the camera's yaw, the pieces are laid out as
 * the viewer sees them, with -z in front. Twigs makes the nest from fixed seeds, so it comes out
 * the same on each build.
 */
namespace Gloamvault.Room14;

/// <summary>A sea stack on the left, where a gull has made off with the turret's lever and the keeper's note.</summary>
internal static class Nest
{
    private const float RimRadius = 0.28f;
    private const float RimGirth = 0.07f;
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
            leverPickup = room.Pickup(
                stack,
                Items14.Lever,
                at: new(-0.08f, 0.07f, 0.02f),
                turn: new(20, 0, -22),
                glints: new(0, 0.35f, 0)
            ),
            scrollPickup = room.Scroll(stack, at: new(0.02f, 0.2f, -0.24f), turn: new(0, -12, 5)),
        };
        return room.View(stack, Framing.Fitting(1.25f, CameraYaw, pitch: 28), view, aim: new(-0.05f, 0.24f, 0));
    }

    private static Shape Twigs()
    {
        // One generator serves the twigs in turn, so an added or dropped draw reshuffles those
        // that come after it.
        var chance = new Chance(3);
        Shape Twig(int i)
        {
            // Each winds round the rim as it goes along it, and lifts off at its end.
            var (from, sweep) = (chance.Spread(180), chance.Between(50, 90));
            var (roll, twist) = (chance.Between(-0.9f, 3.4f), chance.Spread(1.2f));
            // One twig in five strays: its end stands 0.146 from the middle of the rim's roll,
            // against 0.086 for the others.
            var (stray, shade) = (i % 5 == 0 ? 0.07f : 0.01f, chance.Between(0.55f, 1.25f));
            Vector3 Course(float along)
            {
                // The angle counts from straight outwards, and a quarter turn points up. A roll
                // between -0.9 and 3.4 starts the twigs on the sides and the top, and leaves out
                // the underside, which rests on the rock.
                var (up, outward) = MathF.SinCos(roll + twist * along);
                var girth = RimGirth + 0.006f + stray * along * along;
                return Routes.Bearing(from + sweep * along, RimRadius + girth * outward, RimGirth + girth * up);
            }
            return Shapes.Tube(Course, 0.011f, steps: 4, sides: 3, taper: 0.5f).Shaded(_ => shade);
        }
        var bed = Shapes.Torus(RimRadius, RimGirth, 14, 6).At(0, RimGirth, 0) + Shapes.Cylinder(RimRadius, 0.05f, 10);
        var straw = Shapes
            .Rod(new(-0.1f, 0, 0), new(0.1f, 0.012f, 0), 0.007f, sides: 3)
            .Scatter(26, luck => Routes.Bearing(luck.Spread(180), luck.Between(0.04f, 0.18f), 0.052f), seed: 5);
        // The bed is darkened to 0.35, so that what shows between the twigs looks like depth.
        return (Shapes.Many(72, Twig) + straw).In(Surfaces.Pine) + bed.Shaded(_ => 0.35f).In(Surfaces.Pine);
    }
}

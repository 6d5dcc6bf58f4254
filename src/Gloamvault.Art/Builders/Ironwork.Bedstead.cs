namespace Gloamvault.Art;

// The ward's beds.
public static partial class Ironwork
{
    /// <summary>
    /// An iron bedstead standing on the origin, its head to the back (+z): tubular ends with bars and brass knobs,
    /// angle-iron rails, a sagging wire mesh and a ticking mattress. The frame takes any metal, such as
    /// <see cref="Surfaces.Enamel"/> tinted, or <see cref="Surfaces.Iron"/>.
    /// </summary>
    public static Shape Bedstead(float width = 0.9f, float length = 1.9f, int seed = 0)
    {
        const float Tube = 0.018f;
        const float RailHeight = 0.36f;
        var chance = new Chance(seed);
        var frame =
            End(width, 1.05f, Tube, 7, chance).At(0, 0, length / 2)
            + End(width, 0.75f, Tube, 5, chance).At(0, 0, -length / 2);
        var rails = Shapes.Box(0.035f, 0.035f, length, 0.004f).At(width / 2 - 0.02f, RailHeight, 0).Mirrored();
        var mesh = Shapes
            .Sheet(
                (u, v) =>
                    new(
                        (u - 0.5f) * (width - 0.06f),
                        RailHeight - 0.03f * MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * v),
                        (v - 0.5f) * (length - 0.06f)
                    ),
                4,
                6
            )
            .NearOnly();
        var mattress = Shapes
            .Box(width - 0.06f, 0.14f, length - 0.08f, 0.05f)
            .Warp(point =>
                point with
                {
                    Y =
                        point.Y
                        - 0.025f * MathF.Cos(point.X / width * MathF.PI) * MathF.Cos(point.Z / length * MathF.PI),
                }
            )
            .At(0, RailHeight + 0.07f, 0)
            .In(Surfaces.Canvas.Tinted(0xc0b8a4));
        var pillow = Shapes
            .Ball(0.2f, sides: 10)
            .Scaled(width * 1.7f, 0.3f, 0.9f)
            .Askew(chance, 4)
            .At(0, RailHeight + 0.18f, length / 2 - 0.25f)
            .In(Surfaces.Canvas.Tinted(0xd8d0c0));
        return frame + rails + mesh.In(Surfaces.Steel) + mattress + pillow;
    }

    /// <summary>A bed's end: two posts with knobs, a bowed top rail, a lower rail and bars between them.</summary>
    private static Shape End(float width, float height, float tube, int bars, Chance chance)
    {
        float half = width / 2;
        var posts = Shapes.Cylinder(tube * 1.3f, height, sides: 8, bevel: 0.004f).At(half, 0, 0).Mirrored();
        var knobs = Shapes.Ball(tube * 2.2f, sides: 8).At(half, height + tube * 1.5f, 0).Mirrored().In(Surfaces.Brass);
        var collars = Shapes
            .Band(tube * 1.6f, 0.02f, tube * 0.5f, 8)
            .At(half, height - 0.06f, 0)
            .Mirrored()
            .In(Surfaces.Brass)
            .NearOnly();
        var top = Shapes.Tube(
            Routes.Through(new(-half, height - 0.06f, 0), new(0, height - 0.01f, 0), new(half, height - 0.06f, 0)),
            tube,
            steps: 10
        );
        float low = 0.42f;
        var bottom = Shapes.Rod(new(-half, low, 0), new(half, low, 0), tube * 0.9f);
        var upright = Shapes.Many(
            bars,
            i =>
            {
                float x = (i + 1f) / (bars + 1) * width - half;
                float reach = height - 0.06f + 0.05f * (1 - x * x / (half * half)) - tube;
                return Shapes.Rod(new(x, low, 0), new(x + chance.Spread(0.003f), reach, 0), tube * 0.55f, sides: 5);
            }
        );
        return posts + knobs + collars + top + bottom + upright;
    }
}

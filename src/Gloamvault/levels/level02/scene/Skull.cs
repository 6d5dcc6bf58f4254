using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The toy drum with the knife stuck in it, the horned skull hung over it, and the unclosed star drawn on the wall above,
/// which the skull sets burning: the order of the dots of the ritual book.
/// </summary>
internal sealed class Skull
{
    /// <summary>The star's seven points, clockwise from the top, and the order that draws it.</summary>
    public const int Points = 7;
    public static readonly int[] Order = [0, 3, 6, 2, 5, 1, 4];
    private const float StarRadius = 0.32f;

    public Skull(RoomBuilder room)
    {
        var drum = room.Content.Child("Drum", DrumAt, turn: new(0, 0, 0));
        drum.Add(Shapes.Cylinder(0.25f, 0.35f, 20), Surfaces.PaintedWood.Tinted(0xa83c34));
        drum.Add(Shapes.Cylinder(0.235f, 0.012f, 20, bevel: 0.004f).At(0, 0.35f, 0), Surfaces.Parchment);
        drum.Add(
            Shapes.Torus(0.255f, 0.018f, 24, 5).At(0, 0.34f, 0)
                + Shapes.Torus(0.255f, 0.018f, 24, 5).At(0, 0.015f, 0)
                + Shapes.Many(
                    12,
                    i =>
                    {
                        var (a, b) = (i * 30f, i * 30f + 15);
                        return Shapes.Rod(Rim(a, 0.32f), Rim(b, 0.035f), 0.006f, 4)
                            + Shapes.Rod(Rim(b, 0.035f), Rim(a + 30, 0.32f), 0.006f, 4);
                    }
                ),
            Surfaces.Brass
        );
        drum.Add(
            Shapes.Rod(new(0.32f, 0.02f, -0.15f), new(0.05f, 0.03f, -0.32f), 0.012f)
                + Shapes.Ball(0.025f).At(0.05f, 0.03f, -0.32f),
            Surfaces.Pine
        );
        Knife = room.Pickup(drum, Items02.Knife, at: new(0.05f, 0.45f, 0), turn: new(0, 0, -12));

        var skull = drum.Child("Skull", at: new(0, 1.45f, 0.3f), scale: 1.35f);
        skull.Add(Cranium(), Surfaces.Bone);
        skull.Add(Horns(), Surfaces.Bone.Tinted(0x5c5044));
        skull.Add(
            Shapes.Box(0.016f, 0.03f, 0.012f, bevel: 0.003f).Repeat(6, new(0.022f, 0, 0)).At(-0.055f, -0.11f, -0.13f),
            Surfaces.Bone.Tinted(0xc8bc98)
        );
        skull.Add(Shapes.Rod(new(0, 0.12f, 0.08f), new(0, 0.5f, 0.12f), 0.006f, 4), Surfaces.Hemp);
        var jaw = skull.Child("Jaw", at: new(0, -0.14f, -0.05f), turn: new(20, 0, 0));
        jaw.Add(
            Shapes.Blend(
                0.02f,
                0.03f,
                new Limb(new(-0.085f, 0.02f, 0.07f), 0.025f, new(0, 0, -0.07f), 0.03f),
                new Limb(new(0.085f, 0.02f, 0.07f), 0.025f, new(0, 0, -0.07f), 0.03f)
            )
                + Shapes
                    .Box(0.014f, 0.024f, 0.01f, bevel: 0.003f)
                    .Repeat(5, new(0.022f, 0, 0))
                    .At(-0.044f, 0.03f, -0.07f),
            Surfaces.Bone
        );
        room.RedGem(jaw, at: new(0, 0.03f, -0.02f));

        Eyes =
        [
            .. ((float[])[-1, 1]).Select(side =>
                skull.Child("EyeFlame", at: new(0.055f * side, 0.03f, -0.14f)).Add(Particles.Fire(0.12f).Dormant())
            ),
        ];

        // The star on the wall, the same way up as the dots, with its two ends marked.
        var star = drum.Child("Star", at: new(0, 2.35f, 0.42f));
        var symbols = new List<ParticleSystem>();
        for (var i = 0; i < Order.Length - 1; i++)
        {
            var (a, b) = (PointAt(Order[i]), PointAt(Order[i + 1]));
            star.Add(Shapes.Beam(a, b, 0.04f, 0.012f), Chalk);
            symbols.Add(star.Child($"Flame{i}", at: (a + b) / 2).Add(Particles.Fire(0.1f).Dormant()));
        }

        // A chalk dot at every point, as on the book's ring, and the two ends ringed in red.
        star.Add(Shapes.Many(Points, i => Shapes.Ball(0.035f).At(PointAt(i))), Chalk);
        star.Add(
            Shapes.Torus(0.06f, 0.014f, 16, 5).FacingFront().At(PointAt(Order[0]))
                + Shapes.Torus(0.06f, 0.014f, 16, 5).FacingFront().At(PointAt(Order[^1])),
            Chalk.Tinted(0xc83c30)
        );
        Symbols = [.. symbols];

        View = room.View(
            drum,
            Framing.Fitting(2.6f, yaw: 10, pitch: 8),
            new SkullView(),
            aim: new(0, 1.2f, 0),
            // Tall enough to take a tap on the star drawn on the wall above the skull.
            zone: new(0.8f, 3f, 0.8f)
        );
        Stand = drum;
    }

    public Touchable Knife { get; }
    public SkullView View { get; }
    public Node Stand { get; }
    public ParticleSystem[] Eyes { get; }
    public ParticleSystem[] Symbols { get; }

    /// <summary>A point on the drum's side, at a bearing and a height.</summary>
    private static Vector3 Rim(float degrees, float height)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(0.258f * sin, height, 0.258f * cos);
    }

    /// <summary>A long skull seen from the front, its sockets and nose hollowed out, its muzzle down towards the jaw.</summary>
    private static Shape Cranium() =>
        Shapes.Blend(
            0.022f,
            0.04f,
            Limb.Egg(new(0, 0.04f, 0.03f), new(0.14f, 0.14f, 0.16f)),
            Limb.Egg(new(0, -0.06f, -0.08f), new(0.085f, 0.075f, 0.08f)),
            Limb.Ball(new(-0.058f, 0.03f, -0.12f), 0.042f) with
            {
                Carves = true,
            },
            Limb.Ball(new(0.058f, 0.03f, -0.12f), 0.042f) with
            {
                Carves = true,
            },
            Limb.Egg(new(0, -0.045f, -0.155f), new(0.018f, 0.03f, 0.03f)) with
            {
                Carves = true,
            }
        );

    /// <summary>Two ram's horns that sweep out from the temples and curl forward.</summary>
    private static Shape Horns()
    {
        var route = Routes.Through(
            new(0.1f, 0.1f, 0),
            new(0.2f, 0.17f, 0.04f),
            new(0.3f, 0.12f, 0.02f),
            new(0.32f, 0.0f, -0.06f),
            new(0.26f, -0.06f, -0.1f),
            new(0.22f, -0.02f, -0.14f)
        );
        return Shapes.Tube(route, along => 0.045f * (1 - 0.8f * along), steps: 18, sides: 8).Mirrored();
    }

    /// <summary>A point of the star, or of the book's ring of dots, clockwise from the top as the player faces it.</summary>
    public static Vector3 PointAt(int id, float radius = StarRadius)
    {
        var angle = float.DegreesToRadians(360f * id / Points);
        return new(radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0);
    }
}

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
        drum.Add(Shapes.Cylinder(0.25f, 0.35f, 16), Surfaces.PaintedWood.Tinted(0xa83c34));
        drum.Add(
            Shapes.Torus(0.25f, 0.015f, 24, 4).At(0, 0.35f, 0) + Shapes.Torus(0.25f, 0.015f, 24, 4),
            Surfaces.Brass
        );
        Knife = room.Pickup(drum, Items02.Knife, at: new(0.05f, 0.45f, 0), turn: new(0, 0, -12));

        var skull = drum.Child("Skull", at: new(0, 1.45f, 0.3f));
        skull.Add(Shapes.Ball(0.16f, 12).Scaled(1, 1.1f, 1), Surfaces.Bone);
        skull.Add(
            Shapes.Cone(0.04f, 0.35f, sides: 6).Turned(z: 60).At(0.12f, 0.12f, 0).Mirrored(),
            Surfaces.Bone.Tinted(0x686050)
        );
        var jaw = skull.Child("Jaw", at: new(0, -0.14f, -0.05f), turn: new(20, 0, 0));
        jaw.Add(Shapes.Box(0.18f, 0.04f, 0.12f), Surfaces.Bone);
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
            star.Add(Shapes.Beam(a, b, 0.025f, 0.01f), Chalk);
            symbols.Add(star.Child($"Flame{i}", at: (a + b) / 2).Add(Particles.Fire(0.1f).Dormant()));
        }

        star.Add(
            Shapes.Ball(0.045f).At(PointAt(Order[0])) + Shapes.Ball(0.045f).At(PointAt(Order[^1])),
            Chalk.Tinted(0xc83c30)
        );
        Symbols = [.. symbols];

        View = room.View(
            drum,
            Framing.Fitting(2.8f, yaw: 0, pitch: 8),
            new SkullView(),
            aim: new(0, 1.2f, 0),
            zone: new(0.8f, 2.3f, 0.8f)
        );
        Stand = drum;
    }

    public Touchable Knife { get; }
    public SkullView View { get; }
    public Node Stand { get; }
    public ParticleSystem[] Eyes { get; }
    public ParticleSystem[] Symbols { get; }

    /// <summary>A point of the star, or of the book's ring of dots, clockwise from the top as the player faces it.</summary>
    public static Vector3 PointAt(int id, float radius = StarRadius)
    {
        var angle = float.DegreesToRadians(360f * id / Points);
        return new(radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0);
    }
}

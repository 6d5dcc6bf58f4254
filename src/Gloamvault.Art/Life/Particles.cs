namespace Gloamvault.Art;

/// <summary>
/// Particle systems to add to a node and change to taste. A burst waits for <see cref="ParticleSystem.Play"/>; a steady
/// one runs while its node is active. The size is roughly the width of what gives them off.
/// </summary>
public static class Particles
{
    private static readonly Texture Puff = Paintings.Picture(64, 64, PaintPuff);
    private static readonly Texture Glint = Paintings.Picture(64, 64, PaintGlint);

    /// <summary>A burst that rolls out along the ground where something heavy lands.</summary>
    public static ParticleSystem Dust(float size = 1) =>
        new()
        {
            PlayOnEnable = false,
            Burst = 22,
            Texture = Puff,
            Additive = false,
            Color = Color.Hex(0xa8988c, 0.5f),
            Shape = EmitterShape.Ring,
            Radius = size * 0.4f,
            Spread = 85,
            Speed = (size * 0.4f, size * 1.3f),
            Damping = 2.5f,
            Life = (0.9f, 1.8f),
            Size = (size * 0.35f, size * 0.6f),
            SizeOverLife = [0.5f, 1.1f, 1.4f],
            Spin = 40,
            Fade = (0.05f, 0.75f),
        };

    /// <summary>A burst from struck metal or a fuse.</summary>
    public static ParticleSystem Sparks(float size = 1) =>
        new()
        {
            PlayOnEnable = false,
            Burst = 50,
            ColorOverLife = [Color.Hex(0xfff0c0) * 2f, Color.Hex(0xffa040) * 1.6f, 0xe04010],
            Spread = 80,
            Speed = (size, size * 2.8f),
            Gravity = size * 5,
            Damping = 1,
            Life = (0.35f, 0.9f),
            Size = (size * 0.035f, size * 0.06f),
            Stretch = 0.05f,
            Fade = (0, 0.4f),
        };

    /// <summary>A burst where something strikes water.</summary>
    public static ParticleSystem Splash(float size = 1) =>
        new()
        {
            PlayOnEnable = false,
            Burst = 110,
            Additive = false,
            Color = Color.Hex(0xd0ecf4, 0.9f),
            Shape = EmitterShape.Ring,
            Radius = size * 0.22f,
            Spread = 28,
            Speed = (size * 1.2f, size * 3.2f),
            Gravity = size * 7,
            Life = (0.5f, 0.9f),
            Size = (size * 0.025f, size * 0.075f),
            Stretch = 0.06f,
            Fade = (0, 0.3f),
        };

    /// <summary>A steady blaze.</summary>
    public static ParticleSystem Fire(float size = 0.4f) =>
        new()
        {
            Prewarm = true,
            Rate = 40,
            Texture = Puff,
            ColorOverLife = [0xffc060, 0xf07820, 0xa02810, 0x401008],
            Radius = size * 0.3f,
            Spread = 10,
            Speed = (size * 1.2f, size * 2.2f),
            Gravity = -size * 2,
            Turbulence = size,
            Life = (0.5f, 0.9f),
            Size = (size * 0.6f, size),
            SizeOverLife = [0.8f, 1, 0.6f, 0.15f],
            Spin = 120,
        };

    /// <summary>A steady plume that leans with the wind. In white it is steam.</summary>
    public static ParticleSystem Smoke(float size = 0.3f) =>
        new()
        {
            Prewarm = true,
            Rate = 6,
            Texture = Puff,
            Additive = false,
            Color = Color.Hex(0x988ca0, 0.4f),
            Radius = size * 0.15f,
            Spread = 10,
            Speed = (size * 1.2f, size * 1.7f),
            Wind = new(size * 0.3f, 0, 0),
            Turbulence = size * 0.3f,
            Life = (3, 4),
            Size = (size, size * 1.4f),
            SizeOverLife = [0.6f, 1.6f, 2.6f],
            Spin = 25,
            Fade = (0.08f, 0.8f),
        };

    /// <summary>Steady glints about something precious or enchanted.</summary>
    public static ParticleSystem Sparkle(float size = 0.4f) =>
        new()
        {
            Prewarm = true,
            Rate = 7,
            Texture = Glint,
            Color = Color.Hex(0xffe8b0) * 1.4f,
            Shape = EmitterShape.Ball,
            Radius = size * 0.7f,
            Speed = (0, size * 0.25f),
            Life = (0.6f, 1.2f),
            Size = (size * 0.25f, size * 0.5f),
            SizeOverLife = [0, 1, 0],
        };

    /// <summary>Holds back particles that would run by themselves, until the story plays them.</summary>
    public static ParticleSystem Dormant(this ParticleSystem particles)
    {
        particles.PlayOnEnable = false;
        return particles;
    }

    /// <summary>Fireflies that wander in a box; paler and smaller, they are motes of dust.</summary>
    public static ParticleSystem Fireflies(Vector3 area) =>
        new()
        {
            Prewarm = true,
            Rate = 10,
            Color = Color.Hex(0xffd080) * 1.5f,
            Shape = EmitterShape.Box,
            Area = area,
            Speed = (0.04f, 0.16f),
            Turbulence = 0.15f,
            Damping = 0.3f,
            Life = (4, 7),
            Size = (0.07f, 0.14f),
            Twinkle = 0.5f,
        };

    private static void PaintPuff(Pen pen)
    {
        var chance = new Chance(3);
        for (int i = 0; i < 7; i++)
        {
            var lobe = Outlines.Circle(chance.Between(8, 13), chance.Spread(11), chance.Spread(11));
            pen.Fill(lobe, Ink.Blurred(Color.White.WithAlpha(0.55f), 3.5f));
        }
    }

    private static void PaintGlint(Pen pen)
    {
        pen.Glow(0, 0, 20, Color.White.WithAlpha(0.6f));
        pen.Fill(Outlines.Star(4, 31, 4), Color.White);
    }
}

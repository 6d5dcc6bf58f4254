namespace Gloamvault.Art;

/// <summary>
/// Particle systems to add to a node and change to taste. A burst waits for <see cref="ParticleSystem.Play"/>; a steady
/// one runs while its node is active. The size is roughly the width of what gives them off.
/// </summary>
public static class Particles
{
    private static readonly Texture Puff = Paintings.Picture(64, 64, PaintPuff);
    private static readonly Texture Glint = Paintings.Picture(64, 64, PaintGlint);
    private static readonly Texture Billow = Paintings.Picture(128, 128, PaintBillow);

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

    /// <summary>
    /// A burst from struck metal or a fuse. Given a rate, a steady shower in its place, as from a grinding wheel or a
    /// live wire, which runs by itself.
    /// </summary>
    public static ParticleSystem Sparks(float size = 1, float rate = 0) =>
        new()
        {
            PlayOnEnable = rate > 0,
            Burst = rate > 0 ? 0 : 50,
            Rate = rate,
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

    /// <summary>
    /// A steady jet of steam, as from a valve or a kettle: it shoots out, billows and is gone within two seconds.
    /// </summary>
    public static ParticleSystem Steam(float size = 0.3f) =>
        new()
        {
            Prewarm = true,
            Rate = 40,
            Texture = Puff,
            Additive = false,
            Color = Color.Hex(0xf4f6f8, 0.13f),
            Radius = size * 0.1f,
            Spread = 15,
            Speed = (size * 4, size * 6),
            Damping = 1.5f,
            Gravity = -size * 1.2f,
            Turbulence = size * 1.5f,
            Life = (1.2f, 1.9f),
            Size = (size * 0.5f, size * 0.7f),
            SizeOverLife = [0.45f, 1.6f, 3.2f, 4.4f],
            Spin = 70,
            Fade = (0.03f, 0.9f),
        };

    /// <summary>Embers that drift up from a fire or a torch, wander on the heat and wink out.</summary>
    public static ParticleSystem Embers(float size = 0.4f) =>
        new()
        {
            Prewarm = true,
            Rate = 14,
            ColorOverLife = [Color.Hex(0xffe0a0) * 2.2f, Color.Hex(0xff8a30) * 1.8f, Color.Hex(0xc03010) * 1.2f],
            Radius = size * 0.35f,
            Spread = 20,
            Speed = (size * 1.5f, size * 3),
            Gravity = -size * 1.5f,
            Damping = 1.2f,
            Turbulence = size * 2.5f,
            Life = (1.4f, 2.8f),
            Size = (size * 0.1f, size * 0.16f),
            Stretch = 0.03f,
            Twinkle = 1.2f,
            Fade = (0.05f, 0.45f),
        };

    /// <summary>
    /// Rain that fills a box of this size, falling from its top face, where the node stands, to its bottom. Its drops
    /// are streaks that catch the light.
    /// </summary>
    public static ParticleSystem Rain(Vector3 area, float fall = 9) =>
        new()
        {
            Prewarm = true,
            Rate = Math.Min(1500, area.X * area.Z * 30) / (area.Y / fall),
            Additive = false,
            Color = Color.Hex(0xd4e2ee, 0.3f),
            Shape = EmitterShape.Box,
            Area = area with { Y = 0 },
            Direction = new(0.1f, -1, 0.04f),
            Spread = 3,
            Speed = (fall * 0.9f, fall * 1.1f),
            Life = (area.Y / fall, area.Y / fall),
            Size = (0.012f, 0.018f),
            Stretch = 0.035f,
            Fade = (0.08f, 0.08f),
        };

    /// <summary>Drops that fall one by one from a leak or a tap, onto whatever lies this far below.</summary>
    public static ParticleSystem Drips(float height = 1, float rate = 1.2f) =>
        new()
        {
            Prewarm = true,
            Rate = rate,
            Additive = false,
            Color = Color.Hex(0xcfe6f2, 0.85f),
            Radius = 0.01f,
            Direction = -Vector3.UnitY,
            Gravity = 9.81f,
            Life = (MathF.Sqrt(2 * height / 9.81f), MathF.Sqrt(2 * height / 9.81f)),
            Size = (0.05f, 0.06f),
            Stretch = 0.014f,
            SizeOverLife = [0.5f, 1, 1],
            Fade = (0.25f, 0.02f),
        };

    /// <summary>
    /// Slow banks of cloud that drift through a box along its x axis: storm clouds as they are, mist once tinted pale.
    /// </summary>
    public static ParticleSystem Cloud(Vector3 area) =>
        new()
        {
            Prewarm = true,
            Rate = Math.Max(0.2f, area.X * area.Z / (area.Y * area.Y) * 0.3f),
            Texture = Billow,
            Additive = false,
            Color = Color.Hex(0x585a6c, 0.8f),
            Shape = EmitterShape.Box,
            Area = area,
            Direction = Vector3.UnitX,
            Spread = 8,
            Speed = (area.X * 0.01f, area.X * 0.02f),
            Turbulence = area.Y * 0.01f,
            Life = (12, 16),
            Size = (area.Y * 1.6f, area.Y * 2.4f),
            SizeOverLife = [0.75f, 1, 1.15f],
            Fade = (0.3f, 0.35f),
        };

    /// <summary>Thin streaks of air that race through a box along its x axis, as past something that flies.</summary>
    public static ParticleSystem WindStreaks(Vector3 area, float speed = 8) =>
        new()
        {
            Prewarm = true,
            Rate = area.Y * area.Z * 10,
            Additive = false,
            Color = Color.Hex(0xf0f4ff, 0.4f),
            Shape = EmitterShape.Box,
            Area = area,
            Direction = Vector3.UnitX,
            Speed = (speed * 0.8f, speed * 1.2f),
            Life = (0.4f, 0.8f),
            Size = (0.01f, 0.018f),
            Stretch = 0.1f,
            Fade = (0.35f, 0.5f),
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

    // A few broad lobes heaped on a flat base, lit from above as a cumulus is.
    private static void PaintBillow(Pen pen)
    {
        var chance = new Chance(11);
        for (int i = 0; i < 8; i++)
        {
            var x = chance.Spread(30);
            var radius = chance.Between(18, 30) * (1 - MathF.Abs(x) / 70);
            var y = 26 - radius - chance.Between(0, 16) * (1 - MathF.Abs(x) / 40);
            var light = Ink.Radial(new(x, y - radius * 0.7f), radius * 1.8f, Color.White, Color.Hex(0x9a9aa4, 0));
            pen.Fill(Outlines.Circle(radius, x, y), Ink.Blurred(Color.Hex(0x9a9aa4, 0.55f), 9));
            pen.Fill(Outlines.Circle(radius * 0.75f, x, y - radius * 0.15f), light);
        }
    }

    private static void PaintGlint(Pen pen)
    {
        pen.Glow(0, 0, 20, Color.White.WithAlpha(0.6f));
        pen.Fill(Outlines.Star(4, 31, 4), Color.White);
    }
}

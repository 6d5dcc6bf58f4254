/*
 * Keeps a sky as a texture that is redrawn only when another sky is given, so that a frame's
 * backdrop costs one full cover with a window into it. Paint must come before Draw, and since it
 * leaves the panorama bound, the caller binds the picture's target between them. The sky last
 * painted is remembered both to skip needless work and to let Draw keep its disc in view.
 */
namespace Gloamvault.Desktop;

/// <summary>Paints a sky once, as a panorama, and shows the part that the camera faces.</summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>The panorama's measures are in heights of the picture. So many make a full turn.</summary>
    private const float Turn = 3;
    private const float Lowest = -0.25f;
    private const float Highest = 1.15f;
    /// <summary>
    /// With three units to a turn and 1.4 from lowest to highest, the panorama is 2688 by 1254
    /// texels.
    /// </summary>
    private const int TexelsPerUnit = 896;
    private const int PuffsSide = 512;

    /// <summary>The camera's pitch, in degrees, at which the sky stands as it is described.</summary>
    private const float UsualPitch = 20;
    private const float SinkPerDegree = 0.007f;

    private readonly Shaders shaders;
    private readonly RenderTarget puffs;
    private readonly RenderTarget panorama;
    private Sky? painted;

    public SkyPass(Gpu gpu, Shaders shaders)
    {
        this.shaders = shaders;
        puffs = new RenderTarget(gpu, PuffsSide, PuffsSide, TexelFormat.RgFloat);
        puffs.Colour.Repeating();
        panorama = new RenderTarget(
            gpu,
            (int)(Turn * TexelsPerUnit),
            (int)((Highest - Lowest) * TexelsPerUnit),
            TexelFormat.Rgba8
        );
        panorama.Colour.Repeating(along: false);
    }

    /// <summary>Paints the panorama, unless it shows this sky already. It leaves its own target bound.</summary>
    public void Paint(Sky sky)
    {
        if (sky == painted)
            return;

        // The puffs depend on no sky, so they are drawn just before the first one, whose shader
        // reads them.
        if (painted is null)
        {
            puffs.Bind();
            shaders.Use("Puffs.glsl");
            shaders.Cover();
        }
        panorama.Bind();
        Describe(painted = sky, shaders.Use("Sky.glsl"));
        shaders.Cover();
    }

    /// <summary>Fills the target, except where its depth says that a surface will be.</summary>
    public void Draw(Node eye, Color tint, Variant quality)
    {
        var facing = eye.Forward;
        float bearing = MathF.Atan2(facing.X, facing.Z) / MathF.Tau;
        float pitch = float.RadiansToDegrees(-MathF.Asin(Math.Clamp(facing.Y, -1, 1)));
        // Pitch grows as the camera looks down, and the window sinks with it: 20 degrees gives 0,
        // and level gives 0.14. The window is one unit high, so its bottom stops at 0.15.
        float bottom = Math.Clamp((UsualPitch - pitch) * SinkPerDegree, Lowest, Highest - 1);
        // Raises the window until the disc's top is no higher than the ceiling above its bottom.
        // Clamp throws if its least exceeds its most, so that top may pass the ceiling by 0.15 at
        // most.
        if (painted?.Disc is { Radius: > 0 } disc)
            bottom = Math.Clamp(disc.Height + disc.Radius - Graphics.SkyCeiling, bottom, Highest - 1);
        var size = new Vector2(Screen.Aspect / Turn, 1 / (Highest - Lowest));

        var program = shaders.Use("Backdrop.glsl", quality);
        program.Set("source", TextureUnits.Picture, panorama.Colour);
        // The left edge may fall below 0 or the right beyond 1, which the repeating texture wraps
        // round.
        program.Set("window", new Vector4(bearing - size.X / 2, (bottom - Lowest) * size.Y, size.X, size.Y));
        program.Set("tint", tint.Linear);
        shaders.Cover();
    }

    public void Dispose()
    {
        puffs.Dispose();
        panorama.Dispose();
    }

    private void Describe(Sky sky, ShaderProgram program)
    {
        program.Set("puffs", TextureUnits.Picture, puffs.Colour);
        program.Set("heights", new Vector2(Lowest, Highest));
        program.Set("zenith", sky.Zenith.Linear);
        program.Set("middle", sky.Middle.Linear);
        program.Set("glow", sky.Glow.Linear);
        // Degrees become panorama units, so that 360 gives 3.
        program.Set("glowBearing", sky.GlowBearing / 360 * Turn);
        program.Set("afterglow", sky.Afterglow.Linear);
        program.Set("stars", sky.Stars);
        program.Set("clouds", sky.Clouds);
        program.Set("farClouds", sky.FarClouds.Linear);
        program.Set("nearClouds", sky.NearClouds.Linear);
        program.Set("cloudLight", sky.CloudLight.Linear);
        program.Set("overcast", sky.Overcast);
        program.Set("mist", sky.Mist);
        program.Set("mistColour", sky.MistColor.Linear);

        // A sky without a disc still sets these uniforms, lest the program keep those of the sky
        // before.
        var disc = sky.Disc ?? new SkyDisc { Radius = 0, Halo = 0 };
        program.Set("disc", new Vector4(disc.Bearing / 360 * Turn, disc.Height, disc.Radius, disc.Shadow));
        program.Set("discColour", disc.Color.Linear);
        program.Set("discHalo", disc.Halo);
        program.Set("discMarkings", disc.Markings);
    }
}

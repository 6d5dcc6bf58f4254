using System.Drawing;
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>What a scene is drawn onto, at one size and quality, and how that becomes the picture in the window.</summary>
internal sealed class Film : IDisposable
{
    private const int Samples = 4;

    /// <summary>Each rung of the bloom's ladder is half the size of the one before; the first is a quarter of the scene's.</summary>
    private const int BloomRungs = 3;

    /// <summary>The bloom intensity at which the light floods the whole picture.</summary>
    private const float Flood = 20;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly RenderTarget? resolved;
    private readonly RenderTarget[] bloom;

    /// <summary>The depths that the sieve found, as a picture of floats.</summary>
    private readonly GpuTexture? sifted;

    public Film(Gpu gpu, Shaders shaders, Size size, bool isHigh)
    {
        (this.gpu, this.shaders, Size, IsHigh) = (gpu, shaders, size, isHigh);

        bool multisamples = isHigh && gpu.Tuning.Multisamples;
        Scene = new RenderTarget(gpu, size.Width, size.Height, Format, depth: true, multisamples ? Samples : 1);
        Sieve = gpu.Tuning.Sifts ? new DepthSieve(Scene.Width, Scene.Height) : null;
        sifted = Sieve is null ? null : GpuTexture.Flat(gpu, Scene.Width, Scene.Height, TexelFormat.RFloat);
        resolved = multisamples ? new RenderTarget(gpu, size.Width, size.Height, Format) : null;
        bloom =
        [
            .. Enumerable
                .Range(2, isHigh ? BloomRungs : 0)
                .Select(level => new RenderTarget(gpu, size.Width >> level, size.Height >> level, TexelFormat.Rgba8)),
        ];
    }

    public Size Size { get; }
    public bool IsHigh { get; }
    public RenderTarget Scene { get; }
    public DepthSieve? Sieve { get; }
    public TexelFormat Format => IsHigh ? TexelFormat.RgbaHalf : TexelFormat.Rgba8;
    public Variant Quality => IsHigh ? Variant.Hdr | Variant.Detailed : Variant.None;

    /// <summary>Binds the scene's target, and starts its depth from what the sieve found, or else afresh.</summary>
    public void Expose()
    {
        Scene.Bind();
        if (Sieve is null)
        {
            gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
            return;
        }

        // Handed over as depths, floats are clamped one by one on this thread. As a picture they are copied whole, and
        // the rasteriser's own threads lay them as depths.
        Sieve.Finish(sifted!);
        gpu.Gl.DepthFunc(DepthFunction.Always);
        gpu.Gl.ColorMask(false, false, false, false);
        shaders.Use("Sifted.glsl").Set("depths", TextureUnits.Picture, sifted!);
        shaders.Cover();
        gpu.Gl.ColorMask(true, true, true, true);
        gpu.Gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Does all the work that needs targets of its own, and returns the picture to show.</summary>
    public GpuTexture Develop()
    {
        if (resolved is not null)
            Copy(Scene, resolved, shaders.Use("Resolve.glsl"));
        if (IsHigh)
            Bloom(resolved ?? Scene);
        return (resolved ?? Scene).Colour;
    }

    /// <summary>Draws a developed picture over the viewport.</summary>
    public void Show(GpuTexture picture, float vignette)
    {
        var program = shaders.Use("Composite.glsl", Quality | (IsHigh && resolved is null ? Variant.Fxaa : 0));
        program.Set("source", 0, picture);
        if (IsHigh)
        {
            var light = Graphics.Bloom.Enabled ? Graphics.Bloom.Color.Linear : Vector3.Zero;
            float flood = Maths.InverseLerp(1, Flood, Graphics.Bloom.Intensity);
            program.Set("bloom", 1, bloom[0].Colour);
            program.Set("bloomColour", light * MathF.Sqrt(MathF.Max(Graphics.Bloom.Intensity, 0)));
            program.Set("flash", light * flood * flood);
            program.Set("vignette", vignette);
        }
        shaders.Cover();
    }

    public void Dispose()
    {
        Scene.Dispose();
        Sieve?.Dispose();
        sifted?.Dispose();
        resolved?.Dispose();
        Array.ForEach(bloom, rung => rung.Dispose());
    }

    private void Bloom(RenderTarget source)
    {
        var bright = shaders.Use("Blur.glsl", Variant.Bright);
        bright.Set("sensitivity", Graphics.Bloom.Intensity);
        Copy(source, bloom[0], bright);

        var blur = shaders.Use("Blur.glsl");
        for (int i = 1; i < bloom.Length; i++)
            Copy(bloom[i - 1], bloom[i], blur);

        gpu.Switch(EnableCap.Blend, true);
        gpu.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        for (int i = bloom.Length - 1; i > 0; i--)
            Copy(bloom[i], bloom[i - 1], blur);
        gpu.Switch(EnableCap.Blend, false);
    }

    private void Copy(RenderTarget from, RenderTarget into, ShaderProgram program)
    {
        into.Bind();
        program.Set("source", 0, from.Colour);
        shaders.Cover();
    }
}

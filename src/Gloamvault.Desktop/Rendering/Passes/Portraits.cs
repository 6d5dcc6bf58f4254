using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Takes the pictures of models that the interface asks for, such as item icons.</summary>
internal sealed class Portraits(Gpu gpu, Shaders shaders, SurfacePass surfaces, FrameBlock frame) : IDisposable
{
    private const int Oversampling = 4;

    /// <summary>The share of the picture that the model fills.</summary>
    private const float Fill = 0.92f;

    /// <summary>Brighter and plainer than any room, since an icon must read on dark glass.</summary>
    private static readonly Atmosphere Lighting = new()
    {
        ToKey = new(-0.5f, 0.7f, -0.75f),
        KeyColor = 0xfff0dc,
        KeyIntensity = 1.7f,
        KeyFalloff = 0,
        ToFill = new(0.8f, -0.1f, -0.5f),
        FillColor = 0x6f87a8,
        RimColor = 0x8c8470,
        AmbientAbove = 0x9aa2b8,
        AmbientBelow = 0x7c6c68,
        Horizon = 0xe0cdb4,
        HazeBeyond = 0,
        HazeBelow = 0,
    };

    private readonly Dictionary<ModelPicture, RenderTarget> taken = [];
    private readonly HashSet<ModelPicture> wanted = [];
    private readonly Queue<Sitter> foreseen = [];
    private RenderTarget? negative;

    /// <summary>The picture, or nothing until the next frame has taken it.</summary>
    public GpuTexture? Find(ModelPicture picture)
    {
        if (taken.TryGetValue(picture, out var print))
            return print.Colour;

        wanted.Add(picture);
        return null;
    }

    /// <summary>It will be wanted some time. Its meshes are made on workers, and it is taken in a frame of its own.</summary>
    public void Foresee(ModelPicture picture)
    {
        var renderers = picture.BuildModel().GetAllInChildren<MeshRenderer>();
        foreseen.Enqueue(new(picture, renderers, Asset.MakeAll(renderers.SelectMany(renderer => renderer.Assets))));
    }

    /// <summary>Uses the film's kind of target and shaders, so that no new ones have to be compiled in mid-play.</summary>
    public void TakeWanted(Film film)
    {
        foreach (var picture in wanted)
            Take(picture, picture.BuildModel().GetAllInChildren<MeshRenderer>(), film);
        if (wanted.Count == 0 && foreseen.TryPeek(out var next) && next.Making.IsCompleted)
            Take(next.Picture, foreseen.Dequeue().Renderers, film);
        wanted.Clear();
    }

    public void Clear()
    {
        foreach (var print in taken.Values)
            print.Dispose();
        taken.Clear();
        foreseen.Clear();
        negative?.Dispose();
        negative = null;
        wanted.Clear();
    }

    public void Dispose() => Clear();

    private static Viewpoint Framing(List<(Prop Prop, MeshPart Part)> parts)
    {
        var box = parts
            .SelectMany(entry =>
                entry.Part.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, entry.Prop.Pose))
            )
            .Aggregate(Bounds.Empty, (all, point) => all.Including(point));
        float side = MathF.Max(box.Size.X, box.Size.Y) / Fill;
        float distance = 10 * box.Size.Length();
        var eye = box.Center - distance * Vector3.UnitZ;
        var lens = Matrix4x4.CreateOrthographicLeftHanded(
            side,
            side,
            distance - box.Size.Length(),
            distance + box.Size.Length()
        );
        return new Viewpoint(
            Matrix4x4.CreateTranslation(-eye) * lens * Viewpoint.ToGlDepth,
            new Vector4(eye, 1),
            float.PositiveInfinity
        );
    }

    private void Take(ModelPicture picture, List<MeshRenderer> renderers, Film film)
    {
        if (taken.ContainsKey(picture))
            return;

        var props = renderers.Select(renderer => new Prop(renderer));
        List<(Prop, MeshPart)> parts = [.. props.SelectMany(prop => prop.Renderer.Parts.Select(part => (prop, part)))];
        var viewpoint = Framing(parts);
        frame.Set(new FrameUniforms(viewpoint, Lighting, default));

        var negative = LoadNegative(picture.Size * Oversampling, film.Format);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        surfaces.Begin(parts, [], [], viewpoint, film.Quality);
        surfaces.DrawOpaque(sieve: null);
        surfaces.DrawBlended();

        var print = new RenderTarget(gpu, picture.Size, picture.Size, TexelFormat.Rgba8);
        shaders.Use("Shrink.glsl", film.Quality).Set("source", TextureUnits.Picture, negative.Colour);
        shaders.Cover();
        print.Colour.Mipmapped(blendLevels: true);
        taken[picture] = print;
    }

    /// <summary>Binds the target that pictures are drawn on. It is kept, since a new one costs more than the drawing.</summary>
    private RenderTarget LoadNegative(int side, TexelFormat format)
    {
        if (negative?.Width != side || negative.Colour.Format != format)
        {
            negative?.Dispose();
            negative = new RenderTarget(gpu, side, side, format, depth: true);
        }
        negative.Bind();
        return negative;
    }

    private readonly record struct Sitter(ModelPicture Picture, List<MeshRenderer> Renderers, Task Making);
}

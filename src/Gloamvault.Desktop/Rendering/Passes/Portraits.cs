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

    /// <summary>The picture, or nothing until the next frame has taken it.</summary>
    public GpuTexture? Find(ModelPicture picture)
    {
        if (taken.TryGetValue(picture, out var print))
            return print.Colour;

        wanted.Add(picture);
        return null;
    }

    /// <summary>Uses the film's kind of target and shaders, so that no new ones have to be compiled in mid-play.</summary>
    public void TakeWanted(Film film)
    {
        foreach (var picture in wanted)
            taken[picture] = Take(picture, film);
        wanted.Clear();
    }

    public void Clear()
    {
        foreach (var print in taken.Values)
            print.Dispose();
        taken.Clear();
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

    private RenderTarget Take(ModelPicture picture, Film film)
    {
        var props = picture.BuildModel().GetAllInChildren<MeshRenderer>().Select(renderer => new Prop(renderer));
        List<(Prop, MeshPart)> parts = [.. props.SelectMany(prop => prop.Renderer.Parts.Select(part => (prop, part)))];
        var viewpoint = Framing(parts);
        frame.Set(new FrameUniforms(viewpoint, Lighting, default));

        int side = picture.Size * Oversampling;
        using var negative = new RenderTarget(gpu, side, side, film.Format, depth: true);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        surfaces.Begin(parts, [], viewpoint, film.Quality);
        surfaces.DrawOpaque(negative, sieve: null);
        surfaces.DrawBlended();

        var print = new RenderTarget(gpu, picture.Size, picture.Size, TexelFormat.Rgba8);
        shaders.Use("Shrink.glsl", film.Quality).Set("source", TextureUnits.Picture, negative.Colour);
        shaders.Cover();
        print.Colour.Mipmapped(blendLevels: true);
        return print;
    }
}

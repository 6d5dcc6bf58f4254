using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// What each vertex of the batches takes from the lamps lit per vertex, and how open it stands, worked out once into a
/// buffer beside its mesh. A software rasteriser lights every vertex on the drawing thread in every frame, yet what rests
/// takes the same share of each lamp until a lamp moves or the room's volume is baked anew: only the lamps' colours,
/// which flicker, are applied in each frame. It serves Low alone, where every lamp that lights is lit per vertex.
/// </summary>
internal sealed class LampShares : IDisposable
{
    /// <summary>As many as Frame.glsl lights per vertex without <see cref="Variant.Detailed"/>.</summary>
    public const int Lamps = 10;

    /// <summary>So many vertices at most are worked out in a frame, so that a change of light weighs on none too much.</summary>
    private const int VerticesAFrame = 50_000;

    /// <summary>Three sets of four floats a vertex: the lamps' shares, and last the openness.</summary>
    private static readonly string[] Written = ["shares[0]", "shares[1]", "shares[2]"];

    private readonly Gpu gpu;
    private readonly ShaderProgram program;

    /// <summary>Each lamp's place and range, then its core, and last where the volume lies and which bake it holds.</summary>
    private readonly Vector4[] lighting = new Vector4[2 * Lamps + 2];

    /// <summary>Grows whenever the lighting changes, which leaves every buffer stale until it is worked out again.</summary>
    private int version;

    public LampShares(Gpu gpu)
    {
        this.gpu = gpu;
        program = new ShaderProgram(gpu, "Shares.glsl", ["WIDEONLY"], Written);
        program.BindBlock(FrameUniforms.Block, Shaders.FrameBinding);
        program.Use().Set("pose", Matrix4x4.Identity);
        TextureUnits.NameVolumes(program);
    }

    /// <summary>
    /// Notes this frame's lighting, which <see cref="FrameBlock"/> must hold already. While it stays as it was in the
    /// last frame, works out the shares of the batches that lack them.
    /// </summary>
    /// <param name="volume">Grows with each new bake of the room's volume.</param>
    public void Follow(List<Batch> batches, in FrameUniforms frame, int volume)
    {
        if (!Take(frame, volume))
        {
            version++;
            return;
        }

        int budget = VerticesAFrame;
        for (int i = 0; i < batches.Count && budget > 0; i++)
        {
            if (batches[i].SharesVersion != version)
                budget -= Work(batches[i]);
        }
    }

    /// <summary>Whether a batch's shares are true of this frame's lighting.</summary>
    public bool Serves(Batch batch) => batch.SharesVersion == version;

    public void Dispose() => program.Dispose();

    /// <summary>Keeps the lighting, and returns whether it is what was kept before.</summary>
    private bool Take(in FrameUniforms frame, int volume)
    {
        Span<Vector4> now = stackalloc Vector4[lighting.Length];
        for (int i = 0; i < Lamps; i++)
            (now[2 * i], now[2 * i + 1]) = (frame.LampPlaces[i], new Vector4(frame.LampColours[i].W));
        (now[^2], now[^1]) = (frame.WideVolume, new Vector4(volume));

        bool same = now.SequenceEqual(lighting);
        now.CopyTo(lighting);
        return same;
    }

    /// <summary>Draws a batch's vertices as points into its buffer, and returns how many there were.</summary>
    private int Work(Batch batch)
    {
        var mesh = batch.Mesh;
        int count = mesh.Positions.Length;
        if (batch.Shares is null)
        {
            batch.Shares = new GpuBuffer(gpu);
            batch.Shares.Reserve<Vector4>(Written.Length * count, BufferUsageARB.StaticCopy);
            mesh.Array.PerVertex(batch.Shares, 4, 4, 4);
        }

        // A reader of its own, so that no input of the draw reads the buffer that is being written.
        using var reader = GpuMesh.Reader(gpu, mesh);
        var gl = gpu.Gl;
        program.Use();
        gl.BindBufferBase(BufferTargetARB.TransformFeedbackBuffer, 0, batch.Shares.Handle);
        gl.Enable(EnableCap.RasterizerDiscard);
        gl.BeginTransformFeedback(PrimitiveType.Points);
        reader.Bind();
        gl.DrawArrays(PrimitiveType.Points, 0, (uint)count);
        gl.EndTransformFeedback();
        gl.Disable(EnableCap.RasterizerDiscard);
        gl.BindBufferBase(BufferTargetARB.TransformFeedbackBuffer, 0, 0);

        batch.SharesVersion = version;
        return count;
    }
}

using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// What each vertex of the batches takes from the lamps lit per vertex, and how open it stands, worked out once into a
/// buffer beside its mesh. A software rasteriser lights every vertex on the drawing thread in every frame, yet what rests
/// takes the same share of each lamp until a lamp moves or the room's volume is baked anew: only the lamps' colours,
/// which flicker, are applied in each frame, and a lamp that moves is lit afresh until it has stood still a while. It
/// serves the solids at Low alone, where every lamp that lights is lit per vertex.
/// </summary>
internal sealed class LampShares : IDisposable
{
    /// <summary>As many as Frame.glsl lights per vertex without <see cref="Variant.Detailed"/>.</summary>
    public const int Lamps = 10;

    /// <summary>A lamp that has moved and stood still for so many frames has its shares worked out where it stands.</summary>
    private const int StillFrames = 15;

    /// <summary>So many vertices at most are worked out in a frame, so that a change of light weighs on none too much.</summary>
    private const int VerticesAFrame = 50_000;

    /// <summary>Three sets of four floats a vertex: the lamps' shares, and last the openness.</summary>
    private static readonly string[] Written = ["shares[0]", "shares[1]", "shares[2]"];

    private readonly Gpu gpu;
    private readonly ShaderProgram program;

    /// <summary>Each lamp's place and range, and its core, as the shares were worked out and as they were last frame.</summary>
    private readonly (Vector4 Place, float Core)[] worked = new (Vector4, float)[Lamps];
    private readonly (Vector4 Place, float Core)[] last = new (Vector4, float)[Lamps];
    private readonly int[] stillFor = new int[Lamps];
    private (Vector4 Place, int Bake) volume;

    /// <summary>Grows whenever the shares are to be worked out anew, which leaves every buffer stale until they are.</summary>
    private int version;

    /// <summary>The lamp that has moved: a one in the place of its share, and its place and colour; or nothing.</summary>
    private readonly Vector4[] movedShare = new Vector4[3];
    private (Vector4 Place, Vector4 Colour) moved;

    public LampShares(Gpu gpu)
    {
        this.gpu = gpu;
        program = new ShaderProgram(gpu, "Shares.glsl", ["WIDEONLY"], Written);
        program.BindBlock(FrameUniforms.Block, Shaders.FrameBinding);
        program.Use().Set("pose", Matrix4x4.Identity);
        TextureUnits.NameVolumes(program);
    }

    /// <summary>How many lamps have moved since the shares were worked out.</summary>
    public int MovingCount { get; private set; }

    /// <summary>
    /// Notes this frame's lighting, which <see cref="FrameBlock"/> must hold already, and works out the shares of the
    /// batches that lack them.
    /// </summary>
    /// <param name="bake">Grows with each new bake of the room's volume.</param>
    public void Follow(List<Batch> batches, in FrameUniforms frame, int bake)
    {
        bool isDue = version == 0 || volume != (frame.WideVolume, bake);
        MovingCount = 0;
        for (int i = 0; i < Lamps; i++)
        {
            var now = (frame.LampPlaces[i], frame.LampColours[i].W);
            stillFor[i] = now == last[i] ? stillFor[i] + 1 : 0;
            last[i] = now;
            if (now == worked[i])
                continue;

            isDue |= stillFor[i] >= StillFrames;
            if (MovingCount++ == 0)
            {
                Array.Clear(movedShare);
                movedShare[i / 4] = Vector4.Zero.WithElement(i % 4, 1);
                moved = (frame.LampPlaces[i], frame.LampColours[i]);
            }
        }
        if (isDue)
        {
            last.CopyTo(worked, 0);
            (volume, MovingCount, version) = ((frame.WideVolume, bake), 0, version + 1);
        }
        if (MovingCount == 0)
            (movedShare[0], movedShare[1], movedShare[2], moved) = (default, default, default, default);

        int budget = VerticesAFrame;
        for (int i = 0; i < batches.Count && budget > 0; i++)
        {
            if (batches[i].SharesVersion != version && batches[i].Material.Shading == Shading.Solid)
                budget -= Work(batches[i]);
        }
    }

    /// <summary>
    /// The switches with which to draw a batch in this frame's lighting: none if its buffer is stale, and
    /// <see cref="Variant.Moving"/> too if more than one lamp has moved since, as on a ship that rolls.
    /// </summary>
    public Variant For(Batch batch) =>
        batch.SharesVersion != version ? Variant.None
        : MovingCount <= 1 ? Variant.Baked
        : Variant.Baked | Variant.Moving;

    /// <summary>Tells a program that draws with the shares alone which lamp to light afresh, if any.</summary>
    public void NameMoved(ShaderProgram drawing)
    {
        drawing.Set("movedShare", movedShare);
        drawing.Set("movedPlace", moved.Place);
        drawing.Set("movedColour", moved.Colour);
    }

    public void Dispose() => program.Dispose();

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

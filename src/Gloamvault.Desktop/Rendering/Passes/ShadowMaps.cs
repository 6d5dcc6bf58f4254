using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// The key light's shadows: the whole room in the left half of a texture, and the close-up in the right. The batches'
/// shadows are kept from frame to frame, and those of loose parts are drawn over a copy.
/// </summary>
internal sealed class ShadowMaps : IDisposable
{
    public const int Side = 1024;

    /// <summary>How many radii of the room, to either side along the light, may cast shadows.</summary>
    private const float DepthInRadii = 2;

    /// <summary>A thing whose radius is fewer texels than this casts no shadow worth a draw.</summary>
    private static float LeastTexels => Graphics.HighQuality ? 6 : 24;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly GpuAssets assets;
    private readonly TrianglePicker picker;
    private readonly RenderTarget kept;
    private readonly RenderTarget live;
    private readonly (Matrix4x4 Projection, int Version)[] keptHalves = new (Matrix4x4, int)[2];

    public ShadowMaps(Gpu gpu, Shaders shaders, GpuAssets assets, TrianglePicker picker)
    {
        (this.gpu, this.shaders, this.assets, this.picker) = (gpu, shaders, assets, picker);
        kept = new RenderTarget(gpu, 2 * Side, Side, colour: null, depth: true);
        live = new RenderTarget(gpu, 2 * Side, Side, colour: null, depth: true);
        live.Depth.Comparing();
    }

    public GpuTexture Texture => live.Depth;

    /// <summary>Brings the maps up to date, and notes in the frame where they lie.</summary>
    public void Draw(Stage stage, Fit fit, ref FrameUniforms frame)
    {
        var toKey = frame.ToKeyAndFocusDistance.AsVector3();
        var up = MathF.Abs(toKey.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        frame.KeyView =
            Matrix4x4.CreateLookToLeftHanded(fit.Wide.Point, -toKey, up)
            * Matrix4x4.CreateScale(1, 1, 1 / (DepthInRadii * fit.Wide.Radius));

        frame.WideShadow = DrawHalf(0, stage, fit.Wide, frame.KeyView, toKey);
        if (fit.Near is { } near)
            frame.NearShadow = DrawHalf(1, stage, near, frame.KeyView, toKey);
    }

    public void Dispose()
    {
        kept.Dispose();
        live.Dispose();
    }

    private Vector4 DrawHalf(int half, Stage stage, Focus focus, in Matrix4x4 keyView, Vector3 toKey)
    {
        var centre = Vector3.Transform(focus.Point, keyView) with { Z = 0 };
        var projection =
            keyView
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(1 / focus.Radius, 1 / focus.Radius, 1);
        var viewpoint = new Viewpoint(
            projection,
            new Vector4(toKey, 0),
            DetailRange: half == 0 ? float.NegativeInfinity : float.PositiveInfinity
        );
        float texel = 2 * focus.Radius / Side;

        if (keptHalves[half] != (projection, stage.ShadowVersion))
        {
            keptHalves[half] = (projection, stage.ShadowVersion);
            DrawBatches(half, stage, viewpoint);
        }

        live.CopyDepth(kept, half * Side, Side);
        Enter(live, half);
        DrawLoose(half, stage, viewpoint, texel);
        return new Vector4(centre.X, centre.Y, 1 / focus.Radius, texel);
    }

    private void Enter(RenderTarget target, int half)
    {
        target.Bind();
        gpu.Gl.Viewport(half * Side, 0, Side, Side);
    }

    private ShaderProgram Use(in Viewpoint viewpoint, Variant variant = Variant.None)
    {
        var program = shaders.Use("Depth.glsl", variant);
        program.Set("projection", viewpoint.Projection);
        return program;
    }

    private void DrawBatches(int half, Stage stage, in Viewpoint viewpoint)
    {
        Enter(kept, half);
        gpu.Switch(EnableCap.ScissorTest, true);
        gpu.Gl.Scissor(half * Side, 0, Side, Side);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        gpu.Switch(EnableCap.ScissorTest, false);

        Use(viewpoint).Set("pose", Matrix4x4.Identity);
        foreach (var batch in stage.Batches)
            Draw(
                new(batch.Mesh, Matrix4x4.Identity, viewpoint, batch.Material),
                batch.Runs(viewpoint, castersOnly: true)
            );
        DrawTroupes(half, stage, viewpoint, Troupe.Wanted.Kept, leastRadius: 0);
    }

    private void DrawTroupes(int half, Stage stage, in Viewpoint viewpoint, Troupe.Wanted wanted, float leastRadius)
    {
        Use(viewpoint, Variant.Troupe);
        foreach (var troupe in stage.Troupes)
        {
            Troupe.Bind(gpu, troupe.Poses);
            var runs = troupe.Runs(viewpoint, wanted, half, leastRadius);
            picker.Draw(troupe.Mesh, picker.Pick(troupe, viewpoint, runs));
        }
    }

    private void DrawLoose(int half, Stage stage, in Viewpoint viewpoint, float texel)
    {
        DrawTroupes(half, stage, viewpoint, Troupe.Wanted.Live, LeastTexels * texel);
        var program = Use(viewpoint);
        foreach (var (prop, part) in stage.Loose)
        {
            if (
                prop.Radius < LeastTexels * texel
                || !prop.CastsWith(part.Material)
                || !viewpoint.Sees(prop, part.NearOnly)
            )
                continue;

            var mesh = assets.Of(part.Mesh);
            program.Set("pose", prop.Pose);
            Draw(new(mesh, prop.Pose, viewpoint, part.Material), mesh.AllTriangles);
        }
    }

    private void Draw(in TriangleFilter filter, params ReadOnlySpan<Range> runs) =>
        picker.Draw(filter.Mesh, picker.Pick(filter, runs));
}

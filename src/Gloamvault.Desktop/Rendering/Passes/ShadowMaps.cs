using System.Drawing;
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>
/// The key light's shadows: the whole room in the left half of a texture, and the close-up in the right. The batches'
/// shadows are kept from frame to frame, and those of loose parts are drawn over a copy. When a kept shadow goes false,
/// only the patch where it lay is drawn again, so that a thing picked up or shaken costs its frame little. Likewise only
/// the patch that last frame's loose parts shadowed is copied back from the kept depths, with any patch drawn again there.
/// </summary>
internal sealed class ShadowMaps : IDisposable
{
    public const int Side = 1024;

    /// <summary>How many radii of the room, to either side along the light, may cast shadows.</summary>
    private const float DepthInRadii = 2;

    /// <summary>Texels round a patch, for the rasteriser's rounding at its edges.</summary>
    private const int PatchMargin = 2;

    /// <summary>A patch larger than this share of a half is drawn as the whole half, which costs no more.</summary>
    private const float LargestPatch = 0.6f;

    /// <summary>A thing whose radius is fewer texels than this casts no shadow worth a draw.</summary>
    private static float LeastTexels => Graphics.HighQuality ? 6 : 24;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly GpuAssets assets;
    private readonly TrianglePicker picker;
    private readonly RenderTarget kept;
    private readonly RenderTarget live;
    private readonly (Matrix4x4 Projection, int Version)[] keptHalves = new (Matrix4x4, int)[2];

    /// <summary>Where in each half of the live depths the loose parts were drawn over the kept ones.</summary>
    private readonly Rectangle[] drawnLoose = [Whole, Whole];

    private readonly List<(Prop Prop, MeshPart Part)> looseCasters = [];

    public ShadowMaps(Gpu gpu, Shaders shaders, GpuAssets assets, TrianglePicker picker)
    {
        (this.gpu, this.shaders, this.assets, this.picker) = (gpu, shaders, assets, picker);
        kept = new RenderTarget(gpu, 2 * Side, Side, colour: null, depth: true);
        live = new RenderTarget(gpu, 2 * Side, Side, colour: null, depth: true);
        live.Depth.Comparing();
    }

    public GpuTexture Texture => live.Depth;

    /// <summary>How many texels of the kept depths have been drawn again since it began.</summary>
    public long KeptTexelsDrawn { get; private set; }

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

        var stale = drawnLoose[half];
        var (keptProjection, keptVersion) = keptHalves[half];
        if (keptProjection != projection || keptVersion != stage.ShadowVersion)
        {
            var patch = keptProjection == projection ? Patch(stage, keptVersion, viewpoint, focus.Radius, half) : Whole;
            keptHalves[half] = (projection, stage.ShadowVersion);
            if (!patch.IsEmpty)
                DrawKept(half, stage, viewpoint, patch);
            stale = Join(stale, patch);
        }

        if (!stale.IsEmpty)
            live.CopyDepth(kept, stale with { X = half * Side + stale.X });
        Enter(live, half);
        drawnLoose[half] = DrawLoose(half, stage, viewpoint, focus.Radius, texel);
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

    private static Rectangle Whole => new(0, 0, Side, Side);

    private static Rectangle Join(Rectangle a, Rectangle b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : Rectangle.Union(a, b);

    /// <summary>
    /// The texels of a half to draw again: where kept shadows went false, and where the troupes' casters that have come
    /// to rest since will lie, to be taken in.
    /// </summary>
    private Rectangle Patch(Stage stage, int keptVersion, in Viewpoint viewpoint, float focusRadius, int half)
    {
        if (!stage.TryVacatedSince(keptVersion, out var vacated))
            return Whole;

        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vacancy in vacated)
            Include(vacancy.Centre, vacancy.Radius, viewpoint.Projection, focusRadius, ref least, ref most);
        foreach (var troupe in stage.Troupes)
        foreach (var (prop, _) in troupe.Runs(viewpoint, Troupe.Wanted.Arriving, half))
            Include(prop.Centre, prop.Radius, viewpoint.Projection, focusRadius, ref least, ref most);

        return Texels(least, most);
    }

    /// <summary>The texels of a half that a box, from -1 to 1 across it, covers, with a margin; a large one is the whole.</summary>
    private static Rectangle Texels(Vector2 least, Vector2 most)
    {
        var (from, to) = ((least + Vector2.One) * (Side / 2f), (most + Vector2.One) * (Side / 2f));
        int left = Math.Clamp((int)MathF.Floor(from.X) - PatchMargin, 0, Side);
        int bottom = Math.Clamp((int)MathF.Floor(from.Y) - PatchMargin, 0, Side);
        int right = Math.Clamp((int)MathF.Ceiling(to.X) + PatchMargin, 0, Side);
        int top = Math.Clamp((int)MathF.Ceiling(to.Y) + PatchMargin, 0, Side);
        if (right <= left || top <= bottom)
            return Rectangle.Empty;

        var patch = Rectangle.FromLTRB(left, bottom, right, top);
        return patch.Width * patch.Height > LargestPatch * Side * Side ? Whole : patch;
    }

    /// <summary>Widens a box on the half, from -1 to 1 across it, to take in a sphere's shadow.</summary>
    private static void Include(
        Vector3 centre,
        float radius,
        in Matrix4x4 projection,
        float focusRadius,
        ref Vector2 least,
        ref Vector2 most
    )
    {
        var middle = Vector4.Transform(centre, projection).AsVector2();
        var reach = new Vector2(radius / focusRadius);
        (least, most) = (Vector2.Min(least, middle - reach), Vector2.Max(most, middle + reach));
    }

    /// <summary>
    /// Draws the batches and the resting troupes into a patch of a half's kept depths. Only the triangles that may fall
    /// in the patch are picked, by a projection that narrows the picture to it.
    /// </summary>
    private void DrawKept(int half, Stage stage, in Viewpoint viewpoint, Rectangle patch)
    {
        KeptTexelsDrawn += patch.Width * patch.Height;
        Enter(kept, half);
        gpu.Switch(EnableCap.ScissorTest, true);
        gpu.Gl.Scissor(half * Side + patch.X, patch.Y, (uint)patch.Width, (uint)patch.Height);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);

        var picking =
            patch == Whole ? viewpoint : viewpoint with { Projection = viewpoint.Projection * Narrowing(patch) };
        Use(viewpoint).Set("pose", Matrix4x4.Identity);
        foreach (var batch in stage.Batches)
            Draw(new(batch.Mesh, Matrix4x4.Identity, picking, batch.Material), batch.Runs(picking, castersOnly: true));
        DrawTroupes(half, stage, viewpoint, picking, Troupe.Wanted.Kept, leastRadius: 0);
        gpu.Switch(EnableCap.ScissorTest, false);
    }

    /// <summary>Stretches a patch of the half's texels over the whole of clip space.</summary>
    private static Matrix4x4 Narrowing(Rectangle patch)
    {
        var scale = new Vector2(Side) / new Vector2(patch.Width, patch.Height);
        var middle =
            (new Vector2(patch.X, patch.Y) + new Vector2(patch.Width, patch.Height) / 2) * (2f / Side) - Vector2.One;
        return Matrix4x4.CreateScale(scale.X, scale.Y, 1) with { M41 = -middle.X * scale.X, M42 = -middle.Y * scale.Y };
    }

    private void DrawTroupes(
        int half,
        Stage stage,
        in Viewpoint viewpoint,
        in Viewpoint picking,
        Troupe.Wanted wanted,
        float leastRadius
    )
    {
        Use(viewpoint, Variant.Troupe);
        foreach (var troupe in stage.Troupes)
        {
            Troupe.Bind(gpu, troupe.Poses);
            var runs = troupe.Runs(picking, wanted, half, leastRadius);
            picker.Draw(troupe.Mesh, picker.Pick(troupe, picking, runs));
        }
    }

    /// <summary>Draws the loose parts and the moving troupes over the kept depths, and returns the patch that they cover.</summary>
    private Rectangle DrawLoose(int half, Stage stage, in Viewpoint viewpoint, float focusRadius, float texel)
    {
        float leastRadius = LeastTexels * texel;
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var troupe in stage.Troupes)
        foreach (var (prop, _) in troupe.Runs(viewpoint, Troupe.Wanted.Live, half, leastRadius))
            Include(prop.Centre, prop.Radius, viewpoint.Projection, focusRadius, ref least, ref most);
        looseCasters.Clear();
        foreach (var (prop, part) in stage.Loose)
        {
            if (prop.Radius >= leastRadius && prop.CastsWith(part.Material) && viewpoint.Sees(prop, part.NearOnly))
            {
                looseCasters.Add((prop, part));
                Include(prop.Centre, prop.Radius, viewpoint.Projection, focusRadius, ref least, ref most);
            }
        }
        var covered = Texels(least, most);
        if (covered.IsEmpty)
            return covered;

        // What falls outside would stay there when the patch is restored.
        gpu.Switch(EnableCap.ScissorTest, true);
        gpu.Gl.Scissor(half * Side + covered.X, covered.Y, (uint)covered.Width, (uint)covered.Height);
        DrawTroupes(half, stage, viewpoint, viewpoint, Troupe.Wanted.Live, leastRadius);
        var program = Use(viewpoint);
        foreach (var (prop, part) in looseCasters)
        {
            var mesh = assets.Of(part.Mesh);
            program.Set("pose", prop.Pose);
            Draw(new(mesh, prop.Pose, viewpoint, part.Material), mesh.AllTriangles);
        }
        gpu.Switch(EnableCap.ScissorTest, false);
        return covered;
    }

    private void Draw(in TriangleFilter filter, params ReadOnlySpan<Range> runs) =>
        picker.Draw(filter.Mesh, picker.Pick(filter, runs));
}

using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Draws meshes with their materials: what is opaque first, and later what is seen through, from far to near.</summary>
internal sealed class SurfacePass(Gpu gpu, Shaders shaders, GpuAssets assets, TrianglePicker picker, LampShares shares)
    : IDisposable
{
    /// <summary>One triangle with no area, whose indices are these.</summary>
    private static readonly int[] Nothing = [0, 0, 0];
    private static readonly Mesh Point = new(() => new MeshData([default], Nothing));

    private readonly GpuBuffer instancePoses = new(gpu);
    private readonly GpuBuffer stillPoses = StillPoses(gpu);
    private readonly List<Piece> masks = [];
    private readonly List<Piece> covers = [];
    private readonly List<Piece> opaque = [];
    private readonly List<Piece> blended = [];
    private readonly List<Range> tickets = [];
    private readonly Range[] wholeMesh = new Range[1];
    private Viewpoint viewpoint;
    private Variant variant;

    /// <summary>Sorts what there is to draw by how it must be drawn.</summary>
    public void Begin(
        List<(Prop Prop, MeshPart Part)> loose,
        List<Batch> batches,
        List<Troupe> troupes,
        Viewpoint from,
        Variant shaded
    )
    {
        (viewpoint, variant) = (from, shaded);
        masks.Clear();
        covers.Clear();
        opaque.Clear();
        blended.Clear();
        foreach (var batch in batches)
        {
            // Decals lie under all else that is blended, and veils over it.
            float distance = batch.Material.Shading == Shading.Veil ? 0 : float.PositiveInfinity;
            Add(new Piece(batch.Material, batch.Mesh, Matrix4x4.Identity, Color.White, distance, batch));
        }
        foreach (var troupe in troupes)
        {
            float distance = troupe.Material.Shading == Shading.Veil ? 0 : float.PositiveInfinity;
            Add(new Piece(troupe.Material, troupe.Mesh, Matrix4x4.Identity, Color.White, distance, Troupe: troupe));
        }
        foreach (var (prop, part) in loose)
        {
            float distance = viewpoint.DistanceTo(prop.Centre);
            if (prop.Radius > 0 && viewpoint.Sees(prop, part.NearOnly))
                Add(new Piece(part.Material, assets.Of(part.Mesh), prop.Pose, prop.Renderer.Color, distance));
        }
    }

    /// <summary>Sets a sieve to work on what is opaque. <see cref="DrawOpaque"/> collects what it leaves.</summary>
    public void StartSifting(DepthSieve sieve)
    {
        sieve.Clear();
        tickets.Clear();
        foreach (var piece in opaque)
            tickets.Add(piece.Troupe is { } troupe ? Sift(sieve, troupe) : sieve.Add(FilterOf(piece), RunsOf(piece)));
        sieve.Start();
    }

    /// <summary>
    /// Sets the depth under each <see cref="Shading.DepthMask"/> to the far plane, so that the sky is drawn there even
    /// where the sieve found something behind the mask.
    /// </summary>
    public void OpenMasks()
    {
        if (masks.Count == 0)
            return;

        gpu.Gl.DepthRange(1, 1);
        gpu.Gl.DepthFunc(DepthFunction.Always);
        foreach (var mask in masks)
            DrawMask(mask);
        gpu.Gl.DepthFunc(DepthFunction.Lequal);
        gpu.Gl.DepthRange(0, 1);
    }

    /// <param name="sieve">One that has finished the work of <see cref="StartSifting"/>, or none.</param>
    /// <remarks>The masks of <see cref="Shading.Mask"/> come between the rest and what they may hide.</remarks>
    public void DrawOpaque(DepthSieve? sieve)
    {
        foreach (var mask in masks)
            DrawMask(mask);
        DrawOpaque(sieve, masked: false);
        foreach (var cover in covers)
            DrawMask(cover);
        DrawOpaque(sieve, masked: true);
    }

    public void DrawDebris()
    {
        var heaps = Running<Debris>.All;
        for (int i = 0; i < heaps.Count; i++)
        {
            if (heaps[i].Count > 0)
                DrawCopies(heaps[i].Mesh, heaps[i].Material, heaps[i].Poses());
        }
    }

    public void DrawBlended()
    {
        blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var piece in blended)
            DrawBlended(piece, Pick(piece));
        StopBlending();
    }

    /// <summary>Goes through the motions of drawing with each material.</summary>
    public void Rehearse(IEnumerable<Material> materials, Variant shaded)
    {
        variant = shaded;
        // Masks are drawn with the shadows' shader, which every frame uses.
        foreach (
            var material in materials.Where(material => material.Shading is not (Shading.DepthMask or Shading.Mask))
        )
        {
            var piece = new Piece(material, assets.Of(Point), Matrix4x4.Identity, Color.White, 0);
            Rehearse(piece);
            if (Troupe.MayHold(material))
                Rehearse(piece with { Poses = stillPoses });
            if (material is { Shading: Shading.Solid, Dissolve: 0 } && (shaded & Variant.Detailed) == 0)
            {
                Rehearse(piece, Variant.Baked);
                Rehearse(piece, Variant.Baked | Variant.Moving);
            }
        }

        shaders.Use("Depth.glsl", Variant.Troupe);
        Troupe.Bind(gpu, stillPoses);
        gpu.Gl.ColorMask(false, false, false, false);
        picker.Draw(assets.Of(Point), Nothing);
        gpu.Gl.ColorMask(true, true, true, true);
    }

    public void Rehearse(Debris heap) => DrawCopies(Point, heap.Material, [Matrix4x4.Identity]);

    public void Dispose()
    {
        instancePoses.Dispose();
        stillPoses.Dispose();
    }

    /// <summary>Poses for a rehearsal, which a driver may insist on though nothing is drawn.</summary>
    private static GpuBuffer StillPoses(Gpu gpu)
    {
        var buffer = new GpuBuffer(gpu, BufferTargetARB.UniformBuffer);
        buffer.Upload<Matrix4x4>(Enumerable.Repeat(Matrix4x4.Identity, Troupe.MostMembers).ToArray());
        return buffer;
    }

    private void Rehearse(in Piece piece, Variant extra = 0)
    {
        if (piece.IsBlended)
            DrawBlended(piece, Nothing, extra);
        else
            Draw(piece, Nothing, extra);
        StopBlending();
    }

    private void Add(Piece piece)
    {
        if (piece.Alpha <= 0 || piece.Material.Dissolve >= 1)
            return;

        if (piece.Material.Shading == Shading.DepthMask)
            masks.Add(piece);
        else if (piece.Material.Shading == Shading.Mask)
            covers.Add(piece);
        else if (piece.IsBlended)
            blended.Add(piece);
        else
            opaque.Add(piece);
    }

    private void DrawOpaque(DepthSieve? sieve, bool masked)
    {
        for (int i = 0; i < opaque.Count; i++)
        {
            if (opaque[i].Material.Masked == masked)
                Draw(opaque[i], sieve is null ? Pick(opaque[i]) : sieve.Left(tickets[i]));
        }
    }

    private TriangleFilter FilterOf(in Piece piece) => new(piece.Mesh, piece.Pose, viewpoint, piece.Material);

    private ReadOnlySpan<Range> RunsOf(in Piece piece)
    {
        wholeMesh[0] = piece.Mesh.AllTriangles;
        return piece.Batch is { } batch ? batch.Runs(viewpoint, castersOnly: false) : wholeMesh;
    }

    private ReadOnlySpan<int> Pick(in Piece piece) =>
        piece.Troupe is { } troupe
            ? picker.Pick(troupe, viewpoint, troupe.Runs(viewpoint, Troupe.Wanted.All))
            : picker.Pick(FilterOf(piece), RunsOf(piece));

    /// <summary>Hands each member to the sieve in its own pose, and returns one ticket for them all.</summary>
    private Range Sift(DepthSieve sieve, Troupe troupe)
    {
        Range? ticket = null;
        foreach (var (prop, triangles) in troupe.Runs(viewpoint, Troupe.Wanted.All))
        {
            var part = sieve.Add(new TriangleFilter(troupe.Mesh, prop.Pose, viewpoint, troupe.Material), [triangles]);
            ticket = ticket is { } before ? before.Start..part.End : part;
        }
        return ticket ?? default;
    }

    /// <param name="extra">Switches that the piece itself does not call for, for a rehearsal.</param>
    private void Draw(in Piece piece, ReadOnlySpan<int> indices, Variant extra = 0)
    {
        if (indices.IsEmpty)
            return;

        // Only plain solids cover enough of the picture to be worth the compiling of a second, cheaper shader.
        bool isPlain = !piece.IsBlended && piece.Material is { Shading: Shading.Solid, Dissolve: 0 };
        var chosen = (isPlain ? variant : variant & ~Variant.WideOnly) | extra;
        // Plain solids are the most of what is batched, and others are not worth the compiling of two more shaders.
        if (isPlain && piece.Batch is { } batch && (variant & Variant.Detailed) == 0)
            chosen |= shares.For(batch);
        if (piece.Poses is { } poses)
        {
            Troupe.Bind(gpu, poses);
            chosen |= Variant.Troupe;
        }
        var program = Apply(piece.Material, piece.Tint, piece.Pose, chosen);
        if ((chosen & (Variant.Baked | Variant.Moving)) == Variant.Baked)
            shares.NameMoved(program);
        picker.Draw(piece.Mesh, indices);
    }

    private void DrawBlended(in Piece piece, ReadOnlySpan<int> indices, Variant extra = 0)
    {
        // A picture may lie flush on a wall, or stand alone as a sail does.
        gpu.BlendPremultiplied();
        gpu.Switch(EnableCap.PolygonOffsetFill, piece.IsPicture);
        gpu.Gl.DepthMask(piece.IsPicture && piece.Alpha >= 1);
        Draw(piece, indices, extra);
    }

    private void StopBlending()
    {
        gpu.Switch(EnableCap.PolygonOffsetFill, false);
        gpu.Switch(EnableCap.Blend, false);
        gpu.Gl.DepthMask(true);
    }

    private void DrawCopies(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> poses)
    {
        instancePoses.Upload(poses);
        Apply(material, Color.White, Matrix4x4.Identity, variant & ~Variant.WideOnly | Variant.Instanced);
        picker.Draw(assets.Of(mesh, instancePoses), mesh.Data.Indices, poses.Length);
    }

    private void DrawMask(in Piece mask)
    {
        var program = shaders.Use("Depth.glsl");
        program.Set("projection", viewpoint.Projection);
        program.Set("pose", mask.Pose);
        gpu.Gl.ColorMask(false, false, false, false);
        picker.Draw(mask.Mesh, Pick(mask));
        gpu.Gl.ColorMask(true, true, true, true);
    }

    private ShaderProgram Apply(Material material, Color tint, in Matrix4x4 pose, Variant chosen)
    {
        var program = shaders.Use(
            "Surface.glsl",
            chosen | (material.Dissolve > 0 ? Variant.Dissolving : 0),
            material.Shading
        );
        program.SetMaterial(material, tint, viewpoint.RoomScale);
        program.Set("pose", pose);
        program.Set("picture", TextureUnits.Picture, assets.Of(material));
        program.Set("shadowMap", TextureUnits.Shadows);
        TextureUnits.NameVolumes(program);

        // In a left-handed world an outward triangle is clockwise on the screen, unless its pose mirrors it.
        gpu.Gl.FrontFace(pose.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        return program;
    }

    /// <summary>One draw: a loose part, a batch or a troupe.</summary>
    private readonly record struct Piece(
        Material Material,
        GpuMesh Mesh,
        Matrix4x4 Pose,
        Color Tint,
        float Distance,
        Batch? Batch = null,
        Troupe? Troupe = null
    )
    {
        /// <summary>Where each vertex finds its pose, for a troupe.</summary>
        public GpuBuffer? Poses { get; init; } = Troupe?.Poses;

        public float Alpha => Material.Color.A * Tint.A;
        public bool IsPicture =>
            Material
                is { Shading: Shading.Decal or Shading.Lettering }
                    or { Shading: Shading.Unlit, Texture: not null };
        public bool IsBlended => Alpha < 1 || IsPicture || Material.Shading is Shading.Glass or Shading.Veil;
    }
}

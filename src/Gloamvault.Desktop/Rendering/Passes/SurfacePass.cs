using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Draws meshes with their materials: what is opaque first, and later what is seen through, from far to near.</summary>
internal sealed class SurfacePass(Gpu gpu, Shaders shaders, GpuAssets assets, TrianglePicker picker) : IDisposable
{
    private readonly GpuBuffer instancePoses = new(gpu);
    private readonly List<Piece> blended = [];
    private Viewpoint viewpoint;
    private Variant quality;

    public void DrawOpaque(List<(Prop Prop, MeshPart Part)> loose, List<Batch> batches, Viewpoint from, Variant variant)
    {
        (viewpoint, quality) = (from, variant);
        blended.Clear();
        foreach (var (prop, part) in loose)
        {
            if (part.Material.Shading == Shading.DepthMask)
                DrawMask(prop, part);
        }
        foreach (var (prop, part) in loose)
        {
            if (part.Material.Shading != Shading.DepthMask && prop.Radius > 0 && viewpoint.Sees(prop, part.NearOnly))
                DrawOrDefer(
                    new Piece(part.Material, prop.Renderer.Color, viewpoint.DistanceTo(prop.Centre), prop, part.Mesh)
                );
        }
        foreach (var batch in batches)
        {
            // Decals lie under all else that is blended, and veils over it.
            float distance = batch.Material.Shading == Shading.Veil ? 0 : float.PositiveInfinity;
            DrawOrDefer(new Piece(batch.Material, Color.White, distance, Batch: batch));
        }
    }

    public void DrawDebris()
    {
        var heaps = Running<Debris>.All;
        for (int i = 0; i < heaps.Count; i++)
        {
            if (heaps[i].Count == 0)
                continue;

            instancePoses.Upload(heaps[i].Poses());
            Apply(heaps[i].Material, Color.White, Matrix4x4.Identity, Variant.Instanced);
            picker.DrawInstances(assets.Of(heaps[i].Mesh, instancePoses), heaps[i].Count);
        }
    }

    /// <summary>Draws what <see cref="DrawOpaque"/> put off.</summary>
    public void DrawBlended()
    {
        blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        gpu.BlendPremultiplied();
        foreach (var piece in blended)
        {
            // A picture may lie flush on a wall, or stand alone as a sail does.
            bool isPicture = IsPicture(piece.Material);
            gpu.Switch(EnableCap.PolygonOffsetFill, isPicture);
            gpu.Gl.DepthMask(isPicture && piece.Alpha >= 1);
            Draw(piece);
        }
        gpu.Switch(EnableCap.PolygonOffsetFill, false);
        gpu.Switch(EnableCap.Blend, false);
        gpu.Gl.DepthMask(true);
    }

    public void Dispose() => instancePoses.Dispose();

    private static bool IsPicture(Material material) =>
        material is { Shading: Shading.Decal } or { Shading: Shading.Unlit, Texture: not null };

    private void DrawOrDefer(Piece piece)
    {
        if (piece.Alpha <= 0 || piece.Material.Dissolve >= 1)
            return;

        if (piece.Alpha < 1 || piece.Material.Shading is Shading.Glass or Shading.Veil || IsPicture(piece.Material))
            blended.Add(piece);
        else
            Draw(piece);
    }

    private void Draw(in Piece piece)
    {
        var pose = piece.Prop?.Pose ?? Matrix4x4.Identity;
        if (piece.Batch is { } batch)
            batch.Pick(picker, viewpoint, castersOnly: false);
        else
        {
            picker.Begin(assets.Of(piece.Mesh!), pose, viewpoint, piece.Material);
            picker.PickAll();
        }
        if (picker.IsEmpty)
            return;

        Apply(piece.Material, piece.Tint, pose, Variant.None);
        picker.Draw();
    }

    private void DrawMask(Prop prop, MeshPart part)
    {
        var program = shaders.Use("Depth.glsl");
        program.Set("projection", viewpoint.Projection);
        program.Set("pose", prop.Pose);
        picker.Begin(assets.Of(part.Mesh), prop.Pose, viewpoint, part.Material);
        picker.PickAll();
        gpu.Gl.ColorMask(false, false, false, false);
        picker.Draw();
        gpu.Gl.ColorMask(true, true, true, true);
    }

    private void Apply(Material material, Color tint, in Matrix4x4 pose, Variant extra)
    {
        var program = shaders.Use(
            "Surface.glsl",
            quality | extra | (material.Dissolve > 0 ? Variant.Dissolving : 0),
            material.Shading
        );
        var colour = material.Color * tint;
        program.Set(
            "material",
            [
                new(colour.Linear, colour.A),
                new(material.Roughness, material.Metal, material.Bump, material.Wear),
                new(
                    (material.Shading == Shading.Water ? material.Foam : material.Stain).Linear,
                    material.Sway * viewpoint.RoomScale
                ),
                new(material.MossColor.Linear, material.Moss),
                new(material.Emission.Linear, material.Dissolve),
                new(material.InnerGlow.Linear, material.MossLine),
                new(material.TextureScale, Offset(material).X, Offset(material).Y),
                new(material.Shallows.Linear, material.Streaks),
            ]
        );
        program.Set("pose", pose);
        program.Set("picture", TextureUnits.Picture, assets.Of(material));
        program.Set("shadowMap", TextureUnits.Shadows);
        TextureUnits.NameVolumes(program);

        // In a left-handed world an outward triangle is clockwise on the screen, unless its pose mirrors it.
        gpu.Gl.FrontFace(pose.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    private static Vector2 Offset(Material material) => material.TextureOffset + material.ScrollSpeed * Time.Now;

    /// <summary>One draw: a loose part, or a batch.</summary>
    private readonly record struct Piece(
        Material Material,
        Color Tint,
        float Distance,
        Prop? Prop = null,
        Mesh? Mesh = null,
        Batch? Batch = null
    )
    {
        public float Alpha => Material.Color.A * Tint.A;
    }
}

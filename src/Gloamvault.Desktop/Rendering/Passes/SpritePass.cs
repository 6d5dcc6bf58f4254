using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Gloamvault.Engine.Texture;

namespace Gloamvault.Desktop;

/// <summary>Draws particles, halos and ribbons as quads that face the camera, the farthest effect first.</summary>
internal sealed class SpritePass : IDisposable
{
    /// <summary>A halo comes forward by this share of its radius, so that its own lamp does not cut it.</summary>
    private const float HaloLead = 0.4f;

    private static readonly Vector2[] QuadCorners =
    [
        new(-1, -1),
        new(1, -1),
        new(1, 1),
        new(-1, -1),
        new(1, 1),
        new(-1, 1),
    ];

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly GpuAssets assets;
    private readonly GpuBuffer buffer;
    private readonly VertexArray array;
    private readonly List<Corner> corners = [];
    private readonly List<(BillboardEffect Effect, float Distance)> effects = [];

    public SpritePass(Gpu gpu, Shaders shaders, GpuAssets assets)
    {
        (this.gpu, this.shaders, this.assets) = (gpu, shaders, assets);
        buffer = new GpuBuffer(gpu);
        array = new VertexArray(gpu).PerVertex(buffer, 3, 4, 2, 2);
    }

    public void Draw(Node eye, Variant quality)
    {
        var ribbons = Running<RibbonEffect>.All;
        for (int i = 0; i < ribbons.Count; i++)
            AddRibbon(ribbons[i], eye.Position);

        Texture? texture = null;
        foreach (var (effect, _) in FarToNear(eye.Position))
        {
            var billboards = effect.Billboards();
            if (effect.Texture != texture && !billboards.IsEmpty)
            {
                Flush(texture, quality);
                texture = effect.Texture;
            }
            AddBillboards(effect, billboards, eye);
        }
        Flush(texture, quality);
    }

    /// <summary>Goes through the motions of drawing with each texture.</summary>
    public void Rehearse(IEnumerable<Texture?> textures, Variant quality)
    {
        foreach (var texture in textures)
        {
            corners.AddRange(default, default, default);
            Flush(texture, quality);
        }
    }

    public void Dispose()
    {
        array.Dispose();
        buffer.Dispose();
    }

    private static Vector4 LinearOf(Color color) => new(color.Linear, color.A);

    private List<(BillboardEffect Effect, float Distance)> FarToNear(Vector3 eye)
    {
        effects.Clear();
        var running = Running<BillboardEffect>.All;
        for (int i = 0; i < running.Count; i++)
            effects.Add((running[i], Vector3.Distance(eye, running[i].Node.Position)));
        effects.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        return effects;
    }

    private void AddBillboards(BillboardEffect effect, ReadOnlySpan<Billboard> billboards, Node eye)
    {
        var (position, right, up, forward) = (eye.Position, eye.Right, eye.Up, eye.Forward);
        var style = new Vector2(effect.Additive ? 1 : 0, 1);
        foreach (var (place, radius, color, turn, stretch) in billboards)
        {
            var (sin, cos) = MathF.SinCos(turn);
            var along = stretch - forward * Vector3.Dot(stretch, forward);
            var top = along.LengthSquared() > 1e-12f ? Vector3.Normalize(along) : up * cos - right * sin;
            var (halfWidth, halfHeight) = (Vector3.Cross(top, forward) * radius, top * radius + along);
            var centre = effect is Halo ? place + (position - place).Normalized() * (radius * HaloLead) : place;
            foreach (var corner in QuadCorners)
                corners.Add(new(centre + halfWidth * corner.X + halfHeight * corner.Y, LinearOf(color), corner, style));
        }
    }

    private void AddRibbon(RibbonEffect ribbon, Vector3 eye)
    {
        var style = new Vector2(ribbon.Additive ? 1 : 0, ribbon.Soft ? 1 : 0);
        foreach (var (from, to) in ribbon.Segments())
        {
            var across = Vector3.Cross(to.Position - from.Position, eye - from.Position).Normalized() / 2;
            foreach (var corner in QuadCorners)
            {
                var end = corner.Y < 0 ? from : to;
                corners.Add(
                    new(
                        end.Position + across * (end.Width * corner.X),
                        LinearOf(end.Color),
                        corner with
                        {
                            Y = 0,
                        },
                        style
                    )
                );
            }
        }
    }

    private void Flush(Texture? texture, Variant quality)
    {
        if (corners.Count == 0)
            return;

        var program = shaders.Use("Sprite.glsl", quality | (texture is null ? 0 : Variant.Painted));
        TextureUnits.NameVolumes(program);
        if (texture is not null)
            program.Set("picture", TextureUnits.Picture, assets.Of(texture));
        buffer.Upload<Corner>(CollectionsMarshal.AsSpan(corners));

        gpu.BlendPremultiplied();
        gpu.Gl.DepthMask(false);
        array.Draw(0, corners.Count);
        gpu.Gl.DepthMask(true);
        gpu.Switch(EnableCap.Blend, false);
        corners.Clear();
    }

    /// <param name="Style">Whether it adds light, and whether it is soft.</param>
    private readonly record struct Corner(Vector3 Position, Vector4 Colour, Vector2 InQuad, Vector2 Style);
}

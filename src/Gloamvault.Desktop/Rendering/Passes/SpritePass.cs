using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Gloamvault.Engine.Texture;

namespace Gloamvault.Desktop;

/// <summary>Draws particles, halos and ribbons as quads that face the camera, the farthest effect first.</summary>
internal sealed class SpritePass : IDisposable
{
    /// <summary>A halo comes forward by this share of its radius, so that its own lamp does not cut it.</summary>
    private const float HaloLead = 0.4f;

    /// <summary>The fine density over which Sprite.glsl begins to fade a soft sprite.</summary>
    private const float FadingDensity = 0.25f;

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

    /// <summary>How the corners are drawn, from the first of each run on. One upload serves them all, as a driver may wait for the draws before to finish before it takes new data into the buffer.</summary>
    private readonly List<(Texture? Texture, Variant Quality, int First)> runs = [];

    /// <summary>Where soft sprites fade as they cut a solid, or none if they do not at this quality or in a close-up.</summary>
    private OcclusionVolumes? fading;

    public SpritePass(Gpu gpu, Shaders shaders, GpuAssets assets)
    {
        (this.gpu, this.shaders, this.assets) = (gpu, shaders, assets);
        buffer = new GpuBuffer(gpu);
        array = new VertexArray(gpu).PerVertex(buffer, 3, 4, 2, 2);
    }

    /// <param name="occlusion">The volumes that a soft sprite fades in where it cuts a solid.</param>
    public void Draw(Node eye, Variant quality, OcclusionVolumes occlusion)
    {
        // Fading costs a fetch from a volume for each pixel, and where the volume is open it takes nothing away: a
        // sprite that lies wholly in the open, as most of a cloud bank does, is drawn without it.
        fading = (quality & Variant.Detailed) != 0 && occlusion.NearWeight < 1 ? occlusion : null;
        runs.Clear();
        StartRun(null, fading is null ? quality & ~Variant.Detailed : quality);

        var ribbons = Running<RibbonEffect>.All;
        for (int i = 0; i < ribbons.Count; i++)
            AddRibbon(ribbons[i], eye.Position);

        foreach (var (effect, _) in FarToNear(eye.Position))
            AddBillboards(effect, effect.Billboards(), eye, quality);
        Flush();
    }

    /// <summary>Goes through the motions of drawing with each texture.</summary>
    public void Rehearse(IEnumerable<Texture?> textures, Variant quality)
    {
        // Sprites outside the room's volume are drawn without fading.
        Variant[] qualities = (quality & Variant.Detailed) == 0 ? [quality] : [quality, quality & ~Variant.Detailed];
        runs.Clear();
        foreach (var texture in textures)
        foreach (var each in qualities)
        {
            StartRun(texture, each);
            corners.AddRange(default, default, default);
        }
        Flush();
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

    private void AddBillboards(BillboardEffect effect, ReadOnlySpan<Billboard> billboards, Node eye, Variant quality)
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
            // The quad's sides are square to each other, so this reaches its corners.
            float reach = MathF.Sqrt(halfWidth.LengthSquared() + halfHeight.LengthSquared());
            StartRun(effect.Texture, Fades(centre, reach) ? quality : quality & ~Variant.Detailed);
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

    /// <summary>Whether a sprite within a sphere may fade at all.</summary>
    /// <remarks>A little more than the sphere, for rounding.</remarks>
    private bool Fades(Vector3 centre, float radius) =>
        fading?.MayExceed(centre, radius * 1.01f, FadingDensity) ?? false;

    /// <summary>Starts a run of corners to be drawn in another way, unless the last is drawn so already.</summary>
    private void StartRun(Texture? texture, Variant quality)
    {
        if (runs.Count > 0 && runs[^1] is var (lastTexture, lastQuality, first))
        {
            if ((lastTexture, lastQuality) == (texture, quality))
                return;
            if (first == corners.Count)
                runs.RemoveAt(runs.Count - 1);
        }
        runs.Add((texture, quality, corners.Count));
    }

    /// <summary>Draws the runs in their order.</summary>
    private void Flush()
    {
        if (corners.Count == 0)
            return;

        buffer.Upload<Corner>(CollectionsMarshal.AsSpan(corners));
        gpu.BlendPremultiplied();
        gpu.Gl.DepthMask(false);
        for (int i = 0; i < runs.Count; i++)
        {
            var (texture, quality, first) = runs[i];
            int end = i + 1 < runs.Count ? runs[i + 1].First : corners.Count;
            var program = shaders.Use("Sprite.glsl", quality | (texture is null ? 0 : Variant.Painted));
            TextureUnits.NameVolumes(program);
            if (texture is not null)
                program.Set("picture", TextureUnits.Picture, assets.Of(texture));
            array.Draw(first, end - first);
        }
        gpu.Gl.DepthMask(true);
        gpu.Switch(EnableCap.Blend, false);
        corners.Clear();
        runs.Clear();
    }

    /// <param name="Style">Whether it adds light, and whether it is soft.</param>
    private readonly record struct Corner(Vector3 Position, Vector4 Colour, Vector2 InQuad, Vector2 Style);
}

/*
 * Turns the interface's placements into triangles and draws them, afresh each frame. Draw first
 * collects: a placement that can be seen and whose picture is ready adds its vertices to one
 * shared list, and a Piece that records their range with the tint, clip, picture and stencil. Only
 * then is the list uploaded, once, and the pieces are drawn in the order they were placed, so
 * later ones cover earlier ones. A sprite's picture is either a texture found by the caller's
 * function or a raster requested for its size in pixels.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gloamvault.Desktop;

/// <summary>Draws the interface over the finished picture, at the window's true resolution.</summary>
internal sealed class CanvasPass : IDisposable
{
    /// <summary>
    /// Half a step of an 8-bit channel, about 0.002; anything fainter would round to nothing.
    /// </summary>
    private const float LeastAlpha = 0.5f / byte.MaxValue;

    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly Func<Engine.Texture, GpuTexture?> findTexture;
    private readonly SpriteRasters rasters;
    private readonly GpuBuffer buffer;
    private readonly VertexArray array;
    private readonly List<Vector4> vertices = [];
    private readonly List<Piece> pieces = [];

    /// <param name="findTexture">Gives nothing for a texture that is still being made.</param>
    public CanvasPass(Gpu gpu, Shaders shaders, Func<Engine.Texture, GpuTexture?> findTexture)
    {
        (this.gpu, this.shaders, this.findTexture) = (gpu, shaders, findTexture);
        rasters = new SpriteRasters(gpu);
        buffer = new GpuBuffer(gpu);
        array = new VertexArray(gpu).PerVertex(buffer, 2, 2);
    }

    /// <summary>
    /// Height alone sets the scale: a viewport 1600 pixels high over a screen 800 units high gives
    /// 2 pixels to a unit both ways.
    /// </summary>
    private static Matrix3x2 ScreenToPixels => Matrix3x2.CreateScale(Screen.Viewport.Height / Screen.Height);

    public void Draw()
    {
        vertices.Clear();
        pieces.Clear();
        var placements = CanvasSystem.Current.Place();
        for (int i = 0; i < placements.Count; i++)
            Collect(placements[i]);
        rasters.EndFrame();

        buffer.Upload<Vector4>(CollectionsMarshal.AsSpan(vertices));
        gpu.BlendPremultiplied();
        gpu.Switch(EnableCap.ScissorTest, true);
        foreach (var piece in pieces)
            Draw(piece);
        gpu.Switch(EnableCap.ScissorTest, false);
        gpu.Switch(EnableCap.Blend, false);
    }

    public void Dispose()
    {
        array.Dispose();
        buffer.Dispose();
        rasters.Dispose();
    }

    private void Collect(Placement placed)
    {
        var color = placed.Graphic.Color;
        float alpha = Maths.Clamp01(color.A * placed.Alpha);
        if (alpha < LeastAlpha)
            return;

        var (sprite, area) = placed.Graphic.Picture;
        var clip = placed.Clip.Overlap(new Area(Vector2.Zero, Screen.Size));
        // Tested with the bleed, since a sprite whose area lies just outside the clip can still
        // show its edge within it.
        if (area.IsEmpty || clip.Overlap(WithBleed(sprite, area).Transformed(placed.ToScreen)).IsEmpty)
            return;

        var (quad, picture) = Prepare(placed.Graphic, sprite, area, placed.ToScreen);
        // A sprite with no picture yet is left out of this frame and tried again in the next; a
        // graphic without a sprite goes on as plain tint.
        if (sprite is not null && picture is null)
            return;

        int first = vertices.Count;
        Slice(quad, sprite, picture, placed.ToScreen);
        // A mask gives only its quad and texture to the piece, and adds no vertices of its own.
        var stencil = placed.Stencil is { } mask
            ? Prepare(mask, mask.Shape, mask.Rect.Local, mask.Node.ToScreen())
            : default;
        // Multiplied by alpha to suit the premultiplied blend: white at 0.5 becomes 0.5 in all
        // four channels.
        var tint = new Vector4(color.R, color.G, color.B, 1) * alpha;
        pieces.Add(new Piece(first, vertices.Count - first, tint, clip.Transformed(ScreenToPixels), picture, stencil));
    }

    private (PixelQuad Quad, GpuTexture? Texture) Prepare(Component user, Sprite? sprite, Area area, Matrix3x2 toScreen)
    {
        var toPixels = toScreen * ScreenToPixels;
        area = WithBleed(sprite, area);
        var quad = PixelQuad.Of(area, toPixels);
        if (sprite is null)
            return (quad, null);
        if (sprite.Texture is not null)
            return (quad, findTexture(sprite.Texture));

        // With a border the raster keeps the sprite's own size, as slicing does the stretching:
        // size 40 and bleed 2 give 44 units however large the area. Without one it follows the
        // area.
        var units = sprite.Border > 0 ? sprite.Size + new Vector2(2 * sprite.Bleed) : area.Size;
        var unscaledPixels = units * Screen.Viewport.Height / Canvas.Height;
        return (quad, rasters.For(user, sprite, units * PixelQuad.ScaleOf(toPixels), unscaledPixels));
    }

    private void Slice(PixelQuad quad, Sprite? sprite, GpuTexture? picture, Matrix3x2 toScreen)
    {
        if (sprite is not { Border: > 0 } || picture is null)
        {
            quad.Triangulate(vertices, Vector2.Zero, Vector2.Zero);
            return;
        }

        // Both rims are whole pixels, so that at rest the corners are copied texel for pixel.
        float rim = sprite.Border + sprite.Bleed;
        var texels = new Vector2(picture.Width, picture.Height);
        var rimPixels = Vector2.Round(rim * PixelQuad.ScaleOf(toScreen * ScreenToPixels));
        var rimTexels = Vector2.Round(rim * texels / (sprite.Size + new Vector2(2 * sprite.Bleed)));
        // One pixel off on both axes, such as 12 by 12 against 13 by 13, has a squared distance of
        // 2 and still counts as at rest.
        var isAtRest = Vector2.DistanceSquared(rimPixels, rimTexels) <= 2;
        quad.Triangulate(vertices, isAtRest ? rimTexels : rimPixels, rimTexels / texels);
    }

    private static Area WithBleed(Sprite? sprite, Area area)
    {
        if (sprite is null)
            return area;
        // A border keeps the bleed at its own width. Otherwise it stretches with the picture: at
        // twice the sprite's size, a bleed of 2 adds 4 units on each side.
        var stretch = sprite.Border > 0 ? Vector2.One : area.Size / sprite.Size;
        return Area.Around(area.Middle, area.Size + 2 * sprite.Bleed * stretch);
    }

    private void Draw(Piece piece)
    {
        var viewport = Screen.Viewport;
        // Rounding both corners, not the size, makes clips that share an edge meet without gap or
        // overlap.
        var corner = Vector2.Round(piece.Clip.Min);
        var size = Vector2.Round(piece.Clip.Max) - corner;
        gpu.Gl.Scissor(viewport.X + (int)corner.X, viewport.Y + (int)corner.Y, (uint)size.X, (uint)size.Y);

        var program = shaders.Use("Canvas.glsl", piece.Variant);
        program.Set("viewport", new Vector2(viewport.Width, viewport.Height));
        program.Set("tint", piece.Tint);
        if (piece.Picture is not null)
            program.Set("picture", 0, piece.Picture);
        // Matches only if the stencil has a texture, the same condition by which Variant picks the
        // stencilled shader.
        if (piece.Stencil is (var quad, { } stencil))
        {
            program.Set("stencil", 1, stencil);
            program.Set("stencilU", quad.ShareAlong(quad.Right, quad.Size.X));
            program.Set("stencilV", quad.ShareAlong(quad.Down, quad.Size.Y));
        }
        array.Draw(piece.FirstVertex, piece.VertexCount);
    }

    private readonly record struct Piece(
        int FirstVertex,
        int VertexCount,
        Vector4 Tint,
        Area Clip,
        GpuTexture? Picture,
        (PixelQuad Quad, GpuTexture? Texture) Stencil
    )
    {
        public Variant Variant =>
            (Picture is null ? 0 : Variant.Painted) | (Stencil.Texture is null ? 0 : Variant.Stencilled);
    }
}

using System.Drawing;
using System.Runtime;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gloamvault.Desktop;

/// <summary>Draws the running world into the window. It only reads the scene, and decides nothing that happens.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Atmosphere UsualAir = new();

    private readonly Stack<IDisposable> owned = [];
    private readonly List<Scene> shownScenes = [];
    private readonly Gpu gpu;
    private readonly Shaders shaders;
    private readonly GpuAssets assets;
    private readonly FrameBlock frame;
    private readonly Stage stage;
    private readonly OcclusionVolumes occlusion;
    private readonly LampShares lampShares;
    private readonly ShadowMaps shadows;
    private readonly SurfacePass surfaces;
    private readonly SkyPass sky;
    private readonly SpritePass sprites;
    private readonly Portraits portraits;
    private readonly Rehearsal rehearsal;
    private readonly CanvasPass canvas;
    private Film? film;
    private Fit fit;

    /// <param name="tuning">By default, what suits the device.</param>
    public Renderer(GL gl, Tuning? tuning = null)
    {
        NativeHeap.KeepLargeBlocksApart();
        gpu = new Gpu(gl, tuning);
        shaders = Own(new Shaders(gpu));
        assets = Own(new GpuAssets(gpu));
        frame = Own(new FrameBlock(gpu));
        stage = Own(new Stage(gpu));
        occlusion = Own(new OcclusionVolumes(gpu));
        lampShares = Own(new LampShares(gpu));

        var picker = Own(new TrianglePicker(gpu));
        shadows = Own(new ShadowMaps(gpu, shaders, assets, picker));
        surfaces = Own(new SurfacePass(gpu, shaders, assets, picker, lampShares));
        sky = Own(new SkyPass(gpu, shaders));
        sprites = Own(new SpritePass(gpu, shaders, assets));
        portraits = Own(new Portraits(gpu, shaders, surfaces, frame));
        rehearsal = new Rehearsal(surfaces, sprites, portraits);
        canvas = Own(new CanvasPass(gpu, shaders, FindTexture));

        gl.DepthFunc(DepthFunction.Lequal);
        gl.PolygonOffset(-1, -2);
    }

    public RenderStats Stats =>
        new(gpu.Triangles, gpu.DrawCalls, gpu.LiveObjects, stage.Builds, shadows.KeptTexelsDrawn);

    private static Atmosphere Air => Atmosphere.Current ?? UsualAir;

    /// <summary>
    /// Makes a scene's meshes and textures on worker threads. A room that the new one replaces is still held meanwhile,
    /// though covered: its copies here go first, and the C heap hands back their pages and those that the old room's
    /// frames freed, so that the new room's data is not made on top of them.
    /// </summary>
    public Task Prepare(Scene scene)
    {
        if (Scenes.IsReplacing)
        {
            shownScenes.Clear();
            Forget();
        }
        NativeHeap.GiveBack();
        return Asset.MakeAll(scene.Assets());
    }

    public void Draw()
    {
        gpu.ResetCounts();
        var camera = Follow();
        var film = LoadFilm();

        gpu.Switch(EnableCap.DepthTest, true);
        BindLighting();
        portraits.TakeWanted(film);
        if (camera is not null)
            DrawScene(camera, film);
        gpu.Switch(EnableCap.DepthTest, false);

        var picture = camera is null ? null : film.Develop();
        EnterWindow(clear: picture is null);
        if (picture is not null)
            film.Show(picture, Air.Vignette);
        canvas.Draw();
    }

    /// <summary>Notes what has moved and what has come to rest, as a frame would, and draws nothing.</summary>
    public void Watch()
    {
        if (Camera.Main is { } camera && !Scenes.IsReplacing && shownScenes.SequenceEqual(Scenes.All))
            stage.Follow(camera.Focus);
    }

    /// <summary>Finishes all that a frame would leave for later, so that the same moment always gives the same picture.</summary>
    public void Settle()
    {
        if (Follow() is not null)
        {
            stage.Settle();
            occlusion.Settle(stage, fit);
        }
        foreach (var shown in CanvasSystem.Current.Place())
        {
            if (shown.Graphic.Picture.Sprite?.Texture is ModelPicture model)
                portraits.Find(model);
        }
    }

    /// <summary>The window as the last <see cref="Draw"/> left it.</summary>
    public SKBitmap Capture()
    {
        var (width, height) = (Screen.WindowSize.Width, Screen.WindowSize.Height);
        var picture = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (int row = 0; row < height; row++)
            gpu.Gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels[(row * picture.RowBytes)..]
            );
        return picture;
    }

    public void Dispose()
    {
        film?.Dispose();
        while (owned.TryPop(out var part))
            part.Dispose();
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    private GpuTexture? FindTexture(Engine.Texture texture) =>
        texture is ModelPicture model ? portraits.Find(model) : assets.Of(texture);

    /// <summary>Catches up with the world, and returns the camera to draw from.</summary>
    private Camera? Follow()
    {
        // Drawing the covered room would copy it here again.
        if (Scenes.IsReplacing)
            return null;
        if (!shownScenes.SequenceEqual(Scenes.All))
        {
            shownScenes.Clear();
            shownScenes.AddRange(Scenes.All);
            Forget();
            GiveBackTheOldRoom();
        }
        if (Camera.Main is not { } camera)
            return null;

        fit = fit.Following(camera);
        stage.Follow(fit.Near ?? fit.Wide);
        occlusion.Update(stage, fit);
        return camera;
    }

    /// <summary>Lets go of every copy made for the scenes last shown.</summary>
    private void Forget()
    {
        occlusion.Clear();
        stage.Clear();
        portraits.Clear();
        assets.Clear();
        rehearsal.Renew();
    }

    /// <summary>
    /// The old room's meshes and textures are garbage by now, and so is what building the new one left behind. The
    /// collector would keep those pages for later, so that the new room's copies would come on top of them: one
    /// compacting pass here, at the change of room, hands them back before the new copies are made.
    /// </summary>
    private static void GiveBackTheOldRoom()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    private Film LoadFilm()
    {
        var size = Size.Round(Screen.Viewport.Size * Screen.ResolutionScale);
        if (film?.Size == size && film.IsHigh == Graphics.HighQuality)
            return film;

        film?.Dispose();
        return film = new Film(gpu, shaders, size, Graphics.HighQuality);
    }

    private void BindLighting()
    {
        shadows.Texture.Bind(TextureUnits.Shadows);
        occlusion.Wide.Bind(TextureUnits.WideDensity);
        occlusion.Near.Bind(TextureUnits.NearDensity);
    }

    private void DrawScene(Camera camera, Film film)
    {
        var viewpoint = Viewpoint.Of(camera);
        var reach = fit.Near is null && occlusion.NearWeight == 0 ? Variant.WideOnly : Variant.None;
        surfaces.Begin(stage.Loose, stage.Batches, stage.Troupes, viewpoint, film.Quality | reach);

        // The other cores sift while this one draws the shadows.
        if (film.Sieve is { } sieve)
            surfaces.StartSifting(sieve);

        var light = Illuminate(camera, viewpoint);
        if (!film.IsHigh && gpu.Tuning.KeepsLampShares)
            lampShares.Follow(stage.Batches, light, occlusion.WideVersion);
        sky.Paint(Air.Sky);

        film.Expose();
        surfaces.OpenMasks();
        sky.Draw(camera.Node, Air.SkyTint, film.Quality);
        gpu.StartShading();
        surfaces.DrawOpaque(film.Sieve);
        surfaces.DrawDebris();
        surfaces.DrawBlended();
        sprites.Draw(camera.Node, film.Quality, occlusion);
        rehearsal.HoldIfDue(film, camera);
    }

    /// <summary>Draws the shadow maps, and tells every shader of them and of the rest of the frame's light.</summary>
    private FrameUniforms Illuminate(Camera camera, in Viewpoint viewpoint)
    {
        var values = new FrameUniforms(viewpoint, Air, camera.Focus);
        values.ChooseLamps(camera.Focus, camera.RoomScale);
        (values.WideVolume, values.NearVolume) = occlusion.Places;
        values.FillColourAndNearWeight.W = occlusion.NearWeight;
        shadows.Draw(stage, fit, ref values);
        frame.Set(values);
        return values;
    }

    private void EnterWindow(bool clear)
    {
        var viewport = Screen.Viewport;
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        if (clear || viewport.Size != Screen.WindowSize)
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}

using System.Drawing;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Gloamvault.Desktop;

/// <summary>The desktop window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Gloamvault";

    private const float ShareOfDesktopHeight = 0.9f;
    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    // The keys, or the pointer over it: a window under the pointer is watched even if another has the keys.
    private const SDL_WindowFlags Attention =
        SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS;
    private static readonly Size Smallest = new(300, 400);

    private const int VideoAttempts = 4;
    private static readonly TimeSpan VideoRetryPause = TimeSpan.FromMilliseconds(500);

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    /// <param name="size">By default 3:4, and nearly as tall as the desktop.</param>
    /// <exception cref="HostException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(Size? size = null)
    {
        StartVideo();
        var (width, height) = size is { } given ? (given.Width, given.Height) : OpeningSize();
        handle = SDL_CreateWindow(
            Title,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
        {
            string reason = SDL_GetError() ?? "";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new HostException($"{Title} needs OpenGL 3.3, which this display does not offer ({reason}).");
        }

        SDL_SetWindowMinimumSize(handle, Smallest.Width, Smallest.Height);
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>In true pixels, of which a dense display has more than it has pointer positions.</summary>
    public Size PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Size(width, height);
        }
    }

    /// <summary>True pixels to each unit of a pointer position.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    /// <summary>Minimised, hidden or wholly covered: nothing drawn could be seen.</summary>
    public bool IsMinimised => (SDL_GetWindowFlags(handle) & Unseen) != 0;

    /// <summary>Whether it has the keyboard or the pointer.</summary>
    public bool IsAttended => (SDL_GetWindowFlags(handle) & Attention) != 0;

    /// <summary>Makes <see cref="Present"/> wait for the display, where it can, so that frames do not tear.</summary>
    public void SyncToDisplay() => SDL_GL_SetSwapInterval(1);

    public void Present() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        // Fingers are read as fingers; without this each would also arrive as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!StartVideoSubsystem())
            throw new HostException($"{Title} needs a display, and found none ({SDL_GetError()}).");

        // With no display SDL falls back to drivers that draw to nowhere, where the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new HostException($"{Title} needs a display, and found none.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
    }

    // A display server that is busy, or still starting, can refuse a connection for a moment; one that is named is
    // given a few tries before the game says there is none.
    private static bool StartVideoSubsystem()
    {
        bool displayNamed =
            !OperatingSystem.IsLinux()
            || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        for (int attempt = 1; ; attempt++)
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                return true;
            if (!displayNamed || attempt == VideoAttempts)
                return false;
            Thread.Sleep(VideoRetryPause);
        }
    }

    private static (int Width, int Height) OpeningSize()
    {
        SDL_Rect desktop;
        int height = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? (int)(desktop.h * ShareOfDesktopHeight)
            : Smallest.Height;
        return (height * Screen.OpeningWidth / Screen.OpeningHeight, height);
    }
}

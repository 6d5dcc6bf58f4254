using System.Drawing;

namespace Gloamvault.Engine;

/// <summary>
/// The logical screen, origin bottom left: 1125 x 1500 whatever the window's size. A wider window widens it, and a
/// narrower one gets bars.
/// </summary>
public static class Screen
{
    public const int OpeningWidth = 1125;
    public const int OpeningHeight = 1500;

    public static float Width => Height * Aspect;

    public static float Height => OpeningHeight * ResolutionScale;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    public static float Aspect =>
        Math.Max((float)WindowSize.Width / WindowSize.Height, (float)OpeningWidth / OpeningHeight);

    /// <summary>Scales both the logical screen and the picture that is drawn, and leaves the window alone.</summary>
    public static float ResolutionScale => World.Service<State>().ResolutionScale;

    /// <summary>In true pixels. The host keeps it up to date.</summary>
    public static Size WindowSize
    {
        get => World.Service<State>().WindowSize;
        set => World.Service<State>().WindowSize = new Size(Math.Max(value.Width, 1), Math.Max(value.Height, 1));
    }

    /// <summary>The part of the window between the bars, in true pixels from its bottom left.</summary>
    public static Rectangle Viewport
    {
        get
        {
            int height = Math.Max(Maths.RoundToInt(WindowSize.Width / Aspect), 1);
            return new Rectangle(0, (WindowSize.Height - height) / 2, WindowSize.Width, height);
        }
    }

    /// <summary>Sets the logical height; the width follows from the window's shape.</summary>
    public static void SetResolution(float height) => World.Service<State>().ResolutionScale = height / OpeningHeight;

    /// <summary>The logical position of a window pixel, counted from the top left as pictures and mice do.</summary>
    public static Vector2 FromWindow(Vector2 pixel) =>
        new Vector2(pixel.X, WindowSize.Height - pixel.Y - Viewport.Y) * (Height / Viewport.Height);

    public static Vector2 ToWindow(Vector2 position)
    {
        var pixel = position * (Viewport.Height / Height);
        return new Vector2(pixel.X, WindowSize.Height - Viewport.Y - pixel.Y);
    }

    public static bool Contains(Vector2 position) =>
        Vector2.GreaterThanOrEqualAll(position, Vector2.Zero) && Vector2.LessThanOrEqualAll(position, Size);

    private sealed class State
    {
        public Size WindowSize = new(OpeningWidth, OpeningHeight);
        public float ResolutionScale = 1;
    }
}

using System.Diagnostics;
using System.Drawing;
using Gloamvault.Desktop;

namespace Gloamvault.Tests;

/// <summary>Works the game's window from outside, through the X server. Points are pixels from its top left.</summary>
internal sealed class Xdotool(int processId)
{
    private const int LeftButton = 1;
    private const int RightButton = 3;
    private const int WheelDown = 5;

    /// <summary>Waits for the window to appear.</summary>
    public string WindowId { get; } =
        Run($"search --sync --all --onlyvisible --pid {processId} --name ^{GameWindow.Title}$").Trim();

    /// <summary>Presses and releases with no time between, so within one frame.</summary>
    public void Click(Vector2 pixel) => Run($"{MoveTo(pixel)} mousedown {LeftButton} mouseup {LeftButton}");

    public void Move(Vector2 pixel) => Run(MoveTo(pixel));

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Stops = 8;
        var path = Enumerable
            .Range(1, Stops)
            .Select(i => $"sleep 0.03 {MoveTo(Vector2.Lerp(from, to, (float)i / Stops))}");
        Run($"{MoveTo(from)} mousedown {LeftButton} {string.Join(' ', path)} sleep 0.1 mouseup {LeftButton}");
    }

    public void RightClick() => Run($"click {RightButton}");

    public void WheelTowardsThePlayer() => Run($"click {WheelDown}");

    // With no window manager, nobody else gives the window the keyboard.
    public void Escape() => Run($"windowfocus --sync {WindowId} key Escape");

    public void Resize(Size size) => Run($"windowmove {WindowId} 0 0 windowsize {WindowId} {size.Width} {size.Height}");

    private static string Run(string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("timeout", $"60 xdotool {arguments}") { RedirectStandardOutput = true }
        )!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {arguments} failed.");
        return output;
    }

    private string MoveTo(Vector2 pixel) => $"mousemove --window {WindowId} {pixel.X:0} {pixel.Y:0}";
}

using System.Drawing;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>A script's lines reach the game where their pixels say, as a mouse's would, on any size of window.</summary>
public sealed class ScriptTests
{
    [Theory]
    [InlineData(750, 1000)]
    [InlineData(1500, 2000)]
    [InlineData(1000, 1000)]
    public void ADragPressesAtItsFirstPointAndLetsGoAtItsLast(int width, int height)
    {
        using var session = new Session(new() { Room = Room.Fixture, WindowSize = new Size(width, height) });
        session.WaitForRoom();
        List<string> presses = [];
        List<string> releases = [];
        session.Stepped += () =>
        {
            if (Input.PointerPressed)
                presses.Add(InWindow(Input.PointerPosition));
            if (Input.PointerReleased)
                releases.Add(InWindow(Input.PointerPosition));
        };

        // Long first steps, as a new player writes them, and a drag straight after a tap and after another drag.
        string[] lines =
        [
            "tap 300 400",
            "drag 300 400 420 400 540 400",
            "drag 200 700 200 580 320 460 500 300",
            "wait 0.5",
            "drag 640 120 520 240",
        ];
        foreach (var line in lines)
            Script.Play(session, line);

        Assert.Equal(["300 400", "300 400", "200 700", "640 120"], presses);
        Assert.Equal(["300 400", "540 400", "500 300", "520 240"], releases);
    }

    [Fact]
    public void AClickThatFindsNoButtonSaysWhatHidesIt()
    {
        using var session = new Session(new() { Room = Room.Fixture });
        session.WaitForRoom();
        Script.Play(session, "back");

        var failure = Assert.Throws<PlaytestFailure>(() => session.Hand.Click(LevelUI.HELP_BUTTON, timeout: 1));
        Assert.Contains("under the open window", failure.Message);
        Assert.Contains("not shown", Assert.Throws<PlaytestFailure>(() => session.Hand.Click("Nowhere", 1)).Message);
    }

    private static string InWindow(Vector2 position)
    {
        var pixel = Screen.ToWindow(position);
        return $"{pixel.X:0.##} {pixel.Y:0.##}";
    }
}

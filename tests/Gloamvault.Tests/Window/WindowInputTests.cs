/*
 * Drives a real window through xdotool and waits for the game to react to each input. The loop
 * runs on the test's own thread with Advance as its draw callback, which polls the condition that
 * Script last yielded. Once that holds, the iterator resumes, sends the next input and yields the
 * next condition; when none is left, the loop is told to quit. Each step thus starts from the
 * state that the one before it reached, so their order matters.
 */
using System.Diagnostics;
using System.Drawing;
using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The real window and the real loop, worked by a mouse and keyboard that the X server takes for real.</summary>
public sealed class WindowInputTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static FixtureLevel Room => (FixtureLevel)Level.instance!;
    private static float Yaw => Room.gameCamera!.rigAnimation.final.lookOffset.yaw_rad;

    [Fact]
    public void ClicksDragsTheWheelAndEscapeReachTheGameAtAnyWindowSize()
    {
        var data = Directory.CreateTempSubdirectory("gloamvault-");
        var input = new InputQueue();
        using var window = new GameWindow(new Size(450, 600));
        using var world = new World(new() { Input = input, DataFolder = data.FullName });
        Startup.Launch(new Settings { startLevel = FixtureRoom.Number, showLoadingScreen = false });
        SceneList.Room(FixtureRoom.Number, FixtureRoom.Build);

        using var script = Script().GetEnumerator();
        // Runs Script to its first yield, because Current holds no condition before that.
        script.MoveNext();
        var waited = Stopwatch.StartNew();
        new GameLoop(window, world, input, draw: Advance).Run();

        Assert.Empty(Log.Errors);
        data.Delete(recursive: true);

        void Advance()
        {
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {script.Current.What}.");
            if (!script.Current.IsSo())
                return;

            // Patience limits each step, not the whole script.
            waited.Restart();
            if (!script.MoveNext())
                Device.Quit();
        }
    }

    /// <summary>Acts between two frames, and then names what it waits for.</summary>
    private static IEnumerable<(string What, Func<bool> IsSo)> Script()
    {
        // IsAtRest reads Room, so the null check on Level.instance has to come first.
        yield return ("the room", () => Level.instance is not null && !Transition.instance.active && IsAtRest());
        var mouse = new Xdotool(Environment.ProcessId);

        mouse.Click(Barrel());
        yield return ("a click within one frame to open the close-up", InCloseUp);

        mouse.WheelTowardsThePlayer();
        yield return ("the wheel to go back", InOrbit);

        mouse.Click(Barrel());
        yield return ("the close-up again", InCloseUp);

        mouse.RightClick();
        yield return ("the right button to go back", InOrbit);

        // It ends outside the window, and must end all the same.
        float yaw = Yaw;
        // The window is 450 pixels wide, so x = 470 lies 20 pixels beyond its right edge.
        mouse.Drag(from: new(400, 300), to: new(470, 300));
        yield return (
            "a drag to turn the camera and end",
            () => Yaw > yaw + 0.5f && Input.Pointer is null && IsAtRest()
        );

        var wide = new Size(1000, 560);
        mouse.Resize(wide);
        yield return ("the new size", () => Screen.WindowSize == wide);

        mouse.Click(Barrel());
        yield return ("a click on the same thing in the wide window", InCloseUp);

        mouse.Escape();
        yield return ("Escape to go back", InOrbit);

        // Low quality shrinks the logical screen under a mouse that stands still, and no motion reports it.
        var resting = new Vector2(300, 200);
        mouse.Move(resting);
        yield return ("the mouse to come to rest", () => IsUnder(resting));

        Screen.SetResolution(Screen.OpeningHeight * Quality.lowQualityScale);
        // The pixel is the same but FromWindow now maps it to another logical point, so a pointer
        // position kept from before the change would not match.
        yield return ("the mouse's place on the smaller screen", () => IsUnder(resting));
    }

    private static bool IsUnder(Vector2 pixel) =>
        Vector2.Distance(Input.PointerPosition, Screen.FromWindow(pixel)) < 0.5f;

    /// <summary>
    /// Worked out afresh for each click, since the camera and the window size both change where the
    /// barrel shows.
    /// </summary>
    private static Vector2 Barrel() => Screen.ToWindow(Aim.At(Room.barrelView.interactable!.collider).Point!.Value);

    /// <summary>
    /// An animation with no time left is not enough, as the camera may still be turning; yaw must
    /// also be slower than 0.05.
    /// </summary>
    private static bool IsAtRest() =>
        Room.gameCamera!.rigAnimation is { time_left: 0 } rig && MathF.Abs(rig.velocity.lookOffset.yaw_rad) < 0.05f;

    private static bool InCloseUp() => Room.currentView == Room.barrelView && LevelUI.instance.backBtn.IsActive;

    private static bool InOrbit() => Room.currentView is null && IsAtRest();
}

using System.Diagnostics;
using System.Drawing;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>
/// The real executable, from launch into the first close-up. Nothing can be asked of it, so a rehearsal in this process
/// tells what each screen looks like and where to click on it.
/// </summary>
public sealed class FirstLaunchTests
{
    private const double Alike = 13;

    private static readonly Size Window = new(450, 600);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void AMouseLeadsFromLaunchIntoTheFirstCloseUp()
    {
        var screens = Rehearse();
        using var game = new Executable();
        var mouse = new Xdotool(game.Process.Id);

        // Until the main menu shows, clicks near a corner skip the intro and hit nothing else.
        var click = new Vector2(10, 200);
        foreach (var screen in screens)
        {
            for (
                var waited = Stopwatch.StartNew();
                Recognise(mouse, screens) is var seen && seen != screen;
                Thread.Sleep(500)
            )
            {
                Assert.False(game.Process.HasExited, $"The game ended on the way to {screen.Name}.");
                Assert.True(
                    waited.Elapsed < Patience,
                    $"Waited for {screen.Name}, and saw {seen?.Name ?? "something else"}."
                );
                if (seen is not null || screen == screens[0])
                    mouse.Click(click);
            }
            click = screen.Click;
        }
    }

    private static Rehearsed? Recognise(Xdotool mouse, List<Rehearsed> screens)
    {
        // A small window draws faster. One that is still opening would undo a single request.
        mouse.Resize(Window);
        var shown = Thumbnail.OfWindow(mouse.WindowId);
        return screens
            .Where(screen => screen.Look.DistanceTo(shown) < Alike)
            .MinBy(screen => screen.Look.DistanceTo(shown));
    }

    private static List<Rehearsed> Rehearse()
    {
        using var session = new Session(new() { Draws = true, WindowSize = Window });
        var screens = new List<Rehearsed>();
        Note("the main menu", () => Aim.AtButton(MainMenu.PLAY_BUTTON));
        Note("the chapters", () => Aim.AtButton(SelectionMenu.PLAY_BUTTON));
        Note("the rooms", () => Aim.AtButton(SelectionMenu.PLAY_BUTTON));
        Note(
            "the lighthouse",
            () =>
                Level
                    .instance?.interactables.Select(zone => Aim.At(zone.collider).Point)
                    .FirstOrDefault(point => point is not null)
        );
        Note("the close-up", () => Level.instance!.currentView is null ? null : Screen.Center);
        return screens;

        void Note(string name, Func<Vector2?> target)
        {
            session.Wait(2);
            session.WaitUntil(() => !Transition.instance.active && target() is not null, name, timeout: 60);
            session.Wait(3);

            using var picture = session.Studio!.Capture();
            screens.Add(new Rehearsed(name, new Thumbnail(picture), Screen.ToWindow(target()!.Value)));
            session.Hand.Tap(target()!.Value);
        }
    }

    private sealed record Rehearsed(string Name, Thumbnail Look, Vector2 Click);
}

/*
 * Runs the built game with one environment variable changed or removed, expecting exit code 1 and
 * one line of error output.
 */
namespace Gloamvault.Tests;

public sealed class ExecutableTests
{
    [Theory]
    [InlineData("DISPLAY", null, "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void OnAMachineThatCannotRunItItSaysSoInOneLine(string variable, string? value, string complaint)
    {
        using var game = new Executable(
            (variable, value),
            ("WAYLAND_DISPLAY", null),
            ("XDG_RUNTIME_DIR", Path.GetTempPath())
        );

        // Errors blocks until the process ends, so this bounded wait comes first.
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(60)), "The game is still running.");
        Assert.Equal(1, game.Process.ExitCode);
        Assert.Contains(complaint, Assert.Single(game.Errors.Trim().Split('\n')));
    }
}

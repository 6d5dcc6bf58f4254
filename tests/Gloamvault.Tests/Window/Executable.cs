using System.Diagnostics;
using Gloamvault.Desktop;

namespace Gloamvault.Tests;

/// <summary>The built game as a process of its own, with a home of its own and no sound device.</summary>
internal sealed class Executable : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("gloamvault-");
    private readonly Task<string> errors;

    /// <param name="environment">Changes to its environment; null removes a variable.</param>
    public Executable(params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location])
        {
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = home.FullName;
        start.Environment["LANG"] = start.Environment["LANGUAGE"] = "en_US.UTF-8";
        start.Environment["SDL_AUDIO_DRIVER"] = "none";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        Process = Process.Start(start)!;
        errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>What it wrote to its error stream. This waits for it to end.</summary>
    public string Errors => errors.GetAwaiter().GetResult();

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        home.Delete(recursive: true);
    }
}

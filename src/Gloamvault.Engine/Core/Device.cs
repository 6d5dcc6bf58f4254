namespace Gloamvault.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public static class Device
{
    private const int DefaultFrameRate = 60;

    public static string DataFolder =>
        World.Current.Options.DataFolder ?? throw new IOException("This run has no data folder.");

    /// <inheritdoc cref="WorldOptions.Locale"/>
    public static string Locale => World.Current.Options.Locale;

    /// <summary>Limits drawing only; the game always takes sixty steps a second.</summary>
    public static int TargetFrameRate
    {
        get => World.Service<State>().TargetFrameRate;
        set => World.Service<State>().TargetFrameRate = value;
    }

    /// <summary>
    /// Set by the host while it draws fewer frames than it could, for a window that nobody is looking at. The frames
    /// drawn then say nothing of how fast the machine is.
    /// </summary>
    public static bool DrawingHeldBack
    {
        get => World.Service<State>().DrawingHeldBack;
        set => World.Service<State>().DrawingHeldBack = value;
    }

    public static bool QuitRequested => World.Service<State>().QuitRequested;

    public static void Quit() => World.Service<State>().QuitRequested = true;

    /// <summary>Opens a web link. Any other kind could start a program, and is refused.</summary>
    public static bool OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;

        World.Current.Options.OpenLink(uri);
        return true;
    }

    private sealed class State
    {
        public int TargetFrameRate = DefaultFrameRate;
        public bool QuitRequested;
        public bool DrawingHeldBack;
    }
}

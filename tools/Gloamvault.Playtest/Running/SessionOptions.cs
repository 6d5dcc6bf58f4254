using System.Drawing;

namespace Gloamvault.Playtest;

/// <summary>How the application is started for a playtest.</summary>
public sealed record SessionOptions
{
    /// <summary>The room to start in; without one the game starts as it does for a player.</summary>
    public Room? Room { get; init; }

    /// <summary>Holds the save file; by default a fresh temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where to keep pictures of the play.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Opens a window to draw in, even if no pictures of the play are kept.</summary>
    public bool Draws { get; init; }

    public Size WindowSize { get; init; } = new(750, 1000);
    public string Locale { get; init; } = "en";
    public int Seed { get; init; }

    /// <summary>Plays on a simulated device, which is asked for its camera at the start.</summary>
    public bool InAugmentedReality { get; init; }

    /// <inheritdoc cref="SimulatedTracker.Permission"/>
    public string CameraPermission { get; init; } = "true";

    /// <summary>Stands in for the browser.</summary>
    public Action<Uri> OpenLink { get; init; } = _ => { };

    /// <summary>What a loudspeaker drains. The session then keeps pace with it, as the game does with the clock.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Changes the settings before each start.</summary>
    public Action<Settings>? Configure { get; init; }
}

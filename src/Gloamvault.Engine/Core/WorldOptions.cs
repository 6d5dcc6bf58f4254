namespace Gloamvault.Engine;

/// <summary>All that a world takes from outside. The defaults need no window, no sound card and no user.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }

    public IInputSource Input { get; init; } = new InputQueue();

    /// <summary>The folder that holds the save file; a world without one cannot save.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The user's language and region, such as "de-DE" or "zh-TW".</summary>
    public string Locale { get; init; } = "en";

    public Action<Uri> OpenLink { get; init; } = _ => { };

    /// <summary>Gets a newly described scene ready to be shown, on worker threads. The scene waits for the task.</summary>
    public Func<Scene, Task> PrepareScene { get; init; } = _ => Task.CompletedTask;

    /// <summary>
    /// Whether steps go on while a scene is being prepared. When they do not, a load always takes the same number of
    /// steps, so that a run repeats exactly.
    /// </summary>
    public bool StepsWhileLoading { get; init; }

    /// <summary>The mixer that a loudspeaker drains. Without one, no sound is ever synthesised.</summary>
    public Mixer? Mixer { get; init; }

    public TextWriter LogOutput { get; init; } = TextWriter.Null;
}

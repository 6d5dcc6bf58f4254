namespace Gloamvault.Engine;

/// <summary>A sound that the game plays by id: a few variations of one length, taken in turn.</summary>
public sealed record SoundGroup(IReadOnlyList<AudioClip> Variations)
{
    /// <summary>The bus of everything that happens in a room.</summary>
    public const string EffectsBus = "SFX";

    /// <summary>The bus of what must be heard even while one scene gives way to the next.</summary>
    public const string InterfaceBus = "Interface";

    /// <summary>The resource folder in which scenes provide their groups, each under its id.</summary>
    public const string Folder = "Sound/Groups/";

    public string Bus { get; init; } = EffectsBus;

    /// <summary>Whether it plays until it is stopped.</summary>
    public bool Loop { get; init; }

    /// <summary>By what share the pitch may stray from one playing to the next.</summary>
    public float PitchSpread { get; init; }

    /// <inheritdoc cref="Voice.Echo"/>
    public float Echo { get; init; }

    public float Seconds => Variations[0].Seconds;
}

namespace Gloamvault.Art;

/// <summary>A scene's sounds: each id that its logic plays, and the recipe that is heard.</summary>
public sealed class SoundTable
{
    /// <summary>What is shorter than this is heard often, so it gets variations.</summary>
    private const float Short = 1.2f;
    private const int VariationsOfAShortSound = 3;
    private const float PitchSpread = 0.03f;

    private readonly Dictionary<string, Sound> recipes = [];

    public string Bus { get; init; } = SoundGroup.EffectsBus;

    /// <summary>How much the place rings: 0.1 in the open air, 0.6 in a crypt.</summary>
    public float Echo { get; init; } = 0.25f;

    public Sound this[string id]
    {
        get => recipes[id];
        init => recipes.Add(id, value);
    }

    /// <summary>Lets the sounds be played for as long as the scene is loaded.</summary>
    public void ProvideIn(Scene scene)
    {
        foreach (var (id, sound) in recipes)
            scene.Provide(SoundGroup.Folder + id, GroupOf(id, sound));
    }

    /// <summary>
    /// Lets a long composed clip be played by id as a loop, such as a room's own ambience, which would repeat audibly
    /// if it were a short recipe looped.
    /// </summary>
    public static void ProvideLoop(Scene scene, string id, AudioClip clip) =>
        scene.Provide(SoundGroup.Folder + id, new SoundGroup([clip]) { Loop = true });

    private SoundGroup GroupOf(string id, Sound sound)
    {
        // The id seeds the recipe, so a sound is the same in every run whatever else the table holds.
        int seed = id.Aggregate(0, (hash, letter) => hash * 31 + letter);
        int variations = sound.Seconds < Short && !sound.IsLoop ? VariationsOfAShortSound : 1;
        return new([.. Enumerable.Range(0, variations).Select(variation => sound.ToClip(seed + variation))])
        {
            Bus = Bus,
            Echo = Echo,
            Loop = sound.IsLoop,
            PitchSpread = sound.IsTuned || sound.IsLoop ? 0 : PitchSpread,
        };
    }
}

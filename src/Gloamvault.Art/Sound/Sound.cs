namespace Gloamvault.Art;

/// <summary>
/// A recipe for a sound; nothing is synthesised until it is heard. All of <see cref="Foley"/>'s are equally loud, and
/// combine like this: <c>Scrape(1.2f) * 0.5f + Stone(3).At(1.2f)</c>.
/// </summary>
public sealed record Sound
{
    private const float ShortestFadeIn = 0.0005f;
    private const float ShortestFadeOut = 0.01f;

    private Sound(float seconds, Func<Chance, float[]> recipe) => (Seconds, Recipe) = (seconds, recipe);

    /// <summary>Until it has wholly died away.</summary>
    public float Seconds { get; private init; }

    /// <summary>How long the action lasts, without its dying away. A loop repeats after this.</summary>
    internal float Body { get; init; }

    /// <summary>Whether it has notes, which must stay in tune with the music.</summary>
    internal bool IsTuned { get; init; }

    internal bool IsLoop { get; private init; }

    private float Gain { get; init; } = 1;

    private Func<Chance, float[]> Recipe { get; init; }

    /// <summary>Both at once.</summary>
    public static Sound operator +(Sound a, Sound b)
    {
        float seconds = Math.Max(a.Seconds, b.Seconds);
        return new(seconds, chance => Signal.Silence(seconds).Add(a.Render(chance)).Add(b.Render(chance)))
        {
            Body = Math.Max(a.Body, b.Body),
            IsTuned = a.IsTuned || b.IsTuned,
        };
    }

    /// <summary>Quieter, within a mix or, around a whole recipe, beside the game's other sounds.</summary>
    public static Sound operator *(Sound sound, float gain) => sound with { Gain = sound.Gain * gain };

    /// <summary>Starting this many seconds late.</summary>
    public Sound At(float time) =>
        Reworked(Seconds + time, signal => Signal.Silence(Seconds + time).Add(signal, at: time)) with
        {
            Body = Body + time,
        };

    /// <summary>Once at each of these times, never twice the same.</summary>
    public Sound At(params float[] times) => times.Select(time => At(time)).Aggregate((a, b) => a + b);

    /// <summary>Higher and shorter above 1, lower and longer below.</summary>
    public Sound Pitched(float ratio) =>
        Reworked(Seconds / ratio, signal => signal.AtSpeed(ratio)) with
        {
            Body = Body / ratio,
        };

    /// <summary>As if from afar, or behind a wall: nothing above this pitch.</summary>
    public Sound Muffled(float hertz = 900) =>
        Reworked(Seconds, signal => signal.Below(hertz).Faded(0, ShortestFadeOut));

    /// <summary>With a loudness that glides through these levels from its start to its end.</summary>
    public Sound Swelling(params float[] levels) =>
        Reworked(Seconds, signal => signal.Shaped(Contour.Through(Seconds, levels)));

    /// <summary>Again and again for a time, like the teeth of a ratchet or, unevenly, the links of a chain.</summary>
    /// <param name="unevenness">From 0, a machine's beat, to 1, where time, pitch and strength are all chance.</param>
    public Sound Repeated(float seconds, float perSecond, float unevenness = 0.1f)
    {
        const int Takes = 6;
        int count = Math.Max(1, (int)MathF.Round(seconds * perSecond));
        float stray = IsTuned ? 0 : 0.3f * unevenness;
        float length = seconds + Seconds / (1 - stray);
        return Of(length, Scatter) with { Body = seconds, IsTuned = IsTuned, Gain = Gain };

        float[] Scatter(Chance chance)
        {
            var takes = Enumerable.Range(0, Math.Min(count, Takes)).Select(_ => Recipe(chance)).ToArray();
            var train = Signal.Silence(length);
            for (int i = 0; i < count; i++)
            {
                float time = (i + (i == 0 ? 0 : chance.Between(0, unevenness))) * seconds / count;
                float strength = 1 - chance.Between(0, 0.8f * unevenness);
                train.Add(chance.Pick(takes).AtSpeed(1 + chance.Spread(stray)), strength * strength, time);
            }

            return train;
        }
    }

    /// <summary>Playing until it is stopped; its end is laid over its start, so there is no seam. Apply it last.</summary>
    /// <param name="period">By default the time that its longest layer was asked to last.</param>
    public Sound Looped(float? period = null)
    {
        float seconds = period ?? (Body > 0 ? Body : Seconds);
        return Reworked(seconds, Fold) with { IsLoop = true };

        float[] Fold(float[] signal)
        {
            var loop = Signal.Silence(seconds);
            for (int i = 0; i < signal.Length; i++)
                loop[i % loop.Length] += signal[i];
            return loop;
        }
    }

    /// <summary>A recipe from raw samples, freed of rumble and clicks and brought to the standard loudness.</summary>
    internal static Sound Of(float seconds, Func<Chance, float[]> samples) =>
        new(seconds, chance => samples(chance).Above(28).Faded(ShortestFadeIn, ShortestFadeOut).Levelled());

    /// <summary>One variation, at the standard loudness however many layers it has.</summary>
    internal SampledClip ToClip(int seed) =>
        new(Seconds, () => Signal.Silence(Seconds).Add(Recipe(new Chance(seed)).Levelled(), Math.Min(Gain, 1)));

    private float[] Render(Chance chance) => Signal.Silence(Seconds).Add(Recipe(chance), Gain);

    private Sound Reworked(float seconds, Func<float[], float[]> change) =>
        this with
        {
            Seconds = seconds,
            Recipe = chance => change(Recipe(chance)),
        };
}

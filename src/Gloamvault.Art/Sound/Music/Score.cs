namespace Gloamvault.Art;

/// <summary>What is played when in a piece of music or of ambience. Times are in seconds.</summary>
public sealed class Score
{
    /// <summary>One note is synthesised for this many neighbouring keys, and bent to the others.</summary>
    private const int KeysToASample = 3;
    private const float SlackOfTheHand = 0.018f;
    private const int TakesOfASound = 3;

    private readonly Dictionary<(object Source, int Which), SampledClip> samples = [];
    private readonly List<Cue> cues = [];
    private readonly Chance chance = new(1);

    internal IEnumerable<SampledClip> Samples => samples.Values;

    internal IEnumerable<Cue> Cues => cues;

    /// <summary>Plays a line of <see cref="Notes"/>, as a hand would: never quite in time, nor twice as hard.</summary>
    /// <param name="step">From one word of the line to the next.</param>
    public void Play(Instrument instrument, float at, float step, float volume, string line)
    {
        foreach (var (place, key) in Notes.Read(line))
        {
            int sampled = (key + 1) / KeysToASample * KeysToASample;
            var sample = Sample(instrument, sampled, () => instrument(Notes.Hertz(sampled)));
            float time = at + place * step + chance.Between(0, SlackOfTheHand);
            // Low notes sit to the left and high ones to the right, as at a keyboard.
            float pan = Math.Clamp((key - 62) / 50f + chance.Spread(0.2f), -0.6f, 0.6f);
            cues.Add(
                new(time, sample, volume * chance.Between(0.78f, 1), Notes.Hertz(key) / Notes.Hertz(sampled), pan)
            );
        }
    }

    /// <summary>Lets a sound come now and then, from here and there, nearer and further.</summary>
    /// <param name="every">The shortest and the longest wait from one to the next.</param>
    public void Scatter(Sound sound, float from, float until, (float Min, float Max) every, float volume)
    {
        for (var (time, turn) = (from, 0); time < until; time += chance.Between(every.Min, every.Max), turn++)
        {
            var sample = Sample(sound, turn % TakesOfASound, () => sound);
            float pitch = sound.IsTuned ? 1 : chance.Between(0.9f, 1.1f);
            cues.Add(new(time, sample, volume * chance.Between(0.55f, 1), pitch, chance.Spread(0.7f)));
        }
    }

    private SampledClip Sample(object source, int which, Func<Sound> sound) =>
        samples.GetValueOrDefault((source, which)) ?? (samples[(source, which)] = sound().ToClip(chance.Seed()));

    /// <summary>One note or sound, at its moment.</summary>
    internal readonly record struct Cue(float Time, SampledClip Sample, float Volume, float Pitch, float Pan);
}

/*
 * Writes the main menu's waltz as strings of notes and wraps it in a SequencedClip. KeepersLullaby
 * sets the length and calls Sing for each verse, and Sing lays pad chords, a harp figure and one
 * tune over each other from the same starting point. The strings carry no timing of their own, so
 * their number of entries has to fit the step that they are played with.
 */
using static Gloamvault.Art.Instruments;

namespace Gloamvault;

/// <summary>The main menu's music: a slow waltz in D minor for harp, music box and strings.</summary>
internal static class VaultMusic
{
    /// <summary>
    /// A verse is 24 × 4/3 = 32 long, and the six together 192.
    /// </summary>
    private const float Beat = 4 / 3f;

    /// <summary>Eight bars of three beats, with one chord to two bars.</summary>
    private const float Verse = 24 * Beat;
    private const int Verses = 6;

    /// <summary>
    /// A tune needs 24 entries, one to a beat, and a dot fills a beat without naming a note.
    /// </summary>
    private const string Theme = "A4 . D5 | F5 . E5 | D5 . F5 | D5 . . | C5 . A4 | F5 . G5 | E5 . . | . . .";
    private const string Answer = "A5 . F5 | E5 . D5 | F5 . G5 | F5 . D5 | C5 . F5 | A4 . C5 | E5 . G4 | D5 . .";
    private const string Doubt = "D5 . . | Bb4 . D5 | F5 . . | E5 . D5 | D5 . Bb4 | F4 . Bb4 | A4 . . | E5 . .";

    private static readonly Harmony Home = new(
        "D3+A3+F4 Bb2+F3+D4 F3+A3+C4 C3+G3+E4",
        "D3 A3 F4 | . E4 A3 | Bb2 F3 D4 | . C4 F3 | F3 C4 A4 | . G4 C4 | C3 G3 E4 | . D4 G3"
    );

    private static readonly Harmony Away = new(
        "G3+Bb3+D4 D3+A3+F4 Bb2+F3+D4 A2+E3+D4",
        "G2 D3 Bb3 | . A3 D3 | D3 A3 F4 | . E4 A3 | Bb2 F3 D4 | . C4 F3 | A2 E3 D4 | . A3 E3"
    );

    public static SequencedClip KeepersLullaby() =>
        new(
            Verses * Verse,
            score =>
            {
                Sing(score, 0, Home, Celesta, Theme);
                Sing(score, 1, Home, Celesta, Answer);
                Sing(score, 2, Away, Flute, Doubt);
                Sing(score, 3, Home, Harp, Theme);
                Sing(score, 4, Away, Celesta, Doubt);
                Sing(score, 5, Home, Flute, Answer);
                // One entry lasts a whole verse, so their number must follow Verses.
                score.Play(Bell, at: 0, step: Verse, volume: 0.3f, "D4 . G3 D4 . A3");
            }
        );

    private static void Sing(Score score, int verse, Harmony harmony, Instrument voice, string tune)
    {
        // Four chords of six beats fill the same 24 beats as the harp's single notes.
        score.Play(Pad, verse * Verse, step: 6 * Beat, volume: 0.22f, harmony.Chords);
        score.Play(Harp, verse * Verse, Beat, volume: 0.5f, harmony.Broken);
        score.Play(voice, verse * Verse, Beat, volume: voice == Flute ? 0.4f : 0.65f, tune);
    }

    private sealed record Harmony(string Chords, string Broken);
}

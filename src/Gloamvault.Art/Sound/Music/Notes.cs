namespace Gloamvault.Art;

/// <summary>
/// Reads a line of music, one step to a word: "D4" is the D above middle C, "F#4" and "Bb3" are sharp and flat,
/// "D3+A3" is a chord, "." lets a step pass, and "|" is a bar line for the eye alone.
/// </summary>
public static class Notes
{
    /// <summary>Each letter stands at its count of semitones above C.</summary>
    private const string Octave = "C D EF G A B";
    private const int ConcertA = 69;

    /// <summary>Each note's step, and its key in semitones, middle C being 60.</summary>
    public static IEnumerable<(int Step, int Key)> Read(string line) =>
        line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
            .SelectMany((word, step) => word == "." ? [] : word.Split('+').Select(name => (step, KeyOf(name))));

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - ConcertA) / 12f);

    private static int KeyOf(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '8'])
            throw new FormatException($"\"{name}\" is not a note.");

        int shift = accidental switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        return 12 * (name[^1] - '0' + 1) + Octave.IndexOf(name[0]) + shift;
    }
}

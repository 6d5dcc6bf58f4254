using System.Globalization;

namespace Gloamvault.Playtest;

/// <summary>
/// Plays lines of raw input, given in pixels of the pictures from their top left, or by a button's name, which holds
/// on any screen. Runs repeat exactly. Each refusal heard is told, with the line that it answered and what shook.
/// </summary>
public static class Script
{
    public const string Syntax =
        "tap X Y | click BUTTON | drag X1 Y1 X2 Y2 ... | wheel | back | wait SECONDS | shot FILE; # begins a comment";

    public static string Run(SessionOptions options, IReadOnlyList<string> lines)
    {
        using var session = new Session(options with { Draws = true });
        if (options.Room is not null)
            session.WaitForRoom();

        var (played, wasHeard) = (0, false);
        session.Stepped += () =>
        {
            var heard = SoundEngine.instance.SoundIsPlaying(Refusal.Sound);
            if (heard && !wasHeard)
                Console.WriteLine($"line {played}: refused, {Shaken() ?? "nothing seen to shake"}");
            wasHeard = heard;
        };

        foreach (var (index, line) in lines.Index())
        {
            played = index + 1;
            try
            {
                Play(session, line);
            }
            catch (Exception failure) when (failure is PlaytestFailure or FormatException)
            {
                throw new PlaytestFailure($"line {index + 1} ({line}): {failure.Message}");
            }
        }
        return $"played {lines.Count} lines in {Time.Real:0.0} s of game time";
    }

    /// <summary>Plays one line, whose points are in pixels of the window from its top left.</summary>
    public static void Play(Session session, string line)
    {
        var words = line.Split('#')[0]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        switch (words)
        {
            case []:
                break;
            case ["tap", _, _]:
                session.Hand.Tap(Points(words[1..])[0]);
                break;
            case ["click", var button]:
                session.Hand.Click(button);
                break;
            case ["drag", _, _, _, _, ..] when words.Length % 2 == 1:
                session.Hand.Feed(Points(words[1..]));
                break;
            case ["wheel"]:
                session.Hand.Wheel();
                break;
            case ["back"]:
                session.Hand.Type(Key.Escape);
                break;
            case ["wait", var seconds]:
                session.Wait(Number(seconds));
                break;
            case ["shot", var file]:
                session.Studio!.Shoot(file);
                break;
            default:
                throw new PlaytestFailure($"expected {Syntax}");
        }
    }

    /// <summary>What is shaking in the room, by its path: a thing, an item in the bar, or a button such as the way back.</summary>
    private static string? Shaken() =>
        Level.instance?.content.GetAllInChildren<Shudder>().Find(shudder => shudder.Running) is { } shudder
            ? $"{shudder.Node.Path} shakes"
        : LevelUI.instance?.Node.GetAllInChildren<Jolt>().Find(jolt => jolt.Running) is { } jolt
            ? $"{jolt.Node.Path} balks"
        : null;

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2[] Points(string[] words) =>
        [.. words.Chunk(2).Select(pair => Screen.FromWindow(new Vector2(Number(pair[0]), Number(pair[1]))))];
}

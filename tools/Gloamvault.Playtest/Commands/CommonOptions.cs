/*
 * Holds what the commands have in common: the options of a play session and the way a command
 * ends. Plays adds the options and passes through Does; when the command runs, Read turns the
 * parsed values into a SessionOptions within Does' handler, so a bad screen size is reported like
 * a failed play. Does turns the outcome into one summary line on standard output and an exit code,
 * 0 or 1.
 */
using System.CommandLine;

namespace Gloamvault.Playtest;

/// <summary>What every command that plays takes.</summary>
internal static class CommonOptions
{
    /// <summary>
    /// These option objects are single instances added to every playing command, which lets Read
    /// look their values up without knowing which command was given.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder that holds the save file; by default a fresh temporary one.",
        HelpName = "DIR",
    };

    private static readonly Option<string> Shots = new("--shots")
    {
        Description = "Keeps numbered pictures of the play here, and a contact sheet.",
        HelpName = "DIR",
    };

    private static readonly Option<string> ScreenSize = new("--screen")
    {
        Description = "The size of the window and its pictures.",
        HelpName = "WxH",
    };

    private static readonly Option<string> LanguageName = new("--language")
    {
        Description = "The player's language.",
        HelpName = "NAME",
    };

    /// <summary>
    /// The keys are what the player may type and the values what the session gets as its locale. A
    /// language added here is accepted on the command line as well, since the allowed names are
    /// taken from the keys.
    /// </summary>
    private static readonly Dictionary<string, string> Locales = new()
    {
        ["English"] = "en",
        ["German"] = "de",
        ["Russian"] = "ru",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-TW",
    };

    /// <summary>
    /// Runs after the field initialisers, so both the option and the dictionary exist. Other names
    /// are refused while parsing, which keeps the lookup in Read from missing a key.
    /// </summary>
    static CommonOptions() => LanguageName.AcceptOnlyFromAmong([.. Locales.Keys]);

    /// <summary>
    /// Yields plain text and leaves Room.Parse to the caller, since monkey accepts a word that it
    /// does not pass on to be parsed.
    /// </summary>
    public static Argument<string> RoomArgument(
        string description =
            "A room's number, \"fixture\", \"yard\": the fixture with its physics, or \"movers\": the fixture with sixty moving parts."
    ) => new("ROOM") { Description = description };

    /// <summary>Makes a command one that plays: it takes these options, and its action gets the session's.</summary>
    public static Command Plays(this Command command, Func<ParseResult, SessionOptions, string> play)
    {
        // The cast gives the bracketed list a type, without which it could not be looped over.
        foreach (var option in (Option[])[Data, Shots, ScreenSize, LanguageName])
            command.Add(option);
        return command.Does(given => play(given, Read(given)));
    }

    /// <summary>Gives a command its action, which returns the line that sums it up or throws the one that fails it.</summary>
    public static Command Does(this Command command, Func<ParseResult, string> act)
    {
        command.SetAction(given =>
        {
            try
            {
                // The action runs while this string is being built, so nothing says OK if it
                // throws. Exceptions outside the filter below are not turned into a FAILED line.
                Console.WriteLine($"OK: {act(given)}");
                return 0;
            }
            catch (Exception failure) when (failure is PlaytestFailure or Desktop.HostException or IOException)
            {
                // A logged exception brings its stack along, and the last line is to be the summary.
                string[] lines = failure.Message.Split('\n');
                // A message of several lines goes whole to standard error, and only its first line
                // into the summary.
                if (lines.Length > 1)
                    Console.Error.WriteLine(failure.Message);
                Console.WriteLine($"FAILED: {lines[0]}");
                return 1;
            }
        });
        return command;
    }

    private static SessionOptions Read(ParseResult given)
    {
        // With no --language the name is null, so "English" is looked up and the locale is "en".
        var options = new SessionOptions
        {
            DataFolder = given.GetValue(Data),
            ShotsFolder = given.GetValue(Shots),
            Locale = Locales[given.GetValue(LanguageName) ?? "English"],
        };
        // Without --screen the window size stays whatever SessionOptions starts with.
        return given.GetValue(ScreenSize) is { } size ? options with { WindowSize = ParseSize(size) } : options;
    }

    /// <summary>
    /// Takes exactly two whole numbers above zero around a small x: "1125x1500" passes, while
    /// "1125", "800x600x2", "800X600" and "0x600" all throw.
    /// </summary>
    private static System.Drawing.Size ParseSize(string text) =>
        text.Split('x') is [var left, var right]
        && int.TryParse(left, out int width)
        && int.TryParse(right, out int height)
        && Math.Min(width, height) > 0
            ? new(width, height)
            : throw new PlaytestFailure($"A screen is given like 1125x1500, not \"{text}\".");
}

/*
 * Builds the program's command tree: Root gathers the subcommands, and each builder declares what
 * its command takes, then attaches an action that reads the parsed values and calls the class that
 * does the work. Commands that play a session end in Plays, which adds the shared options and
 * hands the action a SessionOptions; the others, except rooms, end in Does alone. Either way the
 * string that the action returns becomes the closing summary line, so progress and results must be
 * printed before it returns.
 */
using System.CommandLine;

namespace Gloamvault.Playtest;

/// <summary>The command line. The work is done by the classes in Runs, which the tests call too.</summary>
internal static class Commands
{
    /// <summary>
    /// Used both in monkey's help text and in the test of its argument, so the word offered is the
    /// word matched.
    /// </summary>
    private const string Menus = "menus";

    /// <summary>
    /// A command can be reached only if its builder is called in this list.
    /// </summary>
    public static RootCommand Root() =>
        new("Plays Gloamvault by pointer, checks its scenes, takes its pictures and measures its speed.")
        {
            SolveCommand(),
            JourneyCommand(),
            MonkeyCommand(),
            CheckCommand(),
            ScriptCommand(),
            SoundsCommand(),
            ListenCommand(),
            SpectrogramCommand(),
            BenchCommand(),
            PicturesCommand(),
            SwatchesCommand(),
            RoomsCommand(),
        };

    /// <summary>
    /// The parse result is asked for values by the very objects declared here, so each must be both
    /// added to the command and captured by the action. An option that is only declared would not
    /// be parsed.
    /// </summary>
    private static Command SolveCommand()
    {
        var room = CommonOptions.RoomArgument();
        var skip = new Option<bool>("--skip") { Description = "Skips every puzzle that offers it." };
        // Nullable, so that leaving the option out gives null and no jostling seed, while a seed
        // of 0 remains a seed.
        var jostle = new Option<int?>("--jostle")
        {
            Description = "Also does all that a restless player does.",
            HelpName = "SEED",
        };
        var ar = new Option<bool>("--ar") { Description = "Plays in augmented reality, on a simulated device." };
        return new Command("solve", "Plays a room from its start to its completion.") { room, skip, jostle, ar }.Plays(
            (given, options) =>
                Solve.Run(
                    options with
                    {
                        Room = Room.Parse(given.GetRequiredValue(room)),
                        InAugmentedReality = given.GetValue(ar),
                    },
                    new PlayStyle { Skips = given.GetValue(skip), JostleSeed = given.GetValue(jostle) }
                )
        );
    }

    /// <summary>
    /// It has no arguments of its own, so the parse result is ignored and the shared options go on
    /// unchanged, with no room picked here.
    /// </summary>
    private static Command JourneyCommand() =>
        new Command("journey", "Plays from the intro through every built room, quitting once on the way.").Plays(
            (_, options) => Journey.Run(options)
        );

    private static Command PicturesCommand()
    {
        var folder = new Argument<string>("DIR") { Description = "The game's are in src/Gloamvault/menus/pictures." };
        return new Command("pictures", "Renders the picture on each room's card.") { folder }.Does(given =>
            MenuPictures.Run(given.GetRequiredValue(folder))
        );
    }

    private static Command SwatchesCommand()
    {
        var folder = new Argument<string>("DIR");
        return new Command("swatches", "Renders the art kit's later surfaces and builders, from afar and from near.")
        {
            folder,
        }.Does(given => Swatches.Run(given.GetRequiredValue(folder)));
    }

    private static Command MonkeyCommand()
    {
        // The shared argument is reused with its own description, because this command alone also
        // takes the word for the menus.
        var place = CommonOptions.RoomArgument($"A room's number, \"fixture\", \"yard\" or \"{Menus}\".");
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };
        // The pattern in the action sorts the argument: "menus" exactly gives a null Room, and any
        // other text is bound to name and parsed, so "3" goes to Room.Parse. The comparison heeds
        // case, so "Menus" is parsed as a room too.
        return new Command("monkey", "Gives random input; nothing may throw or stick.") { place, seed, minutes }.Plays(
            (given, options) =>
                Monkey.Run(
                    options with
                    {
                        Room = given.GetRequiredValue(place) is not Menus and var name ? Room.Parse(name) : null,
                    },
                    given.GetValue(seed),
                    given.GetValue(minutes)
                )
        );
    }

    /// <summary>
    /// Ends in Does and not Plays, so options such as --shots are not accepted here, and the run's
    /// settings hold only the room.
    /// </summary>
    private static Command CheckCommand()
    {
        var room = CommonOptions.RoomArgument();
        return new Command(
            "check",
            "Looks a room's scene over for faults, as it begins and while its walkthrough plays."
        )
        {
            room,
        }.Does(given => Check.Run(new() { Room = Room.Parse(given.GetRequiredValue(room)) }));
    }

    private static Command ScriptCommand()
    {
        var file = new Argument<string>("FILE") { Description = Script.Syntax };
        var room = new Option<string>("--room")
        {
            Description = "Starts in this room, with the overlay gone.",
            HelpName = "N",
        };
        // Without --room the Room is null. The file is read inside the action, before Script.Run
        // is entered, so a missing one ends in the FAILED line with no play started.
        return new Command(
            "script",
            "Plays lines of input, in pixels of the pictures from their top left or by a button's name."
        )
        {
            file,
            room,
        }.Plays(
            (given, options) =>
                Script.Run(
                    options with
                    {
                        Room = given.GetValue(room) is { } name ? Room.Parse(name) : null,
                    },
                    File.ReadAllLines(given.GetRequiredValue(file))
                )
        );
    }

    private static Command SoundsCommand()
    {
        var folder = new Argument<string>("DIR");
        return new Command("sounds", "Writes every sound and piece of music as a WAV file.") { folder }.Does(given =>
            Sounds.Run(given.GetRequiredValue(folder))
        );
    }

    /// <summary>
    /// DIR is the command's own output folder and separate from --shots, which it also accepts by
    /// way of Plays.
    /// </summary>
    private static Command ListenCommand()
    {
        var room = CommonOptions.RoomArgument();
        var folder = new Argument<string>("DIR");
        return new Command(
            "listen",
            "Plays a room aloud through SDL_AUDIO_DRIVER=disk, then measures and draws what the loudspeaker was given."
        )
        {
            room,
            folder,
        }.Plays(
            (given, options) =>
                Listen.Run(
                    options with
                    {
                        Room = Room.Parse(given.GetRequiredValue(room)),
                    },
                    given.GetRequiredValue(folder)
                )
        );
    }

    private static Command SpectrogramCommand()
    {
        var files = new Argument<string[]>("WAV") { Arity = ArgumentArity.OneOrMore };
        return new Command("spectrogram", "Draws a WAV file's spectrum and level beside it, as NAME.png.")
        {
            files,
        }.Does(given =>
        {
            var paths = given.GetRequiredValue(files);
            // The files are drawn at the same time and in no set order, so WriteBeside must not
            // rely on state shared between calls. The loop returns only when all are finished,
            // which is why the count can be reported straight after it.
            Parallel.ForEach(paths, Spectrogram.WriteBeside);
            return $"drew {paths.Length} spectrograms";
        });
    }

    /// <summary>Prints bare names, for scripts/test to start a process for each.</summary>
    private static Command RoomsCommand()
    {
        var command = new Command("rooms", "Names the rooms that the tests play in every way, one a line.");
        // Does would end the output with an "OK:" line, and a script that starts a process for
        // each line would take that for a room.
        command.SetAction(_ => Room.Tested().ForEach(Console.WriteLine));
        return command;
    }

    private static Command BenchCommand()
    {
        var room = new Argument<string[]>("ROOM")
        {
            Description = "By default every room that is built, in order; \"movers\" measures sixty moving parts.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var passes = new Option<int>("--passes")
        {
            Description = "Goes through the rooms this many times in one window, to show whether memory grows.",
            DefaultValueFactory = _ => 1,
        };
        // One --hide takes all the plain words after it, so rooms have to come first: "bench 3
        // --hide Fog Lamp" measures room 3, but "bench --hide Fog 3" hides things named Fog and 3
        // and measures every built room.
        var hide = new Option<string[]>("--hide")
        {
            Description = "Switches off the things of these names before measuring, to show what they cost.",
            AllowMultipleArgumentsPerToken = true,
        };
        return new Command("bench", "Measures loading, stepping and drawing: one line of JSON for each room.")
        {
            room,
            passes,
            hide,
        }.Does(given =>
        {
            // No names given, whether that arrives as null or as an empty array, fails the length
            // pattern and falls back to the built rooms.
            var rooms = given.GetValue(room) is { Length: > 0 } names ? [.. names.Select(Room.Parse)] : Room.Built();
            // Zero or a negative count still makes one pass: --passes -3 gives 1.
            var times = Math.Max(1, given.GetValue(passes));
            foreach (var line in Bench.Run(rooms, times, given.GetValue(hide) ?? []))
                Console.WriteLine(line);
            return $"measured {string.Join(", ", rooms)}" + (times > 1 ? $", {times} times" : "");
        });
    }
}

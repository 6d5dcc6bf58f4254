using System.Text;

namespace Gloamvault.Playtest;

/// <summary>The figures of a recording: how loud the background is, how far each action rises above it, and faults.</summary>
public sealed class Measures
{
    /// <summary>How far an action must rise above the drone, music, ambience and room loops to be heard through them.</summary>
    public const double AboveTheBackground = 6;

    /// <summary>The room's layers begin 3 s after it does and take a second to swell in; this leaves some to spare.</summary>
    private const double LayersIn = 6;

    /// <summary>After its fade, a sound still rings in the reverb and in the ear's tenth of a second of memory.</summary>
    private const double RingingOn = 0.6;

    /// <summary>An action is judged by its loudest moment within this much of its start.</summary>
    private const double Judged = 2;

    /// <summary>The loudest that a sample leaves the mixer, with a hair to spare for rounding.</summary>
    private const float Clipped = Mixer.Ceiling + 0.001f;

    /// <summary>A step from one sample to the next that is this much wider than those about it, and not small.</summary>
    private const double ClickRatio = 12;
    private const float SmallestClick = 0.02f;
    private const int ClickNeighbourhood = 1024;

    private Measures() { }

    public required double[] Heard { get; init; }

    /// <summary>The median level of the background alone, in dB of full scale, and its loudest twentieth.</summary>
    public double Background { get; private init; }

    public double LoudBackground { get; private init; }

    public double Peak { get; private init; }

    public int ClippedSamples { get; private init; }

    /// <summary>In the loudspeaker's seconds.</summary>
    public List<double> Clicks { get; private init; } = [];

    /// <summary>Each action's loudest moment above the median background, in dB.</summary>
    public List<(Recording.Cue Cue, double Rise)> Actions { get; private init; } = [];

    /// <summary>The loudest moment once the room's scene had gone and its sounds had faded, in dB of full scale.</summary>
    public double AfterTheRoom { get; private init; }

    public static Measures Of(Recording recording)
    {
        var heard = Hearing.Heard(recording.Stereo);
        var quiet = QuietFrames(recording, heard.Length).Select(frame => heard[frame]).Order().ToArray();
        double background = quiet.Length > 0 ? Hearing.Decibels(quiet[quiet.Length / 2]) : double.NaN;
        return new Measures
        {
            Heard = heard,
            Background = background,
            LoudBackground = quiet.Length > 0 ? Hearing.Decibels(quiet[quiet.Length * 19 / 20]) : double.NaN,
            Peak = recording.Stereo.Max(Math.Abs),
            ClippedSamples = recording.Stereo.Count(sample => Math.Abs(sample) > Clipped),
            Clicks = ClicksIn(recording.Stereo),
            Actions = [.. recording.Cues.Select(cue => (cue, Loudest(heard, cue) - background))],
            AfterTheRoom = Hearing.Decibels(Max(heard, recording.Unloaded + RingingOn, recording.Seconds)),
        };
    }

    public IEnumerable<(Recording.Cue Cue, double Rise)> Drowned =>
        Actions.Where(action => action.Rise < AboveTheBackground);

    public string Summary() =>
        $"background {Background:0.0} dBFS (loudest twentieth {LoudBackground:0.0}), {Actions.Count} actions rising "
        + $"{Actions.Min(action => action.Rise):0.0} to {Actions.Max(action => action.Rise):0.0} dB above it, "
        + $"{Drowned.Count()} under {AboveTheBackground} dB; peak {Peak:0.000}, {ClippedSamples} samples clipped, "
        + $"{Clicks.Count} clicks; {AfterTheRoom:0.0} dBFS after the room";

    public string Report()
    {
        var text = new StringBuilder(Summary()).AppendLine().AppendLine();
        foreach (var (cue, rise) in Actions)
            text.AppendLine($"{cue.Start, 8:0.00} s  {rise, 6:0.0} dB  {cue.Id}{(cue.Loops ? " (loop)" : "")}");
        foreach (double click in Clicks)
            text.AppendLine($"{click, 8:0.000} s  click");
        return text.ToString();
    }

    /// <summary>The frames of the room, once its layers are in, at which no sound of the game's own is heard.</summary>
    private static IEnumerable<int> QuietFrames(Recording recording, int length)
    {
        var busy = new bool[length];
        foreach (var cue in recording.Cues)
        {
            int from = Math.Max(Recording.Frame(cue.Start), 0);
            int to = Math.Min(Recording.Frame(Math.Min(cue.End, recording.Seconds) + RingingOn), length);
            busy.AsSpan(from, Math.Max(to - from, 0)).Fill(true);
        }

        int start = Recording.Frame(recording.Room.Start + LayersIn);
        int end = Math.Min(Recording.Frame(recording.Room.End), length);
        return Enumerable.Range(start, Math.Max(end - start, 0)).Where(frame => !busy[frame]);
    }

    private static double Loudest(double[] heard, Recording.Cue cue) =>
        Hearing.Decibels(Max(heard, cue.Start, Math.Min(cue.End, cue.Start + Judged) + RingingOn / 2));

    private static double Max(double[] heard, double from, double to)
    {
        var (first, last) = (Math.Max(Recording.Frame(from), 0), Math.Min(Recording.Frame(to), heard.Length));
        return last > first ? heard.AsSpan(first, last - first).ToArray().Max() : 0;
    }

    /// <summary>Steps between samples that stand far out from the steps about them, as a cut or a jump does.</summary>
    private static List<double> ClicksIn(float[] stereo)
    {
        var clicks = new List<double>();
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            var steps = new double[stereo.Length / Mixer.Channels];
            for (int i = 1; i < steps.Length; i++)
            {
                double step = stereo[i * Mixer.Channels + channel] - stereo[(i - 1) * Mixer.Channels + channel];
                steps[i] = step * step;
            }

            var total = new double[steps.Length + 1];
            for (int i = 0; i < steps.Length; i++)
                total[i + 1] = total[i] + steps[i];

            for (int i = 1; i < steps.Length; i++)
            {
                if (steps[i] < SmallestClick * SmallestClick)
                    continue;
                var (from, to) = (Math.Max(0, i - ClickNeighbourhood), Math.Min(steps.Length, i + ClickNeighbourhood));
                double around = (total[to] - total[from] - steps[i]) / (to - from - 1);
                if (steps[i] > ClickRatio * ClickRatio * around)
                    clicks.Add(i / (double)Mixer.SampleRate);
            }
        }

        // One cut shows in both channels and over a few samples.
        var apart = new List<double>();
        foreach (double click in clicks.Order())
            if (apart.Count == 0 || click - apart[^1] > 0.01)
                apart.Add(click);
        return apart;
    }
}

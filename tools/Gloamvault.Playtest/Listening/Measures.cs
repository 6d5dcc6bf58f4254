using System.Text;
using NWaves.Filters.BiQuad;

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

    /// <summary>An action is judged by its loudest moment within this much of its start, which few others share.</summary>
    private const double Judged = 0.5;

    /// <summary>The loudest that a sample leaves the mixer, with a hair to spare for rounding.</summary>
    private const float Clipped = Mixer.Ceiling + 0.001f;

    /// <summary>Treble above this pitch, this many times as strong as about it for this many samples, is a click.</summary>
    private const double ClickPitch = 12000;
    private const double ClickRatio = 6;
    private const int ClickLength = 32;
    private const int ClickNeighbourhood = 2205;
    private const float SmallestClick = 0.003f;

    private Measures() { }

    public required double[] Heard { get; init; }

    /// <summary>The median level of the background alone, in dB of full scale, and its loudest twentieth.</summary>
    public double Background { get; private init; }

    public double LoudBackground { get; private init; }

    public double Peak { get; private init; }

    public int ClippedSamples { get; private init; }

    /// <summary>How many times the mixer's limiter held a peak down to its ceiling.</summary>
    public int Limited { get; private init; }

    /// <summary>
    /// In the loudspeaker's seconds, where no sound of the game's own plays: in the layers and loops, or where one
    /// sound gives way to another. A recipe's own sharp edges, such as a ratchet's teeth, are left to the recipe's tests.
    /// </summary>
    public List<double> Clicks { get; private init; } = [];

    /// <summary>
    /// The loudest moment of each sound that the room played while it was being played, above the median background, in
    /// dB. Those of its building and of its fading out once it is complete are no player's doing.
    /// </summary>
    public List<(Recording.Cue Cue, double Rise)> Actions { get; private init; } = [];

    /// <summary>The room's own sounds that the game still had playing once its scene had gone and they had faded.</summary>
    public List<Recording.Cue> LeftPlaying { get; private init; } = [];

    /// <summary>
    /// The loudest moment between the room's scene going, and its sounds fading, and the next scene's first sound; in dB
    /// of full scale.
    /// </summary>
    public double AfterTheRoom { get; private init; }

    public static Measures Of(Recording recording)
    {
        var heard = Hearing.Heard(recording.Stereo);
        var busy = Busy(recording, heard.Length);
        var quiet = QuietFrames(recording, busy).Select(frame => heard[frame]).Order().ToArray();
        double background = quiet.Length > 0 ? Hearing.Decibels(quiet[quiet.Length / 2]) : double.NaN;
        return new Measures
        {
            Heard = heard,
            Background = background,
            Masking =
                quiet.Length > 0
                    ? []
                    : [.. recording.Cues.Where(cue => !IsBackground(cue, recording) && Covers(cue, recording))],
            LoudBackground = quiet.Length > 0 ? Hearing.Decibels(quiet[quiet.Length * 19 / 20]) : double.NaN,
            Peak = recording.Stereo.Max(Math.Abs),
            ClippedSamples = recording.Stereo.Count(sample => Math.Abs(sample) > Clipped),
            Limited = Moments(recording.Stereo, sample => Math.Abs(sample) >= Mixer.Ceiling - 0.001f),
            Clicks = [.. ClicksIn(recording.Stereo).Where(click => !busy[Recording.Frame(click)])],
            Actions =
            [
                .. recording
                    .Cues.Where(cue =>
                        cue.Start >= recording.Room.Start
                        && cue.Start < recording.Room.End
                        && !IsBackground(cue, recording)
                    )
                    .Select(cue => (cue, Loudest(heard, cue) - background)),
            ],
            LeftPlaying =
            [
                .. recording.Cues.Where(cue =>
                    cue.Start < recording.Unloaded && cue.End > recording.Unloaded + RingingOn && !cue.Bridges
                ),
            ],
            AfterTheRoom = Hearing.Decibels(Max(heard, recording.Unloaded + RingingOn, NextSceneSounds(recording))),
        };
    }

    /// <summary>Without a background to measure by, no action can be said to rise above it, so none does.</summary>
    public IEnumerable<(Recording.Cue Cue, double Rise)> Drowned =>
        Actions.Where(action => !(action.Rise >= AboveTheBackground));

    /// <summary>
    /// The game's own sounds that played through the whole of the room once its layers were in, so that the background
    /// was never heard alone; empty when it was.
    /// </summary>
    public List<Recording.Cue> Masking { get; private init; } = [];

    public string Summary() =>
        $"background {Background:0.0} dBFS (loudest twentieth {LoudBackground:0.0}), {Actions.Count} actions rising "
        + $"{Actions.Min(action => action.Rise):0.0} to {Actions.Max(action => action.Rise):0.0} dB above it, "
        + $"{Drowned.Count()} under {AboveTheBackground} dB; peak {Peak:0.000}, held by the limiter {Limited} times, "
        + $"{ClippedSamples} samples clipped, "
        + $"{Clicks.Count} clicks; {LeftPlaying.Count} of the room's sounds left playing after it, and "
        + $"{AfterTheRoom:0.0} dBFS until the next scene's first sound";

    public string Report(Recording recording)
    {
        var text = new StringBuilder(Summary()).AppendLine().AppendLine();
        text.AppendLine($"the room from {recording.Room.Start:0.00} s to {recording.Room.End:0.00} s")
            .AppendLine($"its scene unloaded at {recording.Unloaded:0.00} s")
            .AppendLine();
        foreach (var (cue, rise) in Actions)
            text.AppendLine($"{cue.Start, 8:0.00} s  {rise, 6:0.0} dB  {cue.Id}{(cue.Loops ? " (loop)" : "")}");
        foreach (double click in Clicks)
            text.AppendLine($"{click, 8:0.000} s  click");
        foreach (var cue in LeftPlaying)
            text.AppendLine($"{cue.Start, 8:0.00} s  {cue.Id} plays on after the room");
        foreach (var cue in Masking)
            text.AppendLine($"{cue.Start, 8:0.00} s  {cue.Id} plays through the whole room, hiding its background");
        return text.ToString();
    }

    /// <summary>The frames at which some sound of the game's own is heard.</summary>
    private static bool[] Busy(Recording recording, int length)
    {
        var busy = new bool[length];
        foreach (var cue in recording.Cues.Where(cue => !IsBackground(cue, recording)))
        {
            int from = Math.Max(Recording.Frame(cue.Start), 0);
            int to = Math.Min(Recording.Frame(Math.Min(cue.End, recording.Seconds) + RingingOn), length);
            busy.AsSpan(from, Math.Max(to - from, 0)).Fill(true);
        }

        return busy;
    }

    /// <summary>The frames of the room, once its layers are in, at which no sound of the game's own is heard.</summary>
    private static IEnumerable<int> QuietFrames(Recording recording, bool[] busy)
    {
        int start = Recording.Frame(recording.Room.Start + LayersIn);
        int end = Math.Min(Recording.Frame(recording.Room.End), busy.Length);
        return Enumerable.Range(start, Math.Max(end - start, 0)).Where(frame => !busy[frame]);
    }

    /// <summary>
    /// A room's own loop that is already sounding when its layers are in, such as a graveyard's wind: it is heard before
    /// the player touches anything, so it is of the background that actions must rise above, and no action itself.
    /// </summary>
    private static bool IsBackground(Recording.Cue cue, Recording recording) =>
        cue.Loops && cue.Start <= recording.Room.Start + LayersIn && cue.End > recording.Room.Start + LayersIn;

    private static bool Covers(Recording.Cue cue, Recording recording) =>
        cue.Start <= recording.Room.Start + LayersIn && cue.End + RingingOn >= recording.Room.End;

    /// <summary>The moments, a hundredth of a second apart at least, at which some sample meets the condition.</summary>
    private static int Moments(float[] stereo, Func<float, bool> meets)
    {
        const int Apart = Mixer.SampleRate / 100 * Mixer.Channels;
        var (count, last) = (0, -Apart);
        for (int i = 0; i < stereo.Length; i++)
        {
            if (!meets(stereo[i]))
                continue;
            if (i - last >= Apart)
                count++;
            last = i;
        }

        return count;
    }

    private static double NextSceneSounds(Recording recording) =>
        recording
            .Cues.Where(cue => cue.Start > recording.Unloaded)
            .Select(cue => cue.Start)
            .Append(recording.NextScene)
            .Min();

    private static double Loudest(double[] heard, Recording.Cue cue) =>
        Hearing.Decibels(
            Max(heard, cue.Start + cue.LeadIn, Math.Min(cue.End, cue.Start + cue.LeadIn + Judged) + RingingOn / 2)
        );

    private static double Max(double[] heard, double from, double to)
    {
        var (first, last) = (Math.Max(Recording.Frame(from), 0), Math.Min(Recording.Frame(to), heard.Length));
        return last > first ? heard.AsSpan(first, last - first).ToArray().Max() : 0;
    }

    /// <summary>
    /// Bursts of the highest treble, shorter than a millisecond and far above the treble about them: what a cut or a
    /// jump in the samples sounds like, and what no recipe makes, since even the sharpest of them rises over a few.
    /// </summary>
    private static List<double> ClicksIn(float[] stereo)
    {
        var (hiss, loudestHiss) = (new double[stereo.Length / Mixer.Channels], 0.0);
        var filters = Enumerable
            .Range(0, 2 * Mixer.Channels)
            .Select(_ => new HighPassFilter(ClickPitch / Mixer.SampleRate, 0.7))
            .ToArray();
        for (int i = 0; i < hiss.Length; i++)
        {
            for (int channel = 0; channel < Mixer.Channels; channel++)
            {
                float treble = filters[2 * channel + 1]
                    .Process(filters[2 * channel].Process(stereo[i * Mixer.Channels + channel]));
                hiss[i] = Math.Max(hiss[i], treble * treble);
            }
        }

        var total = new double[hiss.Length + 1];
        for (int i = 0; i < hiss.Length; i++)
            total[i + 1] = total[i] + hiss[i];
        double Mean(int from, int to) => (total[to] - total[from]) / Math.Max(to - from, 1);

        var clicks = new List<double>();
        for (int i = ClickNeighbourhood; i + ClickNeighbourhood < hiss.Length; i += ClickLength / 2)
        {
            double burst = Mean(i, i + ClickLength);
            double around = (Mean(i - ClickNeighbourhood, i) + Mean(i + ClickLength, i + ClickNeighbourhood)) / 2;
            if (burst > SmallestClick * SmallestClick && burst > ClickRatio * ClickRatio * around)
            {
                if (clicks.Count == 0 || i / (double)Mixer.SampleRate - clicks[^1] > 0.01)
                    clicks.Add(i / (double)Mixer.SampleRate);
            }
        }

        return clicks;
    }
}

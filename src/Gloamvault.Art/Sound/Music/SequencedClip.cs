namespace Gloamvault.Art;

/// <summary>Minutes of music in little memory: only single notes are kept, and are put together as it plays.</summary>
/// <param name="seconds">When it repeats, or the next piece may begin. Its last notes ring on beyond that.</param>
/// <param name="compose">Writes the score, on a worker thread.</param>
public sealed class SequencedClip(float seconds, Action<Score> compose) : AudioClip(seconds)
{
    private const float HallSeconds = 4;

    private readonly Lock making = new();
    private volatile Score.Cue[]? cues;

    /// <summary>How much of it is sent into the hall in which it is played.</summary>
    public float Echo { get; init; } = 0.7f;

    public override bool IsReady => cues is not null;

    /// <summary>A chapter's drone: one instrument holding each chord of a line in turn, lasting as long as the line.</summary>
    public static SequencedClip Held(Instrument instrument, float step, float volume, string line) =>
        new(Notes.Read(line).Max(note => note.Step + 1) * step, score => score.Play(instrument, 0, step, volume, line));

    public override void Prepare()
    {
        lock (making)
        {
            if (IsReady)
                return;

            var score = new Score();
            compose(score);
            foreach (var sample in score.Samples)
                sample.Prepare();
            cues = [.. score.Cues.OrderBy(cue => cue.Time)];
        }
    }

    public override void Release() => cues = null;

    public override IAudioStream? Open(bool loop, float pitch) =>
        cues is { } made ? new Performance(this, made, loop) : null;

    private sealed class Performance(SequencedClip piece, Score.Cue[] cues, bool loop) : IAudioStream
    {
        private readonly Mixer hall = new(HallSeconds);
        private double now;
        private double silentAt;
        private int next;

        public bool Read(Span<float> stereo)
        {
            for (; next < cues.Length && cues[next].Time <= now; next++)
                Strike(cues[next]);

            hall.Fill(stereo);
            now += stereo.Length / (double)(Mixer.Channels * Mixer.SampleRate);
            if (loop && now >= piece.Seconds)
                (now, next) = (now - piece.Seconds, 0);
            return loop || next < cues.Length || now < silentAt;
        }

        private void Strike(Score.Cue cue)
        {
            hall.Play(
                new Voice(cue.Sample, hall.Master, cue.Volume)
                {
                    Pitch = cue.Pitch,
                    Pan = cue.Pan,
                    Echo = piece.Echo,
                }
            );
            silentAt = Math.Max(silentAt, now + cue.Sample.Seconds / cue.Pitch + HallSeconds);
        }
    }
}

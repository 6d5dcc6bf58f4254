using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>What the listening tool makes of a loudspeaker's recording: its background, its actions and its faults.</summary>
public sealed class ListeningTests
{
    private const float Seconds = 12;
    private const float Quiet = 0.01f;

    [Fact]
    public void AnActionIsMeasuredAboveTheBackgroundAroundIt()
    {
        var recording = Hum(Quiet);
        // In step with the hum, so that the two together are ten times as loud.
        Mix(recording, from: 8, until: 8.4f, amplitude: 9 * Quiet);
        recording.Cues.Add(new("knock", 1, 8, Loops: false, Bridges: false) { End = 8.4f });

        var figures = Measures.Of(recording);

        var (_, rise) = Assert.Single(figures.Actions);
        Assert.InRange(rise, 19.5, 20.5);
        Assert.Empty(figures.Masking);
        Assert.Empty(figures.Drowned);
        // The ear, deaf to rumble, takes a little of so low a note.
        Assert.Equal(20 * Math.Log10(Quiet / Math.Sqrt(2)), figures.Background, tolerance: 1);
        Assert.Empty(figures.Clicks);
    }

    [Fact]
    public void ASoundPlayingThroughTheWholeRoomLeavesNoBackgroundAndDrownsEveryAction()
    {
        var recording = Hum(Quiet);
        Mix(recording, from: 8, until: 8.4f, amplitude: 9 * Quiet);
        recording.Cues.Add(new("knock", 1, 8, Loops: false, Bridges: false) { End = 8.4f });
        // A single sound begun before the room that never ends, as one that the game forgot to stop would be.
        recording.Cues.Add(new("drip", 1, -1, Loops: false, Bridges: false));

        var figures = Measures.Of(recording);

        Assert.True(double.IsNaN(figures.Background));
        Assert.Equal("drip", Assert.Single(figures.Masking).Id);
        Assert.Equal(figures.Actions.Count, figures.Drowned.Count());
        Assert.Contains("drip plays through the whole room", figures.Report(recording));
    }

    [Fact]
    public void ARoomLoopSoundingFromTheStartIsOfTheBackgroundAndNoAction()
    {
        var recording = Hum(Quiet);
        Mix(recording, from: 8, until: 8.4f, amplitude: 9 * Quiet);
        recording.Cues.Add(new("wind", 1, 0.5, Loops: true, Bridges: false));
        recording.Cues.Add(new("knock", 1, 8, Loops: false, Bridges: false) { End = 8.4f });
        // Begun by the player after the layers are in, a loop is an action like any other.
        recording.Cues.Add(new("crank", 1, 10, Loops: true, Bridges: false) { End = 11 });

        var figures = Measures.Of(recording);

        Assert.Equal(20 * Math.Log10(Quiet / Math.Sqrt(2)), figures.Background, tolerance: 1);
        Assert.Equal(["knock", "crank"], figures.Actions.Select(action => action.Cue.Id));
        Assert.Empty(figures.Masking);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0, 0)]
    public void AJumpInTheSamplesIsAClickAndASmoothHumIsNot(float jump, int clicks)
    {
        var recording = Hum(Quiet);
        int at = Recording.Frame(7) * Mixer.Channels;
        for (int i = at; i < recording.Stereo.Length; i++)
            recording.Stereo[i] += jump;

        var figures = Measures.Of(recording);

        Assert.Equal(clicks, figures.Clicks.Count);
        Assert.All(figures.Clicks, time => Assert.Equal(7, time, 0.01));
    }

    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(1.5, 19.5, 20.5)]
    public void AnActionWithASilentLeadInIsJudgedWhereItSounds(double leadIn, double least, double most)
    {
        var recording = Hum(Quiet);
        Mix(recording, from: 9.5f, until: 9.9f, amplitude: 9 * Quiet);
        recording.Cues.Add(new("key", 1, 8, Loops: false, Bridges: false) { End = 9.9f, LeadIn = leadIn });

        var (_, rise) = Assert.Single(Measures.Of(recording).Actions);

        Assert.InRange(rise, least, most);
    }

    /// <summary>A recipe timed to the story may wait in silence; judged from its call, it would be judged on that.</summary>
    [Theory]
    [InlineData(1.5f, 0.3f, 1.5)]
    [InlineData(0, 0.3f, 0)]
    [InlineData(0.5f, 0.0004f, 0)]
    public void AClipIsJudgedFromItsFirstSoundNotItsSilentLeadIn(float silent, float then, double leadIn)
    {
        const float Length = 2;
        var clip = new SampledClip(
            Length,
            () => [.. Enumerable.Range(0, Recording.Frame(Length)).Select(i => i < Recording.Frame(silent) ? 0 : then)]
        );
        clip.Prepare();

        Assert.Equal(leadIn, Listen.LeadIn(clip), tolerance: 0.01);
    }

    /// <summary>A room of twelve seconds whose background is a soft low note, its ambience, looping throughout.</summary>
    private static Recording Hum(float amplitude)
    {
        var recording = new Recording
        {
            Stereo = new float[Recording.Frame(Seconds) * Mixer.Channels],
            Room = (0, Seconds),
        };
        Mix(recording, 0, Seconds, amplitude);
        recording.Cues.Add(new("ambience", 1, 0, Loops: true, Bridges: false));
        return recording;
    }

    private static void Mix(Recording recording, float from, float until, float amplitude)
    {
        for (int frame = Recording.Frame(from); frame < Recording.Frame(until); frame++)
        {
            float sample = amplitude * MathF.Sin(MathF.Tau * 220 * frame / Mixer.SampleRate);
            recording.Stereo[2 * frame] += sample;
            recording.Stereo[2 * frame + 1] += sample;
        }
    }
}

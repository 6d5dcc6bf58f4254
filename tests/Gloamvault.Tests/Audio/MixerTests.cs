/*
 * Checks the mixer by what comes out of it: a test plays voices, pulls stereo samples with Hear
 * and compares them with gains worked out by hand. The clips hold one flat value, so a change in
 * the output comes from volume, pan, fades, echo or limiting. Successive calls of Hear on one
 * mixer are successive stretches of sound, so the order of playing, preparing and hearing is part
 * of each case.
 */
namespace Gloamvault.Tests;

public sealed class MixerTests
{
    private const float Inaudible = 0.002f;

    private readonly Mixer mixer = new();

    [Fact]
    public void AVoiceIsHeardThroughAllItsBusesAndOnItsOwnSide()
    {
        var bus = mixer.AddBus(mixer.AddBus(mixer.Master, 0.5f), 0.8f);
        mixer.Play(new Voice(Ready(1, 0.5f), bus, volume: 0.5f) { Pan = 0.75f });

        var heard = mixer.Hear(0.1f);

        // The last frame holds left, then right. Clip and voice give 0.5 × 0.5 = 0.25 and the two
        // buses 0.5 × 0.8 = 0.4, so the right side gets 0.1; a pan of 0.75 leaves the left a
        // quarter of that.
        Assert.Equal(0.025f, heard[^2], 1e-4f);
        Assert.Equal(0.1f, heard[^1], 1e-4f);
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(2, 0.5f)]
    public void AClipIsAwaitedAndThenPlayedWholeAtItsPitch(float pitch, float seconds)
    {
        var clip = Samples.Flat(1, 0.5f);
        mixer.Play(new Voice(clip, mixer.Master) { Pitch = pitch });
        Assert.Equal(0, mixer.Hear(3).Peak(), Inaudible);

        clip.Prepare();

        // Count and Samples.In(1) both cover two channels, so the quotient is in seconds: one
        // second of clip lasts two at half pitch. The three seconds heard before Prepare take
        // nothing from it.
        Assert.Equal(seconds, mixer.Hear(3).Count(sample => sample > 0.25f) / (float)Samples.In(1), 0.001f);
    }

    [Fact]
    public void AVoiceThatKeepsTimeJoinsInSoftlyAndEndsWhenItWouldHave()
    {
        var clip = Samples.Flat(3, 0.4f);
        mixer.Play(new Voice(clip, mixer.Master) { KeepsTime = true });
        mixer.Hear(2);

        clip.Prepare();
        var heard = mixer.Hear(3);

        Assert.Equal(0, heard[0], Inaudible);
        // Two of the clip's three seconds went by before it was ready, so one is left, less a
        // little for the soft entry.
        Assert.Equal(1, heard.Count(sample => sample > 0.2f) / (float)Samples.In(1), 0.01f);
    }

    [Fact]
    public void AVoiceMadeSilentSwellsEvenlyToTheVolumeItIsFadedTo()
    {
        var voice = new Voice(Ready(3, 0.5f), mixer.Master, volume: 0);
        voice.FadeTo(0.8f, 2);
        mixer.Play(voice);

        var heard = mixer.Hear(2.5f);

        Assert.Equal(0, heard[0], Inaudible);
        // Halfway through the fade the gain is 0.4, and 0.4 × 0.5 = 0.2.
        Assert.Equal(0.2f, heard[Samples.In(1)], 0.01f);
        Assert.Equal(0.4f, heard[Samples.In(2.2f)], 1e-4f);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("muted")]
    [InlineData("turned down")]
    public void ALoopBeginsRepeatsAndEndsWithoutAClick(string how)
    {
        var voice = new Voice(Ready(0.1f, 0.4f), mixer.Master) { Loop = true, Pitch = 1.03f };
        mixer.Play(voice);
        var playing = mixer.Hear(0.5f);

        mixer.Master.Muted = how == "muted";
        if (how == "stopped")
            voice.Stop();
        if (how == "turned down")
            mixer.Master.Volume.FadeTo(0);
        // The silent frame in front lets Jump measure the loop's first step as well as its repeats
        // and its ending.
        float[] whole = [0, 0, .. playing, .. mixer.Hear(0.05f)];

        Assert.Equal(0.4f, playing[^1], Inaudible);
        Assert.Equal(0, whole[^1], Inaudible);
        Assert.InRange(whole.Jump(), 0, Inaudible);
    }

    [Fact]
    public void ACrowdOfVoicesNeverClipsAndLeavesTheNextAtItsOwnLevel()
    {
        mixer.Play(new Voice(Ready(5, 0.2f), mixer.Master));
        for (int i = 0; i < 20; i++)
            mixer.Play(new Voice(Ready(0.2f, 0.9f), mixer.Master));

        var heard = mixer.Hear(2);

        // Unlimited, the voices would add up to 20 × 0.9 + 0.2 = 18.2. The crowd ends after 0.2
        // seconds, so the last sample shows whether the quiet voice has its level back.
        Assert.Equal(Mixer.Ceiling, heard.Peak(), 1e-5f);
        Assert.Equal(0.2f, heard[^1], Inaudible);
    }

    [Fact]
    public void AnEchoOutlastsItsVoiceDiesAwayAndCostsNoMemory()
    {
        const int Tries = 10;
        for (int tried = 1; ; tried++)
        {
            var echoing = new Mixer();
            echoing.Play(new Voice(Ready(0.01f, 0.8f), echoing.Master) { Echo = 1 });
            // This stretch outlasts the voice of 0.01 seconds, so the next one holds only echo.
            echoing.Hear(0.1f);
            Assert.InRange(echoing.Hear(0.1f).Peak(), 0.01f, 0.8f);

            var tail = new float[Samples.In(2)];
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            echoing.Fill(tail);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;

            // A collection that tests alongside set off meanwhile can charge this thread a few kilobytes that it never
            // asked for, so the count is trusted only from a tail mixed while the runtime did not pause.
            if (GC.GetTotalPauseDuration() != paused && tried < Tries)
                continue;

            Assert.Equal(0, spent);
            Assert.Equal(0, tail[Samples.In(1.5f)..].Peak(), 1e-4f);
            return;
        }
    }

    private static SampledClip Ready(float seconds, float value)
    {
        var clip = Samples.Flat(seconds, value);
        clip.Prepare();
        return clip;
    }
}

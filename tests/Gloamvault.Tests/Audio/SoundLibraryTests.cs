using System.Collections.Concurrent;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Holds every sound and piece of music of the game and its rooms to one standard.</summary>
public sealed class SoundLibraryTests
{
    private const float FaintestPeak = 0.03f;
    private const float Silent = 0.004f;

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicks()
    {
        var sounds = Sounds.All();
        var faults = new ConcurrentBag<string>();

        Parallel.ForEach(
            sounds,
            sound =>
            {
                var stereo = sound.Loops ? TwiceRound(sound.Clip) : Sounds.Render(sound.Clip);
                if (FaultOf(stereo, sound.Loops) is { } fault)
                    faults.Add($"{sound.Name} {fault}");
            }
        );

        Assert.Contains(sounds, sound => sound.Loops);
        Assert.True(faults.IsEmpty, string.Join('\n', faults.Order()));
    }

    private static string? FaultOf(float[] stereo, bool loops) =>
        stereo.Peak() switch
        {
            < FaintestPeak => "cannot be heard",
            not < Mixer.Ceiling => "clips",
            _ when loops => HasSeam(stereo) ? "has a seam" : null,
            _ when Math.Abs(stereo[0]) > Silent => "begins with a click",
            _ when EndOf(stereo).Peak() > Silent => "is cut off",
            _ => null,
        };

    /// <summary>The last samples before the silence with which a reading fills up its last block.</summary>
    private static float[] EndOf(float[] stereo) => [.. stereo.Reverse().SkipWhile(sample => sample == 0).Take(4)];

    /// <summary>Whether the step from the end to the start is wider than any of those around it.</summary>
    private static bool HasSeam(float[] twice)
    {
        var (seam, near) = (twice.Length / 2, Samples.In(0.01f));
        float usual = Math.Max(twice[(seam - near)..seam].Jump(), twice[seam..(seam + near)].Jump());
        return Math.Abs(twice[seam] - twice[seam - Mixer.Channels]) > usual + Silent;
    }

    private static float[] TwiceRound(AudioClip clip)
    {
        clip.Prepare();
        var stereo = new float[2 * Mixer.Channels * (int)MathF.Round(clip.Seconds * Mixer.SampleRate)];
        clip.Open(loop: true, pitch: 1)!.Read(stereo);
        return stereo;
    }
}

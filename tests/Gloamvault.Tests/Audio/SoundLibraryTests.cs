using System.Collections.Concurrent;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Holds every sound and piece of music of the game and its rooms to one standard.</summary>
public sealed class SoundLibraryTests
{
    private const float FaintestPeak = 0.03f;
    private const float Silent = 0.004f;

    /// <summary>How far an action must rise above a room's drone, music and sea to be heard through them.</summary>
    private const double AboveTheBackground = 6;

    /// <summary>Long enough for every layer to have swelled in and for the sea to have come and gone a few times.</summary>
    private const float BackgroundSeconds = 60;

    /// <summary>The sounds that the game plays below their full loudness, at the softest volume that any caller uses.</summary>
    private static readonly Dictionary<string, float> SofterCalls = new()
    {
        ["gameIntro"] = 0.6f,
        ["levelSelect"] = 0.55f,
        ["lvl1EnterLevel"] = 0.75f,
        ["lvl10PlaceGear"] = 0.5f,
        ["lvl13UseBanana"] = 0.8f,
        ["lvl14DestroyWall"] = 0.75f,
        ["lvl16ActivateFireGolem2"] = 0.9f,
        ["lvl16DoorReveal"] = 0.8f,
        ["lvl16UseSunShape"] = 0.8f,
        ["ui_cameramoveOUT"] = 0.7f,
        ["ui_gemcollected"] = 0.5f,
        ["ui_leveltransition"] = 0.75f,
        ["ui_pergamentclose"] = 0.7f,
        ["ui_pergamentopen"] = 0.7f,
    };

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

    [Fact]
    public void EveryActionIsHeardAboveTheMusicAndTheSea()
    {
        var sounds = Sounds.All();
        var settings = new Settings();
        var layers = sounds.Where(IsBackground).ToLookup(sound => Id(sound.Name), sound => sound.Clip);
        var drone = Layer(layers["Drones"], settings.droneVolume);
        // A room's ambience plays one clip at a time, as its music does.
        var ambiences = layers["AmbientFX"].Select(clip => Layer([clip], settings.sfxVolume)).ToList();
        double background = layers["Music"]
            .Select(piece => Layer([piece], settings.musicVolume))
            .SelectMany(music => ambiences.Select(ambience => Typical(Samples.Heard(Mixed(drone, ambience, music)))))
            .Max();

        var quiet = new ConcurrentBag<string>();
        Parallel.ForEach(
            sounds.Where(sound => !IsBackground(sound)),
            sound =>
            {
                float volume = SofterCalls.GetValueOrDefault(Id(sound.Name), 1);
                double rise = Decibels(Samples.Heard(Sounds.Render(sound.Clip)).Max() * volume * volume / background);
                if (rise < AboveTheBackground)
                    quiet.Add($"{sound.Name} rises only {rise:F1} dB above the background");
            }
        );

        Assert.True(quiet.IsEmpty, string.Join('\n', quiet.Order()));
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

    /// <summary>The clips of one layer, looped as the room plays them, and summed at its volume.</summary>
    private static float[] Layer(IEnumerable<AudioClip> clips, float volume)
    {
        var sum = new float[Samples.In(BackgroundSeconds)];
        foreach (var clip in clips)
        {
            clip.Prepare();
            var stream = clip.Open(loop: true, pitch: 1)!;
            var block = new float[Mixer.BlockFrames * Mixer.Channels];
            for (int at = 0; at < sum.Length; at += block.Length)
            {
                stream.Read(block);
                for (int i = 0; i < block.Length && at + i < sum.Length; i++)
                    sum[at + i] += block[i] * volume;
            }
        }

        return sum;
    }

    private static float[] Mixed(params float[][] layers) =>
        [.. Enumerable.Range(0, layers[0].Length).Select(i => layers.Sum(layer => layer[i]))];

    /// <summary>The median of what is heard once every layer has swelled in.</summary>
    private static double Typical(double[] heard)
    {
        var settled = heard[(Samples.In(BackgroundSeconds / 6) / Mixer.Channels)..];
        Array.Sort(settled);
        return settled[settled.Length / 2];
    }

    /// <summary>The music, drones and ambience, which are named after their folders.</summary>
    private static bool IsBackground((string Name, AudioClip Clip, bool Loops) sound) =>
        Id(sound.Name) is "Drones" or "Music" or "AmbientFX" or "MainMenuMusic";

    /// <summary>The sound's id, or its folder, without the number of its variation.</summary>
    private static string Id(string name) => name.Split('-')[0];

    private static double Decibels(double power) => 10 * Math.Log10(power);

    private static float[] TwiceRound(AudioClip clip)
    {
        clip.Prepare();
        var stereo = new float[2 * Mixer.Channels * (int)MathF.Round(clip.Seconds * Mixer.SampleRate)];
        clip.Open(loop: true, pitch: 1)!.Read(stereo);
        return stereo;
    }
}

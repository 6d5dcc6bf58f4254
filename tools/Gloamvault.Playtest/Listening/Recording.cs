namespace Gloamvault.Playtest;

/// <summary>What a loudspeaker played through a run, and what the game had sounding, in the loudspeaker's seconds.</summary>
public sealed class Recording
{
    public float[] Stereo { get; set; } = [];

    /// <summary>Each sound that the game played, from its start to its end as the game reckons it.</summary>
    public List<Cue> Cues { get; } = [];

    /// <summary>From the room's first step until it was completed.</summary>
    public (double Start, double End) Room { get; set; }

    /// <summary>When the room's scene was unloaded.</summary>
    public double Unloaded { get; set; }

    /// <summary>When the scene that followed could first be heard: the menu as it opened, a room as its layers began.</summary>
    public double NextScene { get; set; } = double.PositiveInfinity;

    public double Seconds => Stereo.Length / (double)(Mixer.Channels * Mixer.SampleRate);

    /// <summary>Reads the raw 32-bit stereo samples that SDL's disk driver writes.</summary>
    public static float[] ReadRaw(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var stereo = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, stereo, 0, stereo.Length * sizeof(float));
        return stereo;
    }

    public static int Frame(double seconds) => (int)(seconds * Mixer.SampleRate);

    /// <param name="Loops">Whether it played until it was stopped.</param>
    /// <param name="Bridges">Whether it is of the interface, which goes on while one scene gives way to the next.</param>
    public sealed record Cue(string Id, float Volume, double Start, bool Loops, bool Bridges)
    {
        public double End { get; set; } = double.PositiveInfinity;

        /// <summary>In seconds, the silence with which its recipe begins, timed to the story: it is judged after it.</summary>
        public double LeadIn { get; init; }
    }
}

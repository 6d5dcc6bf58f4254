namespace Gloamvault.Engine;

/// <summary>A volume and a mute switch shared by the voices, and the other buses, that play through it.</summary>
public sealed class AudioBus
{
    private readonly Fader gate = new();
    private readonly AudioBus? parent;

    internal AudioBus(AudioBus? parent, float volume) => (this.parent, Volume) = (parent, new Fader(volume));

    public Fader Volume { get; }

    /// <summary>What is muted runs on unheard.</summary>
    public bool Muted
    {
        get => gate.Target == 0;
        set => gate.FadeTo(value ? 0 : 1);
    }

    /// <summary>All the volumes from here to the loudspeaker, multiplied.</summary>
    internal float Gain => Volume.Current * gate.Current * (parent?.Gain ?? 1);

    internal void Advance(float seconds)
    {
        Volume.Advance(seconds);
        gate.Advance(seconds);
    }
}

namespace Gloamvault.Engine;

/// <summary>
/// Something to be heard. Its length is known without making it, so a game that nobody hears synthesises nothing, and
/// it is no <see cref="Asset"/>, so no scene waits for it.
/// </summary>
public abstract class AudioClip(float seconds)
{
    public float Seconds { get; } = seconds;

    public abstract bool IsReady { get; }

    /// <summary>Does the slow work that must precede <see cref="Open"/>. Any thread may call this.</summary>
    public abstract void Prepare();

    /// <summary>Frees what <see cref="Prepare"/> made. It can be made again.</summary>
    public abstract void Release();

    /// <summary>Starts a reading from the beginning, or gives null while the clip is not ready.</summary>
    /// <param name="pitch">The speed of reading, for a clip that can change it: 2 is an octave up.</param>
    public abstract IAudioStream? Open(bool loop, float pitch);
}

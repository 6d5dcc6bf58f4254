namespace Gloamvault.Engine;

/// <summary>One reading of a clip, which the audio thread pulls from.</summary>
public interface IAudioStream
{
    /// <summary>Overwrites the buffer with left and right samples in turn; false once nothing more will come.</summary>
    bool Read(Span<float> stereo);
}

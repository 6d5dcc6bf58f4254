/*
 * Opens the default playback device for float samples and lets SDL pull them. The constructor
 * passes a mixer to the stream as a GCHandle, and Feed turns that handle back into the mixer and
 * fills blocks until the request is met. If the audio subsystem, the stream or its start fails,
 * Mixer stays null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gloamvault.Desktop;

/// <summary>The loudspeaker. SDL's own thread drains the mixer, so a slow frame never breaks the sound.</summary>
public sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = Mixer.BlockFrames * Mixer.Channels;
    private const int BlockBytes = BlockSamples * sizeof(float);

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// A strong handle, so the collector keeps the mixer even while only native code refers to it.
    /// </summary>
    private GCHandle<Mixer> source = new(new Mixer());

    public Speaker()
    {
        QuietAlsa.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(source)
        );
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            Mixer = source.Target;
    }

    /// <summary>What is heard, for <see cref="WorldOptions.Mixer"/>; with no sound device there is none.</summary>
    public Mixer? Mixer { get; }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks, so it must come before the handle that Feed
        // reads is freed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(source).Target;
        float* block = stackalloc float[BlockSamples];
        // Gives whole blocks only: a request for one and a half blocks gets two, and the stream
        // holds the surplus.
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            mixer.Fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}

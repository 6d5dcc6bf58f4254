using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// The sound library of Linux prints its own lines to the error stream when it finds no sound card, though the game
/// plays on silently and says nothing is wrong. Its messages are meant for its developers, so they go nowhere.
/// </summary>
internal static unsafe class QuietAlsa
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;

        // Loaded here, it is the same copy that the audio driver opens later, and the handler holds for both.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &Ignore
            );
    }

    // The real signature goes on with a format's arguments, which a handler that reads none of them may leave alone.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}

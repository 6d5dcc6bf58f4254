using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// A room's meshes and textures, copied for a driver that draws in software, are freed when the next room comes, but
/// the C heap keeps the pages for itself. Handing them back at each change of room keeps the process from growing
/// room after room.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged[Cdecl]<nuint, int> MallocTrim = Find();

    public static void GiveBack()
    {
        if (MallocTrim != null)
            MallocTrim(0);
    }

    // Only the GNU C library has it; elsewhere this does nothing.
    private static delegate* unmanaged[Cdecl]<nuint, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged[Cdecl]<nuint, int>)trim
            : null;
}

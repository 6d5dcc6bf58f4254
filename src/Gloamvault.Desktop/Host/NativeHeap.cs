using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>
/// A room's meshes and textures, copied for a driver that draws in software, are freed when the next room comes, but
/// the C heap keeps the pages for itself. Handing them back at each change of room keeps the process from growing
/// room after room.
/// </summary>
internal static unsafe class NativeHeap
{
    /// <summary>The C library's name for the size from which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Its usual size to begin with, which it would otherwise raise for good after each large block freed.</summary>
    private const int LargeBlock = 128 * 1024;

    private static readonly delegate* unmanaged[Cdecl]<nuint, int> MallocTrim = (delegate* unmanaged[Cdecl]<
        nuint,
        int>)Find("malloc_trim");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int> MallOpt = (delegate* unmanaged[Cdecl]<
        int,
        int,
        int>)Find("mallopt");

    /// <summary>
    /// Keeps large blocks, such as a room's buffers and textures, each in pages of its own, which go back to the
    /// system as soon as they are freed. Otherwise freed large blocks raise the size that is mapped apart, and the
    /// next room's copies of that size land in the heap, where the holes they leave keep it from shrinking.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (MallOpt != null)
            MallOpt(MmapThreshold, LargeBlock);
    }

    public static void GiveBack()
    {
        if (MallocTrim != null)
            MallocTrim(0);
    }

    // Only the GNU C library has these; elsewhere this does nothing.
    private static nint Find(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, name, out var function)
            ? function
            : 0;
}

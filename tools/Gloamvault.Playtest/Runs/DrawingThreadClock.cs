using System.Runtime.InteropServices;

namespace Gloamvault.Playtest;

/// <summary>
/// The processor time of the calling thread alone. A software rasteriser transforms and sets up every triangle on the
/// thread that draws, and shades on the others: this is the part of a frame that more cores do not shorten, and other
/// processes hardly change it.
/// </summary>
internal static class DrawingThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Zero where the system cannot tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out var time) != 0)
            return 0;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);
}

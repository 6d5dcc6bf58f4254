using System.Runtime.InteropServices;

namespace Gloamvault.Playtest;

/// <summary>
/// The processor time of the calling thread alone. A software rasteriser sets up every triangle on the thread that
/// draws, and only shades on the others, so this time bounds the frame on a quiet machine, and other processes hardly
/// change it on a busy one.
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

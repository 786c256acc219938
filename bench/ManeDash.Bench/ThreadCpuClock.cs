using System.Runtime.InteropServices;

namespace ManeDash.Bench;

/// <summary>
/// The processor time this thread has used, in milliseconds (Linux, clock_gettime of the thread's CPU clock; NaN
/// elsewhere). On a shared machine a wall-clock spike can be the thread waiting for a processor; this one counts only
/// work done.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double NowMs()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeId, out var t) != 0)
            return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}

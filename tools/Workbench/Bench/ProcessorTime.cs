using System.Runtime.InteropServices;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// The processor time, in milliseconds, that the whole process and the calling thread have spent so far. Other work on
/// a shared machine stretches a frame's time far more than what the frame costs: the driver's drawing threads count in
/// the process's, and what the thread that draws does alone, from the scene's logic to the driver laying out the
/// frame's work, in the thread's. Zero where the system does not tell it.
/// </summary>
internal readonly partial record struct ProcessorTime(double Process, double Thread)
{
    // The system's names for whom it is asked about.
    private const int WholeProcess = 0;
    private const int CallingThread = 1;

    private const double MillisecondsASecond = 1e3;
    private const double MicrosecondsAMillisecond = 1e3;

    public static ProcessorTime Now =>
        OperatingSystem.IsLinux() ? new(SpentBy(WholeProcess), SpentBy(CallingThread)) : default;

    public static ProcessorTime operator -(ProcessorTime later, ProcessorTime earlier) =>
        new(later.Process - earlier.Process, later.Thread - earlier.Thread);

    private static double SpentBy(int who) =>
        GetUsage(who, out var usage) == 0 ? usage.User.Milliseconds + usage.System.Milliseconds : 0;

    [LibraryImport("libc.so.6", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out Usage usage);

    // The system's account, field by field as it lays it out: the two times, then counts that are not read.
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct Usage
    {
        public TimeValue User;
        public TimeValue System;
        private fixed long _counts[14];
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeValue
    {
        private readonly long _seconds;
        private readonly long _microseconds;

        public double Milliseconds => _seconds * MillisecondsASecond + _microseconds / MicrosecondsAMillisecond;
    }
}

using System.Runtime.CompilerServices;

namespace Tamsel.Tests;

internal static class ThreadPoolRoom
{
    // Games run side by side, each holding its thread while it waits, and each network reply or picture made ahead
    // needs a pool thread. The pool adds threads slowly when all are taken, so that on a busy machine a reply could
    // wait longer than a test's patience.
    private const int PoolThreadsAtLeast = 64;

    [ModuleInitializer]
    internal static void MakeRoom()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, PoolThreadsAtLeast), Math.Max(ports, PoolThreadsAtLeast));
    }
}

using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Images and surfaces on the graphics card that nobody disposed, let go on the thread that draws with the card. Left
/// to the collector, the drawing library's own finalizer lets them go on the finalizer's thread, where no graphics
/// context is current: the driver never hears of it and keeps their pixels until the window closes. Twenty such
/// copies of 4 MB, left to the collector, stayed in the process after every texture was gone and frames were shown.
/// </summary>
internal static class CardLeftovers
{
    private static readonly ConditionalWeakTable<SKObject, Watcher> Watched = [];
    private static readonly ConcurrentQueue<SKObject> Left = new();

    /// <summary>Has what was made on the card let go on the drawing thread, should nobody dispose it.</summary>
    public static T Watch<T>(T made)
        where T : SKObject
    {
        if (Watched.TryAdd(made, new Watcher(made)))
            GC.SuppressFinalize(made);
        return made;
    }

    private static int _freed;

    /// <summary>How many that nobody disposed were let go so far.</summary>
    public static int Freed => _freed;

    /// <summary>Lets go of those that the collector found nobody had. Only the thread that draws with the card calls it.</summary>
    public static void Free()
    {
        while (Left.TryDequeue(out var left))
        {
            left.Dispose();
            _freed++;
        }
    }

    // Runs once nothing has the object any more, and keeps it alive for the drawing thread.
    private sealed class Watcher(SKObject made)
    {
        ~Watcher()
        {
            if (made.Handle != 0)
                Left.Enqueue(made);
        }
    }
}

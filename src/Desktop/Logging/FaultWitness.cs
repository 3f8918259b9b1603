namespace Tamsel.Desktop.Logging;

/// <summary>
/// Writes to the log a fault that is about to end the game: one that leaves the frame loop, or one on another thread,
/// where nothing else would catch it. Without it the window would vanish with no word in game.log.
/// </summary>
internal static class FaultWitness
{
    public static void Watch(Logger log, Action run)
    {
        void OnUnhandled(object? sender, UnhandledExceptionEventArgs fault) => Note(log, fault.ExceptionObject);

        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        try
        {
            run();
        }
        catch (Exception exception)
        {
            Note(log, exception);
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        }
    }

    private static void Note(Logger log, object fault) =>
        log.Write(LogLevel.Error, $"The game stops on a fault: {fault}");
}

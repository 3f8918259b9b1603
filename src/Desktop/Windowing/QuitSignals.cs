using System.Runtime.InteropServices;

namespace Tamsel.Desktop.Windowing;

/// <summary>Makes Ctrl+C or a request to terminate close the window, so that the game saves. A second one kills.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private bool _wasAsked;

    public QuitSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
    }

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    private unsafe void Close(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = !_wasAsked && SDL_PushEvent(&quit);
        _wasAsked = true;
    }
}

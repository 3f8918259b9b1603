using System.Runtime.InteropServices;

namespace Tamsel.Desktop.Windowing;

/// <summary>
/// Catches the errors that the X server reports while it is set, which the X library would otherwise answer by ending
/// the process. OpenGL drivers that cannot make a context, such as an indirect one on a server that refuses those,
/// report it so, and the game is to draw on the processor instead. Off X it catches nothing.
/// </summary>
internal sealed unsafe partial class XErrorTrap : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int TextLength = 160;

    // The X library calls one function for every error of the process, which can only reach a static. A process has
    // one window, set up on its main thread, so there is one trap at a time.
    private static string? _caught;

    // The function that caught errors before, which may be none.
    private readonly nint _before;
    private readonly bool _isSet;

    private XErrorTrap(nint before, bool isSet) => (_before, _isSet) = (before, isSet);

    /// <summary>The first error caught, as the server names it; null if none came.</summary>
    public string? Caught => _caught;

    /// <summary>Starts catching, if the video driver speaks to an X server.</summary>
    public static XErrorTrap Set()
    {
        _caught = null;
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return new XErrorTrap(0, isSet: false);

        return new XErrorTrap(SetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&Catch), isSet: true);
    }

    /// <summary>Waits until the server has answered all that was asked of it through this window's connection.</summary>
    public void Settle(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window),
            SDL_PROP_WINDOW_X11_DISPLAY_POINTER,
            IntPtr.Zero
        );
        if (_isSet && display != IntPtr.Zero)
            _ = Sync(display, discard: 0);
    }

    /// <summary>Hands errors back to whoever caught them before.</summary>
    public void Dispose()
    {
        if (_isSet)
            _ = SetErrorHandler(_before);
    }

    [UnmanagedCallersOnly]
    private static int Catch(nint display, nint error)
    {
        if (_caught is null)
        {
            // The error's codes follow its type, the connection, the resource and the serial number.
            var codes = (byte*)error + 4 * sizeof(nint);
            var text = stackalloc byte[TextLength];
            _ = GetErrorText(display, codes[0], text, TextLength);
            _caught = $"{Marshal.PtrToStringUTF8((nint)text)}, in request {codes[1]}.{codes[2]}";
        }
        return 0;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(nint handler);

    [LibraryImport(Library, EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}

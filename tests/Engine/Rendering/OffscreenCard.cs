/*
 * Gives tests a Skia context on OpenGL without a window. TryOpen takes EGL's steps in order, from
 * display to current context, before Skia looks up its functions, and gives null at the first step
 * refused; WhyNot tries the same path and turns its outcome into a reason.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

/// <summary>
/// A graphics card with no window, through EGL's surfaceless platform, current on the thread that made it; null where
/// the machine has none.
/// </summary>
internal sealed partial class OffscreenCard : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD;
    private const uint OpenGlApi = 0x30A2;
    private const int None = 0x3038;

    private readonly nint _display;
    private readonly nint _context;
    private readonly GRGlInterface _functions;

    private OffscreenCard(nint display, nint context, GRGlInterface functions, GRContext card) =>
        (_display, _context, _functions, Card) = (display, context, functions, card);

    public GRContext Card { get; }

    /// <summary>Null where such a card opens; a machine with the library but no driver for it has none.</summary>
    public static string? WhyNot
    {
        // A successful try leaves the calling thread with no current context, so read this before
        // opening the card to be drawn on, not while one is in use.
        get
        {
            // Without the library, TryOpen's first EGL call would throw rather than give null.
            if (!NativeLibrary.TryLoad(Egl, out _))
                return "Needs EGL.";
            try
            {
                using var card = TryOpen();
                return card is null ? "No card opens without a window here." : null;
            }
            catch (EntryPointNotFoundException)
            {
                // An older library lacks eglGetPlatformDisplay, and the call throws when its entry
                // point is looked up.
                return "Needs EGL 1.5.";
            }
        }
    }

    /// <param name="interposer">Given a function's name and the driver's address, the address for the context to call.</param>
    public static OffscreenCard? TryOpen(Func<string, nint, nint>? interposer = null)
    {
        var display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
        if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGlApi))
            return null;

        int[] attributes = [None];
        var context = eglCreateContext(display, 0, 0, attributes);
        // With no surface bound to draw on or read from, callers draw on surfaces that Skia makes
        // itself.
        if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
            return null;

        // An interposer can wrap chosen functions and return the driver's address unchanged for
        // the rest.
        var functions = GRGlInterface.Create(name =>
            interposer is null ? eglGetProcAddress(name) : interposer(name, eglGetProcAddress(name))
        );
        if (functions is null || GRContext.CreateGl(functions) is not { } card)
            return null;
        return new OffscreenCard(display, context, functions, card);
    }

    public void Dispose()
    {
        // Skia frees its GL objects through the context, so it goes first, while that is still
        // current. The context is then released from the thread, since EGL puts off destroying one
        // that is current.
        Card.Dispose();
        _functions.Dispose();
        eglMakeCurrent(_display, 0, 0, 0);
        eglDestroyContext(_display, _context);
    }

    [LibraryImport(Egl)]
    private static partial nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglInitialize(nint display, out int major, out int minor);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglBindAPI(uint api);

    [LibraryImport(Egl)]
    private static partial nint eglCreateContext(nint display, nint config, nint shared, int[] attributes);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool eglDestroyContext(nint display, nint context);

    [LibraryImport(Egl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);
}

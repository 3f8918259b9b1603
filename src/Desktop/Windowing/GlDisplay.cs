/*
 * Draws with OpenGL into a system window. TryOpen creates window, context and surface in that
 * order, and hands them to a new object only if each worked and no X error was caught; otherwise
 * it frees what it made and returns null with a reason, on which GameWindow turns to
 * SoftwareDisplay. After that a picture is one Begin, which resizes and returns the same surface,
 * then the drawing, then one Present.
 */
using System.Runtime.InteropServices;

namespace Tamsel.Desktop.Windowing;

internal sealed unsafe class GlDisplay(SDL_Window* window, SDL_GLContextState* context, GlSurface surface)
    : Display(window)
{
    private const int ChannelBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>
    /// Null until the first Present, so that the first call sets the swap interval whichever mode
    /// it asks for; later calls set it only on a change.
    /// </summary>
    private bool? _isTimed;

    public override string Name => "OpenGL";

    /// <summary>Null if there is no OpenGL to draw with, or if it fails as it starts.</summary>
    /// <param name="whyNot">What kept it from drawing, and what the system said of that.</param>
    public static GlDisplay? TryOpen(string title, Vector2 size, out (string What, string Said) whyNot)
    {
        using var trap = XErrorTrap.Set();
        AskForFramebuffer();
        var window = CreateWindow(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            whyNot = Fault(trap) ?? ("There is no OpenGL", SDL_GetError() ?? "");
            return null;
        }

        var context = SDL_GL_CreateContext(window);
        var surface = context is null ? null : GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name));
        // X reports errors late, so the trap is settled before Caught is read; a surface that was
        // created is still given up if an error turns up here.
        trap.Settle(window);
        if (surface is not null && trap.Caught is null)
        {
            whyNot = ("", "");
            return new GlDisplay(window, context, surface);
        }

        // The reason is read before the clean-up, because Reason may query the context that is
        // destroyed below.
        whyNot = Fault(trap) ?? ("OpenGL could not start", Reason(context));
        surface?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public override WindowSurface Begin(int width, int height)
    {
        surface.Resize(width, height);
        return surface;
    }

    public override void Present(bool isTimed)
    {
        if (_isTimed != isTimed)
            SDL_GL_SetSwapInterval(isTimed ? 0 : 1);
        _isTimed = isTimed;
        surface.Flush(wait: isTimed);
        SDL_GL_SwapWindow(Window);
    }

    /// <summary>What the system said; where it said nothing, which OpenGL it gave, too old or too poor to draw with.</summary>
    private static string Reason(SDL_GLContextState* context)
    {
        if (SDL_GetError() is { Length: > 0 } said)
            return said;
        if (context is null)
            return "The system gave no reason.";

        var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string? Ask(uint name) =>
            getString is null ? null
            : Marshal.PtrToStringUTF8((nint)getString(name)) is { Length: > 0 } text ? text
            : null;
        return Ask(GlVersion) is { } version
            ? $"It offers OpenGL {version} on {Ask(GlRenderer) ?? "an unknown renderer"}, which cannot draw the game."
            : "It offers an OpenGL that does not say its version.";
    }

    /// <summary>
    /// Null when the trap caught nothing, which lets both callers fall through with ?? to their own
    /// explanation.
    /// </summary>
    private static (string, string)? Fault(XErrorTrap trap) =>
        trap.Caught is { } error ? ("OpenGL failed as it started", $"The X server said {error}.") : null;

    /// <summary>
    /// Goes backwards through the creation: the surface while its context still exists, then the
    /// context, then the window in the base class.
    /// </summary>
    public override void Dispose()
    {
        surface.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    /// <summary>
    /// SDL applies these attributes to windows and contexts created afterwards, so this has to run
    /// before CreateWindow. The stencil size comes from GlSurface, which draws into this
    /// framebuffer.
    /// </summary>
    private static void AskForFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);

        // Other systems give their newest OpenGL unasked; macOS gives its oldest.
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }
}

namespace Tamsel.Desktop.Windowing;

internal sealed unsafe class GlDisplay(SDL_Window* window, SDL_GLContextState* context, GlSurface surface)
    : Display(window)
{
    private const int ChannelBits = 8;

    private bool? _isTimed;

    public override string Name => "OpenGL";

    /// <summary>Null if there is no OpenGL to draw with.</summary>
    public static GlDisplay? TryOpen(string title, Vector2 size)
    {
        AskForFramebuffer();
        var window = CreateWindow(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var context = SDL_GL_CreateContext(window);
        if (context is not null)
        {
            if (GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name)) is { } surface)
                return new GlDisplay(window, context, surface);
            SDL_GL_DestroyContext(context);
        }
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

    public override void Dispose()
    {
        surface.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }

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

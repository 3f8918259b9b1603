namespace Tamsel.Desktop.Windowing;

/// <summary>A system window together with the way in which pixels get into it.</summary>
internal abstract unsafe class Display(SDL_Window* window) : IDisposable
{
    // Hidden until it is known to work, so that a failed attempt at OpenGL does not flash up.
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    public SDL_Window* Window { get; } = window;

    /// <summary>What draws, for the log.</summary>
    public abstract string Name { get; }

    /// <summary>The surface for the next picture, of this size in pixels.</summary>
    public abstract WindowSurface Begin(int width, int height);

    /// <param name="isTimed">Finish the picture before returning, and do not wait for the monitor.</param>
    public abstract void Present(bool isTimed);

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(string title, Vector2 size, SDL_WindowFlags more = 0) =>
        SDL_CreateWindow(title, (int)size.X, (int)size.Y, Flags | more);
}

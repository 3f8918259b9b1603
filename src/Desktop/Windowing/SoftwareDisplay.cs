namespace Tamsel.Desktop.Windowing;

/// <summary>Draws in memory, and copies that to the window in whatever format the window has.</summary>
internal sealed unsafe class SoftwareDisplay(SDL_Window* window) : Display(window)
{
    private readonly MemorySurface _surface = new();
    private SDL_Surface* _pixels;

    public override string Name => "the processor";

    public static SoftwareDisplay? TryOpen(string title, Vector2 size)
    {
        // Otherwise the window's pixels would go through OpenGL where there is some, which has just failed or is
        // missing; where a driver cannot make a context, the X server's error would end the process.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(title, size);
        return window is null ? null : new SoftwareDisplay(window);
    }

    public override WindowSurface Begin(int width, int height)
    {
        if (_surface.Size != new Vector2(width, height))
        {
            var old = _pixels;
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface.Attach(_pixels->pixels, width, height, _pixels->pitch);
            SDL_DestroySurface(old);
        }
        return _surface;
    }

    public override void Present(bool isTimed)
    {
        if (SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(Window), null))
            SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        _surface.Dispose();
        SDL_DestroySurface(_pixels);
        base.Dispose();
    }
}

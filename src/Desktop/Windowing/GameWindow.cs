using Tamsel.Cooking;

namespace Tamsel.Desktop.Windowing;

/// <summary>The game's window. A process has one at a time, and uses it from its main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestSide = 200;

    private readonly Display _display;

    private GameWindow(Display display) => _display = display;

    /// <summary>What draws the pictures.</summary>
    public string Painter => _display.Name;

    private SDL_Window* Handle => _display.Window;
    private bool IsFullscreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>In the units of the mouse.</summary>
    private Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <exception cref="LaunchException">There is no display.</exception>
    /// <param name="shareOfDesktop">How much of the desktop the window may take, in each direction.</param>
    public static GameWindow Open(
        ScreenShape screen,
        bool isFullscreen,
        Logger logger,
        float shareOfDesktop = VideoSystem.ShareOfDesktop
    )
    {
        VideoSystem.Start();
        NativeHeap.Prepare();
        var shape = new Vector2(screen.Width, ScreenShape.Height);
        var size = VideoSystem.WindowSizeFor(shape, SDL_GetPrimaryDisplay(), shareOfDesktop);
        Display? display = GlDisplay.TryOpen(Game.Title, size, out var whyNot);
        if (display is null)
            logger.Write(LogLevel.Warning, $"{whyNot.What}, so drawing will be slow. {whyNot.Said}");
        display ??= SoftwareDisplay.TryOpen(Game.Title, size);
        if (display is null)
            throw new LaunchException($"The window could not be opened. {SDL_GetError()}");

        SDL_SetWindowMinimumSize(display.Window, SmallestSide, SmallestSide);
        SDL_SetWindowFullscreen(display.Window, isFullscreen);
        SDL_ShowWindow(display.Window);
        logger.Write(LogLevel.Info, $"The window is open on {SDL_GetCurrentVideoDriver()}, drawn by {display.Name}.");
        return new GameWindow(display);
    }

    /// <summary>The surface for the next picture, with as many pixels as the window really has.</summary>
    public WindowSurface Begin()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return _display.Begin(Math.Max(width, 1), Math.Max(height, 1));
    }

    /// <summary>Shows the picture for a benchmark: finished on return, and with no wait for the monitor.</summary>
    public void PresentTimed()
    {
        _display.Present(isTimed: true);
        SDL_PumpEvents();
    }

    public void Dispose()
    {
        _display.Dispose();
        SDL_Quit();
    }

    internal static void Rest(TimeSpan span) => SDL_DelayNS((ulong)span.TotalNanoseconds);

    internal void Show(App app)
    {
        Begin().Draw(app);
        _display.Present(isTimed: false);
    }

    /// <summary>Passes on all that has happened; if told to wait, sleeps until something has.</summary>
    internal void Pump(WindowEvents listener, bool wait)
    {
        if (wait)
            SDL_WaitEvent(null);

        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (
                happening is { Type: SDL_EventType.SDL_EVENT_KEY_DOWN, key.key: SDL_Keycode.SDLK_F11 }
                && !happening.key.repeat
            )
                SDL_SetWindowFullscreen(Handle, !IsFullscreen);

            listener.Handle(happening, Size);
        }
        listener.Settle(Size);
    }

    /// <summary>The mouse as the system has it now, which its events may not yet have told.</summary>
    internal MouseReading ReadMouse()
    {
        float x,
            y;
        var buttons = SDL_GetGlobalMouseState(&x, &y);
        int left,
            top;
        SDL_GetWindowPosition(Handle, &left, &top);
        return new MouseReading((buttons & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0, new Vector2(x - left, y - top));
    }

    /// <summary>Follows a screen that has turned. A window that fills the desktop stays, and letterboxes it.</summary>
    internal void TakeShape(Vector2 screen)
    {
        if (IsFullscreen || Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            return;

        var display = SDL_GetDisplayForWindow(Handle);
        var size = VideoSystem.WindowSizeFor(screen, display);
        var centred = SDL_WINDOWPOS_CENTERED_DISPLAY(display);
        SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(Handle, centred, centred);
    }

    internal void SetIcon(Icon icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var rowBytes = icon.Pixels.Length / icon.Side;
            var surface = SDL_CreateSurfaceFrom(
                icon.Side,
                icon.Side,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                rowBytes
            );
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}

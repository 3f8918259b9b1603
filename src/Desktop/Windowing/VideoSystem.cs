using Tamsel.Cooking;

namespace Tamsel.Desktop.Windowing;

/// <summary>The connection to the desktop.</summary>
internal static unsafe class VideoSystem
{
    /// <summary>How much of the desktop a window takes, unless told otherwise.</summary>
    public const float ShareOfDesktop = 0.85f;

    /// <exception cref="LaunchException">There is no display.</exception>
    public static void Start()
    {
        SDL_SetAppMetadata(Game.Title, typeof(Game).Assembly.GetName().Version?.ToString(3), Game.AppId);

        // Each pointing thing is to be heard once, not again as the copy that the system makes of it.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // A child does not know that the first click only wakes a window.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Trying Wayland where it cannot be makes its library complain on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL falls back on drivers that show nothing, and the game would seem to hang.
        if (
            SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev")
        )
            return;

        SDL_Quit();
        throw new LaunchException($"{Game.Title} found no display to open its window on. Start it from a desktop.");
    }

    /// <summary>A window size of the same proportions that leaves some of the desktop free around it.</summary>
    public static Vector2 WindowSizeFor(Vector2 screen, SDL_DisplayID display, float share = ShareOfDesktop)
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(display, &desktop)
            ? new Letterbox(screen, new Vector2(desktop.w, desktop.h) * share).Area.Size
            : screen / 2;
    }
}

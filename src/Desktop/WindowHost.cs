using System.Diagnostics;
using Tamsel.Cooking;
using Tamsel.Desktop.Logging;
using Tamsel.Desktop.Windowing;

namespace Tamsel.Desktop;

/// <summary>Runs an app in a window, in real time, until the window is closed or the app quits.</summary>
public static class WindowHost
{
    private const int IconSide = 128;

    /// <param name="start">Called once with the new app, before its first frame.</param>
    /// <exception cref="LaunchException">There is no display, or no place for the data.</exception>
    public static int Run(Launch launch, ContentLibrary content, Action<App> start)
    {
        // The first SVG takes a hundred times as long as the next. The icon pays for that while the window opens.
        var icon = Task.Run(() => Icon.Draw(content, Game.IconFile, IconSide));

        DataFolder.Prepare(launch.DataFolder);
        var logger = OpenLog(launch);
        using var window = GameWindow.Open(launch.Screen, launch.IsFullscreen, logger);
        using var app = new App(OptionsFor(launch, content, logger));
        using var signals = new QuitSignals();
        app.Screen.Turned += () => window.TakeShape(app.Screen.Size);
        ShowIconAsync(window, icon).Forget();
        start(app);
        Loop(app, window);
        return Commands.Success;
    }

    private static void Loop(App app, GameWindow window)
    {
        var events = new WindowEvents(app);
        var pacer = new FramePacer();
        var watch = Stopwatch.StartNew();
        while (!app.IsQuitRequested)
        {
            window.Pump(events, wait: app.IsPaused);
            var steps = pacer.TakeSteps(watch.Elapsed);
            if (app.IsPaused)
                continue;

            for (var step = 0; step < steps && !app.IsQuitRequested; step++)
                app.Step();

            // Without a step the picture would be the same, however fast the display is.
            if (steps == 0)
                GameWindow.Rest(pacer.UntilNextStep);
            else
                window.Show(app);
        }
    }

    private static Logger OpenLog(Launch launch)
    {
        var logger = new Logger();
        logger.Written += new ConsoleLog(Console.Error, launch.IsVerbose ? LogLevel.Info : LogLevel.Warning).Write;
        logger.Written += new LogFile(launch.DataFolder).Write;
        logger.Write(LogLevel.Info, $"{Game.Title} starts, with its data in {launch.DataFolder}.");
        return logger;
    }

    private static AppOptions OptionsFor(Launch launch, ContentLibrary content, Logger logger) =>
        new()
        {
            Content = content,
            DataFolder = launch.DataFolder,
            Logger = logger,
            Screen = launch.Screen,
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            IsRealTime = true,
        };

    private static async Task ShowIconAsync(GameWindow window, Task<Icon> icon) =>
        window.SetIcon(await Wait.Outside(icon));
}

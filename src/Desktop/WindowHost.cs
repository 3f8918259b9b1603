using System.Diagnostics;
using Tamsel.Cooking;
using Tamsel.Desktop.Device;
using Tamsel.Desktop.Logging;
using Tamsel.Desktop.Windowing;

namespace Tamsel.Desktop;

/// <summary>Runs an app in a window, in real time, until the window is closed or the app quits.</summary>
public static class WindowHost
{
    private const int IconSide = 128;

    /// <param name="start">Called once with the new app, before its first picture and before it has a voice.</param>
    /// <exception cref="LaunchException">There is no display, or no place for the data.</exception>
    public static int Run(Launch launch, ContentLibrary content, Action<App> start)
    {
        // The first SVG takes a hundred times as long as the next. The icon pays for that while the window opens.
        var icon = Task.Run(() => Icon.Draw(content, Game.IconFile, IconSide));

        using var claim = DataFolder.Claim(launch.DataFolder);
        var options = Prepare(launch, content);
        using var window = OpenWindow(launch, options.Logger);
        using var app = new App(options);
        using var signals = new QuitSignals();
        new DesktopDevice(launch.Language, launch.Link).ProvideTo(app);
        app.Screen.Turned += () => window.TakeShape(app.Screen.Size);
        ShowIconAsync(window, icon).Forget();
        start(app);

        // After the start, which may run frames of its own before the first picture: those are not heard.
        using var audio = AudioOutput.TryOpen(app);
        FaultWitness.Watch(options.Logger, () => Loop(app, window));
        return Commands.Success;
    }

    /// <summary>The log keeps why there is none, as the console says it.</summary>
    private static GameWindow OpenWindow(Launch launch, Logger logger)
    {
        try
        {
            return GameWindow.Open(launch.Screen, launch.IsFullscreen, logger);
        }
        catch (LaunchException exception)
        {
            logger.Write(LogLevel.Info, $"The game ends without a window. {exception.Message}");
            throw;
        }
    }

    private static void Loop(App app, GameWindow window)
    {
        var events = new WindowEvents(app, window.ReadMouse);
        var pacer = new FramePacer();
        var watch = Stopwatch.StartNew();
        var isFirstPicture = true;
        while (!app.IsQuitRequested)
        {
            window.Pump(events, wait: app.IsPaused);
            var steps = pacer.TakeSteps(watch.Elapsed);
            if (app.IsPaused)
                continue;

            app.Clock.CountFramesOfPicture(steps);
            for (var step = 0; step < steps && !app.IsQuitRequested; step++)
                app.Step();

            // Without a step the picture would be the same, however fast the display is.
            if (steps == 0)
                GameWindow.Rest(pacer.UntilNextStep);
            else
                window.Show(app);

            if (steps > 0 && isFirstPicture)
            {
                isFirstPicture = false;
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Log.Info($"The first picture is shown {since.TotalSeconds:F2} s after the start.");
            }
        }
    }

    private static Logger OpenLog(Launch launch)
    {
        var isVerbose = launch.IsVerbose || launch.Settings.IsVerbose;
        var logger = new Logger { Threshold = isVerbose ? LogLevel.Trace : LogLevel.Debug };
        logger.Written += new ConsoleLog(Console.Error, isVerbose ? LogLevel.Trace : LogLevel.Warning).Write;
        logger.Written += new LogFile(launch.DataFolder, isVerbose ? LogLevel.Trace : LogLevel.Info).Write;
        logger.Write(LogLevel.Info, $"{Game.Title} starts, with its data in {launch.DataFolder}.");
        return logger;
    }

    private static AppOptions Prepare(Launch launch, ContentLibrary content) =>
        new()
        {
            Content = content,
            DataFolder = launch.DataFolder,
            Settings = launch.Settings,
            Logger = OpenLog(launch),
            Screen = launch.Screen,
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            IsRealTime = true,
            IsAuthoring = launch.IsAuthoring,
        };

    private static async Task ShowIconAsync(GameWindow window, Task<Icon> icon) =>
        window.SetIcon(await Wait.Outside(icon));
}

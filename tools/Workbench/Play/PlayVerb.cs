/*
 * Builds the command that plays the game in a window on the repository's content until the window
 * is closed. The action turns the arguments into one start callback, for a dish, a named scene or
 * the normal beginning, and Play runs it once the host hands over the app. A dish at a later step
 * is first driven by a HeadlessGame that borrows the window's app.
 */
using System.CommandLine;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Desktop;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Play;

internal static class PlayVerb
{
    public static Command Create()
    {
        Option<string> scene = new("--scene") { HelpName = "NAME", Description = "Start here, not at the beginning." };
        Option<int> step = new("--step")
        {
            HelpName = "N",
            Description =
                "Start at this step, from 0, once the automatic players have cooked the ones before off screen.",
        };
        var dish = CookVerb.DishArgument(ArgumentArity.ZeroOrOne);
        Command verb = new("play", "Play in the window, with a scratch data folder unless --data names one.")
        {
            dish,
            step,
            scene,
        };
        LaunchOptions options = new(verb);
        verb.SetAction(given =>
        {
            // The folder has to last as long as the window: Play returns only when the game is
            // over, and the folder is disposed after that.
            using var scratch = new ScratchFolder();
            var launch = options.Read(given, scratch.Path) with { IsAuthoring = true };
            // Matches exactly one dish, which then wins over --scene; --step has an effect only
            // here.
            if (given.GetValue(dish) is [var recipe])
                return Play(launch, app => Order(app, recipe, given.GetValue(step)));
            return Play(
                launch,
                given.GetValue(scene) is { } name ? app => OpenAsync(app, name).Forget() : app => Game.Start(app)
            );
        });
        return verb;
    }

    /// <summary>Plays until the window is closed, and fails if the game logged an error.</summary>
    public static int Play(Launch launch, Action<App> start)
    {
        var hasFailed = false;
        WindowHost.Run(
            launch,
            Repository.Content,
            app =>
            {
                // Hooked up before the start callback, so errors logged while the scene opens
                // count too. Once set, the flag stays set whatever is logged later.
                app.Log.Written += line => hasFailed |= line.Level == LogLevel.Error;
                start(app);
            }
        );
        return hasFailed ? Commands.Failure : Commands.Success;
    }

    /// <summary>
    /// Opens the dish, at a later step after the automatic players have cooked the ones before off screen, before the
    /// first picture: so the step is handed what a child's own cooking would have left.
    /// </summary>
    private static void Order(App app, DishFile recipe, int firstStep)
    {
        if (firstStep <= 0)
        {
            recipe.Order(app);
            OpenAsync(app, nameof(State.GameScene)).Forget();
            return;
        }

        // Disposing a game made from an existing app only unhooks its listeners; the app itself
        // plays on in the window.
        using var game = new HeadlessGame(app);
        try
        {
            Cook.OpenAt(game, recipe, firstStep);
            Log.Info($"The steps of {recipe} before step {firstStep} are cooked.");
        }
        catch (StuckException exception)
        {
            // The app quits here so that the window does not stay open on a dish stuck before the
            // wanted step. Other exceptions pass through.
            Log.Error($"{recipe} does not get to step {firstStep}: {exception.Message}");
            app.Quit();
        }
    }

    /// <summary>
    /// Callers do not await this, so a scene that fails to open is dealt with here, by quitting.
    /// </summary>
    private static async Task OpenAsync(App app, string scene)
    {
        if (await Game.Open(app, scene).Entered)
            Log.Info($"The scene {scene} is open.");
        else
            app.Quit();
    }
}

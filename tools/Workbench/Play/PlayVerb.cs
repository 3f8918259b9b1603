using System.CommandLine;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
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
            Description = "Skip the dish's steps before this one, from 0.",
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
            using var scratch = new ScratchFolder();
            var launch = options.Read(given, scratch.Path) with { IsAuthoring = true };
            if (given.GetValue(dish) is [var recipe])
                return Play(launch, app => CookAsync(app, recipe, given.GetValue(step)).Forget());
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
                app.Log.Written += (level, _) => hasFailed |= level == LogLevel.Error;
                start(app);
            }
        );
        return hasFailed ? Commands.Failure : Commands.Success;
    }

    private static async Task CookAsync(App app, DishFile recipe, int firstStep)
    {
        recipe.Order(app);
        await OpenAsync(app, nameof(State.GameScene));
        while (app.Scenes.Find<GameController>() is { } session && session.StepIndex < firstStep)
        {
            if (session.IsUncovered)
                session.SkipMechanic();
            await Wait.Frame();
        }
    }

    private static async Task OpenAsync(App app, string scene)
    {
        if (await Game.Open(app, scene).Entered)
            Log.Info($"The scene {scene} is open.");
        else
            app.Quit();
    }
}

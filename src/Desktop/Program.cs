/*
 * Builds the root command with the window options and hands it to Commands.Run; its action finds
 * the content and plays until the window host returns.
 */
using System.CommandLine;
using Tamsel.Cooking;

namespace Tamsel.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        RootCommand game = new($"{Game.Title}: a cooking game for children of two to six.");
        LaunchOptions options = new(game);
        game.SetAction(given =>
        {
            var content = new ContentLibrary([Game.FindContentFolder()], Game.Assemblies);
            SceneLoad? first = null;
            var ending = WindowHost.Run(options.Read(given, DataFolder.Usual), content, app => first = Game.Start(app));
            // A first scene that failed to start outranks the host's own exit code.
            return first is not null && Game.HasFailedToStart(first) ? Commands.Failure : ending;
        });
        return Commands.Run(game, arguments);
    }
}

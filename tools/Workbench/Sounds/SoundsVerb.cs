/*
 * Defines the "sounds" command, which hands its paths, or the content folder if none are given, to
 * a SoundBuilder writing to the console. The exit code is 1 if the build met a fault, otherwise 0.
 */
using System.CommandLine;

namespace Tamsel.Workbench.Sounds;

internal static class SoundsVerb
{
    public static Command Create()
    {
        Argument<string[]> paths = new("paths")
        {
            Description = "Folders to bring up to date, or recipes, scores and Ogg files to render anyway.",
            DefaultValueFactory = _ => [Repository.ContentFolder],
        };
        Command verb = new("sounds", "Render recipes and scores to Ogg, and report peak, loudness and loop clicks.")
        {
            paths,
        };
        verb.SetAction(parsed => new SoundBuilder(Console.Out).Build(parsed.GetRequiredValue(paths)) ? 0 : 1);
        return verb;
    }
}

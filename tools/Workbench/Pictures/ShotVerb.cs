using System.CommandLine;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Pictures;

internal static class ShotVerb
{
    public static Command Create()
    {
        Argument<string> scene = new("SCENE");
        Option<float> after = new("--after") { Description = "Game seconds to wait.", DefaultValueFactory = _ => 1 };
        Option<string> language = new("--language") { Description = "The device's language, such as de or pt-BR." };
        var (output, screen, seed) = (Verbs.OutOption(), Verbs.ScreenOption(), Verbs.SeedOption());

        Command verb = new("shot", "Take a screenshot of a scene, without a window.")
        {
            scene,
            output,
            after,
            screen,
            seed,
            language,
        };
        verb.SetAction(given =>
        {
            var setup = new GameSetup { Screen = given.GetRequiredValue(screen), Seed = given.GetValue(seed) };
            if (given.GetValue(language) is { } tag)
                setup = setup with { Device = new RecordingDevice { Language = tag } };
            using var game = new HeadlessGame(setup);
            if (game.Open(given.GetRequiredValue(scene)))
            {
                game.Wait(given.GetValue(after));
                game.SavePicture(given.GetRequiredValue(output).FullName);
            }
            return Verbs.Conclude(game.TakeErrors());
        });
        return verb;
    }
}

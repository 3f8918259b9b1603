/*
 * Builds the command that opens a scene in a headless game, lets it run for some game seconds and
 * saves a picture. Whatever shapes the scene, from device and orientation to restaurant, dish and
 * theme, is set before the scene is opened, because it is read as the game's past. Logged errors
 * decide the exit code, while warnings are only printed.
 */
using System.CommandLine;
using Tamsel.Cooking.Data;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Pictures;

internal static class ShotVerb
{
    public static Command Create()
    {
        Argument<string> scene = new("SCENE");
        Option<float> after = new("--after") { Description = "Game seconds to wait.", DefaultValueFactory = _ => 1 };
        Option<string> language = new("--language") { Description = "The device's language, such as de or pt-BR." };
        Option<PackType?> pack = new("--pack") { Description = "The restaurant to be in, or to have just left." };
        // The nullable type keeps three cases apart: true and false both count as an answer
        // already given, and an absent option leaves the game's popup unanswered.
        Option<bool?> theme = new("--theme")
        {
            Description = "The seasonal theme: true or false. Unset, it is offered.",
        };
        Option<DishFile?> dish = new("--dish")
        {
            Description = "The dish that the cooking scene runs.",
            CustomParser = given =>
                DishFile.Find(given.Tokens[0].Value) is { } found ? found : Unknown(given, given.Tokens[0].Value),
        };
        Option<bool> upright = new("--upright") { Description = "Hold a screen that can turn, the phone's, upright." };
        var (output, screen, seed) = (Verbs.OutOption(), Verbs.ScreenOption(), Verbs.SeedOption());

        Command verb = new("shot", "Take a screenshot of a scene, without a window.")
        {
            scene,
            output,
            after,
            screen,
            upright,
            seed,
            language,
            theme,
            pack,
            dish,
        };
        verb.SetAction(given =>
        {
            var setup = new GameSetup { Screen = given.GetRequiredValue(screen), Seed = given.GetValue(seed) };
            // The device goes into the setup because the game takes it while it is being
            // constructed. Without a tag the game makes its own, which speaks en-US.
            if (given.GetValue(language) is { } tag)
                setup = setup with { Device = new RecordingDevice { Language = tag } };
            using var game = new HeadlessGame(setup);
            game.App.Screen.Turn(toPortrait: given.GetValue(upright));
            if (given.GetValue(pack) is { } restaurant)
                game.ComeFrom(restaurant);
            given.GetValue(dish)?.Order(game.App);
            if (given.GetValue(theme) is { } isOn)
                game.ChooseTheme(isOn);
            // False also when the scene has not entered within the game's default patience; then
            // no picture is written.
            if (game.Open(given.GetRequiredValue(scene)))
            {
                // With --after 0 no further frame runs, and the picture shows the scene just as it
                // entered.
                game.Wait(given.GetValue(after));
                game.SavePicture(given.GetRequiredValue(output).FullName);
            }
            foreach (var (_, warning) in game.Logged.Where(line => line.Level == LogLevel.Warning))
                Console.Error.WriteLine(warning);
            return Verbs.Conclude(game.TakeErrors());
        });
        return verb;
    }

    /// <summary>
    /// The added error makes the command line fail to parse, so a misspelt dish is told to the user
    /// and the action does not run; the null only fills the result.
    /// </summary>
    private static DishFile? Unknown(System.CommandLine.Parsing.ArgumentResult given, string name)
    {
        given.AddError($"There is no dish '{name}'.");
        return null;
    }
}

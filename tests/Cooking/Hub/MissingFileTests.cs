/*
 * Runs the game on content that lacks one file and checks how far it still gets: a hub or
 * restaurant opens and the loss is reported, while a lost picture of the first scene makes it
 * quit. Each test passes the missing path to ContentWithout, which fills the scratch folder with
 * links to everything else, and afterwards reads the reported errors. The game is disposed when
 * the test method ends, before Dispose removes the folder it reads from.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MissingFileTests : IDisposable
{
    private const string CakeIcon = "restaurants/Bakery/dishes/BirthdayCake/icon.svg";

    /// <summary>
    /// xUnit creates the class anew for each case, so theory rows do not share this object.
    /// </summary>
    private readonly ScratchFolder _content = new();

    [Theory]
    [InlineData(SceneTracker.s_oldMenu)]
    [InlineData(SceneTracker.s_newMenu)]
    public void Without_a_dish_s_icon_the_hub_leaves_out_what_needs_it_and_its_restaurant_opens(string hub)
    {
        using var game = new TestGame(new GameSetup { Content = ContentWithout(CakeIcon) });
        game.ChooseTheme(false);
        Prefs.SetString(SceneTracker.s_sceneToLoadKey, hub);
        game.Open(hub);
        game.WaitForMap();

        // Searches by the base view because the door is looked up in two different hubs; Single
        // also fails if the Bakery has no door or several.
        var door = game.App.Scenes.FindAll<PackItemBaseView>().Single(view => view.PackType == PackType.Bakery).Node;
        game.ScrollTo(door);
        game.Finger.Tap(door);
        game.WaitForScene("CharacterScene");
        game.Wait(3);

        var errors = game.TakeErrors();
        // Assert.All passes on an empty list, so this check is what proves the loss was reported.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Matches("There is no file '.*/BirthdayCake/icon.svg'.*is left out", error));
    }

    [Theory]
    [InlineData("restaurants/Bakery/building.svg")]
    [InlineData("characters/Brannic/brannic.svg")]
    [InlineData("scenes/map/sounds/bakery-loop.ogg")]
    public void Without_a_piece_of_one_restaurant_the_map_opens_the_others(string file)
    {
        using var game = new TestGame(new GameSetup { Content = ContentWithout(file) });
        game.OpenMap();

        game.Finger.Tap(game.Lot(PackType.Pizzeria).Node);
        game.WaitForScene("CharacterScene");

        Assert.Contains(game.TakeErrors(), error => error.Contains($"There is no file '{file}'"));
    }

    [Fact]
    public void Without_its_room_a_restaurant_opens_bare()
    {
        const string room = "restaurants/Pizzeria/room.svg";
        using var game = new TestGame(new GameSetup { Content = ContentWithout(room) });
        game.OpenMap();

        game.Finger.Tap(game.Lot(PackType.Pizzeria).Node);
        game.WaitForScene("CharacterScene");
        game.Wait(3);

        Assert.Contains($"There is no file '{room}'", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void Without_a_picture_of_the_first_scene_the_game_says_so_and_quits()
    {
        using var game = new TestGame(new GameSetup { Content = ContentWithout("scenes/intro/backdrop.svg") });
        // This test calls Game.Start itself instead of opening a scene through TestGame, and makes
        // the app current first.
        game.App.MakeCurrent();

        var first = Game.Start(game.App);

        game.WaitUntil(() => game.App.IsQuitRequested);
        Assert.True(Game.HasFailedToStart(first));
        game.ExpectError("There is no file 'scenes/intro/backdrop.svg'");
        game.ExpectError("cannot start");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>The game's content as installed, but for one file: each folder on the way to it is made anew.</summary>
    private ContentLibrary ContentWithout(string missing)
    {
        var (installed, copy) = (Repository.ContentFolder, _content.Path);
        // For "scenes/intro/backdrop.svg" the first pass links all but "scenes", the second all
        // but "intro", the third all but the picture. Folders on the way must be real: were
        // "scenes" a link, the next pass would write its links into the installed content.
        foreach (var step in missing.Split('/'))
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(installed))
            {
                if (Path.GetFileName(entry) != step)
                    File.CreateSymbolicLink(Path.Combine(copy, Path.GetFileName(entry)), entry);
            }
            (installed, copy) = (Path.Combine(installed, step), Path.Combine(copy, step));
            // False at the last step, which is a file, so nothing takes its place in the copy.
            if (Directory.Exists(installed))
                Directory.CreateDirectory(copy);
        }
        return new([_content.Path, Repository.FixtureFolder], [.. Game.Assemblies, typeof(Repository).Assembly]);
    }
}

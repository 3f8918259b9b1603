/*
 * Follows the history of new dishes across app updates, from the manifest's marks to the text kept
 * in the preferences. NewAtLaunch plays one launch of a given version and returns the dishes shown
 * as new; successive calls share a data folder, so their order is the update history under test.
 * Other tests store a history by hand and drive NewDishVersionService directly: load first, then
 * check the version. The rest cover clearing the history, the shipped manifest and the content
 * check.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Engine.Assets;

namespace Tamsel.Tests.Cooking.Data;

public sealed class NewDishTests : IDisposable
{
    private const string Key = "DishHistory_JSON";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the launches within one case
    /// share this folder and other cases start with an empty one.
    /// </summary>
    private readonly ScratchFolder _data = new();
    private DateTimeOffset _date = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Only_what_an_update_brings_is_new_and_only_for_a_few_updates()
    {
        // The first launch sets the baseline: Wok is marked, yet nothing is new to someone who has
        // just installed the game.
        Assert.Equal("", NewAtLaunch("1", "Wok"));
        // Ramen is marked late, within version 1, which is already recorded, so it does not count
        // until version 2.
        Assert.Equal("", NewAtLaunch("1", "Wok Ramen"));
        Assert.Equal("Ramen", NewAtLaunch("2", "Wok Ramen"));
        Assert.Equal("Ramen", NewAtLaunch("3", "Wok"));
        // Ramen came with version 2 and still shows in 4, but is gone in 5. Sushi came with 4 and
        // still shows in 6.
        Assert.Equal("Ramen Sushi", NewAtLaunch("4", "Sushi"));
        // The result is left unread so that the next line launches version 5 a second time and
        // must get the same answer from the stored history.
        NewAtLaunch("5", "TomYam");
        Assert.Equal("Sushi TomYam", NewAtLaunch("5", "TomYam"));
        Assert.Equal("Sushi TomYam", NewAtLaunch("6", "Wok"));
    }

    /// <summary>
    /// Ramen arrives with version 2 but is held back while 2 is the current version, and shows once
    /// 3 is installed.
    /// </summary>
    [Fact]
    public void A_release_can_hold_its_own_dishes_back_until_the_next()
    {
        NewAtLaunch("1", "", includeCurrent: false);

        Assert.Equal("", NewAtLaunch("2", "Ramen", includeCurrent: false));
        Assert.Equal("Ramen", NewAtLaunch("3", "", includeCurrent: false));
    }

    /// <summary>
    /// A history with no usable version counts as a first run, so Wok becomes part of the baseline
    /// and the count is 0. In the last case version 0 is usable although its dishes are not, so Wok
    /// is an update's new dish and the count is 1.
    /// </summary>
    [Theory]
    [InlineData("{oops", 0, "Failed to load dish history from JSON: ")]
    [InlineData("null", 0, "Failed to validate dish history data, using default")]
    [InlineData(
        """{"formatVersion":2,"versions":[{"Version":"0","NewDishes":[]}]}""",
        0,
        "Unsupported format version 2, expected <= 1"
    )]
    [InlineData("""{"settings":null,"versions":null}""", 0, "Loaded dish history: 0 versions, format v1")]
    [InlineData(
        """{"versions":[null,{"Version":"","NewDishes":[]},{"Version":"0"}]}""",
        0,
        "Loaded dish history: 0 versions"
    )]
    [InlineData("""{"versions":[{"Version":"0","NewDishes":["Gruel",null]}]}""", 1, "Added version ")]
    public void A_history_that_cannot_be_used_starts_afresh(string stored, int newDishes, string line)
    {
        using var game = new TestGame();
        Prefs.SetString(Key, stored);

        var service = new NewDishVersionService(3, includeCurrentVersion: true);
        service.LoadFromPrefs();
        service.CheckAndUpdateVersion([DishType.Wok]);

        Assert.Equal(newDishes, service.GetTotalDishCount());
        // The stored text must have been replaced by the current format, even where it was broken
        // or claimed version 2.
        Assert.Contains("\"formatVersion\": 1", Prefs.GetString(Key));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith(line));
        game.TakeErrors();
    }

    [Fact]
    public void An_update_over_the_most_dishes_a_release_may_hold_keeps_the_first_of_them()
    {
        using var game = new TestGame();
        Prefs.SetString(
            Key,
            """{"settings":{"MaxDishesPerVersion":2},"versions":[{"Version":"0","NewDishes":[],"Timestamp":0}]}"""
        );
        var service = new NewDishVersionService(3, includeCurrentVersion: true);
        service.LoadFromPrefs();
        service.CheckAndUpdateVersion([DishType.Wok, DishType.Ramen, DishType.Sushi]);

        // The comma and line break after Wok show that another dish follows it: of the three
        // offered, the limit of 2 keeps Wok and Ramen. Carriage returns are removed so that the
        // check holds with either kind of line ending.
        Assert.Contains("\"Wok\",\n", Prefs.GetString(Key).Replace("\r", ""));
        Assert.DoesNotContain("Sushi", Prefs.GetString(Key));
        Assert.Contains(
            game.Logged,
            entry => entry is (LogLevel.Warning, "Too many dishes for version 1.0.0 (3), truncating to 2")
        );
    }

    [Fact]
    public void Clearing_the_history_leaves_nothing_new_and_forgets_the_device_had_one()
    {
        NewAtLaunch("1", "Wok");
        NewAtLaunch("2", "Ramen");
        using var game = new TestGame(
            new GameSetup
            {
                DataFolder = _data.Path,
                StartDate = _date.AddDays(1),
                Device = new() { Identity = Game.Identity with { Version = "2" } },
            }
        );
        var manifest = game.App.Content.Load<DishManifest>(DishManifest.Address);
        // Without something new at this point, the zero after clearing would prove nothing.
        Assert.NotEqual(0, manifest.GetTotalNewDishCount());

        manifest.ClearAllNewDishesData();

        Assert.Equal(0, manifest.GetTotalNewDishCount());
        Assert.False(Prefs.Has(Key));
        Assert.DoesNotContain(manifest.Packs.SelectMany(pack => pack.Dishes), dish => dish.IsNew);
        // With the history gone, the update is handled like a first run: it writes the key again
        // but calls nothing new.
        manifest.ForceUpdateNewDishesData();
        Assert.Equal(0, manifest.GetTotalNewDishCount());
        Assert.True(Prefs.Has(Key));
    }

    [Fact]
    public void The_manifest_lists_every_dish_and_a_first_run_stays_a_first_run()
    {
        foreach (var isSecondRun in (bool[])[false, true])
        {
            using var game = new TestGame(new GameSetup { DataFolder = _data.Path });
            var manifest = game.App.Content.Load<DishManifest>(DishManifest.Address);

            // Asked after the manifest has loaded, so that loading it may not turn a new user into
            // an existing one within the same run.
            Assert.Equal(isSecondRun, NewDishVersionService.IsExistingUser());
            // The range drops the lowest enum value. As the sorted lists must be equal, a dish
            // missing from the packs fails here, and so does one listed in two of them.
            Assert.Equal(
                Enum.GetValues<DishType>()[1..],
                Enum.GetValues<PackType>().SelectMany(manifest.GetDishesInPack).Order()
            );
        }
    }

    [Theory]
    [InlineData("versionsToKeep: 0", "versionsToKeep is 0, and may be from 1 to 10.")]
    [InlineData("packs: [{ packType: Sushi, dishes: [Wok, Wok] }]", "Wok is listed more than once.")]
    public void The_content_check_names_a_manifest_that_keeps_no_history_or_lists_a_dish_twice(
        string text,
        string fault
    )
    {
        using var game = TestGame.WithFiles(("manifest.yaml", $"!DishManifest {{ {text} }}"));
        var check = new ContentCheck();

        check.CheckYaml("manifest.yaml");

        Assert.Equal(fault, Assert.Single(check.Faults).Message);
    }

    private string NewAtLaunch(string version, string marked, bool includeCurrent = true)
    {
        // The marks are found by substring, which works because none of these four names contains
        // another.
        var dishes = ((string[])["Wok", "Ramen", "Sushi", "TomYam"]).Select(dish =>
            marked.Contains(dish) ? $"{{ dishType: {dish}, isNew: true }}" : dish
        );
        var manifest = $$"""
            !DishManifest
            versionsToKeep: 2
            includeCurrentVersion: {{(includeCurrent ? "true" : "false")}}
            packs: [{ packType: Sushi, dishes: [{{string.Join(", ", dishes)}}] }]
            """;
        // The date moves on by a day with each call, so a later version is also launched later.
        GameSetup setup = new()
        {
            DataFolder = _data.Path,
            StartDate = _date = _date.AddDays(1),
            Device = new() { Identity = Game.Identity with { Version = version } },
        };
        using var game = TestGame.WithFiles(setup, (DishManifest.Address, manifest));
        return string.Join(
            ' ',
            game.App.Content.Load<DishManifest>(DishManifest.Address).GetNewDishesInPack(PackType.Sushi)
        );
    }
}

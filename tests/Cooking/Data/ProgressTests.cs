/*
 * Checks what the game remembers about a player: progress on dishes, cooked dishes, the
 * characters' likes, the restaurant chosen by a link and the timers. Values are read and written
 * through the static Prefs, so a game must be running before a test touches them. Tests that need
 * the likes call Ready, which waits until the preferences have been set up; anything stored by
 * hand to be loaded has to be there before that.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Startup;

namespace Tamsel.Tests.Cooking.Data;

public sealed class ProgressTests
{
    private const string LikesKey = "character_preferences_data";

    [Fact]
    public void A_dishs_progress_only_grows_and_is_there_after_a_restart()
    {
        using var data = new ScratchFolder();
        // The block disposes the first game before the second opens the same folder, so what is
        // checked below has come from storage.
        using (new TestGame(new GameSetup { DataFolder = data.Path }))
        {
            // An empty list counts as having a dish not yet engaged.
            Assert.True(DishProgressManager.IsAnyDishNotEngaged([]));
            DishProgressManager.SaveDishProgress(DishType.Donut, PackType.Sweets, 0);
            Assert.False(DishProgressManager.IsDishEngaged(DishType.Donut));
            DishProgressManager.SaveDishProgress(DishType.Donut, PackType.Kids, 3);
            DishProgressManager.SaveDishProgress(DishType.Donut, PackType.Kids, 1);
            // Donut is also the end of FishDonut, so it is stored just if whole names are
            // compared, and its second save must add nothing.
            foreach (var name in (string[])["FishDonut", "Donut", "Donut"])
                DishProgressManager.SaveCookedDish(name);
            DishProgressManager.SaveLastCookedDish(PackType.Sweets, DishType.Donut);
        }

        using var again = new TestGame(new GameSetup { DataFolder = data.Path });
        // One record is left for Donut: saving step 1 after step 3 did not lower it, and the pack
        // is Kids, from the save that reached step 3.
        Assert.Equal("""[{"DishType":5,"PackType":1,"Step":3}]""", Prefs.GetString("dishes_progress"));
        Assert.Equal("FishDonut,Donut", Prefs.GetString("key_cooked_dishes"));
        Assert.False(DishProgressManager.IsAnyDishNotEngaged([DishType.Donut]));
        Assert.True(DishProgressManager.IsAnyDishNotEngaged([DishType.Donut, DishType.Jelly]));
        Assert.False(DishProgressManager.IsDishCooked("Fish"));
        Assert.Equal(DishType.Donut, DishProgressManager.GetLastCookedDish(PackType.Sweets));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{oops")]
    [InlineData("999")]
    [InlineData("[null]")]
    [InlineData("""{"Tullo":null,"Mirra":{"DicRestaurantEatenDishes":null}}""")]
    [InlineData("""{"Tullo":{"DicRestaurantEatenDishes":{"Magic":null}}}""")]
    public void Damaged_values_count_as_none(string damage)
    {
        using var game = new TestGame();
        // The same damage goes under four keys with different formats, so some values are valid
        // JSON but of the wrong shape for their reader.
        foreach (var key in (string[])[LikesKey, "dishes_progress", "LastCookedDish_Sushi", "Sushi"])
            Prefs.SetString(key, damage);

        var progress = Ready(game);
        Assert.False(progress.HasEatenDish("Tullo", "Wok"));
        progress.SetStatusEatenDish("Tullo", "Wok");
        DishProgressManager.SaveDishProgress(DishType.Wok, PackType.Sushi, 2);

        Assert.True(progress.HasEatenDish("Tullo", "Wok"));
        Assert.True(DishProgressManager.IsDishEngaged(DishType.Wok));
        Assert.Equal(DishType.None, DishProgressManager.GetLastCookedDish(PackType.Sushi));
        Assert.Equal(CharType.Felko, progress.GetCharOfPack(PackType.Sushi));
    }

    [Theory]
    [InlineData(1, "+-+-+-+-+++")]
    [InlineData(2, "+--+-++--++")]
    [InlineData(3, "++-+-+--+++")]
    public void Likes_follow_the_pattern_and_the_two_monsters_never_agree(int pattern, string expected)
    {
        using var game = new TestGame();
        var progress = Ready(game);
        progress.SetCurrentCharacter(CharType.Torvik);
        // Set after Ready, so that this pattern replaces the one given to Torvik during setup.
        Prefs.SetInt("key_patern_preferences-Torvik", pattern);
        var dishes = Enumerable.Range(1, expected.Length).Select(number => $"{(DishType)number}").ToList();

        foreach (var dish in dishes)
        {
            progress.SetStatusEatenDish("Torvik", dish);
            progress.SetStatusEatenDish("Gummel", dish);
            // The first dish is eaten again after every new one. Repeats must not move the pattern
            // on, or the later signs would shift.
            progress.SetStatusEatenDish("Torvik", dishes[0]);
        }

        Assert.Equal(expected, string.Concat(dishes.Select(dish => progress.HasLike(dish) ? '+' : '-')));
        Assert.All(dishes, dish => Assert.NotEqual(progress.HasLike(dish), progress.HasLike(dish, "Gummel")));
        // In the Kids restaurant all dishes are liked, including those that got a minus above.
        progress.SetCurrentPackType(PackType.Kids);
        Assert.All(dishes, dish => Assert.True(progress.HasLike(dish)));
    }

    [Fact]
    public void Stored_likes_survive_an_early_save_and_new_characters_are_added()
    {
        // The outer closing brace is left off so that the text can also serve as a prefix: after
        // saving, other characters follow Mirra in the same object.
        const string Mirra = """{"Mirra":{"CookedDishes":[],"DicRestaurantEatenDishes":{"Magic":{"Wok":false}}}""";
        using var game = new TestGame();
        Prefs.SetString(LikesKey, Mirra + "}");

        // Saving before the stored likes have been loaded must not overwrite them with an empty
        // set.
        ControllerProgressData.GetInstance().SavePreferencesData();

        Assert.False(Ready(game).HasLike("Wok", "Mirra"));
        Assert.StartsWith(Mirra, Prefs.GetString(LikesKey));
        // Mirra came from storage and gets no pattern, while Gummel was missing and is given one
        // from 1 to 3.
        Assert.False(Prefs.Has("key_patern_preferences-Mirra"));
        Assert.InRange(Prefs.GetInt("key_patern_preferences-Gummel"), 1, 3);
    }

    /// <summary>
    /// Case does not matter, but a number or None is refused although an enum parser would accept
    /// both. The restaurant then stays Magic.
    /// </summary>
    [Theory]
    [InlineData("cook://open?sushi", PackType.Sushi)]
    [InlineData("cook://open?Noodles", PackType.Magic)]
    [InlineData("cook://open?4", PackType.Magic)]
    [InlineData("cook://open?None", PackType.Magic)]
    public void A_link_chooses_the_restaurant_only_by_a_real_name(string link, PackType expected)
    {
        using var game = new TestGame(new GameSetup { Device = new() { LaunchLink = link } });
        Assert.NotNull(ProcessDeepLinkManager.Instance);

        Assert.Equal(expected, Ready(game).GetCurrentPackType());
    }

    [Fact]
    public void The_timers_count_whole_seconds_of_the_current_state_and_character()
    {
        using var game = new TestGame();
        var progress = Ready(game);
        game.Wait(5);
        progress.State = State.CharacterScene;
        game.Wait(1.5f);
        progress.ResetCharacterTime();
        game.Wait(1.4f);

        Assert.Equal(State.Launch, progress.PrevState);
        // The scene has lasted 1.5 + 1.4 = 2.9 seconds, which counts as 2. Launch lasted 5 but is
        // no longer the current state, so it reads 0. The character's time restarted after 1.5 and
        // reads 1.
        Assert.Equal((2, 0), (progress.GetStateTime(State.CharacterScene), progress.GetStateTime(State.Launch)));
        Assert.Equal((1, 0), (progress.GetCharacterTime(CharType.Tullo), progress.GetCharacterTime(CharType.Ikka)));
    }

    /// <summary>
    /// Ikka's pattern key is the sign that setup is done. A character loaded from storage gets no
    /// such key, as Mirra shows, so a test that stores likes for Ikka would wait in vain.
    /// </summary>
    private static ControllerProgressData Ready(TestGame game)
    {
        var progress = ControllerProgressData.GetInstance();
        game.WaitUntil(() => Prefs.Has("key_patern_preferences-Ikka"));
        return progress;
    }
}

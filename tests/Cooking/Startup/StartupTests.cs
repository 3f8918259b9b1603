/*
 * Opens the game at its first scene and follows it through the intro to the hub, checking
 * services, stored preferences, screen direction, sound, launch links and broken files on the way.
 * Preferences are stored after the TestGame is built and, where the start itself must obey them,
 * before the scene is opened. Returning gives a player who is past the onboarding, whom the intro
 * leads to the hub; a plain TestGame has a player who still awaits it. Tests with IsRealTime poll
 * for a state, while the others can also count on game time.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Cooking.Startup;
using Tamsel.Toolkit.Experiments;
using Tamsel.Toolkit.Reminders;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Sound;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Tests.Cooking.Startup;

public class StartupTests
{
    [Fact]
    public void The_intro_plays_its_jingle_and_gives_way_to_a_hub_that_remembers_no_place()
    {
        using var game = Returning();
        // A place left from an earlier session, which the start must forget.
        Prefs.SetString("saveLastPack", "Sushi");

        game.Open(Game.FirstScene);
        Assert.False(Prefs.Has("saveLastPack"));
        Assert.Equal("app-name", NotificationController.Existing?.appTitleKey);
        string[] services =
        [
            "[Scene Transition Controller]",
            "[Shelf Data Controller]",
            "[Notification Controller]",
            "[Background Music Controller]",
            "[Rate Us Controller]",
        ];
        Assert.All(services, name => Assert.NotNull(game.App.Scenes.Find(name)));
        // The first scene still stands at 3.4 s, and the wait below allows one second more, so the
        // change has to fall between 3.4 and 4.4 s.
        game.Wait(3.4f);
        Assert.Equal(Game.FirstScene, game.App.Scenes.Active.Name);
        // Compares the whole list: nothing but the jingle has sounded so far, and the hub's music
        // comes only after the change of scene.
        Assert.Equal(["intro"], game.Heard);

        game.WaitUntil(() => game.App.Scenes.Active.Name == "MainScene", seconds: 1);
        game.WaitUntil(() => game.Playing.Contains("map"), seconds: 2);
    }

    [Fact]
    public void In_a_window_the_services_are_in_place_before_the_logo_shows_and_the_intro_still_gives_way_to_the_hub()
    {
        using var game = Returning(new GameSetup { IsRealTime = true });
        Prefs.SetString("saveLastPack", "Sushi");

        game.Open(Game.FirstScene);
        // The checks below run as soon as the logo is found, so a service that came later than the
        // logo would be missed and fail the test.
        game.WaitUntil(() => game.App.Scenes.Find("Logo") is not null, seconds: 1);
        Assert.NotNull(SceneTransition.Existing);
        Assert.Equal("app-name", NotificationController.Existing?.appTitleKey);
        Assert.False(Prefs.Has("saveLastPack"));

        // The intro's own length; a busy machine may take longer over the hub's loading.
        game.WaitUntil(() => game.App.Scenes.Active.Name == "MainScene");
    }

    [Fact]
    public void In_a_window_the_intro_shows_its_backdrop_ahead_of_the_first_frame_that_shows_it_at_its_own_size()
    {
        using var game = Returning(new GameSetup { IsRealTime = true });
        var stage = game.App.Get<Stage>();

        game.Open(Game.FirstScene);

        // Never shown small, it goes onto the card without the smaller copies that would make its frame the slowest.
        var backdrop = game.App.Scenes.Find("Backdrop")!.GetAllInChildren<Renderer>().SelectMany(r => r.Pictures);
        // Assert.All passes on an empty list, so a backdrop without pictures must fail here.
        Assert.NotEmpty(backdrop);
        Assert.All(backdrop, picture => Assert.False(stage.IsToShowAheadSmall(picture), picture.Name));
    }

    /// <summary>
    /// Of the three cases only a phone without onboarding is upright; a tablet that awaits its
    /// onboarding stays horizontal.
    /// </summary>
    [Theory]
    [InlineData("phone", false, true)]
    [InlineData("phone", true, false)]
    [InlineData("tablet", false, false)]
    public void Only_a_phone_that_awaits_its_onboarding_starts_upright(string screen, bool isOnboarded, bool isUpright)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        using var game = new TestGame(new GameSetup { Screen = shape });
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, isOnboarded);

        game.Open(Game.FirstScene);
        // Three seconds are still within the intro, so the logo is there to be found.
        game.Wait(3);

        var logo = game.Find("Logo").Require<Rig>();
        Assert.Equal(isUpright, Screen.IsPortrait);
        Assert.Equal(isUpright ? "intro-vertical" : "intro-horizontal", logo.Current()?.Name);
        // The logo must fit the width of the view, which is the tighter side when the screen is
        // upright.
        Assert.True(logo.Bounds.Size.X < Camera.Main.View.Size.X);
    }

    /// <summary>
    /// Each row breaks another kind of file: a YAML list left open, an SVG cut off within a tag,
    /// and a sound file that holds plain text.
    /// </summary>
    [Theory]
    [InlineData("scenes/intro/logo.rig.yaml", "bones: [")]
    [InlineData("scenes/intro/backdrop.svg", "<svg viewBox='0 0 9 9'><path")]
    [InlineData("sounds/intro.ogg", "torn")]
    public void A_broken_file_in_the_first_scene_is_named_and_the_game_quits(string file, string text)
    {
        using var game = TestGame.WithFiles((file, text));
        game.App.MakeCurrent();

        // Game.Start is called directly because its result is what HasFailedToStart needs.
        var first = Game.Start(game.App);

        game.WaitUntil(() => game.App.IsQuitRequested);
        Assert.True(Game.HasFailedToStart(first));
        // Both must be reported: which file is broken, and that the game cannot start.
        game.ExpectError(file);
        game.ExpectError("cannot start");
    }

    [Fact]
    public void A_broken_scene_after_the_intro_gives_way_to_the_hub()
    {
        const string broken = "scenes/onboarding/Onboarding.scene.yaml";
        // This player has not done the onboarding, so the intro leads to the broken scene; with
        // Returning it would never be loaded.
        using var game = TestGame.WithFiles((broken, "children: { Pages: { Nonsense: {} } }"));

        game.Open(Game.FirstScene);

        game.WaitUntil(() => game.App.Scenes.Active.Name == "MainScene", seconds: 8);
        game.ExpectError(broken);
    }

    [Fact]
    public void An_answer_that_comes_during_the_intro_decides_the_hub()
    {
        using var game = Returning();
        game.Open(Game.FirstScene);
        // With no answer stored the experiment counts as failed and the old hub, MainScene, is
        // chosen.
        Assert.Equal(ABTestStatus.Fail, AbTestStorageHelper.Status);
        Assert.Equal("MainScene", SceneTracker.GetSceneToLoad());

        // Stored while the intro is still playing. The choice of scene has to change as the game
        // runs on, without a new start.
        AppPrefs.SetString(AppSection.ABTest, AppStorageKey.HubExperiment, """{"variant_key":"coo_main_menu_new"}""");

        game.WaitUntil(() => SceneTracker.GetSceneToLoad() == "MainMenu", seconds: 4);
    }

    [Fact]
    public void Music_that_was_switched_off_is_silent_from_the_first_note()
    {
        using var game = Returning();
        AppPrefs.SetFloat(AppSection.Core, AppStorageKey.MusicVolume, 0);

        game.Open(Game.FirstScene);
        // Only the music group is muted; 0 decibels leaves the effects at their full level.
        Assert.Equal(Speakers.MutedDecibels, Speakers.DecibelsOf(MixerGroup.Music));
        Assert.Equal(0, Speakers.DecibelsOf(MixerGroup.Effects));

        game.Wait(3.7f);
        Assert.Equal(0, Speakers.VolumeOf(AudioChannel.Music));
        Assert.Equal(1, Speakers.VolumeOf(AudioChannel.Sound));
        Assert.True(BackgroundMusic.IsBackgroundMusicMuted());
    }

    /// <summary>
    /// The name is what stands between the first question mark and the next: "?Bakery?Kids" gives
    /// Bakery. Nothing after the mark gives an empty name and no mark at all gives null, and both
    /// end at the Magic pack.
    /// </summary>
    [Theory]
    [InlineData("tamsel://open?Sushi", "Sushi", PackType.Sushi)]
    [InlineData("tamsel://open?Bakery?Kids", "Bakery", PackType.Bakery)]
    [InlineData("tamsel://open?", "", PackType.Magic)]
    [InlineData("tamsel://open", null, PackType.Magic)]
    public void The_link_that_opened_the_game_names_the_restaurant(string link, string? name, PackType pack)
    {
        using var game = TestGame.InScene(Game.FirstScene, new GameSetup { Device = new() { LaunchLink = link } });
        game.Wait(0.5f);

        Assert.Equal(name, ProcessDeepLinkManager.Instance?.GetPackToShow());
        Assert.Equal(pack, ControllerProgressData.GetInstance().GetCurrentPackType());
    }

    /// <summary>
    /// Stores the marks of a player who has been here before, with the onboarding done and the
    /// restaurant's intro shown, before any scene opens. The caller disposes of the game.
    /// </summary>
    private static TestGame Returning(GameSetup? setup = null)
    {
        var game = new TestGame(setup ?? new GameSetup());
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);
        RestaurantIntroService.MarkIntroShown();
        return game;
    }
}

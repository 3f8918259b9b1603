/*
 * Follows the background music from scene to scene by the names of the clips heard and still
 * playing. Tracks are registered for a list of states, and the manager acts on them when
 * OnSceneChanged is called, so each registration has to come before that call.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.Music;

namespace Tamsel.Tests.Cooking.Services;

public class MusicTests
{
    [Fact]
    public void A_track_plays_on_through_its_states_and_gives_them_up_when_it_is_left()
    {
        using var game = new TestGame();

        Enter(game, State.CharacterScene, "sushi", CookingMusicManager.RestaurantStates);
        // The restaurant states still belong to sushi, so sweets is passed over and never heard.
        // Going to the hub makes sushi give those states up, which is why kids can take them
        // afterwards.
        Enter(game, State.GameScene, "sweets", CookingMusicManager.RestaurantStates);
        Assert.Contains((LogLevel.Debug, "Correct track already playing: sushi"), game.Logged);
        Enter(game, State.MainScene, "map", CookingMusicManager.HubStates);
        Enter(game, State.CharacterScene, "kids", CookingMusicManager.RestaurantStates);
        // With no states given, map is registered for nothing, and kids plays on.
        Enter(game, State.Launch, "map", []);

        Assert.Equal(["sushi", "map", "kids"], game.Heard);
        Assert.Equal(["kids"], game.Playing);

        CookingMusicManager.Instance!.StopCurrentMusic();
        Assert.Empty(game.Playing);
    }

    [Fact]
    public void A_track_that_is_loaded_by_reference_replaces_the_one_registered()
    {
        using var game = new TestGame();
        var music = CookingMusicManager.Instance!;
        Enter(game, State.MainScene, "onboarding", CookingMusicManager.HubStates);

        // Unlike InjectTracks, this replaces a track already registered for the states. The switch
        // itself shows after OnSceneChanged.
        game.Await(music.InjectTracksAsync(new("music/map.ogg"), CookingMusicManager.HubStates, default));
        music.OnSceneChanged();

        Assert.Equal(["map"], game.Playing);
        Assert.Contains(
            (LogLevel.Debug, "InjectTracksAsync: Updating track for MainScene from onboarding to map"),
            game.Logged
        );
        Assert.Contains((LogLevel.Debug, "Switching track from onboarding to map"), game.Logged);

        // The same reference again reuses the loaded clip, so stopping the music once brings the
        // handle count to 0.
        game.Await(music.InjectTracksAsync(new("music/map.ogg"), CookingMusicManager.HubStates, default));
        Assert.Contains((LogLevel.Debug, "InjectTracksAsync: Using already loaded clip: map"), game.Logged);
        music.StopCurrentMusic();
        Assert.Equal(0, Addresses.HandleCount("music/map.ogg"));
    }

    private static void Enter(TestGame game, State state, string tune, IReadOnlyList<State> states)
    {
        ControllerProgressData.GetInstance().State = state;
        CookingMusicManager.Instance!.InjectTracks(game.App.Content.Load<AudioClip>($"music/{tune}.ogg"), states);
        CookingMusicManager.Instance.OnSceneChanged();
        game.Wait(1);
    }
}

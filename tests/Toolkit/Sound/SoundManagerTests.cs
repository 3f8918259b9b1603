/*
 * Checks sound settings, playing and background music together, as one start-up wires them.
 * Controller builds that start-up: AudioManager makes the static audioController, which
 * BackgroundMusic then takes. Settings go through Prefs as text, so they outlive a controller,
 * while what plays is read from the AudioSystem by Volumes. The tests compare codes, volumes and
 * nodes, not sound itself.
 */
using Tamsel.Toolkit.Sound;

namespace Tamsel.Tests.Toolkit.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// The exact text under which a setting of true is kept. A change to the stored form would
    /// break the reading of settings already saved.
    /// </summary>
    private const string StoredTrue = "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAQs=";
    private const string StoredOne = "AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uU2luZ2xlAQAAAAdtX3ZhbHVlAAsAAIA/Cw==";

    [Fact]
    public void Settings_are_stored_as_boxed_records_and_read_back()
    {
        using var game = new TestGame();
        var controller = Controller(game);

        controller.SetMusicVolume(1.5f);
        controller.SetSoundVolume(0.25f);
        controller.SetMusicEnabled(false);

        Assert.Equal(StoredTrue, Prefs.GetString("SoundManager.Audio.AudioController.soundEnabled"));
        // The 1.5 asked for is stored as 1, so the volume is capped before it is saved.
        Assert.Equal(StoredOne, Prefs.GetString("SoundManager.Audio.AudioController.musicVolume"));
        // A second controller has nothing but Prefs to read from, which shows that the values were
        // really stored.
        Assert.True(new AudioController() is { SoundVolume: 0.25f, IsMusicEnabled: false });
    }

    /// <summary>
    /// Besides empty and malformed text, the rows hold a record of another type, the mere beginning
    /// of StoredOne, and StoredOne with its middle changed. None may throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not Base64")]
    [InlineData(StoredTrue)]
    [InlineData("AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uU2luZ2xl")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uRG91YmxlAQAAAAdtX3ZhbHVlAAsAAIA/Cw==")]
    public void Any_other_stored_text_gives_the_default(string stored)
    {
        using var game = new TestGame();
        Prefs.SetString("volume", stored);

        Assert.Equal(0.5f, new SavableValue<float>("volume", 0.5f).Value);
    }

    [Fact]
    public void Muting_music_leaves_sounds_alone_and_unmuting_restores_what_was_asked_for()
    {
        using var game = new TestGame();
        var controller = Controller(game);
        controller.SetMusicVolume(0.5f);
        SoundEffect.PlayMusic(controller, Tune(game, "map"), volume: 0.5f);
        SoundEffect.PlaySound(controller, Tune(game, "kids"));

        BackgroundMusic.MuteBackgroundMusic(true);
        Assert.Equal([0, 1], Volumes(game));

        BackgroundMusic.MuteBackgroundMusic(false);
        Assert.Equal(SoundEffect.NoCode, SoundEffect.PlayMusic(controller, Tune(game, "map")));
        // Music sounds at the setting times its own volume, 0.5 × 0.5 = 0.25. Asking for the tune
        // that already plays returned NoCode and changed neither the number of playbacks nor their
        // volume.
        Assert.Equal([0.25f, 1], Volumes(game));
    }

    [Fact]
    public void A_placed_sound_is_fainter_further_from_the_listener()
    {
        using var game = new TestGame();
        var controller = Controller(game);

        controller.PlayAudioClip3D(Tune(game, "map"), new(4, 0, 0), maxSoundDistance: 10);
        // The fall is steeper than a straight line, which would give 1 - 4 / 10 = 0.6.
        Assert.Equal([0.1f], Volumes(game));

        controller.SetAudioListenerToPosition(new(4, 0, 0));
        // No step comes between, so moving the listener has to change the volume of a playing
        // sound at once.
        Assert.Equal([1], Volumes(game));
    }

    [Fact]
    public void The_menu_melody_waits_for_the_game_melody_and_goes_on()
    {
        using var game = new TestGame();
        Controller(game);

        BackgroundMusic.PlayMainMenuBackgroundMusic(Tune(game, "map"));
        BackgroundMusic.PlayGameBackgroundMusic(Tune(game, "kids"));
        BackgroundMusic.PlayMainMenuBackgroundMusic(Tune(game, "map"));

        // Two tunes were started, not three: the second call for the menu melody resumes the
        // paused one.
        Assert.Equal(["map", "kids"], game.Heard);
        Assert.True(Speakers.Music is { Clip.Name: "map", IsPaused: false });
    }

    [Fact]
    public void A_fresh_controller_stores_its_defaults_makes_its_object_and_counts_its_codes_from_one()
    {
        using var game = new TestGame();
        var controller = Controller(game);

        Assert.Equal(StoredTrue, Prefs.GetString("SoundManager.Audio.AudioController.musicEnabled"));
        Assert.Equal(StoredOne, Prefs.GetString("SoundManager.Audio.AudioController.soundVolume"));
        Assert.Contains((LogLevel.Debug, "AUDIO NOT FOUND"), game.Logged);
        var presenter = game.Find("AUDIO").Require<AudioPresenter>();

        Assert.Equal(1, controller.PlayAudioClip3D(Tune(game, "map"), new(1, 2, 0), maxSoundDistance: 10));
        var place = Assert.Single(presenter.Node.Children);
        Assert.Equal(("Audio 3D source", new Vector2(1, 2)), (place.Name, place.XY));
        Assert.InRange(Assert.Single(game.App.Get<AudioSystem>().Playbacks).Pitch, 0.9f, 1.1f);

        controller.StopPlayingClip(1);
        // The stopped sound's place is expected to be gone after a frame, not at once.
        game.Step();
        Assert.Empty(presenter.Node.Children);
        // The code of a stopped clip is not given out again.
        Assert.Equal(2, controller.PlayMusicClip(Tune(game, "kids")));
    }

    [Fact]
    public void An_audio_manager_that_wakes_again_plays_its_music_on_the_audio_object_that_lasts()
    {
        using var game = new TestGame();
        Controller(game);
        new Node("Start-up, once more").Add<AudioManager>();
        game.Step();

        // Read anew from the static field, as the second manager may have put another controller
        // there.
        var controller = AudioManager.audioController!;
        var code = controller.PlayMusicClip(Tune(game, "kids"));
        game.Step();

        Assert.True(controller.IsMusicClipCodePlaying(code));
        // If no AUDIO node is found, the value is null, and Assert.True fails on null as it does
        // on false.
        Assert.True(game.App.Scenes.Find("AUDIO")?.Get<AudioPresenter>().IsAlive());
    }

    /// <summary>The controller, as the start-up makes it, with the background music that takes it.</summary>
    private static AudioController Controller(TestGame game)
    {
        new Node("Start-up").Add<AudioManager>();
        new Node("[Background Music Controller]").Add<BackgroundMusic>();
        // The step lets both components start, manager first, before the static field is read.
        game.Step();
        return AudioManager.audioController!;
    }

    private static AudioClip Tune(TestGame game, string name) => game.App.Content.Load<AudioClip>($"music/{name}.ogg");

    private static List<float> Volumes(TestGame game) =>
        [.. game.App.Get<AudioSystem>().Playbacks.Select(playback => playback.Volume)];
}

using Tamsel.Toolkit.Sound;

namespace Tamsel.Tests.Toolkit.Sound;

public class SoundManagerTests
{
    private const string StoredTrue = "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAQs=";
    private const string StoredOne = "AAEAAAD/////AQAAAAAAAAAEAQAAAA1TeXN0ZW0uU2luZ2xlAQAAAAdtX3ZhbHVlAAsAAIA/Cw==";

    [Fact]
    public void Settings_are_stored_as_boxed_records_and_read_back()
    {
        using var game = new TestGame();

        AudioManager.AudioController.SetMusicVolume(1.5f);
        AudioManager.AudioController.SetSoundVolume(0.25f);
        AudioManager.AudioController.SetMusicEnabled(false);

        Assert.Equal(StoredTrue, Prefs.GetString("SoundManager.Audio.AudioController.soundEnabled"));
        Assert.Equal(StoredOne, Prefs.GetString("SoundManager.Audio.AudioController.musicVolume"));
        Assert.True(new AudioController() is { SoundVolume: 0.25f, IsMusicEnabled: false });
    }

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
        var controller = AudioManager.AudioController;
        controller.SetMusicVolume(0.5f);
        SoundEffect.PlayMusic(controller, Tune(game, "map"), volume: 0.5f);
        SoundEffect.PlaySound(controller, Tune(game, "kids"));

        BackgroundMusic.MuteBackgroundMusic(true);
        Assert.Equal([0, 1], Volumes(game));

        BackgroundMusic.MuteBackgroundMusic(false);
        Assert.Equal(SoundEffect.NoCode, SoundEffect.PlayMusic(controller, Tune(game, "map")));
        Assert.Equal([0.25f, 1], Volumes(game));
    }

    [Fact]
    public void A_placed_sound_is_fainter_further_from_the_listener()
    {
        using var game = new TestGame();
        var controller = AudioManager.AudioController;

        controller.PlayAudioClip3D(Tune(game, "map"), new(4, 0, 0), maxSoundDistance: 10);
        Assert.Equal([0.1f], Volumes(game));

        controller.SetAudioListenerToPosition(new(4, 0, 0));
        Assert.Equal([1], Volumes(game));
    }

    [Fact]
    public void The_menu_melody_waits_for_the_game_melody_and_goes_on()
    {
        using var game = new TestGame();

        BackgroundMusic.PlayMainMenuBackgroundMusic(Tune(game, "map"));
        BackgroundMusic.PlayGameBackgroundMusic(Tune(game, "kids"));
        BackgroundMusic.PlayMainMenuBackgroundMusic(Tune(game, "map"));

        Assert.Equal(["map", "kids"], game.Heard);
        Assert.True(Speakers.Music is { Clip.Name: "map", IsPaused: false });
    }

    private static AudioClip Tune(TestGame game, string name) => game.App.Content.Load<AudioClip>($"music/{name}.ogg");

    private static List<float> Volumes(TestGame game) =>
        [.. game.App.Get<AudioSystem>().Playbacks.Select(playback => playback.Volume)];
}

namespace Tamsel.Toolkit.Sound;

/// <summary>A bench for the toolkit's sounds in a game: its buttons play the two melodies and a sound of its list.</summary>
public sealed class TestGameAudio : Component
{
    public const string GameMelody = "sounds/game-melody";

    [Authored]
    private List<AudioClip> _sounds = [];

    private AudioController? _controller;

    public void PlayGameMelody() => BackgroundMusic.PlayGameBackgroundMusic(GameMelody);

    public void PlayMenuMelody() => BackgroundMusic.PlayMainMenuBackgroundMusic(TestAudio.MenuMelody);

    /// <summary>Once, at full volume.</summary>
    public void PlayRandomSound()
    {
        if (_controller is not null && _sounds.Count > 0)
            _controller.PlayAudioClip2D(Chance.Pick(_sounds), volumeProportion: 1, looped: false);
    }

    protected override void OnStart() => _controller = AudioManager.audioController;
}

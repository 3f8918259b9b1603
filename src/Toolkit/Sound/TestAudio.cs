namespace Tamsel.Toolkit.Sound;

/// <summary>A bench for the toolkit's music: its buttons play the menu melody and open the game's test scene.</summary>
public sealed class TestAudio : Component
{
    public const string MenuMelody = "sounds/menu-melody";
    public const string GameScene = "GameTest";

    public void PlayMenuMelody() => BackgroundMusic.PlayMainMenuBackgroundMusic(MenuMelody);

    public void LoadGameScene() => App.Scenes.Load(GameScene);
}

namespace Tamsel.Tests.Cooking.Services;

/// <summary>A game whose scenes keep their names but hold only a camera, a switcher and what a test adds.</summary>
internal static class BareScenes
{
    public static TestGame Open(string scene, string moreNodes = "")
    {
        var text = $$"""
            children:
              Camera: { extends: /scenes/camera.yaml }
              Switcher: { CookingSceneSwitcher: {} }
              {{moreNodes}}
            """;
        string[] names = ["MainScene", "MainMenu", "CharacterScene", "GameScene", "ForParents", "IntroCutScene"];
        var game = TestGame.WithFiles([.. names.Select(name => (FileOf(name), text))]);
        game.Open(scene);
        return game;
    }

    public static string FileOf(string scene) =>
        Directory.GetFiles(Workbench.Repository.ContentFolder, $"{scene}.scene.yaml", SearchOption.AllDirectories)
            is [var file]
            ? Path.GetRelativePath(Workbench.Repository.ContentFolder, file)
            : $"{scene}.scene.yaml";
}

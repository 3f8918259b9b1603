using Tamsel.Toolkit.Startup;

namespace Tamsel.Tests.Toolkit.Startup;

public sealed class IntroSceneTests
{
    private static string Intro(string more = "") =>
        $$"""
            children:
              Camera: { extends: /scenes/camera.yaml }
              Startup:
                IntroScene:
                  skeletonAsset: /scenes/intro/logo.rig.yaml
                  animationName: intro-horizontal
                  introMainAudio: /sounds/intro.ogg
                  sceneToLoad: Next
                  {{more}}
            """;

    private const string Next = "children: { Camera: { extends: /scenes/camera.yaml } }";

    [Fact]
    public void The_default_intro_plays_its_rig_and_music_once_and_then_opens_the_scene_that_it_names()
    {
        using var game = TestGame.WithFiles(("Start.scene.yaml", Intro()), ("Next.scene.yaml", Next));
        game.Open("Start");
        var rig = game.Find<Rig>();

        Assert.Equal(["intro"], game.Heard);
        game.Wait(rig.DurationOf("intro-horizontal") - 0.1f);
        Assert.Equal("Start", game.App.Scenes.Active.Name);
        game.WaitUntil(() => game.App.Scenes.Active.Name == "Next", seconds: 1.5f);
    }

    [Fact]
    public void With_the_next_scene_awaited_the_intro_stays_until_it_is_known()
    {
        using var game = TestGame.WithFiles(
            ("Start.scene.yaml", Intro("waitForNextSceneIdIsDetermined: true")),
            ("Next.scene.yaml", Next)
        );
        game.Open("Start");
        var startup = game.Find<IntroScene>();

        game.Wait(6);
        Assert.Equal("Start", game.App.Scenes.Active.Name);
        startup.NextSceneDeterminition.SetResult(true);
        game.WaitUntil(() => game.App.Scenes.Active.Name == "Next", seconds: 2);
    }
}

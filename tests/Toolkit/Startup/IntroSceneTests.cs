/*
 * Runs a start scene with an IntroScene in a test game and checks which sounds are heard and when
 * the next scene opens. Intro writes the scene text; a test adds a setting through its parameter
 * or swaps lines in the result, and serves it beside a bare scene called Next. The checks rest on
 * game time, so the waits must fit the lengths of the animations used.
 */
using Tamsel.Toolkit.Startup;

namespace Tamsel.Tests.Toolkit.Startup;

public sealed class IntroSceneTests
{
    /// <summary>
    /// The extra text lands among the IntroScene settings, so it has to be a single line; a second
    /// line would lose the indentation.
    /// </summary>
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
        // Stops a tenth of a second before the animation ends, so a scene that changes too early
        // is caught.
        game.Wait(rig.DurationOf("intro-horizontal") - 0.1f);
        Assert.Equal("Start", game.App.Scenes.Active.Name);
        game.WaitUntil(() => game.App.Scenes.Active.Name == "Next", seconds: 1.5f);
    }

    [Fact]
    public void A_sound_event_of_the_intro_plays_the_clip_of_its_file_name_as_music()
    {
        // The event asks for whoosh-in.wav while the scene lists whoosh-in.ogg, so folder and
        // extension must not matter; nothing.ogg has no clip in the list.
        const string Rig = """
            !RigData
            picture: /showcase/bowl.svg
            bones:
              contents: [250, 150]
            animations:
              intro: { length: 2, events: { 0.5: "sound whoosh-in.wav", 1: "sound nothing.ogg" } }
            """;
        var intro = Intro("audioFiles: [/sounds/whoosh-in.ogg]")
            .Replace("/scenes/intro/logo.rig.yaml", "/intro.rig.yaml")
            .Replace("animationName: intro-horizontal", "animationName: intro")
            .Replace("introMainAudio: /sounds/intro.ogg", "");
        using var game = TestGame.WithFiles(
            ("Start.scene.yaml", intro),
            ("intro.rig.yaml", Rig),
            ("Next.scene.yaml", Next)
        );
        game.Open("Start");
        Assert.Empty(game.Heard);

        // By 1.2 seconds both events, at 0.5 and at 1, have passed, so the unmatched one made no
        // sound.
        game.Wait(1.2f);
        Assert.Equal(["whoosh-in"], game.Heard);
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
        // Completing this source is what lets the waiting intro go on.
        startup.NextSceneDeterminition.SetResult(true);
        game.WaitUntil(() => game.App.Scenes.Active.Name == "Next", seconds: 2);
    }
}

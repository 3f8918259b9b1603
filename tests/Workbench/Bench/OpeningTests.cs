/*
 * Arranges scenes as the bench does before timing and checks the state they are left in. Arrange
 * steps the game through the whole scene change itself, so when it returns the curtain must have
 * lifted and the scene, or the restaurant's menu, must be there.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Bench;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Bench;

public sealed class OpeningTests
{
    [Fact]
    public void A_scene_opened_for_timing_enters_behind_the_curtain_and_is_timed_once_it_has_lifted()
    {
        using var game = new HeadlessGame();
        var coveredFrames = 0;
        // Subscribed before Arrange, because the change is over once that returns. While no
        // transition exists yet, the pattern does not match and the frame counts as uncovered.
        game.Stepped += () => coveredFrames += SceneTransition.Existing is { IsChanging: true } ? 1 : 0;

        BenchScene.Opening("Showcase").Arrange(game);

        Assert.Equal("Showcase", game.App.Scenes.Active.Name);
        Assert.False(SceneTransition.Instance.IsChanging);
        Assert.True(coveredFrames > 0);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_restaurant_opened_for_timing_is_the_one_named_with_its_menu_open_once_the_curtain_has_lifted()
    {
        using var game = new HeadlessGame();

        GameScenes.Named(nameof(PackType.Sweets))!.Arrange(game);

        Assert.Equal(PackType.Sweets, ControllerProgressData.GetInstance().GetCurrentPackType());
        Assert.True(game.App.Scenes.Find<GameMenuController>() is { IsOpen: true });
        Assert.False(SceneTransition.Instance.IsChanging);
        Assert.Empty(game.TakeErrors());
    }
}

/*
 * Opens the map with a theme undecided or already chosen, then checks scene nodes, sounds and
 * volumes. Passing null to OpenMap skips ChooseTheme, so the popup can still appear; passing true
 * answers it beforehand.
 */
using Tamsel.Toolkit.Themes;

namespace Tamsel.Tests.Cooking.Hub;

public class MapThemeTests
{
    [Fact]
    public void Accepting_the_offer_brings_winter_and_leaves_the_parents_switches_alone()
    {
        using var game = new TestGame();
        ThematicMode.DisableThematicMode(); // The answer to an earlier theme.
        // Muted before the map opens, so the closing check for 0 shows that accepting did not turn
        // this channel back on, while music returns from 0.5 to 1.
        Speakers.SetVolume(AudioChannel.Interface, 0);
        game.OpenMap(theme: null);
        game.WaitUntil(() => ThematicPopUp.Instance is { IsPopupShowed: true });
        Assert.Equal(0.5f, Speakers.VolumeOf(AudioChannel.Music));

        game.Finger.Tap(ThematicPopUp.Instance!.Node.Find("Accept")!);
        game.WaitUntil(() => game.App.Scenes.Find("WinterSky") is not null);
        game.Wait(3);

        Assert.Null(game.App.Scenes.Find("Sun"));
        Assert.Null(ThematicPopUp.Instance);
        Assert.Contains("winter", game.Playing);
        Assert.Equal((1, 0), (Speakers.VolumeOf(AudioChannel.Music), Speakers.VolumeOf(AudioChannel.Interface)));
    }

    [Fact]
    public void A_theme_that_is_over_is_neither_shown_nor_offered()
    {
        using var game = new TestGame(new GameSetup { StartDate = new(2099, 1, 1, 0, 0, 0, TimeSpan.Zero) });

        // The theme is switched on here, so only the date can keep it away.
        game.OpenMap(theme: true).Wait(2);

        Assert.False(ThematicMode.HasChoice());
        Assert.Null(ThematicPopUp.Instance);
        Assert.NotNull(game.App.Scenes.Find("Sun"));
        Assert.Contains("map", game.Playing);
    }
}

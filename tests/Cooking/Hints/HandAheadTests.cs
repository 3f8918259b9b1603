/*
 * Checks that registering movers gets the pictures of the hint hand ready before the hand is
 * shown, and that disabling the hints lets their pixels go. Both tests set the game to real time;
 * one asks the stage, the other a cached window.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Hints;

public sealed class HandAheadTests
{
    [Fact]
    public void In_a_window_a_registration_shows_the_hand_ahead_for_its_first_coming()
    {
        using var table = new HintTable(new GameSetup { IsRealTime = true });
        var stage = table.Game.App.Get<Stage>();
        table.Register(Hint.Tap(table["Tomato"]));

        var pictures = table.Hand.GetAllInChildren<Renderer>(includeInactive: true).SelectMany(hand => hand.Pictures);
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(stage.IsToShowAhead(picture), picture.Name));
    }

    [Fact]
    public void The_hand_holds_no_pixels_between_registrations_and_has_them_made_again_by_the_next()
    {
        using var table = new HintTable(new GameSetup { IsRealTime = true, Content = Repository.NewContent() });
        using var window = new CachedWindow(table.Game);
        var paths = table
            .Hand.GetAllInChildren<Renderer>(includeInactive: true)
            .SelectMany(hand => hand.Pictures)
            .OfType<SvgTexture>()
            .Select(picture => picture.Path)
            .ToList();
        // Without this, the checks over all paths would pass on an empty list.
        Assert.NotEmpty(paths);

        for (var registration = 0; registration < 2; registration++)
        {
            // Pixels are looked for after a drawn frame here, but straight after `Register` below,
            // so the registration itself must have them made.
            table.Service.DisableAllHints();
            window.DrawAndAwait();
            Assert.DoesNotContain(paths, window.Holds);
            table.Register(Hint.Tap(table["Tomato"]));
            Assert.All(paths, path => Assert.True(window.Holds(path), path));
        }
    }
}

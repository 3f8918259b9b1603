using Tamsel.Cooking.Hints;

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
}

namespace Tamsel.Tests.Engine;

public sealed class ReplayTests
{
    [Fact]
    public void Two_games_side_by_side_show_the_same_frames_for_the_same_seed_and_touches()
    {
        using var first = TestGame.InScene("Showcase", new GameSetup { Seed = 4 });
        using var second = TestGame.InScene("Showcase", new GameSetup { Seed = 4 });
        TestGame[] games = [first, second];

        for (var round = 0; round < 3; round++)
        {
            foreach (var game in games)
                game.Finger.Drag(game.OnScreen(game.Find("Tomato")), new Vector2(700 + 200 * round, 600));

            Assert.Equal(first.Picture(0.25f).EncodePng(), second.Picture(0.25f).EncodePng());
        }
    }
}

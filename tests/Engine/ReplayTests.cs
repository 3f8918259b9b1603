/*
 * Plays three games of one scene side by side with the same touches and compares their frames as
 * PNG bytes: two share a seed and must match exactly, while the third has another and must differ.
 */
namespace Tamsel.Tests.Engine;

public sealed class ReplayTests
{
    [Fact]
    public void Games_side_by_side_show_the_same_frames_for_the_same_seed_and_touches_and_others_for_another_seed()
    {
        using var first = TestGame.InScene("Showcase", new GameSetup { Seed = 4 });
        using var second = TestGame.InScene("Showcase", new GameSetup { Seed = 4 });
        using var other = TestGame.InScene("Showcase", new GameSetup { Seed = 5 });
        TestGame[] games = [first, second, other];

        for (var round = 0; round < 3; round++)
        {
            // Each game looks up its own tomato, which goes to x 700, 900 and then 1100.
            foreach (var game in games)
                game.Finger.Drag(game.OnScreen(game.Find("Tomato")), new Vector2(700 + 200 * round, 600));

            var (frame, twin, stranger) = (Frame(first), Frame(second), Frame(other));
            Assert.Equal(frame, twin);
            Assert.NotEqual(frame, stranger);
        }
    }

    private static byte[] Frame(TestGame game) => game.Picture(0.25f).EncodePng();
}

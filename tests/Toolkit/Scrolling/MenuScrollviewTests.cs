/*
 * Checks the endless row of cards in the Toolkit scene by tapping and dragging it. Cards lists the
 * row's children and Middle picks the one nearest to x = 0, so the tests follow what is seen and
 * not the order of the nodes.
 */
namespace Tamsel.Tests.Toolkit.Scrolling;

public sealed class MenuScrollviewTests
{
    [Fact]
    public void The_row_goes_round_with_as_many_cards_right_of_the_middle_as_left_or_one_more()
    {
        using var game = TestGame.InScene("Toolkit");
        game.Step(4); // it moves one card round a frame
        var cards = Cards(game);

        var (left, right) = (cards.Count(card => card.XY.X < 0), cards.Count(card => card.XY.X >= 0));

        Assert.Equal((3, 4), (left, right));
        Assert.Equal("1", Middle(game).Name);
    }

    [Fact]
    public void A_tap_beside_the_middle_brings_that_card_there_and_a_tap_on_the_middle_is_its_click()
    {
        using var game = TestGame.InScene("Toolkit");
        var next = Cards(game).Where(card => card.XY.X > 0.5f).MinBy(card => card.XY.X)!;

        game.Finger.Tap(next);
        game.Wait(1.2f);
        Assert.Same(next, Middle(game));
        // The same card is tapped again: now that it is in the middle, the tap clicks it.
        game.Finger.Tap(next);

        Assert.Contains(game.Logged, line => line.Message == $"menu item: {next.Name}");
    }

    /// <summary>
    /// The slow drags move one card, and to the right that wraps from 1 to 7. The flings end on 5,
    /// three back from 1 by way of 7 and 6, whether at 4000 or 8000 a second.
    /// </summary>
    [Theory]
    [InlineData(-300, 0.6f, "2")]
    [InlineData(300, 0.6f, "7")]
    [InlineData(400, 0.1f, "5")]
    [InlineData(400, 0.05f, "5")]
    public void A_drag_settles_on_the_nearest_card_and_a_fling_to_the_right_carries_it_three_further(
        float by,
        float seconds,
        string middle
    )
    {
        using var game = TestGame.InScene("Toolkit");
        game.Step(4);
        var from = game.OnScreen(Middle(game)) + new Vector2(0, 60);

        game.Finger.Drag(from, from + new Vector2(by, 0), seconds);
        game.Wait(1.5f);

        Assert.Equal(middle, Middle(game).Name);
        Assert.InRange(MathF.Abs(Middle(game).XY.X), 0, 0.05f);
    }

    private static List<Node> Cards(TestGame game) => [.. game.Find("ScrollView_rect").Children];

    private static Node Middle(TestGame game) => Cards(game).MinBy(card => MathF.Abs(card.XY.X))!;
}

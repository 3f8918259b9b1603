/*
 * Scrolls the pizzeria's table and checks that plates set aside are restored before they show, a
 * gap of 0 counting as in view.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class NearPlatesTests
{
    [Fact]
    public void Plates_far_along_the_row_are_set_aside_and_each_is_made_again_before_the_scroll_brings_it_into_view()
    {
        using var game = new TestGame();
        game.App.Get<Stage>(); // as in a window, whose stage sets parts aside
        var plates = game.Enter(PackType.Pizzeria).Table.Plates;
        var (near, row) = (game.Find<NearPlates>(), game.Find<PickUpTable>());
        // Copied to a list, since the set changes while the table scrolls.
        var asideAtFirst = near.Aside.ToList();
        Assert.NotEmpty(asideAtFirst);
        Assert.DoesNotContain(asideAtFirst, plate => row.Gap(plate) == 0);

        var seenAside = new List<string>();
        // Looking after each step catches a plate that is missing from view for only a moment.
        game.Stepped += () =>
            seenAside.AddRange(
                near.Aside.Where(plate => row.Gap(plate) == 0).Select(plate => plate.LayoutRect.Node.Name)
            );
        var middle = game.App.Screen.Size.X / 2;
        // The drag starts from the plate nearest the middle, so the finger lands on the row.
        var start = plates.Select(plate => game.OnScreen(plate.Node)).MinBy(point => MathF.Abs(point.X - middle));
        for (var fling = 0; fling < 3; fling++)
        {
            game.Finger.Drag(start, start - new Vector2(middle, 0), 0.3f);
            game.Wait(1);
        }

        Assert.Empty(seenAside);
        Assert.Contains(asideAtFirst, plate => !near.Aside.Contains(plate));
        // Plates now out of view must be aside, so restoring them all would fail.
        Assert.NotEmpty(near.Aside);
    }
}

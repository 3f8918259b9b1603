/*
 * Checks how an UpgradableItem changes from its raw to its cooked picture. Dish builds a node with
 * a picture and the item; a test then calls Init once and Cook with the times reached on the bar,
 * and looks up the fading raw copy with RawOf. Two clocks are at work: Cook takes the bar's time
 * as an argument, while a fade it starts moves only as Wait runs the game.
 */
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class UpgradableItemTests
{
    // On a bar of 10 s, an authored cooking time of 25 is 5 s and an upgrade time of 10 is 2 s.
    private const float Bar = 10;

    [Fact]
    public void The_raw_copy_appears_at_the_cooking_time_and_fades_in_short_steps_until_it_is_gone()
    {
        using var game = Dish(out var item, out var view, out var cooked);
        var raw = view.Sprite;
        item.Init(Bar, 25, 10, cooked, 1, inheritSorting: true, crossFade: false);
        Assert.Equal(ICookable.SNAPSHOTS, item.Node.Layer);

        // Just short of the change at 5, so there must be no copy yet.
        item.Cook(4.9f);
        Assert.Null(RawOf(item));

        item.Cook(5);
        var copy = RawOf(item)!;
        // The item's own view already shows the cooked sprite, and the copy keeps the raw one, one
        // order higher and nearer in Z, so the fade uncovers the cooked picture.
        Assert.Equal((raw, cooked), (copy.Sprite, view.Sprite));
        Assert.Equal((view.SortingLayer, view.Order + 1), (copy.SortingLayer, copy.Order));
        Assert.True(copy.Node.Position.Z < item.Node.Position.Z);
        Assert.Equal(1, copy.Alpha);

        item.Cook(6);
        // Time 6 is half way through the change from 5 to 7, so the copy fades to 0.5, which it
        // reaches within the 0.15 s.
        game.Wait(0.15f);
        Assert.Equal(0.5f, copy.Alpha, 0.01f);
        item.Cook(float.MaxValue);
        // A tick past the end only starts the last fade. The item is done on a later tick, once
        // that fade has run out.
        Assert.False(item.IsDone);
        game.Wait(0.15f);
        Assert.Equal(0, copy.Alpha);
        item.Cook(float.MaxValue);
        Assert.True(item.IsDone);
        Assert.Null(RawOf(item));
        Assert.Equal(1, view.Alpha);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, true)]
    public void Cut_short_the_cooked_picture_stays_whole_and_the_change_does_not_begin_again(
        float upgradeTime,
        bool crossFade
    )
    {
        using var game = Dish(out var item, out var view, out var cooked);
        item.Node.LocalScale = new Vector2(2);
        item.Init(Bar, 25, upgradeTime, cooked, 1, inheritSorting: false, crossFade);

        // Half a second into a change of 2 s is a quarter, so with crossFade the cooked view
        // stands at 0.25. With no length the raw copy is already fading to nothing.
        item.Cook(5.5f);
        Assert.Equal(Vector2.One, item.Node.LocalScale);
        game.Wait(0.15f);
        if (upgradeTime == 0)
            Assert.Equal(0, RawOf(item)!.Alpha);
        else
            Assert.Equal(0.25f, view.Alpha, 0.01f);

        // Switching the node off in the middle of the fade must remove the copy and make the
        // cooked view whole, and later ticks must not start over.
        item.Node.Active = false;
        item.Node.Active = true;
        Assert.Null(RawOf(item));
        Assert.Equal((cooked, 1f), (view.Sprite, view.Alpha));
        item.Cook(6);
        Assert.Null(RawOf(item));
    }

    [Fact]
    public void A_change_of_no_length_ticked_at_its_very_time_fades_the_raw_copy_out_and_is_done_on_the_next_tick()
    {
        using var game = Dish(out var item, out _, out var cooked);
        // An authored time of 50 falls on the very end of the bar: 50 / 50 x 10 = 10.
        item.Init(Bar, 50, 0, cooked, 1, inheritSorting: false, crossFade: false);

        item.Cook(Bar);
        game.Wait(0.15f);
        Assert.Equal(0, RawOf(item)!.Alpha);
        item.Cook(Bar);
        Assert.True(item.IsDone);
        Assert.Null(RawOf(item));
    }

    private static TestGame Dish(out UpgradableItem item, out SpriteRenderer view, out Sprite cooked)
    {
        var game = TestGame.WithNodes(
            "Dish: { SpriteRenderer: { sprite: /mechanics/TimeHob/art/oil.svg, order: 3 }, UpgradableItem: {} }"
        );
        item = game.Find<UpgradableItem>();
        view = item.Node.Require<SpriteRenderer>();
        cooked = game.App.Content.Load<Sprite>("/mechanics/TimeHob/art/bubble.svg");
        return game;
    }

    /// <summary>
    /// The copy is a child recognised by its name prefix; null means that there is none, before the
    /// change or after it.
    /// </summary>
    private static SpriteRenderer? RawOf(UpgradableItem item) =>
        item.Node.Children.FirstOrDefault(child => child.Name.StartsWith("Raw-"))?.Get<SpriteRenderer>();
}

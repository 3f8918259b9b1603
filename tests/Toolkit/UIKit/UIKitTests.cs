/*
 * Works the interface widgets by finger or by their own calls and checks them in the middle of a
 * movement as well as at rest. OpenKit gives the tests the ready UiKit scene after half a second;
 * others write a small node tree of their own. The waits are set against the lengths of the
 * animations, so a changed duration in a widget can fail a test here.
 */
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Tests.Toolkit.UIKit;

public sealed class UIKitTests
{
    [Theory]
    [InlineData("Round")]
    [InlineData("Pill")]
    [InlineData("Music")]
    public void A_button_squashes_and_clicks_once_for_two_quick_taps(string name)
    {
        using var game = OpenKit();
        var button = game.Find(name);

        game.Finger.Press(button);
        game.Wait(0.2f);
        Assert.Equal(0.9f, button.LocalScale.X, 3);
        game.Finger.Lift();
        // Follows the release with no time between, so the button has not yet sprung back; this
        // second tap must not click again.
        game.Finger.Tap(button);
        game.Wait(0.2f);

        Assert.Equal(Vector2.One, button.LocalScale);
        Assert.Single(game.Heard, "tap");
    }

    [Fact]
    public void A_switch_flipped_in_mid_slide_still_ends_at_a_stop()
    {
        using var game = OpenKit();
        var (switcher, knob) = (game.Find<Switcher>(), game.Find("Knob").UiRect);
        // The knob starts at its on stop, and the off stop is the same distance on the other side.
        // Three flips go off, on, off, so it must end at minus this value.
        var on = knob.AnchoredX;

        for (var flip = 0; flip < 3; flip++)
        {
            switcher.ChangeState();
            game.Wait(0.1f);
        }
        game.Wait(0.3f);

        Assert.Equal((-on, "switch-track-off"), (knob.AnchoredX, switcher.Node.Require<Image>().Sprite?.Name));
    }

    [Fact]
    public void A_popup_closes_on_a_tap_outside_and_can_come_back_while_it_fades()
    {
        using var game = OpenKit();
        var popup = game.Find<PopupPanel>();
        game.Finger.Tap(new Vector2(20));
        // Comes while the tap outside is still fading the popup out. The fade under way must not
        // switch the node off afterwards, which the check half a second later would show.
        popup.Show();
        game.Wait(0.5f);
        Assert.True(popup.Node.Active);

        game.Finger.Tap(new Vector2(20));
        game.Wait(0.5f);
        Assert.False(popup.Node.Active);
    }

    [Fact]
    public void A_window_of_a_popup_grows_in_from_nothing_and_shrinks_away_before_it_hides()
    {
        using var game = TestGame.WithNodes("Note: { Popup: { window: Window }, children: { Window: {} } }");
        var (popup, window) = (game.Find<Popup>(), game.Find("Window"));
        Assert.False(popup.Node.Active);

        popup.Show();
        game.Wait(0.1f);
        Assert.InRange(window.LocalScale.X, 0.01f, 0.99f);
        game.Wait(0.3f);
        Assert.Equal(Vector2.One, window.LocalScale);

        popup.Hide();
        game.Wait(0.1f);
        // The node stays active while the window shrinks and goes off only when the scale has
        // reached zero.
        Assert.True(popup.Node.Active);
        game.Wait(0.3f);
        Assert.Equal((false, Vector2.Zero), (popup.Node.Active, window.LocalScale));
    }

    [Fact]
    public void The_spinner_turns_and_gives_up_after_ten_seconds()
    {
        using var game = OpenKit();
        var spinner = game.Find<Preloader>();
        spinner.Show();
        // The first check falls just short of the ten seconds and the second, at 10.5, just past
        // them.
        game.Wait(9.9f);
        Assert.True(spinner.Node.Active);
        Assert.NotEqual(0, game.Find("Circle").LocalRotation);

        game.Wait(0.6f);
        Assert.False(spinner.Node.Active);
    }

    [Fact]
    public void A_gallery_goes_round_both_ways_and_takes_new_pictures_in_mid_move()
    {
        using var game = TestGame.WithNodes(
            "Ui: { Canvas: {}, SwipeableGallery: { container: Row }, children: { Row: { children: { Page: { Image: {} } } } } }"
        );
        var (gallery, row) = (game.Find<SwipeableGallery>(), game.Find("Row"));
        gallery.SetContent(Pictures("ABC"));

        // From A, a step back goes round to C, then to B; three steps forward give C, A and B.
        Assert.Equal("CBCAB", string.Concat(new[] { -1, -1, 1, 1, 1 }.Select(ShownAfter)));
        gallery.Move(1);
        // New pictures start again at the first one, even in mid-move. From X a step back goes
        // round to Y.
        gallery.SetContent(Pictures("XY"));
        Assert.Equal("Y", ShownAfter(-1));

        string? ShownAfter(int direction)
        {
            gallery.Move(direction);
            // The second call falls into the movement of the first and must be ignored; if it
            // counted, the first step back from A would end at B instead of C.
            gallery.Move(direction);
            game.Wait(0.5f);
            // The page in view is the one whose offset cancels that of the row. Single fails if no
            // page or more than one stands there.
            return row.Children.Single(page => page.LocalXY.X == -row.LocalXY.X).Require<Image>().Sprite?.Name;
        }

        static IEnumerable<Texture> Pictures(string names) =>
            names.Select(name => PixelTexture.FromPixels($"{name}", 4, 4, (_, _) => Color.White));
    }

    [Fact]
    public void The_copy_of_a_grey_thing_gets_its_colour_back()
    {
        using var game = TestGame.WithNodes("Dish: { SpriteRenderer: { sprite: /ui/tick.svg }, Decolorer: {} }");
        game.Find<Decolorer>().Decolor(hasDuration: false);
        // The copy is made while the original is grey, so it carries the grey material without
        // having been decoloured itself, and Color must still clear it.
        var copy = game.Find("Dish").Instantiate();
        Assert.NotNull(copy.Require<SpriteRenderer>().Material);

        copy.Require<Decolorer>().Color();

        Assert.Null(copy.Require<SpriteRenderer>().Material);
    }

    /// <summary>
    /// The caller owns the game and has to dispose it.
    /// </summary>
    private static TestGame OpenKit()
    {
        var game = TestGame.InScene("UiKit");
        game.Wait(0.5f);
        return game;
    }
}

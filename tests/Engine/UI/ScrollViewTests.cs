/*
 * Drags a horizontal shelf with a simulated finger and checks how far its content follows, glides,
 * springs back or stays. Shelf builds the shared scene: a 600-wide view over a 2000-wide card that
 * is also a button. Content can therefore scroll by 1400, and its AnchoredX runs from 0 at the
 * start to -1400 at the end.
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class ScrollViewTests
{
    private static Vector2 Middle => UiScene.Middle;

    [Fact]
    public void A_drag_from_a_button_scrolls_instead_of_clicking_and_glides_on()
    {
        using var game = Shelf(ScrollMovement.Elastic);
        var view = game.Find<ScrollView>();
        var (clicks, progress) = (0, 0f);
        game.Find<Button>().OnClick.Raised += () => clicks++;
        view.Scrolled += at => progress = at.X;

        game.Finger.Press(Middle);
        game.Finger.MoveTo(Middle + new Vector2(-200, 50));
        // Once the drag takes over, the button loses the selection, which is why lifting does not
        // click.
        Assert.Null(Pointers.Selected);
        // Up to 20 of the 200 may be lost before the drag begins. The vertical 50 has no effect,
        // as the view does not scroll that way.
        Assert.InRange(view.Content.AnchoredX, -200, -180);
        game.Finger.Lift();
        game.Wait(4);

        Assert.InRange(view.Content.AnchoredX, -420, -340);
        Assert.Equal((0, Vector2.Zero, 0), (view.Content.AnchoredY, view.Velocity, clicks));
        Assert.Equal(-view.Content.AnchoredX / 1400, progress, tolerance: 0.001f);
        // A plain tap must click again once the glide has died down.
        game.Finger.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, 80, 160, false)]
    [InlineData(ScrollMovement.Clamped, 0, 0, false)]
    [InlineData(ScrollMovement.Unrestricted, 275, 300, true)]
    public void Pulling_beyond_the_end_follows_the_movement(ScrollMovement movement, int least, int most, bool stays)
    {
        using var game = Shelf(movement);
        var content = game.Find<ScrollView>().Content;

        game.Finger.Press(Middle);
        game.Finger.MoveTo(Middle + new Vector2(300, 0));
        // A pull of 300 past the start is damped when elastic, refused when clamped and followed
        // when unrestricted. After release, the elastic content must return to exactly 0.
        Assert.InRange(content.AnchoredX, least, most);
        game.Finger.Lift();
        game.Wait(2);

        Assert.Equal(stays, content.AnchoredX != 0);
    }

    [Fact]
    public void A_position_set_in_the_frame_in_which_the_content_is_filled_holds()
    {
        using var game = Shelf(ScrollMovement.Clamped);
        var content = game.Find<ScrollView>().Content;

        game.Find("Card").Instantiate(content.Node);
        // The second card extends the range from 1400 to 3400. Clamping against the old width
        // would pull -3000 back to -1400.
        content.AnchoredX = -3000;
        game.Step(2);

        Assert.Equal(-3000, content.AnchoredX);
    }

    [Fact]
    public void Scrolling_under_a_resting_finger_allocates_nothing()
    {
        using var game = Shelf(ScrollMovement.Elastic);
        game.Finger.Press(Middle);
        game.Finger.MoveTo(Middle - new Vector2(100, 0));
        // These steps let the drag settle, so that only the resting state is measured.
        game.Step(5);

        Assert.Equal(0, Garbage.Of(() => game.Step(30)));
    }

    private static TestGame Shelf(ScrollMovement movement) =>
        UiScene.With(
            $$"""
            Shelf:
              UiRect: { size: [600, 200] }
              RectClip:
              ScrollView: { content: Cards, vertical: false, movement: {{movement}} }
              children:
                Cards:
                  UiRect: { anchor: StretchLeft, pivot: [0, 0.5] }
                  RowLayout:
                  SizeFitter: { width: true }
                  children:
                    Card: { UiRect: { size: [2000, 200] }, Image: , Button: }
            """
        );
}

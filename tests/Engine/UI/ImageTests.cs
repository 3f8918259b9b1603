/*
 * Renders a small interface and reads single pixels to check how images are filled, rounded and
 * swapped by button states. Coordinates are screen pixels with Y pointing up, and the screen's
 * middle is (864, 540).
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class ImageTests
{
    /// <summary>The quarters that show are listed clockwise from the top left, each probed near its corner.</summary>
    [Theory]
    [InlineData("", "1111")]
    [InlineData("fillAmount: 0.5", "1001")]
    [InlineData("fill: Down, fillAmount: 0.5", "1100")]
    [InlineData("fill: Clockwise, fillAmount: 0.25", "0100")]
    [InlineData("fill: Anticlockwise, fillAmount: 0.75", "1011")]
    [InlineData("corners: [0, 80, 80, 0]", "1001")]
    [InlineData("corners: [80, 0, 0, 0]", "0111")]
    public void Fills_and_round_corners_cut_the_right_parts_away(string options, string quarters)
    {
        using var game = UiScene.With($"Box: {{ UiRect: {{ size: 200 }}, Image: {{ color: FF0000, {options} }} }}");
        // The box covers 764 to 964 by 440 to 640, so the probes lie 5 pixels inside its corners.
        // A radius of 80 cuts them off, being about 106 from the arc's centre. Little green means
        // that the red image shows.
        var picture = game.Picture();
        (int X, int Y)[] probes = [(769, 635), (959, 635), (959, 445), (769, 445)];

        Assert.Equal(quarters, string.Concat(probes.Select(p => picture.PixelAt(p.X, p.Y).G < 0.1f ? '1' : '0')));
    }

    [Fact]
    public void A_button_shows_its_state_without_losing_the_images_own_sprite()
    {
        using var game = UiScene.With(
            """
            Go:
              Image: { sprite: /ui/pill-green.svg }
              Button: { pressedSprite: /ui/pill-orange.svg, disabledSprite: /ui/pill-grey.svg }
            """
        );
        Color Face() => game.Picture().PixelAt(864, 540);
        var resting = Face();

        game.Finger.Press(UiScene.Middle);
        var pressed = Face();
        // The finger stays down but leaves the button, which must look at rest again.
        game.Finger.MoveTo(Vector2.Zero);
        Assert.Equal(resting, Face());
        game.Find<Button>().Interactable = false;
        game.Step();

        Assert.Equal(3, new[] { resting, pressed, Face() }.Distinct().Count());
        // The state sprites are only displayed; the image's Sprite property keeps the authored
        // one.
        Assert.Equal("pill-green", game.Find<Image>().Sprite?.Name);
    }
}

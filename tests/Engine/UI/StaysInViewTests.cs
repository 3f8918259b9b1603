/*
 * Turns a phone screen between lying and upright and checks that a picture near the edge is
 * shifted inwards no further than needed. The scene is written anew for each case, with the
 * picture's placed X and width filled in.
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class StaysInViewTests
{
    // A picture in a room on a phone, 2160 wide lying and 1080 upright, with the default gap of 24 to an edge.
    [Theory]
    [InlineData(-700, 200, -700, -416)]
    [InlineData(700, 200, 700, 416)]
    [InlineData(-1000, 200, -956, -416)]
    [InlineData(100, 200, 100, 100)]
    [InlineData(-300, 1200, -300, 0)]
    public void A_picture_steps_in_only_as_far_as_a_narrow_screen_needs_and_back_when_it_widens(
        float placed,
        float width,
        float lying,
        float upright
    )
    {
        // The size is doubled because the node is scaled by 0.5, so width is what appears on
        // screen.
        using var game = TestGame.WithFiles(
            new GameSetup { Screen = ScreenShape.Phone },
            (
                "Test.scene.yaml",
                $$"""
                children:
                  Camera: { extends: /scenes/camera.yaml }
                  Room:
                    Canvas: { space: Camera }
                    children:
                      Fir: { position: [{{placed}}, -70], scale: 0.5, UiRect: { size: [{{2
                    * width}}, 300] }, StaysInView: {} }
                """
            )
        );
        game.Open("Test");
        var fir = game.Find("Fir");

        // Upright, the edge is at 540: less the gap of 24 and half the width of 100, the picture
        // stops at 416. One of 1200 cannot fit and is centred at 0. Turning back must restore the
        // first place, so shifts may not add up.
        foreach (var (isUpright, expected) in new[] { (false, lying), (true, upright), (false, lying) })
        {
            game.App.Screen.Turn(isUpright);
            game.Step(2);
            Assert.Equal(expected, fir.LocalXY.X, 0.01f);
            Assert.Equal(-70, fir.LocalXY.Y, 0.01f);
        }
    }
}

/*
 * Plays the timed map scroll to its end and notes the camera's X after each step: the extremes
 * tell how far it went, the last position whether it came back.
 */
using Tamsel.Cooking.Hub;
using Tamsel.Workbench.Bench;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Bench;

public sealed class MapScrollTests
{
    // Eleven lots nine units apart, crossed both ways a swipe at a time, with time to spare.
    private const int MostFrames = 3600;
    private const float LotsApart = 9;

    [Fact]
    public void The_timed_scroll_crosses_the_street_to_its_far_end_and_back_and_then_ends()
    {
        using var game = new HeadlessGame();
        var scene = GameScenes.Named(MapScroll.Name)!;
        scene.Arrange(game);
        var map = game.App.Scenes.Find<MainSceneView>()!;
        var (start, lots) = (map.CameraX, map.PackItems.Select(lot => lot.X).ToArray());
        var (least, most) = (start, start);

        var frames = 0;
        // Counting comes before the comparison, so a scene that never ends stops at 3600 and fails
        // the range below.
        while (scene.Play!(game) && ++frames < MostFrames)
            (least, most) = (MathF.Min(least, map.CameraX), MathF.Max(most, map.CameraX));

        Assert.InRange(frames, 1, MostFrames - 1);
        // Eleven lots span 90 units, so the camera must cover more than 81.
        Assert.True(most - least > (lots.Max() - lots.Min()) - LotsApart, $"The camera went from {least} to {most}.");
        Assert.InRange(map.CameraX, start - LotsApart, start + LotsApart);
        Assert.Empty(game.TakeErrors());
    }
}

/*
 * Follows a bee through two flights over three points and checks its path, heights, speed and
 * facing. The local function Fly accompanies one flight and returns the points it went through,
 * while a handler on Stepped records the bee's scale in every frame, pauses included. The calls to
 * Fly must follow each other directly, as each one waits for the bee to reach its first point.
 */
using Tamsel.Cooking.Hub;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MapSceneryTests
{
    private const float SlowestSpeed = 0.8f;
    private const float FastestSpeed = 1.2f;

    /// <summary>
    /// The flight goes to the right in both rows; flipLook only turns the sign of the expected X
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void A_bee_flies_through_its_points_at_new_heights_each_time_facing_its_way(bool flipLook, float facing)
    {
        using var game = TestGame.WithNodes(
            $$"""
            Bee: { extends: /scenes/map/bee.yaml, BeeFlight: { wayPoint: { waypoints: [Way/A, Way/B, Way/C], flipLook: {{flipLook.ToString().ToLowerInvariant()}}, minRange: 1, maxRange: 2 } } }
            Way: { children: { A: { position: [-3, 0] }, B: { position: [0, 0] }, C: { position: [3, 0] } } }
            """
        );
        var bee = game.Find<BeeFlight>().Node;
        Node[] points = [.. "ABC".Select(name => game.Find($"{name}"))];
        var scales = new List<Vector2>();
        game.Stepped += () => scales.Add(bee.LocalScale);

        var first = Fly();
        var second = Fly();

        Assert.Equal([-3, 0, 3], first.Select(point => point.X));
        Assert.All(first.Concat(second), point => Assert.InRange(point.Y, 1, 2));
        Assert.All(first.Concat(second), point => Assert.Equal(0, point.Z));
        Assert.NotEqual(first.Select(point => point.Y), second.Select(point => point.Y));

        // Never shrunk away, nor grown in: only turned to face its way as each flight sets off.
        Assert.All(scales, scale => Assert.Equal(1, MathF.Abs(scale.X)));
        Assert.All(scales, scale => Assert.Equal(1, scale.Y));

        // Each flight: from its first point through the others, facing where it goes, at an even speed along the
        // curve; then a pause where it ended.
        List<Vector3> Fly()
        {
            // Taken anew for each flight, because the heights change: the scene sets every Y to 0,
            // yet 1 to 2 is expected here.
            List<Vector3> way = [.. points.Select(point => point.Position)];
            game.WaitUntil(() => IsAt(way[0]), seconds: 4);
            var (frames, travelled, last) = (0, 0f, bee.LocalPosition);
            foreach (var point in way[1..])
            {
                // The condition also does the measuring: each time it is evaluated it adds a frame
                // and the distance covered since the last.
                game.WaitUntil(() =>
                {
                    (frames, travelled, last) = (
                        frames + 1,
                        travelled + Vector3.Distance(last, bee.LocalPosition),
                        bee.LocalPosition
                    );
                    Assert.Equal(facing, bee.LocalScale.X);
                    return IsAt(point);
                });
            }
            // Distance per frame times frames per second gives units per second: 6.5 units in 390
            // frames at 60 a second would be 1. The margin of 0.05 absorbs what the measuring
            // misses at the ends.
            Assert.InRange(travelled / frames * Clock.FramesPerSecond, SlowestSpeed - 0.05f, FastestSpeed + 0.05f);

            game.Wait(0.9f);
            Assert.True(IsAt(way[^1]));
            return way;
        }

        // The bee moves in steps and may never land exactly on a point, so 0.05 counts as there.
        bool IsAt(Vector3 point) => Vector2.Distance(bee.LocalXY, point.XY) < 0.05f;
    }
}

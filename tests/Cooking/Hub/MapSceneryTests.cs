using Tamsel.Cooking.Hub;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MapSceneryTests
{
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

        var first = Fly();
        var second = Fly();

        Assert.Equal([-3, 0, 3], first.Select(point => point.X));
        Assert.All(first.Concat(second), point => Assert.InRange(point.Y, 1, 2));
        Assert.All(first.Concat(second), point => Assert.Equal(0, point.Z));
        Assert.NotEqual(first.Select(point => point.Y), second.Select(point => point.Y));

        // Each flight: a pause unseen, then the way from its first point through the others, facing where it goes.
        List<Vector3> Fly()
        {
            game.WaitUntil(() => bee.LocalScale == Vector2.Zero);
            game.WaitUntil(() => bee.LocalScale != Vector2.Zero);
            List<Vector3> way = [.. points.Select(point => point.Position)];
            foreach (var point in way)
            {
                game.WaitUntil(() => Vector2.Distance(bee.LocalXY, point.XY) < 0.1f);
                Assert.Equal(facing, MathF.Sign(bee.LocalScale.X));
            }
            return way;
        }
    }
}

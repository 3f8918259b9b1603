/*
 * Runs rigid bodies in small games and checks where they come to rest, how fast they move and what
 * they hit. Floor and Ball are scene fragments that tests join into one text, which is why Floor
 * ends in a line break. A test advances its game by steps or by waiting, then compares the body
 * with a result worked out from its size, mass and gravity.
 */
namespace Tamsel.Tests.Engine.Physics;

public sealed class RigidBodyTests
{
    private const string Floor = "Floor: { EdgeCollider: { points: [[-9, 0], [9, 0]] } }\n";
    private const string Ball = "Ball: { position: [0, 3], layer: 31, RigidBody: {}, CircleCollider: { radius: 0.5 } }";

    /// <summary>
    /// Every shape reaches 0.5 below its node, so one resting height fits them all: the circle has
    /// 0.25 * 2, and the foot's centre at -0.25 lies half its height of 0.5 above its sole.
    /// </summary>
    [Theory]
    [InlineData("CircleCollider: { radius: 0.25 }, scale: -2")]
    [InlineData("BoxCollider: { size: 1 }, scale: [-1, 1]")]
    [InlineData("CapsuleCollider: { size: [3, 1] }")]
    [InlineData("PolygonCollider: { points: [[-1, -0.5], [0, 0], [1, -0.5], [0, 1]] }")]
    [InlineData("children: { Foot: { position: [0, -0.25], BoxCollider: { size: [1, 0.5] } } }")]
    public void A_body_falls_reports_its_hit_and_rests_on_the_floor(string shape)
    {
        using var game = TestGame.WithNodes($"{Floor}It: {{ position: [0, 5.5, -2], RigidBody: {{}}, {shape} }}");
        var body = game.Find<RigidBody>();
        List<Collision> hits = [];
        body.Collided += hits.Add;

        game.Wait(3);

        Assert.Equal(0.5f, body.Node.XY.Y, 0.03f);
        Assert.Equal(-2, body.Node.Position.Z);
        Assert.Equal("Floor", hits[0].Other.Node.Name);
        // The node falls from 5.5 to 0.5, and a free fall of 5 ends at the root of 2 * gravity *
        // 5.
        Assert.Equal(MathF.Sqrt(2 * RigidBody.Gravity * 5), hits[0].Speed, 0.3f);
    }

    [Fact]
    public void Impulses_forces_and_drag_follow_the_mass()
    {
        using var game = TestGame.WithNodes("It: { RigidBody: { mass: 2, gravityScale: 0 }, BoxCollider: {} }");
        var body = game.Find<RigidBody>();

        body.AddImpulse(new Vector2(4, 0));
        body.AddForce(new Vector2(0, 120));
        game.Step(2);
        // The impulse gives 4 / 2 = 2 sideways. The force accelerates by 120 / 2 = 60, so a gain
        // of 1 means that it acted for 1/60 of a second in all.
        Assert.Equal(0, Vector2.Distance(new Vector2(2, 1), body.Velocity), 0.001f);

        body.Drag = 2;
        game.Wait(5);
        // Speed 2 fading at a rate of 2 carries the body 2 / 2 = 1 further; the tolerance takes in
        // the short way made before the drag was set.
        Assert.Equal(1, body.Node.XY.X, 0.1f);
    }

    [Fact]
    public void A_body_can_be_held_placed_grown_let_go_and_frozen()
    {
        using var game = TestGame.WithNodes(Floor + Ball);
        var body = game.Find<RigidBody>();

        body.Kind = BodyKind.Kinematic;
        body.Stop();
        body.Node.XY = new Vector2(4, 2);
        game.Wait(1);
        Assert.Equal(new Vector2(4, 2), body.Node.XY);

        (body.Node.Active, body.Node.LocalScale) = (false, Vector2.Zero);
        (body.Node.Active, body.Kind) = (true, BodyKind.Dynamic);
        // The body is simulated at zero scale first, and must still collide once it has grown.
        game.Step(2);
        body.Node.LocalScale = new Vector2(2);
        game.Wait(2);
        // Scale 2 makes the radius 1, so the ball rests at a height of 1.
        Assert.Equal(0, Vector2.Distance(new Vector2(4, 1), body.Node.XY), 0.03f);

        game.Find("Floor").Active = false;
        game.Wait(1);
        body.Kind = BodyKind.Static;
        var frozen = body.Node.XY;
        game.Wait(1);
        Assert.True(frozen.Y < -3);
        Assert.Equal(frozen, body.Node.XY);
    }

    [Fact]
    public void A_bouncy_ball_comes_back_until_its_layer_is_ignored()
    {
        using var game = TestGame.WithNodes(Floor + Ball);
        var body = game.Find<RigidBody>();
        game.Find<CircleCollider>().Bounce = 0.8f;

        // Gravity only pulls down, so a fast upward velocity proves a bounce.
        game.WaitUntil(() => body.Velocity.Y > 5);
        Colliders.IgnoreLayers(0, 31);
        game.WaitUntil(() => body.Node.XY.Y < -3);
    }

    [Fact]
    public void A_crowd_pushes_itself_apart_alike_in_two_games()
    {
        using var first = new TestGame();
        var crowd = Crowd();
        using var second = new TestGame();
        var twin = Crowd();

        for (var frame = 0; frame < 240; frame++)
        {
            first.Step();
            second.Step();
        }

        Assert.Equal(crowd.Select(node => node.XY), twin.Select(node => node.XY));
        // Two grains of radius 0.1 just touch at 0.2; the limit of 0.15 leaves room for a little
        // overlap.
        Assert.All(crowd, a => Assert.True(crowd.All(b => a == b || Vector2.Distance(a.XY, b.XY) > 0.15f)));
    }

    private static List<Node> Crowd() => [.. Enumerable.Range(0, 500).Select(_ => Grain())];

    private static Node Grain()
    {
        var node = new Node("Grain") { XY = Chance.InUnitCircle * 2 };
        node.Add(new CircleCollider { Radius = 0.1f });
        node.Add(new RigidBody { GravityScale = 0, Drag = 4 });
        return node;
    }
}

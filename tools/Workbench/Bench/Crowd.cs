/*
 * Registers a bench scene whose builder sets up the camera, then the bowl, then 400 physics bodies
 * that share one loaded sprite.
 */
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>Berries poured into a bowl, which keep pushing each other apart as they settle.</summary>
internal static class Crowd
{
    private const int Count = 400;
    private const float Radius = 0.12f;
    private const float LookScale = 0.3f;
    private const string Berry = "ingredients/blueberry/blueberry-raw.svg";

    private static readonly Vector2 Pour = new(0, 6);
    /// <summary>
    /// Left wall, floor and right wall, in order. Berries start within 3 of (0, 6), so x stays in
    /// -3 to 3, between walls at -5 and 5.
    /// </summary>
    private static readonly Vector2[] Bowl = [new(-5, 9), new(-5, -4), new(5, -4), new(5, 9)];

    public static BenchScene Scene { get; } = new("Crowd", Build);

    private static void Build(HeadlessGame game)
    {
        var content = game.App.Content;
        content.Load<Node>("scenes/camera.yaml").Instantiate();
        new Node("Bowl").Add<EdgeCollider>().Points = Bowl;
        var sprite = content.Load<Sprite>(Berry);
        for (var index = 0; index < Count; index++)
        {
            var berry = new Node("Berry") { XY = Pour + Chance.InUnitCircle * 3 };
            // The scale sits on a child node, so it shrinks the picture without touching the
            // collider's radius on the parent.
            new Node("Look", berry) { LocalScale = new Vector2(LookScale) }
                .Add<SpriteRenderer>()
                .Sprite = sprite;
            berry.Add(new CircleCollider { Radius = Radius });
            berry.Add<RigidBody>();
        }
    }
}

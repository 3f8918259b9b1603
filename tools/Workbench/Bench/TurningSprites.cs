using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>The picture that the floor and its equal both draw: a background and a grid of turning sprites.</summary>
internal static class TurningSprites
{
    public const string Background = "showcase/kitchen.svg";
    public const string Piece = "showcase/tomato-slice.svg";
    public const int Count = 150;
    public const float DegreesPerFrame = 2;

    private const int Columns = 15;

    private static readonly Vector2 FirstPlace = new(-7.7f, -4.5f);
    private static readonly Vector2 Spacing = new(1.1f, 1);

    /// <summary>The picture made of nodes, with a component on each sprite.</summary>
    public static BenchScene AsNodes { get; } = new("Nodes", Build);

    /// <summary>In world units.</summary>
    public static Vector2 PlaceOf(int index) => FirstPlace + new Vector2(index % Columns, index / Columns) * Spacing;

    private static void Build(HeadlessGame game)
    {
        var content = game.App.Content;
        content.Load<Node>("scenes/camera.yaml").Instantiate();
        new Node("Background").Add<SpriteRenderer>().Sprite = content.Load<Sprite>(Background);
        for (var index = 0; index < Count; index++)
        {
            var piece = new Node("Piece") { XY = PlaceOf(index), LocalRotation = index };
            piece.Add<SpriteRenderer>().Sprite = content.Load<Sprite>(Piece);
            piece.Add<Turner>();
        }
    }

    private sealed class Turner : Component
    {
        protected override void OnUpdate() => Node.LocalRotation += DegreesPerFrame;
    }
}

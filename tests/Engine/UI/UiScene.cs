namespace Tamsel.Tests.Engine.UI;

/// <summary>Games for the interface's tests. The screen is 1728 by 1080.</summary>
internal static class UiScene
{
    public static Vector2 Middle => new(864, 540);

    /// <summary>A game with the given nodes on an overlay canvas named Ui.</summary>
    public static TestGame With(string nodes)
    {
        var game = TestGame.WithNodes($"Ui:\n  Canvas:\n  children:\n    {nodes.Replace("\n", "\n    ")}");
        game.Step();
        return game;
    }

    public static void AssertCovers(Node node, float left, float bottom, float right, float top)
    {
        var area = node.UiRect.WorldArea;
        Assert.Equal(
            [left, bottom, right, top],
            new[] { area.Min.X, area.Min.Y, area.Max.X, area.Max.Y },
            static (float a, float b) => MathF.Abs(a - b) < 0.01f
        );
    }
}

using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;

namespace Tamsel.Workbench.Mischief;

/// <summary>Where on the screen there is something to touch that a child can see.</summary>
internal static class Targets
{
    public static List<Vector2> OnScreen(App app)
    {
        app.MakeCurrent();
        if (Camera.MainOrNull is null)
            return [];

        var screen = new Rect(Vector2.Zero, Screen.Size);
        return
        [
            .. app
                .Scenes.Nodes()
                .Where(node =>
                    node.Components.Any(part => part is (Collider or IPointerHandler) and { IsRunning: true })
                )
                .Select(node => (Node: node, Point: node.ScreenPosition))
                .Where(target => screen.Contains(target.Point) && !IsCovered(target.Node, target.Point))
                .Select(target => target.Point),
        ];
    }

    // A button under a question's panel is not there for a child, who taps what shows; a press that reaches no graphic
    // or collider at all still goes to whatever reads the screen's touches.
    private static bool IsCovered(Node target, Vector2 point) =>
        Pointers.NodeAt(point) is { } hit && !hit.IsWithin(target) && !target.IsWithin(hit);
}

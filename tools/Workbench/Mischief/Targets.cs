using Tamsel.Engine.Physics;
using Tamsel.Engine.UI;

namespace Tamsel.Workbench.Mischief;

/// <summary>Where on the screen there is something to touch.</summary>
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
                .Select(node => node.ScreenPosition)
                .Where(screen.Contains),
        ];
    }
}

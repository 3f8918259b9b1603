namespace Tamsel.Engine.UI;

public static class UiNodes
{
    extension(Node node)
    {
        /// <summary>The node's rectangle; one without a size is added if it has none.</summary>
        public UiRect UiRect => node.GetOrAdd<UiRect>();

        /// <summary>The outermost canvas on or above the node.</summary>
        public Canvas? RootCanvas => node.Parent?.RootCanvas ?? node.Get<Canvas>();

        /// <summary>A screen point in the node's own space, through the overlay or camera that shows the node.</summary>
        public Vector2 ScreenToLocal(Vector2 screen) => node.ToLocal(node.ScreenToWorld(screen));

        /// <summary>The world position at which the node would show at a screen point.</summary>
        public Vector2 ScreenToWorld(Vector2 screen) => ViewerOf(node)?.ScreenToWorld(screen).XY ?? screen;

        public Vector2 ScreenPosition => ViewerOf(node)?.WorldToScreen(node.XY) ?? node.XY;
    }

    private static Camera? ViewerOf(Node node) =>
        node.RootCanvas is { Space: CanvasSpace.Overlay } ? null : Camera.MainOrNull;
}

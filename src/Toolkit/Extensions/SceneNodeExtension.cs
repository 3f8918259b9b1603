namespace Tamsel.Toolkit.Extensions;

/// <summary>Helpers on a node's place: its children, its collider, a shake, a swell, and following a touch.</summary>
public static class SceneNodeExtension
{
    extension(Node node)
    {
        public List<Node> GetAllChildren() => [.. node.Children];

        public void SetColliderEnabled(bool enabled) => node.Get<Collider>()?.Enabled = enabled;

        /// <summary>
        /// Rocks to one side, to the other and back, in four durations in all, on top of any other turning; then tells
        /// <paramref name="onComplete"/>.
        /// </summary>
        public async Task DoShake(
            Action<Node>? onComplete,
            float rotation,
            float duration,
            CancellationToken token = default
        )
        {
            await node.RotateBy(-rotation, duration).Eased(Ease.Linear).Until(token);
            await node.RotateBy(2 * rotation, 2 * duration).Eased(Ease.Linear).Until(token);
            await node.RotateBy(-rotation, duration).Eased(Ease.Linear).Until(token);
            onComplete?.Invoke(node);
        }

        /// <summary>Swells and turns. The task ends as it begins to shrink again; the turn stays.</summary>
        public async Task DoReflection(float originalScale, float addScale, float rotation, float duration)
        {
            node.KillTweens();
            _ = node.Rotate(rotation, duration);
            if (await node.Scale(originalScale + addScale, duration).QuietlyUntil(node.DestroyToken))
                _ = node.Scale(originalScale, duration);
        }

        /// <summary>How far the node lies from the world point under a touch: where it was taken hold of.</summary>
        public Vector2 GetTouchDeltaPosition(Vector2 screen) => node.XY - ConvertScreenToWorld(screen);

        /// <summary>Puts the node under a touch, keeping the place where it was taken hold of.</summary>
        public void MoveToPosition(Vector2 screen, Vector2 grabOffset) =>
            node.Position = new Vector3(ConvertScreenToWorld(screen) + grabOffset, 0);
    }

    public static void SetItemsColliderEnabled(IEnumerable<Node> nodes, bool enabled)
    {
        foreach (var node in nodes)
            node.SetColliderEnabled(enabled);
    }

    /// <summary>The main camera's world point under a screen pixel.</summary>
    public static Vector2 ConvertScreenToWorld(Vector2 screen) => Camera.Main.ScreenToWorld(screen).XY;
}

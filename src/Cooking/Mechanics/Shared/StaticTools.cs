using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Bringing things onto the screen and off it.</summary>
public static class StaticTools
{
    private const float OffScreenMargin = 1;
    private const float CloseEnough = 0.001f;

    /// <summary>One unit beyond an edge of the screen. The other coordinates are the node's local ones.</summary>
    public static Vector3 GetOffScreenPosition(Node node, ScreenSide side)
    {
        if (Camera.MainOrNull is not { } camera)
        {
            MechanicKitLog.NoMainCamera();
            return Vector3.Zero;
        }

        var halfSize = node.Get<Renderer>()?.Bounds.Size / 2 ?? Vector2.One;
        var reach = halfSize + new Vector2(OffScreenMargin);
        var (min, max) = (camera.View.Min - reach, camera.View.Max + reach);
        return side switch
        {
            ScreenSide.Left => node.LocalPosition with { X = min.X },
            ScreenSide.Right => node.LocalPosition with { X = max.X },
            ScreenSide.Top => node.LocalPosition with { Y = max.Y },
            ScreenSide.Bottom => node.LocalPosition with { Y = min.Y },
            _ => node.LocalPosition,
        };
    }

    /// <summary>Of every sprite on and below the node, active or not.</summary>
    public static void ChangeAlpha(Node node, float alpha)
    {
        foreach (var sprite in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Alpha = Numbers.Clamp01(alpha);
    }

    public static Vector3 IncrementZPosition(Vector3 position, float zOffset) =>
        position with
        {
            Z = position.Z + zOffset,
        };

    public static float GetCenterOfScreen() => 0;

    /// <summary>
    /// Slides to a local position at so many units a second. When cancelled it stops there and ends normally, so check
    /// the token afterwards.
    /// </summary>
    public static Task MoveToDestinationAsync(
        Node? node,
        Vector3 destination,
        Ease ease,
        float speed,
        float xOffset = 0,
        CancellationToken token = default
    ) =>
        SlideOrComplain(node, destination + Vector3.UnitX * xOffset, speed)?.Eased(ease).QuietlyUntil(token)
        ?? Task.CompletedTask;

    /// <inheritdoc cref="MoveToDestinationAsync(Node, Vector3, Ease, float, float, CancellationToken)"/>
    public static Task MoveToDestinationAsync(
        Node? node,
        Vector3 destination,
        Curve? ease,
        float speed,
        float xOffset = 0,
        CancellationToken token = default
    ) =>
        EasedOrWarned(SlideOrComplain(node, destination + Vector3.UnitX * xOffset, speed), ease)?.QuietlyUntil(token)
        ?? Task.CompletedTask;

    /// <summary>The same slide, but over at once for a node that is missing or already there.</summary>
    public static Task SmoothMoveToPosition(
        Node? node,
        Vector3 target,
        Ease ease,
        float speed,
        CancellationToken token = default
    ) =>
        node.IsAlive() && Vector3.Distance(node.LocalPosition, target) > CloseEnough
            ? MoveToDestinationAsync(node, target, ease, speed, token: token)
            : Task.CompletedTask;

    /// <summary>A curve that was not given leaves the slide its default ease.</summary>
    private static Tween? EasedOrWarned(Tween<Vector3>? slide, Curve? ease)
    {
        if (ease is not null)
            return slide?.Eased(ease);

        MechanicKitLog.UnsupportedEase(ease);
        return slide;
    }

    private static Tween<Vector3>? SlideOrComplain(Node? node, Vector3 goal, float speed)
    {
        if (node.IsAlive())
            return node.MoveLocal(goal, Vector3.Distance(node.LocalPosition, goal) / speed);

        MechanicKitLog.NothingToMove();
        return null;
    }
}

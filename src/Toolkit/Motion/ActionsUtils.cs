namespace Tamsel.Toolkit.Motion;

/// <summary>
/// Routines that move, scale, turn and colour a node over so many seconds, straight in time, and a few screen and file
/// helpers. A routine runs on whoever starts it, and one whose node has gone ends without its last value.
/// </summary>
public static class ActionsUtils
{
    private const float WrongTurn = 15;
    private const float WrongQuarter = 0.1f;
    private const float CloseEnough = 1e-10f;

    /// <summary>The top-right corner of the screen in the world, as the main camera sees it.</summary>
    private static Vector3 Corner => Camera.Main.ScreenToWorld(Screen.Size);

    public static Vector2 GetScreenSizeInWorld() => Corner.XY;

    public static Vector3 GetScreenSizeInWorldPoint(float x, float y) => new(Corner.X * 2 * x, Corner.Y * y, 0);

    /// <summary>The world point at these fractions of the screen's width and height.</summary>
    public static Vector2 GetScreenPosInWorldPoint(float x, float y) =>
        Camera.Main.ScreenToWorld(Screen.Size * new Vector2(x, y)).XY;

    public static Vector2 getScreenSizeInPoints(float p) => GetScreenPosInWorldPoint(p, p);

    /// <summary>Seconds; 0 for an animation that the rig does not have.</summary>
    public static float AnimationTime(Rig rig, string clipName) => rig.Data?.FindAnimation(clipName)?.Duration ?? 0;

    public static Task MoveOverSeconds(Node node, Vector3 end, float seconds, CancellationToken token = default)
    {
        var start = node.Position;
        return AtEachEndOfFrame(node, seconds, t => node.Position = t >= 1 ? end : Vector3.Lerp(start, end, t), token);
    }

    /// <summary>Of the node's anchored place on the interface; only x and y of the end count.</summary>
    public static Task MoveOverSecondsByRectTransform(
        Node node,
        Vector3 end,
        float seconds,
        CancellationToken token = default
    )
    {
        var rect = node.UiRect;
        var start = rect.AnchoredPosition;
        return AtEachEndOfFrame(
            node,
            seconds,
            t => rect.AnchoredPosition = t >= 1 ? end.XY : Vector2.Lerp(start, end.XY, t),
            token
        );
    }

    public static Task ScaleOverSeconds(Node node, Vector2 scale, float seconds, CancellationToken token = default)
    {
        var start = node.LocalScale;
        return AtEachEndOfFrame(
            node,
            seconds,
            t => node.LocalScale = t >= 1 ? scale : Vector2.Lerp(start, scale, t),
            token
        );
    }

    /// <summary>To a turn of so many degrees, by the shorter way.</summary>
    public static Task RotateOverSeconds(Node node, float degrees, float seconds, CancellationToken token = default)
    {
        var start = node.LocalRotation;
        var turn = Numbers.Turn(start, degrees);
        return AtEachEndOfFrame(node, seconds, t => node.LocalRotation = t >= 1 ? degrees : start + turn * t, token);
    }

    /// <summary>At most so many units a second, in a straight line, until it is there.</summary>
    public static Task MoveOverSpeed(Node node, Vector3 end, float speed, CancellationToken token = default) =>
        AtSpeed(node, () => end, () => Vector3.DistanceSquared(node.Position, end) < CloseEnough, speed, token);

    /// <summary>Towards this x at the height where it stands, and to depth 0.</summary>
    public static Task MoveByXOverSpeed(Node node, float x, float speed, CancellationToken token = default) =>
        AtSpeed(node, () => new Vector3(x, node.Position.Y, 0), () => node.Position.X == x, speed, token);

    /// <summary>Of an interface image or a sprite.</summary>
    public static Task ChangeColorOverTime(
        Renderer renderer,
        Color end,
        float duration,
        CancellationToken token = default
    )
    {
        var start = renderer.Color;
        return EachFrame(renderer, duration, t => renderer.Color = t >= 1 ? end : Color.Lerp(start, end, t), token);
    }

    /// <summary>Of the node's sprite; nothing happens without one.</summary>
    public static Task ChangeColorOverTime(Node node, Color end, float duration, CancellationToken token = default) =>
        node.Get<SpriteRenderer>() is { } sprite
            ? ChangeColorOverTime(sprite, end, duration, token)
            : Task.CompletedTask;

    public static Task FadeOverTime(
        Renderer renderer,
        float opacity,
        float duration,
        CancellationToken token = default
    ) => ChangeColorOverTime(renderer, renderer.Color.WithAlpha(opacity), duration, token);

    /// <summary>Of the node's sprite, or of its interface image; nothing happens with neither.</summary>
    public static Task FadeOverTime(Node node, float opacity, float duration, CancellationToken token = default) =>
        (node.Get<SpriteRenderer>() ?? (Renderer?)node.Get<Image>()) is { } renderer
            ? FadeOverTime(renderer, opacity, duration, token)
            : Task.CompletedTask;

    /// <summary>A new list of the node's own children, in their order.</summary>
    public static List<Node> ChildrenOfGameobject(Node node) => [.. node.Children];

    /// <inheritdoc cref="ChildrenOfGameobject"/>
    public static List<Node> GetChildrenOfGameobject(Node node) => ChildrenOfGameobject(node);

    /// <summary>Replaces the scenes on show.</summary>
    public static void LoadScene(string sceneName) => App.Current.Scenes.Load(sceneName);

    public static Vector2 ConvertV3ToV2(Vector3 position) => position.XY;

    /// <summary>Whether the collider that lies under the node's place is the other node's.</summary>
    public static bool IsObjectInCollider(Node node, Node colliderNode) =>
        colliderNode.Get<Collider>()?.IsFrontmostAt(node.XY) == true;

    /// <summary>Seconds to go from one to the other at so many screen heights a second.</summary>
    public static float GetAnimationBetweenObjects(Node first, Node second, float speed) =>
        GetAnimationBetweenObjects(first.Position, second.Position, speed);

    /// <inheritdoc cref="GetAnimationBetweenObjects(Node, Node, float)"/>
    public static float GetAnimationBetweenObjects(Vector3 first, Vector3 second, float speed) =>
        Vector2.Distance(first.XY, second.XY) / Corner.Y / speed;

    /// <summary>
    /// Shakes its head: to one side, across to the other and back upright, in 0.6 s. Each turn runs on the runner by
    /// itself, so a runner that stops leaves the node where it was.
    /// </summary>
    public static Routine ActionWrong(Component runner, Node? node) =>
        runner.StartRoutine(token => ShakeAsync(runner, node, token));

    /// <summary>Null if there is no such file or it holds no picture. Named after the file, up to its first dot.</summary>
    public static PixelTexture? LoadPNG(string path)
    {
        if (!DataFiles.Exists(path) || DataFiles.ReadBytes(path) is not { } bytes)
            return null;

        var fileName = path[(path.LastIndexOf('/') + 1)..];
        var dot = fileName.IndexOf('.');
        return PixelTexture.Decode(dot < 0 ? fileName : fileName[..dot], bytes);
    }

    /// <summary>Shuffles the list where it is, and gives it back.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = Chance.Between(i, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }
        return list;
    }

    private static async Task ShakeAsync(Component runner, Node? node, CancellationToken token)
    {
        if (node is null)
        {
            await Wait.Frame(token);
            return;
        }

        (float Degrees, float Seconds)[] turns =
        [
            (WrongTurn, WrongQuarter),
            (-WrongTurn, 2 * WrongQuarter),
            (WrongTurn, 2 * WrongQuarter),
            (0, WrongQuarter),
        ];
        foreach (var (degrees, seconds) in turns)
        {
            runner.StartRoutine(turn => RotateOverSeconds(node, degrees, seconds, turn));
            await Wait.Seconds(seconds, token);
        }
    }

    private static async Task AtSpeed(
        Node node,
        Func<Vector3> target,
        Func<bool> isThere,
        float speed,
        CancellationToken token
    )
    {
        while (node.IsAlive() && !isThere())
        {
            await Wait.EndOfFrame(token);
            if (node.IsAlive())
                node.Position = Step(node.Position, target(), speed * Time.Delta);
        }
    }

    private static Vector3 Step(Vector3 from, Vector3 to, float most)
    {
        var way = to - from;
        var length = way.Length();
        return length <= most || length == 0 ? to : from + way / length * most;
    }

    /// <summary>The first step shows the start; the time goes on after each step.</summary>
    private static async Task AtEachEndOfFrame(Node node, float seconds, Action<float> apply, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            if (!node.IsAlive())
                return;
            apply(Numbers.Clamp01(elapsed / seconds));
            await Wait.EndOfFrame(token);
        }
        if (node.IsAlive())
            apply(1);
    }

    /// <summary>The first step shows the start; the time goes on before each later step.</summary>
    private static async Task EachFrame(Renderer renderer, float seconds, Action<float> apply, CancellationToken token)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            if (!renderer.IsAlive())
                return;
            apply(Numbers.Clamp01(elapsed / seconds));
            await Wait.Frame(token);
            elapsed += Time.Delta;
        }
        if (renderer.IsAlive())
            apply(1);
    }
}

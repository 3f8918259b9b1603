/*
 * Runs the bubble shower of a timing step. Run starts an asynchronous loop that launches pairs,
 * and each launch waits until it finds a starting point inside the edges and far enough from the
 * bubbles on their way. A bubble leaves by reaching the end of its rise or by a finger on it, and
 * both ways go through HideBubble, which returns it to the pool. SlowDown and Resume change the
 * speed of the rises. FadeAndDestroy and Destroy stop the loop and the input first, then clear the
 * container, after which nothing more can be launched.
 */
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// Launches bubbles in pairs from just below the screen, in a few columns, and bursts the one that a finger presses.
/// Bubbles are kept for the next launch once they have burst or risen past the top.
/// </summary>
public sealed class Bubbler : Component, IDestroyable, IChecked
{
    public const float SlowTimeScale = 0.05f;

    private const string BubbleName = "bubble";
    private const float EdgeMargin = 1.5f;
    /// <summary>
    /// In world units and measured in every direction, so a column is free again once its last
    /// bubble has risen 4 units.
    /// </summary>
    private const float LeastSpacing = 4;
    private const float RetrySeconds = 0.1f;
    private const float BubbleZ = -9.5f;
    private const float OverTheTop = 1.2f;
    private const float BurstScale = 1.2f;
    private const float BurstSeconds = 0.2f;
    private const float FadeOutSeconds = 0.25f;

    [Authored]
    private Node _container = null!;

    [Authored]
    private BubbleItem _bubbleItemTemplate = null!;

    [Authored]
    private float _launchDelay;

    [Authored]
    private float _lifetime;

    [Authored]
    private float _gridX = 4;

    [Authored]
    private float _fireScale = 1;

    [Authored]
    private Sprite _fireSprite = null!;

    /// <summary>Besides the step's own pop, when one is wanted.</summary>
    [Authored, OptionalSound]
    private SoundEvent? _clipBurstFire;

    private Stack<BubbleItem>? _pool = new();
    private List<Tween>? _activeTweens = [];
    private List<(int X, int Y)>? _cells = [];
    private CancellationTokenSource? _spawnCts;
    /// <summary>
    /// Kept besides the running tweens so that a bubble launched during slow mode starts slow as
    /// well.
    /// </summary>
    private bool _isSlowMode;

    public event Action<BubbleType> OnBubbleBurst = delegate { };

    private InputController Input => field ??= Node.Require<InputController>();

    private static float HalfHeight => ScreenUtils.ScreenHeight(0.5f);

    public IEnumerable<string> FindFaults()
    {
        // The column width is a division by gridX, and a value of 0 or less would also leave the
        // list of columns empty. A launchDelay of 0 passes: pairs then follow each other as fast
        // as the spacing lets them.
        if (_gridX <= 0)
            yield return "gridX must be above 0, or no bubble has a column to rise in.";
        if (_lifetime <= 0)
            yield return "lifetime must be above 0, or the bubbles are gone before they are seen.";
        if (_launchDelay < 0)
            yield return "launchDelay cannot be negative.";
    }

    public void Run()
    {
        _cells?.Clear();
        // gridX may be a fraction: 2.5 gives columns 0, 1 and 2, each 40% of the screen wide, and
        // the part of column 2 beyond the right edge is turned down by the edge check.
        for (var column = 0; column < _gridX; column++)
            _cells?.Add((column, 0));
        CancelSpawning();
        // Linked to DestroyToken, so the loop ends with the component as well as through
        // CancelSpawning.
        _spawnCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        LaunchLoopAsync(_spawnCts.Token).Forget();
        Input.OnHold += OnTap;
    }

    public void SlowDown() => SetSlowMode(true);

    public void Resume() => SetSlowMode(false);

    /// <summary>No more launches or bursts; the bubbles fade, and are gone a moment later.</summary>
    public void FadeAndDestroy()
    {
        // Launching stops before the fade, or a bubble could still appear among the fading ones.
        CancelSpawning();
        Input.OnHold -= OnTap;
        FadeOutAsync().Forget();
    }

    public void Destroy()
    {
        Input.OnHold -= OnTap;
        CancelSpawning();
        DestroyImmediate();
    }

    private async Task LaunchLoopAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await SpawnOneBubbleAsync(token);
            if (token.IsCancellationRequested)
                return;

            // The first bubble of the pair already counts for the spacing here, so the second
            // needs a point 4 units away or has to wait until the first has risen.
            await SpawnOneBubbleAsync(token);
            if (token.IsCancellationRequested)
                return;

            await Wait.Seconds(_launchDelay, token).WasCancelled();
        }
    }

    private async Task SpawnOneBubbleAsync(CancellationToken token)
    {
        if (token.IsCancellationRequested || _cells is null)
            return;

        var point = GetRandomPosition();
        var closest = GetClosestItem(point);
        // On a view 16 units wide the limits are 6.5 and -6.5, so a point at -7 in column 0 is
        // drawn again. The container itself as the closest node means that no bubble is on its
        // way, and the spacing is not checked.
        var right = ScreenUtils.ScreenWidth(0.5f) - EdgeMargin;
        var left = -right;
        while (point.X < left || point.X > right || (closest != _container && Distance(closest, point) < LeastSpacing))
        {
            if (token.IsCancellationRequested || _cells is null)
                return;

            point = GetRandomPosition();
            closest = GetClosestItem(point);
            await Wait.Seconds(RetrySeconds, token).WasCancelled();
        }
        // The last wait may have ended by cancellation with a point that fits, which leaves the
        // loop without passing the check inside it.
        if (token.IsCancellationRequested || _cells is null)
            return;

        Launch(point);
    }

    private void Launch(Vector2 point)
    {
        var bubble = _pool is { Count: > 0 } ? _pool.Pop() : _bubbleItemTemplate.Instantiate(_container);
        bubble.Node.SetParent(_container);
        bubble.Init(BubbleType.Fire, _fireSprite, BubbleName);
        // Set on each launch because a pooled bubble may still carry the larger scale of its
        // burst.
        bubble.Node.LocalScale = new Vector2(_fireScale);
        bubble.Node.Position = new Vector3(point, BubbleZ);
        var rise = bubble
            .Node.Move(new Vector3(point.X, HalfHeight + OverTheTop, BubbleZ), _lifetime)
            .Eased(Ease.Linear)
            .OnComplete(() => HideBubble(bubble));
        rise.TimeScale = _isSlowMode ? SlowTimeScale : 1;
        _activeTweens?.Add(rise);
        rise.OnKill(() => _activeTweens?.Remove(rise));
    }

    /// <summary>In column c, half a bubble below the bottom edge, anywhere across the column's width.</summary>
    private Vector2 GetRandomPosition()
    {
        // The callers check that the columns are still there right before the call, with no wait
        // in between.
        var column = _cells![Chance.Between(0, _cells.Count)].X;
        var screen = ScreenUtils.ScreenSizeInPixels();
        // The column's left edge in pixels: column 1 of 4 on a 1920-pixel screen starts at 480.
        // The random part is added in world units after the conversion.
        var x = (int)screen.X * column / _gridX;
        // The sprite's height is scaled from the reference height to the real one: a 200-pixel
        // sprite on a screen twice the reference height gives -200.
        var y = -(_fireSprite.PixelSize.Y * 0.5f) * screen.Y / ScreenUtils.ReferenceHeight;
        var world = Camera.Main.ScreenToWorld(new Vector2(x, y)).XY;
        return world with { X = world.X + Chance.Between(0f, ScreenUtils.ScreenWidth() / _gridX) };
    }

    /// <summary>Only a bubble on its way counts: resting ones, hidden where they burst, must not block the launches.</summary>
    private Node GetClosestItem(Vector2 point)
    {
        // The container stands for "none found", and SpawnOneBubbleAsync compares against it.
        // Children are told apart by the name that Launch hands to Init, so both must use the same
        // constant.
        var closest = _container;
        var nearest = float.MaxValue;
        foreach (var child in _container.Children)
        {
            if (!child.Active || !child.Name.Contains(BubbleName, StringComparison.Ordinal))
                continue;

            var distance = Vector2.Distance(child.XY, point);
            if (distance < nearest)
                (closest, nearest) = (child, distance);
        }
        return closest;
    }

    private static float Distance(Node node, Vector2 point) => Vector2.Distance(node.XY, point);

    private void OnTap(Vector2 screenPosition)
    {
        var world = Camera.Main.ScreenToWorld(screenPosition).XY;
        if (Colliders.At(world)?.Node.Get<BubbleItem>() is not { } bubble)
            return;

        bubble.Node.Scale(BurstScale * bubble.Node.LocalScale.X, BurstSeconds).Eased(Ease.OutBack);
        HideBubble(bubble);
        OnBubbleBurst(bubble.BubbleType);
        _clipBurstFire.Play(this);
    }

    /// <summary>
    /// The pool is null once DestroyImmediate has run, so a hide that ends late drops its bubble
    /// instead of storing it.
    /// </summary>
    private void HideBubble(BubbleItem bubble) => bubble.Hide(() => _pool?.Push(bubble));

    /// <summary>
    /// At 0.05 a rise of 4 seconds would take 80. The waits between launches are not touched.
    /// </summary>
    private void SetSlowMode(bool isSlow)
    {
        _isSlowMode = isSlow;
        foreach (var tween in _activeTweens ?? [])
            if (tween.IsActive)
                tween.TimeScale = isSlow ? SlowTimeScale : 1;
    }

    /// <summary>
    /// The bubbles hide without a callback, since they are about to be destroyed and must not
    /// return to the pool. If the component is destroyed during the wait, the clearing is not done
    /// a second time from here.
    /// </summary>
    private async Task FadeOutAsync()
    {
        foreach (var bubble in _container.GetAllInChildren<BubbleItem>())
            if (bubble.Node.Parent == _container)
                bubble.Hide(null);
        if (!await Wait.Seconds(FadeOutSeconds, DestroyToken).WasCancelled())
            DestroyImmediate();
    }

    /// <summary>
    /// Clearing the field lets this be called repeatedly, as when Destroy follows FadeAndDestroy.
    /// </summary>
    private void CancelSpawning()
    {
        _spawnCts?.Cancel();
        _spawnCts?.Dispose();
        _spawnCts = null;
    }

    /// <summary>
    /// The fields are cleared before the tweens are killed, so that callbacks set off by the
    /// killing find null and do not change a list or refill the pool. The children are walked from
    /// the last to the first because destroying one shortens the list.
    /// </summary>
    private void DestroyImmediate()
    {
        (_activeTweens, _cells, _pool) = (null, null, null);
        for (var index = _container.Children.Count - 1; index >= 0; index--)
        {
            var child = _container.Children[index];
            child.Get<SpriteRenderer>()?.KillTweens();
            child.KillTweens();
            child.DestroyNow();
        }
    }
}

namespace Tamsel.Cooking.Restaurant;

/// <summary>A panel with a scrolling strip, which grows out of a point of the world and shrinks back into it.</summary>
public abstract class RestaurantPopup : Component
{
    private const float MoveSeconds = 0.3f;

    /// <summary>Covers the screen while the popup is open, and closes it when tapped.</summary>
    [Authored]
    private Button _backdrop = null!;

    private Tween? _motion;
    private CancellationTokenSource? _hideCancellationToken;

    /// <summary>Where the panel grew from, and so where it shrinks back to.</summary>
    private Vector2 _initPos;

    /// <summary>The scene's own: the room may be used again once the popup has begun to close.</summary>
    private Action? _actionActiveScroll;

    /// <summary>The scene's own: nothing may be cooked and the table stands still while the popup is open.</summary>
    private Action? _actionDeactiveScroll;

    public bool IsOpened { get; private set; }

    /// <summary>True while the backdrop is up, which is from the start of the opening until the start of the close.</summary>
    protected bool IsBackdropActive => _backdrop.Node.Active;

    [Authored]
    protected Node Panel { get; private set; } = null!;

    [Authored]
    protected ScrollView Strip { get; private set; } = null!;

    /// <summary>Where the open panel rests, from the popup's own place.</summary>
    protected virtual Vector2 RestingOffset => Vector2.Zero;

    /// <summary>Where the panel shrinks back to as it closes: by default, the point it grew from.</summary>
    protected virtual Vector2 ClosingPoint => _initPos;

    /// <summary>The panel flies from a point of the world to its place, growing as it comes.</summary>
    protected void Open(Vector3 position)
    {
        CancelHide();
        OnOpening();
        _actionDeactiveScroll?.Invoke();
        _initPos = position.XY;
        (Panel.Active, _backdrop.Node.Active) = (true, true);
        (Panel.XY, Panel.LocalScale) = (_initPos, Vector2.Zero);
        Strip.Progress = Vector2.Zero;

        // A child's second tap on the button must not close what the first has opened.
        _backdrop.Interactable = false;
        Fly(Node.ToWorld(RestingOffset), scale: 1, Ease.OutSine).OnComplete(() => _backdrop.Interactable = true);
        IsOpened = true;
    }

    /// <summary>Ends when the panel is back where it grew from, or when the popup is opened again on the way.</summary>
    public Task HidePopup()
    {
        if (!IsOpened)
            return Task.CompletedTask;

        CancelHide();
        _hideCancellationToken = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        _actionActiveScroll?.Invoke();
        _backdrop.Interactable = false;
        _backdrop.Node.Active = false;
        OnHiding();
        var flight = Fly(ClosingPoint, scale: 0, Ease.InSine).OnComplete(OnHidden);
        IsOpened = false;
        return flight.QuietlyUntil(_hideCancellationToken.Token);
    }

    protected void Initialize(Action release, Action block) =>
        (_actionActiveScroll, _actionDeactiveScroll) = (release, block);

    /// <summary>The opening has begun: a close on its way has been cancelled, and nothing is shown yet.</summary>
    protected virtual void OnOpening() { }

    /// <summary>The close has begun: the backdrop is down and the panel about to shrink.</summary>
    protected virtual void OnHiding() { }

    /// <summary>The panel is back where it grew from.</summary>
    protected virtual void OnHidden() => Panel.Active = false;

    protected override void OnDestroy() => CancelHide();

    private void CancelHide()
    {
        _hideCancellationToken?.Cancel();
        _hideCancellationToken?.Dispose();
        _hideCancellationToken = null;
    }

    private Tween Fly(Vector2 goal, float scale, Ease ease)
    {
        _motion?.Kill();
        return _motion = new Sequence(Panel)
            .Then(Panel.Move(goal, MoveSeconds).Eased(ease))
            .With(Panel.Scale(scale, MoveSeconds).Eased(ease));
    }
}

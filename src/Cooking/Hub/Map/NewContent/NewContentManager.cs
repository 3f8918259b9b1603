/*
 * Drives two arrow buttons from the list of restaurants in view. Initialize has to run first: it
 * supplies the map, the visibility source and the scroller, and subscribes the handlers that
 * OnDestroy removes. Each change of the visible list cancels the arrow update under way and starts
 * another, which waits out any zoom, shrinks one arrow, pauses, and scales the other. A tap on an
 * arrow hands the scroller the same untried-dish test that decides the arrows, so both agree on
 * what counts as new.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>The arrows that lead to untried new dishes out of sight. Only one shows at a time, the right one first.</summary>
public sealed class NewContentManager : Component
{
    private const float ScaleSeconds = 0.3f;
    private const float PauseSeconds = 0.3f;

    private static readonly Vector2 Flipped = new(-1, 1);

    [Authored]
    private Button _leftIndicatorButton = null!;

    [Authored]
    private Button _rightIndicatorButton = null!;

    [Authored]
    private CameraController _cameraController = null!;

    [Authored]
    private UIBlocker _uiBlocker = null!;

    private MainSceneView? _mainSceneView;
    private VisibilityManager? _visibilityManager;
    private CameraScroller? _scroller;
    /// <summary>
    /// Covers the one arrow update in flight. A cancelled source cannot be used again, so each
    /// change of view puts a new one here.
    /// </summary>
    private CancellationTokenSource _indicatorsCancellation = new();

    public void Initialize(MainSceneView map, VisibilityManager visibility, CameraScroller scroller)
    {
        (_mainSceneView, _visibilityManager, _scroller) = (map, visibility, scroller);
        visibility.OnVisibleRestaurantsChanged += OnVisibleRestaurantsChanged;
        _leftIndicatorButton.Node.Active = true;
        // Both buttons are made active but scaled to nothing, so from here on showing or hiding
        // one is a change of scale alone.
        ChangeButtonVisibility(_leftIndicatorButton, false, true, CancellationToken.None, instant: true).Forget();
        _rightIndicatorButton.Node.Active = true;
        ChangeButtonVisibility(_rightIndicatorButton, false, false, CancellationToken.None, instant: true).Forget();
        _leftIndicatorButton.OnClick.Raised += OnLeftButtonClicked;
        _rightIndicatorButton.OnClick.Raised += OnRightButtonClicked;
        // The event tells only of changes, so the opening view needs this first update of its own.
        UpdateIndicators(visibility.GetVisibleRestaurants(), _indicatorsCancellation.Token).Forget();
    }

    public void OnVisibleRestaurantsChanged(List<PackItemView> visible)
    {
        // The old update must be called off before the next starts, or the two would scale the
        // same buttons towards different ends.
        _indicatorsCancellation.Cancel();
        _indicatorsCancellation.Dispose();
        _indicatorsCancellation = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        UpdateIndicators(visible, _indicatorsCancellation.Token).Forget();
    }

    /// <summary>The right arrow when something new lies to the right, else the left one when something lies there.</summary>
    public async Task UpdateIndicators(List<PackItemView> visible, CancellationToken token)
    {
        if (await Wait.While(() => _cameraController.IsZooming, token).WasCancelled())
            return;

        var (right, left) = (HasNewContentOutsideView(visible, false), HasNewContentOutsideView(visible, true));
        // When neither side has anything new, the left arrow takes the shown place with isShown
        // false, so both end at scale zero. With news on both sides, right wins and left is
        // hidden.
        var (hidden, shown, isShown, flip) = right
            ? (_leftIndicatorButton, _rightIndicatorButton, true, false)
            : (_rightIndicatorButton, _leftIndicatorButton, left, true);
        if (await ChangeButtonVisibility(hidden, false, false, token).WasCancelled())
            return;
        if (await Wait.Seconds(PauseSeconds, token).WasCancelled())
            return;
        await ChangeButtonVisibility(shown, isShown, flip, token).WasCancelled();
    }

    public Task ChangeButtonVisibility(
        Button button,
        bool visible,
        bool flip,
        CancellationToken token,
        bool instant = false
    )
    {
        // Flip matters only for a visible button, where an x scale of -1 mirrors the picture; a
        // hidden one goes to zero either way.
        var scale =
            !visible ? Vector2.Zero
            : flip ? Flipped
            : Vector2.One;
        return button.Node.Scale(scale, instant ? 0 : ScaleSeconds).Until(token);
    }

    /// <summary>Whether a restaurant out of view on that side has a new dish that the child has not started.</summary>
    public bool HasNewContentOutsideView(List<PackItemView> visible, bool checkLeftSide)
    {
        if (_mainSceneView is not { } map)
            return false;

        var x = map.CameraX;
        // A restaurant exactly at the camera's x counts as right. With the camera at 10 and hidden
        // restaurants at 4 and 10, the first is left and the second right, so none falls on both
        // sides.
        return map
            .PackItems.Where(view => !visible.Contains(view) && (checkLeftSide ? view.X < x : view.X >= x))
            .Any(PackHasNewNotEngagedDish);
    }

    public bool PackHasNewNotEngagedDish(PackItemView view) => _mainSceneView?.PackHasNewNotEngagedDish(view) ?? false;

    protected override void OnDestroy()
    {
        _visibilityManager?.OnVisibleRestaurantsChanged -= OnVisibleRestaurantsChanged;
        _leftIndicatorButton.OnClick.Raised -= OnLeftButtonClicked;
        _rightIndicatorButton.OnClick.Raised -= OnRightButtonClicked;
        _indicatorsCancellation.Cancel();
        _indicatorsCancellation.Dispose();
    }

    private void OnLeftButtonClicked()
    {
        Log.Debug("[TAP] Left Button Clicked");
        MoveCameraToNewContent(checkLeftSide: true);
    }

    private void OnRightButtonClicked()
    {
        Log.Debug("[TAP] Right Button Clicked");
        MoveCameraToNewContent(checkLeftSide: false);
    }

    /// <summary>
    /// Visibility is looked up anew at each call of the callbacks, not fixed at the tap. The last
    /// one restarts the arrow update with a fresh copy of the visible list.
    /// </summary>
    private void MoveCameraToNewContent(bool checkLeftSide) =>
        _scroller?.MoveCameraToNewContent(
            checkLeftSide,
            PackHasNewNotEngagedDish,
            view => _visibilityManager?.GetVisibleRestaurants().Contains(view) ?? false,
            _uiBlocker,
            () => OnVisibleRestaurantsChanged([.. _visibilityManager?.GetVisibleRestaurants() ?? []])
        );
}

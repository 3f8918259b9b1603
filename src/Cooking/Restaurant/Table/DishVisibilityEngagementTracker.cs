/*
 * Compares a dish's left and right edges on the screen with those of the scroll view around it,
 * and saves the dish as engaged the first time both lie within. Init must run first: it finds the
 * dish and the view, and decides whether there is anything to track. From then on each update
 * repeats the check through ForceCheckAndEngage, which refreshes the view's edges before it
 * compares. One success saves the progress, ends the tracking and disables the component.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Saves a new dish as engaged once all of its width has been inside the table's view, so that it is not new on the
/// next visit.
/// </summary>
public sealed class DishVisibilityEngagementTracker : Component
{
    private const int s_rect_corner_count = 4;
    private const int EngagedStep = 1;

    private TableDish? _tableDish;
    private DishManifest? _dishManifest;
    private UiRect? _layoutRect;
    private Camera? _camera;
    private ScrollView? _scrollView;
    private UiRect? _viewport;
    private bool _hasBeenSeen;
    private bool _isInitialized;
    private bool _shouldTrack;
    private float _viewportMinX;
    private float _viewportMaxX;
    private Vector2[] _corners = new Vector2[s_rect_corner_count];
    private Vector2[] _viewportCorners = new Vector2[s_rect_corner_count];

    public bool HasBeenSeen => _hasBeenSeen;

    /// <summary>
    /// False before Init, for a dish that needs no tracking, and again once the dish has been
    /// engaged.
    /// </summary>
    public bool IsTracking => _isInitialized && _shouldTrack && !_hasBeenSeen;

    public void Init(DishManifest manifest)
    {
        (_dishManifest, _tableDish, _layoutRect) = (manifest, Node.Get<TableDish>(), Node.Get<UiRect>());
        if (_tableDish is null)
        {
            Log.Error("[DishVisibilityEngagementTracker] TableDish component not found!");
            Enabled = false;
            return;
        }
        if (_layoutRect is null)
        {
            Log.Error("[DishVisibilityEngagementTracker] The rectangle of the dish was not found!");
            Enabled = false;
            return;
        }

        _camera = Camera.MainOrNull;
        _scrollView = Node.GetInParents<ScrollView>();
        _viewport = _scrollView?.Viewport;
        // Both must hold: the manifest calls the dish new, and its saved progress does not yet
        // count it as engaged. Otherwise the component is disabled below and no update checks the
        // dish.
        _shouldTrack = manifest.IsNew(_tableDish.Type) && DishProgressManager.IsDishNotEngaged(_tableDish.Type);
        _isInitialized = true;
        if (_shouldTrack)
            Log.Debug($"[DishVisibilityEngagementTracker] Tracking visibility for new dish: {_tableDish.Type}");
        else
            Enabled = false;
    }

    public void ForceCheckAndEngage()
    {
        if (!IsTracking)
            return;

        // The edges are read anew for each check, as IsFullyInside compares against the stored
        // values.
        RefreshViewportEdges();
        if (IsFullyInside())
            MarkAsEngaged();
    }

    protected override void OnUpdate()
    {
        if (_isInitialized && _shouldTrack)
            ForceCheckAndEngage();
        else if (_hasBeenSeen)
            Enabled = false;
    }

    protected override void OnDestroy()
    {
        (_corners, _viewportCorners) = ([], []);
        (_tableDish, _dishManifest, _layoutRect, _camera, _scrollView, _viewport) = (
            null,
            null,
            null,
            null,
            null,
            null
        );
        (_hasBeenSeen, _isInitialized, _shouldTrack) = (false, false, false);
    }

    /// <summary>Our canvases are drawn by the camera, so the edges are the viewport's corners on the screen.</summary>
    private void RefreshViewportEdges()
    {
        // Looks the main camera up again if Init found none.
        var camera = _camera ?? Camera.MainOrNull;
        // Without a scroll view the whole screen's width counts as the view, so on a screen 1920
        // wide the edges are 0 and 1920.
        if (_viewport is null || camera is null)
        {
            (_viewportMinX, _viewportMaxX) = (0, App.Current.Screen.Size.X);
            return;
        }
        FillCorners(_viewport, _viewportCorners);
        (_viewportMinX, _viewportMaxX) = (
            camera.WorldToScreen(_viewportCorners[0]).X,
            camera.WorldToScreen(_viewportCorners[2]).X
        );
    }

    private bool IsFullyInside()
    {
        if (_layoutRect is null || (_camera ?? Camera.MainOrNull) is not { } camera)
            return false;

        FillCorners(_layoutRect, _corners);
        // Corners 0 and 2 hold the left and right edges; height plays no part. Touching an edge
        // counts as inside: in a view from 100 to 1100, a dish from 100 to 300 passes and one from
        // 99 to 299 does not.
        return camera.WorldToScreen(_corners[0]).X >= _viewportMinX
            && camera.WorldToScreen(_corners[2]).X <= _viewportMaxX;
    }

    private void MarkAsEngaged()
    {
        // A dish without a type saves nothing and stays tracked, so the next update tries again.
        if (_tableDish is not { Type: not DishType.None } dish)
            return;

        (_hasBeenSeen, _shouldTrack) = (true, false);
        DishProgressManager.SaveDishProgress(
            dish.Type,
            ControllerProgressData.GetInstance().GetCurrentPackType(),
            EngagedStep
        );
        Enabled = false;
        Log.Debug($"[DishVisibilityEngagementTracker] Dish marked as engaged: {dish.Type}");
    }

    /// <summary>Bottom left, top left, top right, bottom right, in the world.</summary>
    private static void FillCorners(UiRect rect, Vector2[] corners)
    {
        var area = rect.WorldArea;
        (corners[0], corners[1], corners[2], corners[3]) = (
            area.Min,
            new(area.Min.X, area.Max.Y),
            area.Max,
            new(area.Max.X, area.Min.Y)
        );
    }
}

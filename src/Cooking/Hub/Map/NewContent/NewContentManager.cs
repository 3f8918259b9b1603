using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The arrows that lead to untried new dishes out of sight. Only one shows at a time, the right one first.</summary>
public sealed class NewContentManager : Component
{
    private const float ScaleSeconds = 0.3f;
    private const float PauseSeconds = 0.3f;
    private const float TapDelay = 0.2f;

    [Authored]
    private Button _leftIndicatorButton = null!;

    [Authored]
    private Button _rightIndicatorButton = null!;

    [Authored]
    private CameraController _cameraController = null!;

    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    [Authored]
    private UIBlocker _uiBlocker = null!;

    private MainSceneView _map = null!;
    private VisibilityManager _visibility = null!;
    private CameraScroller _scroller = null!;
    private Routine? _update;

    public void Initialize(MainSceneView map, VisibilityManager visibility, CameraScroller scroller)
    {
        (_map, _visibility, _scroller) = (map, visibility, scroller);
        visibility.OnVisibleRestaurantsChanged += _ => Reconsider();
        Prepare(_leftIndicatorButton, toLeft: true);
        Prepare(_rightIndicatorButton, toLeft: false);
        Reconsider();
    }

    private void Prepare(Button arrow, bool toLeft)
    {
        arrow.Node.LocalScale = Vector2.Zero;
        arrow.Node.Active = true;
        arrow.OnClick.Raised += () => MoveCameraToNewContent(toLeft).Forget();
    }

    private void Reconsider()
    {
        _update?.Stop();
        _update = StartRoutine(UpdateIndicators);
    }

    private async Task UpdateIndicators(CancellationToken token)
    {
        await Wait.While(() => _cameraController.IsZooming, token);
        var (left, right) = (NewContentOutOfView(toLeft: true).Any(), NewContentOutOfView(toLeft: false).Any());
        var (other, arrow, scale) = right
            ? (_leftIndicatorButton, _rightIndicatorButton, Vector2.One)
            : (_rightIndicatorButton, _leftIndicatorButton, left ? new Vector2(-1, 1) : Vector2.Zero);

        await other.Node.Scale(0, ScaleSeconds).Until(token);
        await Wait.Seconds(PauseSeconds, token);
        await arrow.Node.Scale(scale, ScaleSeconds).Until(token);
    }

    /// <summary>To the nearest gift on that side, or else to the nearest restaurant with a new dish.</summary>
    private async Task MoveCameraToNewContent(bool toLeft)
    {
        Log.Info($"[TAP] {(toLeft ? "Left" : "Right")} Button Clicked");
        await Wait.Seconds(TapDelay, DestroyToken);
        if (_uiBlocker.IsActive)
            return;

        _scroller.StopScroll();
        _uiBlocker.Show();
        var target = NewContentOutOfView(toLeft)
            .OrderByDescending(view => _newRestaurantManager.IsWrapped(view.PackType))
            .ThenBy(view => MathF.Abs(view.X - _map.CameraX))
            .FirstOrDefault();
        await _scroller.MoveCameraSmoothly(target?.X ?? _map.CameraX);
        _uiBlocker.Hide();
        Reconsider();
    }

    private IEnumerable<PackItemView> NewContentOutOfView(bool toLeft) =>
        from view in _map.PackItems
        where (view.X < _map.CameraX) == toLeft
        where !_visibility.IsPackItemVisible(view) && _map.PackHasNewNotEngagedDish(view)
        select view;
}

using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Reads the first finger itself in every frame (the mouse is a finger too) and drags the knife with it, by its handle
/// or by its blade. While the app's touches are switched off, as under the question whether to leave the dish, it
/// reads nothing and a drag in progress ends.
/// </summary>
public sealed class KnifeInputHandler(
    Collider holdCollider,
    Collider? bladeCollider,
    Node? holdPositionTransform,
    Node knifeTransform,
    Camera camera
)
{
    private readonly Collider _holdCollider = holdCollider;
    private readonly Collider? _bladeCollider = bladeCollider;
    private readonly Node? _holdPositionTransform = holdPositionTransform;
    private readonly Node _knifeTransform = knifeTransform;
    private readonly Camera _camera = camera;
    private DragToCutMechanicsData? _data;
    private bool _isDragging;
    private Vector2 _dragOffset;
    private Tween? _snapTween;

    public event Action? OnDragStarted;
    public event Action? OnDragEnded;

    public bool IsDragging => _isDragging;

    public void SetData(DragToCutMechanicsData data) => _data = data;

    public void Tick()
    {
        if (!InputController.s_isEnabled)
        {
            StopDrag();
            return;
        }
        if (Touches.First is not { } touch)
            return;

        if (touch.Phase == TouchPhase.Began)
            TryStartDrag(touch.Position);
        else if ((touch.Phase is TouchPhase.Moved or TouchPhase.Stationary) && _isDragging)
            ContinueDrag(touch.Position);
        else if (touch.IsLifted)
            StopDrag();
    }

    public void TryStartDrag(Vector2 screenPosition)
    {
        var finger = _camera.ScreenToWorld(screenPosition).XY;
        if (_holdCollider.Contains(finger))
        {
            _isDragging = true;
            _dragOffset = _knifeTransform.XY - finger;
            OnDragStarted?.Invoke();
        }
        else if (_bladeCollider?.Contains(finger) == true)
        {
            StartBladeGrab(finger);
        }
    }

    /// <summary>The knife slides so that its hold point comes under the finger.</summary>
    public void StartBladeGrab(Vector2 point)
    {
        _isDragging = true;
        var hold = _holdPositionTransform is null ? Vector2.Zero : _holdPositionTransform.XY - _knifeTransform.XY;
        _dragOffset = -hold;
        OnDragStarted?.Invoke();

        KillSnapIfActive();
        var snap = _knifeTransform
            .Move((point - hold).WithZ(_knifeTransform.Position.Z), _data?.BladeGrabSnapDuration ?? 0.15f)
            .Eased(_data?.BladeGrabSnapEase ?? Ease.OutCubic);
        snap.OnComplete(() =>
        {
            if (_snapTween == snap)
                _snapTween = null;
        });
        _snapTween = snap;
    }

    public void ContinueDrag(Vector2 screenPosition)
    {
        KillSnapIfActive();
        var finger = _camera.ScreenToWorld(screenPosition).XY;
        _knifeTransform.Position = (finger + _dragOffset).WithZ(_knifeTransform.Position.Z);
    }

    public void StopDrag()
    {
        if (!_isDragging)
            return;

        KillSnapIfActive();
        _isDragging = false;
        OnDragEnded?.Invoke();
    }

    public void KillSnapIfActive()
    {
        _snapTween?.Kill();
        _snapTween = null;
    }

    /// <summary>Stops a slide and ends a drag, without telling anyone.</summary>
    public void Reset()
    {
        KillSnapIfActive();
        _isDragging = false;
    }
}

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// The brush: picked up out of its jar, it paints one dab at its tip wherever it is moved, and flies home when dropped.
/// Paint comes only from the tip, never from touches by themselves.
/// </summary>
public sealed class FastBrushDraggable : Component
{
    public const float RevealAllRadius = 50;
    private const float SwollenShare = 0.8f;

    private const float HeldScale = 1.1f;
    private const float PickUpSeconds = 0.1f;
    private const float PutDownSeconds = 0.12f;

    /// <summary>Where the brush can be taken; its enabled flag is whether it can be.</summary>
    [Authored]
    private Collider? _holdCollider;

    /// <summary>Where paint goes on; the brush itself when unset.</summary>
    [Authored]
    private Node? _brushTip;

    /// <summary>Carries the paint sphere; active only while the brush paints.</summary>
    [Authored]
    private Node? _revealBrush;

    [Authored]
    private SpriteRenderer? _brushRenderer;

    /// <summary>The part of the brush that has the paint's colour.</summary>
    [Authored]
    private SpriteRenderer? _brushColorRenderer;

    [Authored]
    private int _dragSortingOrderBoost = 10;

    private Vector2 _originalLocalScale;
    private float _idleSwell;
    private Tween? _idleTween;
    private Tween? _returnPosTween;
    private Tween? _scaleTween;
    private Brush? _paintSphere;
    private float _paintZ;
    private int _originalBrushSortingOrder;
    private int _originalColorSortingOrder;

    public bool IsHeld { get; private set; }
    public bool IsReturning { get; private set; }

    public Vector2 BrushTipWorldPosition => (_brushTip ?? Node).XY;

    /// <summary>How large the dab is, in world units; 0 without a paint sphere.</summary>
    public float PaintRadius => _paintSphere?.Radius ?? 0;

    /// <summary>A running pulse has grown the brush most of the way to its full swell.</summary>
    public bool IsSwollenByPulse =>
        _idleTween is not null && Node.LocalScale.X >= _originalLocalScale.X * (1 + SwollenShare * _idleSwell);

    public bool IsInteractable => _holdCollider is { Enabled: true };

    public void SetInteractable(bool interactable)
    {
        if (_holdCollider is not null)
            _holdCollider.Enabled = interactable;
    }

    public bool HitTest(Vector2 world) => _holdCollider is { Enabled: true } collider && collider.Contains(world);

    public void PickUp()
    {
        StopIdlePulse();
        _returnPosTween?.Kill();
        (IsHeld, IsReturning) = (true, false);
        SetRevealBrushActive(true);
        ElevateSortingOrder();
        _scaleTween?.Kill();
        _scaleTween = Node.Scale(_originalLocalScale * HeldScale, PickUpSeconds).Eased(Ease.OutBack);
    }

    public void SetWorldPosition(Vector2 fingerWorldPos)
    {
        if (!IsHeld)
            return;

        Node.XY = fingerWorldPos;
        PaintAtTip();
    }

    /// <summary>One dab at the tip, not joined to the one before.</summary>
    public void PaintAtTip()
    {
        if (_paintSphere is null || _revealBrush is not { IsActiveInScene: true })
            return;

        DabAt(BrushTipWorldPosition);
    }

    public void Drop(Vector3 jarWorldPos, float duration, Action? onArrived)
    {
        (IsHeld, IsReturning) = (false, true);
        SetRevealBrushActive(false);
        _scaleTween?.Kill();
        _scaleTween = Node.Scale(_originalLocalScale, PutDownSeconds).Eased(Ease.InSine);
        _returnPosTween?.Kill();
        _returnPosTween = Node.Move(jarWorldPos with { Z = Node.Position.Z }, duration)
            .Eased(Ease.OutQuad)
            .OnComplete(() =>
            {
                IsReturning = false;
                RestoreSortingOrder();
                onArrived?.Invoke();
            });
    }

    /// <summary>One dab so large that the whole surface shows.</summary>
    public void RevealAll(Vector2 center)
    {
        if (_paintSphere is null)
            return;

        SetRevealBrushActive(true);
        var radius = _paintSphere.Radius;
        _paintSphere.Radius = RevealAllRadius;
        DabAt(center);
        _paintSphere.Radius = radius;
        SetRevealBrushActive(false);
    }

    public void StartIdlePulse(float scaleFactor, float halfPeriod)
    {
        StopIdlePulse();
        _idleSwell = scaleFactor - 1;
        _idleTween = Node.Scale(_originalLocalScale * scaleFactor, halfPeriod).Eased(Ease.InOutSine).Yoyo();
    }

    public void StopIdlePulse()
    {
        _idleTween?.Kill();
        _idleTween = null;
        if (!IsHeld && !IsReturning)
            Node.LocalScale = _originalLocalScale;
    }

    public void SetBrushRadius(float radius) => _paintSphere?.Radius = radius;

    public void SetPaintSurfaceZ(float z) => _paintZ = z;

    public void SetRevealBrushActive(bool active) => _revealBrush?.Active = active;

    public void ElevateSortingOrder()
    {
        _brushRenderer?.Order = _originalBrushSortingOrder + _dragSortingOrderBoost;
        _brushColorRenderer?.Order = _originalBrushSortingOrder + _dragSortingOrderBoost + 1;
    }

    public void RestoreSortingOrder()
    {
        _brushRenderer?.Order = _originalBrushSortingOrder;
        _brushColorRenderer?.Order = _originalColorSortingOrder;
    }

    public void KillAllTweens()
    {
        _idleTween?.Kill();
        _returnPosTween?.Kill();
        _scaleTween?.Kill();
        Node.KillTweens();
    }

    protected override void OnWake()
    {
        _originalLocalScale = Node.LocalScale;
        _paintSphere = _revealBrush?.GetInChildren<Brush>(includeInactive: true);
        foreach (var brush in Node.Root.GetAllInChildren<Brush>(includeInactive: true))
            brush.FollowsTouches = false;
        _originalBrushSortingOrder = _brushRenderer?.Order ?? 0;
        _originalColorSortingOrder = _brushColorRenderer?.Order ?? 0;
        SetRevealBrushActive(false);
    }

    protected override void OnDestroy() => KillAllTweens();

    // The dab is made on the surface, at its depth, whatever the brush's own.
    private void DabAt(Vector2 world)
    {
        _paintSphere!.Node.Position = world.WithZ(_paintZ);
        _paintSphere.Lift();
        _paintSphere.StrokeTo(world);
        _paintSphere.Lift();
    }
}

/*
 * Keeps one choosable item's look, place and size through its stages: resting, held, flying home
 * and settled on the outline. OnWake finds the renderer and collider that Init then fills, and
 * SetHomePosition records the place and scale to which later animations return. StartDrag,
 * AnimateToTarget and AnimateToHome each kill the running tweens before starting their own, so one
 * stage does not pull against the next. An ingredient may bring a prefab that stands in for the
 * flat picture from the start of a drag until the item is home again.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>One of the things to choose from: it rests on the shelf, swells when held, and flies home or onto the outline.</summary>
public sealed class ChooseOnePanelItem : Component
{
    private SpriteRenderer? _spriteRenderer;
    private Collider? _collider;
    private Vector3 _homePosition;
    /// <summary>
    /// The scale that swelling multiplies and that animations return to; taken on waking and again
    /// with the home position.
    /// </summary>
    private Vector2 _originalScale = Vector2.One;
    /// <summary>
    /// Read once on waking, before a drag can raise the order, so that Rest can restore it.
    /// </summary>
    private int _originalSortingOrder;
    private Tween? _moveTween;
    private Tween? _scaleTween;
    private HintableItem _hintableItem = null!;
    private ChooseOnePanelConfig? _config;
    private Node? _dragPrefabInstance;
    private bool _hasDragPrefab;

    public Ingredient Ingredient { get; private set; } = null!;
    public bool IsDragging { get; private set; }
    public Vector3 HomePosition => _homePosition;
    public HintableItem HintableItem => _hintableItem;

    /// <summary>Shows the ingredient's picture and fits a box's grab area to it.</summary>
    public void Init(Ingredient ingredient, ChooseOnePanelConfig config)
    {
        (Ingredient, _config) = (ingredient, config);
        if (_spriteRenderer is not null)
            _spriteRenderer.Sprite = PackManager.GetSprite(ingredient.View);
        // The size is in units: a picture of 200 by 100 pixels at 100 pixels per unit gives a box
        // of 2 by 1. Other collider kinds keep their authored shape.
        if (_collider is BoxCollider box && _spriteRenderer?.Sprite is { } sprite)
            (box.Size, box.Offset) = (sprite.PixelSize / sprite.PixelsPerUnit, Vector2.Zero);
        // Only the first prefab is used, and an empty list or a null first entry leaves the item
        // with its flat picture. The instance waits inactive under the item until a drag begins.
        if (ingredient.Prefabs is [{ } template, ..])
        {
            _dragPrefabInstance = template.Instantiate(Node);
            _dragPrefabInstance.LocalPosition = Vector3.Zero;
            _dragPrefabInstance.Active = false;
            _hasDragPrefab = true;
        }
        _hintableItem = Node.Get<HintableItem>() ?? Node.Add(new HintableItem());
    }

    /// <summary>
    /// Call it once the shelf has laid the items out and while this one is at rest, since it takes
    /// the current position and scale as they stand.
    /// </summary>
    public void SetHomePosition() => (_homePosition, _originalScale) = (Node.Position, Node.LocalScale);

    public void StartDrag(ChooseOnePanelConfig? config)
    {
        // A null config keeps the one given to Init.
        _config = config ?? _config;
        IsDragging = true;
        KillTweens();
        var order = _config?.DragSortingOrder ?? new ChooseOnePanelConfig().DragSortingOrder;
        _spriteRenderer?.Order = order;
        // The prefab replaces the picture rather than lying over it, so the renderer is switched
        // off while the prefab shows.
        if (_hasDragPrefab && _dragPrefabInstance.IsAlive())
        {
            _spriteRenderer?.Enabled = false;
            _dragPrefabInstance.Active = true;
            SetDragPrefabOrder(order);
        }
        var settings = _config ?? new ChooseOnePanelConfig();
        // Scaled from the resting size, not the current one, so picking the item up in the middle
        // of a bounce does not add one swell to another.
        _scaleTween = Node.Scale(_originalScale * settings.DragScaleMultiplier, settings.ScaleUpDuration)
            .Eased(Ease.OutBack);
    }

    /// <summary>
    /// The item keeps its own depth; only X and Y follow the finger.
    /// </summary>
    public void UpdatePosition(Vector3 worldPosition) => Node.Position = worldPosition with { Z = Node.Position.Z };

    public void AnimateToTarget(Vector3 targetPosition, float duration, Action? onComplete = null)
    {
        IsDragging = false;
        KillTweens();
        var settings = _config ?? new ChooseOnePanelConfig();
        _moveTween = Node.Move(targetPosition with { Z = Node.Position.Z }, duration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                // The settled item is drawn at its resting order plus the offset: 10 and an offset
                // of 2 give 12. The prefab, if there is one, stays visible here, unlike after a
                // flight home.
                _spriteRenderer?.Order = _originalSortingOrder + settings.SnappedSortingOrderOffset;
                if (_hasDragPrefab)
                    SetDragPrefabOrder(0);
                onComplete?.Invoke();
            });
        // The size settles in a share of the flight: a ratio of 0.5 and a flight of 0.4 seconds
        // give 0.2 seconds.
        _scaleTween = Node.Scale(_originalScale, settings.ScaleDurationRatio * duration).Eased(Ease.OutQuad);
    }

    public void AnimateToHome()
    {
        IsDragging = false;
        KillTweens();
        var settings = _config ?? new ChooseOnePanelConfig();
        // The held look lasts through the flight, because Rest restores order and picture only on
        // arrival.
        _moveTween = Node.Move(_homePosition with { Z = Node.Position.Z }, settings.ReturnHomeDuration)
            .Eased(Ease.InQuad)
            .OnComplete(Rest);
        _scaleTween = Node.Scale(_originalScale, settings.ReturnHomeDuration * settings.ScaleDurationRatio)
            .Eased(Ease.OutQuad);
    }

    /// <summary>A little swell; nothing while it is held.</summary>
    public void PlayBounce()
    {
        if (IsDragging)
            return;

        var settings = _config ?? new ChooseOnePanelConfig();
        _scaleTween?.Kill();
        // The way back is stored in the same field when the swell ends, so KillTweens reaches
        // whichever half is running.
        _scaleTween = Node.Scale(_originalScale * settings.BounceScale, settings.BounceDuration)
            .Eased(Ease.OutBack)
            .OnComplete(() => _scaleTween = Node.Scale(_originalScale, settings.BounceDuration).Eased(Ease.InOutQuad));
    }

    /// <summary>
    /// Without a collider, or with it switched off, the item cannot be picked up. Depth is ignored.
    /// </summary>
    public bool ContainsPoint(Vector3 worldPoint) =>
        _collider is { Enabled: true } collider && collider.Contains(worldPoint.XY);

    public void KillTweens()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
    }

    /// <summary>
    /// May run twice, once from the view and once from OnDestroy: the first run clears the prefab
    /// and its flag, so the second finds nothing to destroy.
    /// </summary>
    public void Cleanup()
    {
        KillTweens();
        _dragPrefabInstance.IfAlive()?.Destroy();
        (_dragPrefabInstance, _hasDragPrefab) = (null, false);
    }

    protected override void OnWake()
    {
        (_spriteRenderer, _collider, _originalScale) = (
            Node.Get<SpriteRenderer>(),
            Node.Get<Collider>(),
            Node.LocalScale
        );
        if (_spriteRenderer is not null)
            _originalSortingOrder = _spriteRenderer.Order;
    }

    protected override void OnDestroy() => Cleanup();

    /// <summary>Home again: drawn where it was, as its own picture.</summary>
    private void Rest()
    {
        _spriteRenderer?.Order = _originalSortingOrder;
        if (!_hasDragPrefab || !_dragPrefabInstance.IsAlive())
            return;

        SetDragPrefabOrder(0);
        _dragPrefabInstance.Active = false;
        _spriteRenderer?.Enabled = true;
    }

    private void SetDragPrefabOrder(int order)
    {
        // Inactive children are included, so parts of the prefab that are hidden now have the
        // right order if they are shown later.
        foreach (var renderer in _dragPrefabInstance!.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Order = order;
    }
}

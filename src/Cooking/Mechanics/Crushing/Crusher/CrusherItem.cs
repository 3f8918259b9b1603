/*
 * Carries one ingredient through being grabbed, dropped into the jug or sent home, and remembers
 * its resting place, scale and drawing order so that they can be restored. Setup or
 * SetupFromPrefab must prepare it before a drag. StartDrag then raises and shrinks it;
 * DropToTarget and ReturnToOrigin each run a flight as the active sequence, restore the drawing
 * order partway and call back at the end. All three kill what is running first, so an old motion
 * does not fight the new one. Motion acts on DragTransform: the ingredients child if there is one,
 * else the whole node.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// One ingredient to drop into the blender. It owns how it looks while held, its flight in over the jug's mouth or back
/// home, its drawing order on the way, and its sounds; where a release sends it is its phase's decision.
/// </summary>
public sealed class CrusherItem : Component
{
    private const float GrabSeconds = 0.12f;
    private const float UngrabSeconds = 0.1f;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    /// <summary>When set, drags and flights carry this child instead of the item.</summary>
    [Authored]
    private Node? _ingredientsVisual;

    /// <summary>The small bowl that the ingredient came in, which flies away once it is poured.</summary>
    [Authored]
    private List<Node>? _bowlParts;

    /// <summary>
    /// A factor on the resting scale, not on the present one, so repeated grabs do not add up: a
    /// scale of 2 is held at 1.7.
    /// </summary>
    [Authored]
    private float _grabScale = 0.85f;

    private Vector3 _initialWorldPosition;
    private Vector2 _initialScale = Vector2.One;
    private Vector3 _ingredientsInitialLocalPos;
    private int[] _ingredientsInitialSortingOrders = [];
    private int _initialSortingLayerID;
    private int _initialSortingOrder;
    private Collider? _collider;
    /// <summary>
    /// Holds flights only; the grab's scaling runs outside it, so IsFlying is false while the item
    /// is held.
    /// </summary>
    private Sequence? _activeSequence;
    private CrusherSounds? _sounds;
    private CrusherTuning _tuning = new();
    private bool _isDragSoundPlaying;
    private SortingGroup? _sortingGroup;
    private int _initialSortingGroupOrder;
    private Rig? _meshRenderer;
    private int _initialMeshSortingOrder;
    private bool _hasCaptured;

    public bool IsPlaced { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsPrefabBased { get; private set; }
    public Ingredient? SourceIngredient { get; private set; }

    /// <summary>What a drag or a flight moves.</summary>
    public Node DragTransform => _ingredientsVisual ?? Node;

    public bool HasBowlParts => _bowlParts is { Count: > 0 };

    public bool IsFlying => _activeSequence?.IsActive is true;

    public Rig? Skeleton => _meshRenderer ?? Node.GetInChildren<Rig>();

    protected override void OnWake() => CaptureOnCreation();

    protected override void OnDestroy() => KillActive();

    public void Setup(Sprite? sprite, CrusherSounds? sounds, CrusherTuning tuning)
    {
        CaptureOnCreation();
        _spriteRenderer?.Sprite = sprite;
        (_sounds, _tuning) = (sounds, tuning);
        (IsPlaced, IsDragging, IsPrefabBased) = (false, false, false);
    }

    /// <summary>
    /// Call it at rest: it records the present drawing order as the one to return to. It also looks
    /// for a renderer in the children, where the capture on creation searches only the item's own
    /// node.
    /// </summary>
    public void SetupFromPrefab(Ingredient ingredient, CrusherSounds? sounds, CrusherTuning tuning)
    {
        CaptureOnCreation();
        SourceIngredient = ingredient;
        (_sounds, _tuning) = (sounds, tuning);
        (IsPlaced, IsDragging, IsPrefabBased) = (false, false, true);
        _sortingGroup = Node.Get<SortingGroup>();
        _initialSortingGroupOrder = _sortingGroup?.Order ?? 0;
        _meshRenderer = Node.Get<Rig>();
        _initialMeshSortingOrder = _meshRenderer?.Order ?? 0;
        _spriteRenderer ??= Node.GetInChildren<SpriteRenderer>();
        if (_spriteRenderer is { } sprite)
            (_initialSortingLayerID, _initialSortingOrder) = (sprite.SortingLayer, sprite.Order);
    }

    /// <summary>Home is where the item stands now: for an item that was moved after it was made.</summary>
    public void CaptureInitialPosition()
    {
        (_initialWorldPosition, _initialScale) = (Node.Position, Node.LocalScale);
        // Kept in local terms, so that ReturnToOrigin finds the child's place even after the node
        // has moved.
        if (_ingredientsVisual is { } visual)
            _ingredientsInitialLocalPos = visual.LocalPosition;
    }

    public bool ContainsPoint(Vector2 worldPos) => _collider?.Contains(worldPos) ?? false;

    public void StartDrag()
    {
        if (IsPlaced)
            return;

        KillActive();
        IsDragging = true;
        SetDragSortingOrder(_tuning.DragSortingOrder);
        DragTransform.Scale(_initialScale * _grabScale, GrabSeconds).Eased(Ease.OutBack);
        _sounds?.ItemGrabSound.Play(this);
    }

    /// <summary>The drag loop sounds while the finger moves fast enough, and falls silent when it slows.</summary>
    public void SetDragMoving(bool isMoving)
    {
        if (!IsDragging)
            return;

        if (isMoving && !_isDragSoundPlaying)
        {
            _sounds?.ItemDragLoopSound.Play(this);
            _isDragSoundPlaying = true;
        }
        else if (!isMoving && _isDragSoundPlaying)
            StopDragSound();
    }

    /// <summary>Lifts to the point over the jug and falls to its place inside; it counts as placed from the start.</summary>
    public void DropToTarget(Vector3 targetWorldPos, Vector3 hoverWorldPos, Action? onComplete)
    {
        // A second drop is ignored and its callback is not called, so a caller must not wait for
        // one on a placed item.
        if (IsPlaced)
            return;

        KillActive();
        (IsPlaced, IsDragging) = (true, false);
        StopDragSound();
        DragTransform.Scale(_initialScale, UngrabSeconds);
        // One eased flight covers both legs. With a lift of 0.2 and a drop of 0.3 seconds it lasts
        // 0.5, and at 0.2 the drawing order goes back, so the item falls in among the others.
        var flight = DragTransform
            .MoveThrough([hoverWorldPos, targetWorldPos], _tuning.ItemLiftDuration + _tuning.ItemDropDuration)
            .Eased(Ease.OutSine);
        _activeSequence = new Sequence(Node).Then(flight).At(_tuning.ItemLiftDuration, RestoreLayer);
        _activeSequence.OnComplete(() =>
        {
            _sounds?.ItemDropSound.Play(this);
            onComplete?.Invoke();
        });
    }

    /// <summary>Up over home, then down into it, shrinking back to its size on the way.</summary>
    public void ReturnToOrigin(Action? onComplete)
    {
        KillActive();
        IsDragging = false;
        StopDragSound();
        _sounds?.ItemReturnSound.Play(this);
        // A child's home is worked out from where the node is now: with the node at (3, 1),
        // unrotated and unscaled, and the child resting at (0, 0.5), it is (3, 1.5). Depth stays
        // as it is.
        var home = _ingredientsVisual is not null
            ? Vector2.Transform(_ingredientsInitialLocalPos.XY, Node.LocalToWorld).WithZ(DragTransform.Position.Z)
            : _initialWorldPosition;
        var seconds = _tuning.ItemLiftDuration + _tuning.ItemReturnDuration;
        _activeSequence = new Sequence(Node)
            .Then(
                DragTransform
                    .MoveThrough([home + Vector3.UnitY * _tuning.ItemReturnHoverHeight, home], seconds)
                    .Eased(Ease.OutSine)
            )
            .With(DragTransform.Scale(_initialScale, seconds).Eased(Ease.OutCubic))
            .At(_tuning.ItemLiftDuration, RestoreLayer);
        _activeSequence.OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>The small bowl flies off; the item goes when the last of its parts has arrived.</summary>
    public void FlyBowlOffscreen(Vector3 offscreenTarget, float duration)
    {
        var parts = _bowlParts?.Where(part => part.IsAlive()).ToList() ?? [];
        if (HasBowlParts)
            _ingredientsVisual?.Active = false;
        if (parts.Count == 0)
        {
            Node.Active = false;
            return;
        }

        // The callbacks share this count, so whichever part arrives last hides the item: three
        // parts take it from 3 to 0.
        var remaining = parts.Count;
        foreach (var part in parts)
            part.Move(offscreenTarget, duration)
                .Eased(Ease.InCubic)
                .OnComplete(() =>
                {
                    if (--remaining == 0)
                        Node.Active = false;
                });
    }

    /// <summary>
    /// Places the item without a flight, sound or callback, and switches the collider off, which
    /// DropToTarget does not do.
    /// </summary>
    public void MarkPlaced()
    {
        IsPlaced = true;
        _collider?.Enabled = false;
    }

    public void SetGrabScale(float grabScale) => _grabScale = grabScale;

    public void RestoreScale(float duration) => DragTransform.Scale(_initialScale, duration);

    /// <summary>
    /// Scalings start outside the sequence, so killing that alone would leave them running; the
    /// node, the moved part and the renderer are cleared as well.
    /// </summary>
    public void KillActive()
    {
        _activeSequence?.Kill();
        _activeSequence = null;
        Node.KillTweens();
        DragTransform.KillTweens();
        _spriteRenderer?.KillTweens();
    }

    /// <summary>
    /// With a separate child, only the sprites under it rise. They all get the same number, so
    /// their own orders must have been recorded beforehand.
    /// </summary>
    public void SetDragSortingOrder(int order)
    {
        if (_ingredientsVisual is { } visual)
            foreach (var sprite in ActiveSpritesUnder(visual))
                sprite.Order = order;
        else
            SetSortingOrder(order);
    }

    /// <summary>
    /// The first one present decides: group, then rig, then sprite. RestoreSortingOrder must test
    /// in the same sequence, or it would reset something other than what was raised.
    /// </summary>
    public void SetSortingOrder(int order)
    {
        if (_sortingGroup is { } group)
            group.Order = order;
        else if (_meshRenderer is { } mesh)
            mesh.Order = order;
        else
            _spriteRenderer?.Order = order;
    }

    public void RestoreSortingOrder()
    {
        if (_ingredientsVisual is { } visual && _ingredientsInitialSortingOrders.Length > 0)
        {
            var sprites = ActiveSpritesUnder(visual);
            // Orders and sprites are matched by index, up to the shorter list: with 3 orders
            // recorded and 2 sprites found, the first 2 orders are used.
            for (var i = 0; i < Math.Min(sprites.Count, _ingredientsInitialSortingOrders.Length); i++)
                sprites[i].Order = _ingredientsInitialSortingOrders[i];
        }
        else if (_sortingGroup is { } group)
            group.Order = _initialSortingGroupOrder;
        else if (_meshRenderer is { } mesh)
            mesh.Order = _initialMeshSortingOrder;
        else if (_spriteRenderer is { } sprite)
            (sprite.SortingLayer, sprite.Order) = (_initialSortingLayerID, _initialSortingOrder);
    }

    /// <summary>A tween's callback: the item goes back among the others at the top of its flight.</summary>
    public void RestoreLayer() => RestoreSortingOrder();

    /// <summary>
    /// Only at rest: taken during a drag, the raised order would be stored as the one to restore.
    /// </summary>
    public void CacheIngredientSortingOrders() =>
        _ingredientsInitialSortingOrders = _ingredientsVisual is { } visual
            ? [.. ActiveSpritesUnder(visual).Select(sprite => sprite.Order)]
            : [];

    public void SetAlpha(float alpha) => _spriteRenderer?.Alpha = alpha;

    /// <summary>
    /// Runs once, from OnWake or a setup method, whichever comes first. A later run could record a
    /// moved or raised item as its resting state.
    /// </summary>
    private void CaptureOnCreation()
    {
        if (_hasCaptured)
            return;

        _hasCaptured = true;
        _collider = Node.Get<Collider>();
        CaptureInitialPosition();
        if (_ingredientsVisual is not null)
            CacheIngredientSortingOrders();
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
        if (_spriteRenderer is { } sprite)
            (_initialSortingLayerID, _initialSortingOrder) = (sprite.SortingLayer, sprite.Order);
    }

    /// <summary>
    /// The flag is cleared even when there are no sounds, so the next drag can start the loop
    /// again.
    /// </summary>
    private void StopDragSound()
    {
        if (_isDragSoundPlaying)
            _sounds?.ItemDragLoopSound.Stop(this);
        _isDragSoundPlaying = false;
    }

    private static List<SpriteRenderer> ActiveSpritesUnder(Node visual) => visual.GetAllInChildren<SpriteRenderer>();
}

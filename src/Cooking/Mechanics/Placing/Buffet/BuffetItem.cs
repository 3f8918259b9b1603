/*
 * Carries a bowl between its home, the finger and a slot by changing its node's position, scale
 * and drawing order. Init must run first, as it sets the sorting group and the resting values that
 * the other methods return to. StartDrag and UpdateDragPosition follow the finger, and then a
 * flight to a slot or home, or EndDrag, closes the drag. The bowl's CurrentSlot and the slot's
 * OccupiedItem are two sides of one link and must change together.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A bowl of one ingredient: it waits at its home spot, swells when carried, and flies into a slot or home.</summary>
public sealed class BuffetItem : HintableItem
{
    private BuffetConfig _config = new();
    private Vector3 _homePosition;
    private Vector2 _originalScale = Vector2.One;
    private int _originalSortingOrder;
    private Collider? _collider;
    private SortingGroup _sortingGroup = null!;
    private Tween? _moveTween;
    private Tween? _scaleTween;

    public Ingredient Ingredient { get; private set; } = null!;
    public BuffetSlot? CurrentSlot { get; private set; }
    public bool IsInSlot => CurrentSlot is not null;
    public bool IsDragging { get; private set; }
    public Vector3 HomePosition => _homePosition;

    /// <summary>
    /// Call it while the bowl is at rest: the scale and order the node has now become the ones that
    /// each later drag returns to.
    /// </summary>
    public void Init(Ingredient ingredient, BuffetConfig config, Vector3 homePosition)
    {
        (Ingredient, _config, _homePosition) = (ingredient, config, homePosition);
        _sortingGroup = Node.Get<SortingGroup>() ?? Node.Add(new SortingGroup());
        _collider = Node.Get<Collider>();
        (_originalScale, _originalSortingOrder) = (Node.LocalScale, _sortingGroup.Order);
        SetKeyName(ingredient.Name);
    }

    /// <summary>
    /// A missing or disabled collider counts as no hit, so such a bowl cannot be picked up.
    /// </summary>
    public bool ContainsPoint(float x, float y) =>
        _collider is { Enabled: true } collider && collider.Contains(new Vector2(x, y));

    public int GetSortingOrder() => _sortingGroup.IfAlive()?.Order ?? 0;

    /// <summary>Clears the slot without emptying it; the caller does that.</summary>
    public void LeaveSlot() => CurrentSlot = null;

    /// <summary>Puts the item into a slot at once, without moving it; the caller moves it.</summary>
    public void EnterSlot(BuffetSlot slot)
    {
        CurrentSlot = slot;
        slot.Occupy(this);
    }

    public void StartDrag()
    {
        IsDragging = true;
        // A flight still running would otherwise pull the bowl away from the finger.
        KillTweens();
        _sortingGroup.Order = _config.DragSortingOrder;
        _scaleTween = Node.Scale(_originalScale * _config.DragScale, _config.ScaleUpDuration)
            .Eased(_config.ScaleUpEase);
    }

    /// <summary>
    /// The bowl keeps its own depth; the Z of the point is dropped.
    /// </summary>
    public void UpdateDragPosition(Vector3 point) => Node.Position = point with { Z = Node.Position.Z };

    public async Task AnimateToSlotAsync(BuffetSlot slot, CancellationToken token)
    {
        IsDragging = false;
        KillTweens();
        // Clearing comes before entering because the bowl may be going back to the slot it already
        // has; the other way round, the slot just entered would be emptied. The link is set before
        // the flight, so the slot counts as full while the bowl is still on its way.
        CurrentSlot?.Clear();
        EnterSlot(slot);
        var placed = slot.PlacedPosition;
        _moveTween = Node.Move(placed with { Z = Node.Position.Z }, _config.SnapDuration).Eased(_config.SnapEase);
        _scaleTween = Node.Scale(_originalScale, _config.SnapDuration * _config.ScaleDownRatio)
            .Eased(_config.ScaleDownEase);
        // The order changes only after the move, so a carried bowl stays in front while it flies.
        // With an original order of 5 and an offset of 2 it then rests at 7.
        if (await _moveTween.QuietlyUntil(token))
            _sortingGroup.Order = _originalSortingOrder + _config.SlotSortingOrderOffset;
        // Cancellation reaches the caller as an exception, so the code after its await does not
        // run as if the bowl had arrived.
        token.ThrowIfCancellationRequested();
    }

    public async Task AnimateToHomeAsync(CancellationToken token)
    {
        IsDragging = false;
        KillTweens();
        if (CurrentSlot is { } slot)
        {
            // Both sides let go before the flight, so the slot is free for another bowl at once.
            slot.Clear();
            CurrentSlot = null;
        }
        _moveTween = Node.Move(_homePosition with { Z = Node.Position.Z }, _config.ReturnDuration)
            .Eased(_config.ReturnEase);
        _scaleTween = Node.Scale(_originalScale, _config.ReturnDuration * _config.ScaleDownRatio)
            .Eased(_config.ScaleDownEase);
        if (await _moveTween.QuietlyUntil(token))
            _sortingGroup.Order = _originalSortingOrder;
        token.ThrowIfCancellationRequested();
    }

    /// <summary>The move of an item pushed out by a swap; its scale, order and slot are the caller's.</summary>
    public async Task AnimateSwapToAsync(Vector3 point, CancellationToken token)
    {
        KillTweens();
        _moveTween = Node.Move(point with { Z = Node.Position.Z }, _config.SwapDuration).Eased(_config.SwapEase);
        await _moveTween.QuietlyUntil(token);
        token.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// Ends a drag without a flight: the scale settles, a move tween is left alone, and the
    /// original order comes back only for a bowl in no slot.
    /// </summary>
    public void EndDrag()
    {
        IsDragging = false;
        _scaleTween?.Kill();
        _scaleTween = Node.Scale(_originalScale, _config.ScaleDownDuration).Eased(_config.ScaleDownEase);
        if (!IsInSlot)
            _sortingGroup.Order = _originalSortingOrder;
    }

    public void KillTweens()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
    }

    protected override void OnDestroy() => KillTweens();
}

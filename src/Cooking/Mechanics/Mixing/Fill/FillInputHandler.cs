using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Lets one finger carry an ingredient, and tells a tap from a drag when it lets go.</summary>
/// <param name="dragThreshold">A press that strays no farther than this is a tap.</param>
internal sealed class FillInputHandler(InputController input, IReadOnlyList<FillItem> items, float dragThreshold)
    : BaseInputHandler(input)
{
    private PointerState<FillItem>? _held;

    /// <summary>The item, and whether it was dragged.</summary>
    public event Action<FillItem, bool>? OnItemInteractionEnded;

    public event Action<Vector2>? OnNothingTouched;

    /// <summary>While it is on, a touched item answers but stays where it is.</summary>
    public bool IsLocked { get; set; }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (_held is not null)
            return;

        var item = items
            .Where(item => !item.IsMoving && item.Handle.Contains(worldPosition))
            .MinBy(item => Vector2.DistanceSquared(item.Position, worldPosition));
        if (item is null)
        {
            OnNothingTouched?.Invoke(worldPosition);
            return;
        }

        item.Nudge();
        if (IsLocked)
            return;

        _held = new PointerState<FillItem>
        {
            Item = item,
            StartPosition = worldPosition,
            DeltaPosition = worldPosition - item.Position,
        };
        item.OnInteractionStarted();
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_held is not { IsValid: true })
            return;

        _held.IsDragging |= Vector2.Distance(worldPosition, _held.StartPosition) > dragThreshold;
        _held.Item.Node.XY = worldPosition - _held.DeltaPosition;
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (_held is not { IsValid: true } held)
            return;

        _held = null;
        held.Item.OnInteractionEnded();
        OnItemInteractionEnded?.Invoke(held.Item, held.IsDragging);
    }
}

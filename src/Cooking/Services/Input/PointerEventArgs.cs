namespace Tamsel.Cooking.Services;

/// <summary>What an input handler tells its mechanic. The state is the finger's live record, not a copy.</summary>
public sealed class PointerEventArgs<TItem>(int pointerId, Vector2 worldPosition, PointerState<TItem> state) : EventArgs
    where TItem : class
{
    public int PointerId { get; } = pointerId;
    public Vector2 WorldPosition { get; } = worldPosition;
    public PointerState<TItem> State { get; } = state;
}

namespace Tamsel.Cooking.Services;

/// <summary>What an input handler tells its mechanic. The state is the finger's live record, not a copy.</summary>
public readonly record struct PointerEventArgs<TItem>(int PointerId, Vector2 WorldPosition, PointerState<TItem> State)
    where TItem : class;

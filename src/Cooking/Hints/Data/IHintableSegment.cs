namespace Tamsel.Cooking.Hints;

/// <summary>A stroke in the world. Its ends are read when the hint begins, so they may follow a moving tool.</summary>
public interface IHintableSegment
{
    Vector2 StartPosition { get; }
    Vector2 EndPosition { get; }
}

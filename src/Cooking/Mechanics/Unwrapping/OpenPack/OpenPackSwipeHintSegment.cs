using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Where the hand draws its stroke: along the pack's cut line, read anew each time, so it follows the pack.</summary>
public sealed class OpenPackSwipeHintSegment(IPackLineView view) : IHintableSegment
{
    private readonly IPackLineView _view = view;

    public Vector2 StartPosition => _view.LineStartPosition;
    public Vector2 EndPosition => _view.LineEndPosition;
}

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A pack's cut line in the world, from its left end to its right, as it lies now.</summary>
public interface IPackLineView
{
    Vector2 LineStartPosition { get; }
    Vector2 LineEndPosition { get; }
}

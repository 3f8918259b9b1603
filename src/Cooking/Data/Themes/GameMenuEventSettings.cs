/*
 * Holds one look's pictures, decor and music as a row from which IBaseEventSettings.GetSettings
 * picks by IsThematic, falling back to the first.
 */
namespace Tamsel.Cooking.Data;

/// <summary>A look of a restaurant's room.</summary>
public sealed class GameMenuEventSettings : IBaseEventSettings
{
    public bool IsThematic { get; init; }
    public Sprite? BackgroundSprite { get; init; }
    public Sprite? TableSprite { get; init; }
    public Node? BgElementsPrefab { get; init; }
    public AudioClip? PackMusic { get; init; }
    public Sprite? PatternSprite { get; init; }
}

/*
 * Holds one look as values set only at creation; each prefab and sprite may be null, so readers
 * must check.
 */
namespace Tamsel.Cooking.Data;

/// <summary>A look of the visitors' popup.</summary>
public sealed class PopupEventSettings : IBaseEventSettings
{
    public bool IsThematic { get; init; }
    public Node? BgBackPrefab { get; init; }
    public Node? BgFrontPrefab { get; init; }
    public Sprite? ButtonSprite { get; init; }
    public Sprite? ButtonPressedSprite { get; init; }
}

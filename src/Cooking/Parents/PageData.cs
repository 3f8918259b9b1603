namespace Tamsel.Cooking.Parents;

/// <summary>One page of the parents' page: its place in the menu and its template.</summary>
public sealed class PageData : DataAsset
{
    /// <summary>The term of its name in the menu, which also names the menu's item.</summary>
    public required string Name { get; init; }

    public required Sprite MenuIcon { get; init; }

    public required PageSetup Content { get; init; }
}

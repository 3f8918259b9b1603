namespace Tamsel.Toolkit.MoreApps;

/// <summary>What the shelf server offers: the name of the badge's picture, and the apps.</summary>
internal sealed record ContentJson(string? Badge, List<ShelfItemInfo?>? Apps);

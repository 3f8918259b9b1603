namespace Tamsel.Toolkit.MoreApps;

/// <summary>What the shelf server offers: the name of the badge's picture, and the apps.</summary>
/// <param name="Md5">The server's checksums of its files, carried with the content; the metadata's one is what counts.</param>
internal sealed record ContentJson(string? Badge, List<ShelfItemInfo?>? Apps, Dictionary<string, string>? Md5 = null);

using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Data;

/// <summary>The seasonal theme of this release: its dates, and what it brings to the map and the restaurants.</summary>
public sealed class ThematicContent : DataAsset
{
    public required ThematicEventSettings ThematicEventSettings { get; init; }
    public AssetRef<Node>? ThematicPopup { get; init; }
    public AssetRef<Node>? ThematicMenuBackground { get; init; }
    public List<PackThematicDecor> PackDecors { get; init; } = [];
}

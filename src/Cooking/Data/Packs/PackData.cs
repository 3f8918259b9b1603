using Tamsel.Cooking.Mechanics.Cleaning;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.Data;

/// <summary>A restaurant as its kitchen needs it.</summary>
public sealed class PackData : DataAsset
{
    public required PackType Type { get; set; }
    public required PackReference PackReference { get; set; }
    public KitchenwareData Kitchenware { get; set; } = new();

    /// <summary>Step records that a restaurant may carry for its press and wash steps; no step reads them.</summary>
    public PressData? PressHack { get; set; }

    /// <inheritdoc cref="PressHack"/>
    public WashData? WashHack { get; set; }
}

/// <summary>The restaurant that is being cooked in.</summary>
public sealed class PackVariable() : Variable<PackData?>(null);

/// <summary>A visitor; nothing in the game sets or reads it.</summary>
public sealed class CharVariable() : Variable<CharData?>(null);

/// <summary>A restaurant's content index by address, for a developer's asset that loads one.</summary>
public sealed class PackReferenceWrapper
{
    public string Name { get; private set; } = "";
    public PackType Type { get; set; }
    public AssetRef<PackReference>? PackReference { get; set; }
}

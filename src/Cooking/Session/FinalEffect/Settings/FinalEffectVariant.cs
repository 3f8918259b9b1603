namespace Tamsel.Cooking.Session;

/// <summary>One form of the ending of a dish.</summary>
public sealed class FinalEffectVariant
{
    public AssetRef<Node>? FinalEffectPrefabRef { get; init; }
    public bool IsThematic { get; init; }

    /// <summary>Only for preloading voices: the effect plays by the settings on its template.</summary>
    public FinalEffectSettings? Settings { get; init; }
}

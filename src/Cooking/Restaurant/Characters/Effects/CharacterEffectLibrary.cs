namespace Tamsel.Cooking.Restaurant;

/// <summary>All the effects that go with a visitor's reactions.</summary>
public sealed class CharacterEffectLibrary : DataAsset
{
    public List<EffectDefinition> Effects { get; init; } = [];
}

namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>How the topic page dresses each kind of restaurant.</summary>
public sealed class TypePageData : DataAsset
{
    public IReadOnlyList<TypePageParameters> TypesPageData { get; init; } = [];
}

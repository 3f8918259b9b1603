/*
 * Describes one restaurant type's tile; TypeButton.PopulateTypeData puts its colour, name term and
 * rig on the button.
 */
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Onboarding.Controls;

public sealed class TypePageParameters : IChecked
{
    public PackType PackType { get; init; }
    public string TypeLocalizationTerm { get; init; } = "";

    /// <summary>Of the tile, while it is selected.</summary>
    public Color EnabledColor { get; init; } = Color.White;

    public RigData SkeletalData { get; init; } = null!;

    /// <summary>
    /// An unknown term gives one fault that quotes it, a known one gives none.
    /// </summary>
    public IEnumerable<string> FindFaults() =>
        LocalizationManager.Find(TypeLocalizationTerm) is null ? [$"There is no term '{TypeLocalizationTerm}'."] : [];
}

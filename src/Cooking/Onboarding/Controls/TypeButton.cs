using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>One kind of restaurant to choose. Its food hops when it is selected.</summary>
public sealed class TypeButton : Component
{
    [Authored]
    private Image _enabledImage = null!;

    [Authored]
    private Rig _skeletalGraphic = null!;

    [Authored]
    private Localize _typeNameText = null!;

    [Authored]
    public TwoStateButton Button { get; private set; } = null!;

    [Authored]
    public PackType PackType { get; private set; }

    public void SetIsSelected(bool isSelected) => Button.SwitchState(isSelected);

    public void PopulateTypeData(TypePageParameters parameters)
    {
        _enabledImage.Color = parameters.EnabledColor;
        _typeNameText.SetTerm(parameters.TypeLocalizationTerm);
        _skeletalGraphic.Data = parameters.SkeletalData;
        _skeletalGraphic.Loop("idle");

        // Each at its own point of the loop, or they would all rock in step.
        _skeletalGraphic.Advance((int)PackType);
    }

    protected override void OnWake()
    {
        Button.OnClickedDisabled += () => _skeletalGraphic.PlayOver("tap");
        SetIsSelected(false);
    }
}

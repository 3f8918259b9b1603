using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>One kind of restaurant to choose. Its food hops when it is selected.</summary>
public sealed class TypeButton : Component
{
    private const string TapAnimation = "tap";

    [Authored]
    private Image _enabledImage = null!;

    [Authored]
    private Rig _skeletalGraphic = null!;

    private bool _isSelected;

    [Authored]
    public TwoStateButton Button { get; private set; } = null!;

    [Authored]
    public PackType PackType { get; private set; }

    [Authored]
    public Localize TypeNameText { get; private set; } = null!;

    public bool IsSelected => _isSelected;

    public void SetIsSelected(bool isSelected)
    {
        _isSelected = isSelected;
        Button.SwitchState(isSelected);
    }

    public void PopulateTypeData(TypePageParameters parameters)
    {
        _enabledImage.Color = parameters.EnabledColor;
        TypeNameText.SetTerm(parameters.TypeLocalizationTerm);
        _skeletalGraphic.Data = parameters.SkeletalData;
        _skeletalGraphic.Loop("idle");

        // Each at its own point of the loop, or they would all rock in step.
        _skeletalGraphic.Advance((int)PackType);
    }

    protected override void OnWake()
    {
        Button.OnClicked_Disabled += InvokeEvent;
        SetIsSelected(false);
    }

    private void InvokeEvent() => _skeletalGraphic.PlayOver(TapAnimation);
}

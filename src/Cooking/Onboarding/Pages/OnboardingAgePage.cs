using Tamsel.Cooking.Onboarding.Controls;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>Asks for the child's age, which is reported and stored nowhere.</summary>
public sealed class OnboardingAgePage : OnboardingPage
{
    [Authored]
    private YearsPageView _yearsPageView = null!;

    [Authored]
    private OnboardingButton _onboardingButton = null!;

    private YearEnum _selected;

    protected override void OnStart()
    {
        base.OnStart();
        _onboardingButton.SetInteractableState(false);
        foreach (var button in _yearsPageView.YearButtons)
            button.OnClicked += SelectButton;
        if (_yearsPageView.YearButtons.FirstOrDefault(button => button.YearEnum == YearEnum.Two) is { } usual)
            SelectButton(usual);
    }

    protected override void ReportChoice() =>
        CloudEventSender.SendCloudEvent(
            CloudAnalyticsConstants.AgeSelected,
            new CloudEventParam(CloudAnalyticsConstants.OnboardingAge, _selected.ToString("D"))
        );

    private void SelectButton(YearButton chosen)
    {
        foreach (var button in _yearsPageView.YearButtons)
            button.SetIsSelected(button == chosen);
        _selected = chosen.YearEnum;
        _onboardingButton.SetInteractableState(true);
    }
}

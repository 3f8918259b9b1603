/*
 * Lets one year button at a time be chosen and opens the way onward once one is. Init wires the
 * buttons and preselects a usual age, SelectButton keeps the choice, and GoToNextPage reports it
 * before the base page leaves.
 */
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

    private YearButton? _selectedButton;

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    public override void GoToNextPage()
    {
        // The base sets IsLeaving only in its own GoToNextPage, so without this check a second
        // press would report the age again.
        if (IsLeaving)
            return;

        CloudEventSender.SendCloudEvent(
            CloudAnalyticsConstants.AgeSelected,
            new CloudEventParam(
                CloudAnalyticsConstants.OnboardingAge,
                (_selectedButton?.YearEnum ?? YearEnum.None).ToString("D")
            )
        );
        base.GoToNextPage();
    }

    private void Init()
    {
        _onboardingButton.SetInteractableState(false);
        foreach (var button in _yearsPageView.YearButtons)
            button.OnClicked += SelectButton;
        // Comes after the button is disabled, since a found default enables it again; without a
        // button for Two, it stays disabled until a tap.
        SelectDefaultButton();
    }

    private void SelectDefaultButton()
    {
        if (_yearsPageView.YearButtons.FirstOrDefault(button => button.YearEnum == YearEnum.Two) is { } usual)
            SelectButton(usual);
    }

    private void SelectButton(YearButton chosen)
    {
        foreach (var button in _yearsPageView.YearButtons)
            button.SetIsSelected(button == chosen);
        _selectedButton = chosen;
        _onboardingButton.SetInteractableState(true);
    }
}

/*
 * Lets several restaurant kinds be chosen at once, and keeps the next button enabled only while at
 * least one is. The look of the type buttons can be filled early through MakeAhead or at the
 * start, whichever comes first, while handlers and the default choice wait for the start. The
 * choice is kept in the buttons themselves, and GoToNextPage reads it from there to report it
 * before leaving.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Onboarding.Controls;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>Asks for at least one kind of restaurant that the child likes. The choice is reported and stored nowhere.</summary>
public sealed class OnboardingTopicPage : OnboardingPage
{
    [Authored]
    private TypeButtonView _topicsButtonViews = null!;

    [Authored]
    private TypePageData _typePageData = null!;

    [Authored]
    private OnboardingButton _onboardingButton = null!;

    /// <summary>
    /// Set by the first filling, so that a start after MakeAhead does not fill the buttons again.
    /// </summary>
    private bool _isPopulated;

    private IReadOnlyList<TypeButton> TypeButtons => _topicsButtonViews.TypeButtons;

    /// <summary>The buttons' colours, names and rigs.</summary>
    public override void MakeAhead() => PopulateTypeButtons();

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    public override void GoToNextPage()
    {
        // Checked before the report, because the base's own check would come too late to stop a
        // second one.
        if (IsLeaving)
            return;

        CloudEventSender.SendCloudEvent(
            CloudAnalyticsConstants.TopicSelected,
            new CloudEventParam(CloudAnalyticsConstants.OnboardingTopics, GetSelectedTopics())
        );
        base.GoToNextPage();
    }

    private void Init()
    {
        _onboardingButton.SetInteractableState(false);
        foreach (var typeButton in TypeButtons)
            SetupButton(typeButton);
        PopulateTypeButtons();
        // Has to follow the disabling above, or the default choice would leave the next button
        // disabled.
        SelectDefaultTopic(PackType.Pizzeria);
    }

    /// <summary>A tap on the unselected look selects the kind, one on the selected look takes it back.</summary>
    private void SetupButton(TypeButton typeButton)
    {
        var button = typeButton.Button;
        button.OnClicked_Disabled += Select;
        button.OnClicked_Enabled += Deselect;
        // Tied to the type button's life, not the page's. The local functions capture this one
        // typeButton, so each button removes just its own pair of handlers.
        typeButton.DestroyToken.Register(() =>
        {
            button.OnClicked_Disabled -= Select;
            button.OnClicked_Enabled -= Deselect;
        });

        void Select()
        {
            typeButton.SetIsSelected(true);
            _onboardingButton.SetInteractableState(true);
        }

        void Deselect()
        {
            typeButton.SetIsSelected(false);
            // With two kinds selected, taking one back leaves the next button enabled; taking back
            // the second disables it.
            if (IsAllTopicsDisabled())
                _onboardingButton.SetInteractableState(false);
        }
    }

    private void PopulateTypeButtons()
    {
        if (_isPopulated)
            return;

        _isPopulated = true;
        foreach (var typeButton in TypeButtons)
        {
            // Where several entries share a kind, the last one wins; a button without an entry
            // keeps the look it has.
            if (_typePageData.TypesPageData.LastOrDefault(data => data.PackType == typeButton.PackType) is { } look)
                typeButton.PopulateTypeData(look);
        }
    }

    private void SelectDefaultTopic(PackType packType)
    {
        if (TypeButtons.FirstOrDefault(typeButton => typeButton.PackType == packType) is not { } usual)
            return;

        usual.SetIsSelected(true);
        _onboardingButton.SetInteractableState(true);
    }

    private bool IsAllTopicsDisabled() => !TypeButtons.Any(typeButton => typeButton.Button.IsEnabled);

    /// <summary>The selected kinds, in lower case, in order and comma-joined: "bakery,sushi".</summary>
    private string GetSelectedTopics() =>
        string.Join(
            ',',
            TypeButtons
                .Where(typeButton => typeButton.Button.IsEnabled)
                .Select(typeButton => typeButton.PackType.ToString().ToLowerInvariant())
                .Order(StringComparer.Ordinal)
        );
}

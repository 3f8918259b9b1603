using Tamsel.Cooking.Data;
using Tamsel.Cooking.Onboarding.Controls;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>Asks for at least one kind of restaurant that the child likes. The choice is reported and stored nowhere.</summary>
public sealed class OnboardingTopicPage : OnboardingPage
{
    private const PackType DefaultTopic = PackType.Pizzeria;

    [Authored]
    private TypeButtonView _topicsButtonViews = null!;

    [Authored]
    private TypePageData _typePageData = null!;

    [Authored]
    private OnboardingButton _onboardingButton = null!;

    private bool _isPopulated;

    private IEnumerable<TypeButton> Selected => _topicsButtonViews.TypeButtons.Where(topic => topic.Button.IsEnabled);

    /// <summary>The buttons' colours, names and rigs.</summary>
    public override void MakeAhead()
    {
        if (_isPopulated)
            return;

        _isPopulated = true;
        foreach (var topic in _topicsButtonViews.TypeButtons)
        {
            if (_typePageData.TypesPageData.LastOrDefault(data => data.PackType == topic.PackType) is { } look)
                topic.PopulateTypeData(look);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        MakeAhead();
        foreach (var topic in _topicsButtonViews.TypeButtons)
        {
            topic.Button.OnClickedDisabled += () => Select(topic, true);
            topic.Button.OnClickedEnabled += () => Select(topic, false);
            Select(topic, topic.PackType == DefaultTopic);
        }
    }

    protected override void ReportChoice()
    {
        var names = Selected
            .Select(topic => topic.PackType.ToString().ToLowerInvariant())
            .Order(StringComparer.Ordinal);
        CloudEventSender.SendCloudEvent(
            CloudAnalyticsConstants.TopicSelected,
            new CloudEventParam(CloudAnalyticsConstants.OnboardingTopics, string.Join(',', names))
        );
    }

    private void Select(TypeButton topic, bool isSelected)
    {
        topic.SetIsSelected(isSelected);
        _onboardingButton.SetInteractableState(Selected.Any());
    }
}

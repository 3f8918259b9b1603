using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What is reported of a visit to one restaurant.</summary>
internal sealed class AnalyticsController(PackType pack)
{
    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();
    private static long CharacterSeconds => Progress.GetCharacterTime(Progress.GetCurrentCharacter());
    private static CloudEventParam Visitor => new(CloudAnalyticsConstants.CharacterId, Progress.GetCurrentCharacter());

    public static void CharacterSceneOpen()
    {
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
    }

    public void InitEvent() => Send(CloudAnalyticsConstants.OpenRestaurant);

    public void CharacterPopupOpenEvent() => Send(CloudAnalyticsConstants.CharacterPopUpOpen);

    public void MenuPopupOpenEvent() => Send(CloudAnalyticsConstants.MenuPopUpOpen);

    public void ExitEvent() => Send(CloudAnalyticsConstants.RestaurantLeft);

    /// <summary>The time spent with the current visitor, who is about to go.</summary>
    public void CharacterInteractionEvent() =>
        Send(
            CloudAnalyticsConstants.CharacterInteraction,
            Visitor,
            new(CloudAnalyticsConstants.Duration, CharacterSeconds)
        );

    public void CharacterChangeEvent()
    {
        Send(CloudAnalyticsConstants.CharacterClick, Visitor);
        MmpAnalyticsEventSender.SendMmpEvent(
            MmpEventConstants.s_characterChange,
            new MmpParam(MmpEventConstants.s_characterID, Progress.GetCurrentCharacter())
        );
    }

    public void DestroyEvent()
    {
        CharacterInteractionEvent();
        MmpAnalyticsEventSender.SendMmpEvent(
            MmpEventConstants.s_characterInteraction,
            new MmpParam(MmpEventConstants.s_timeSpentSec, CharacterSeconds)
        );
    }

    private void Send(string name, params CloudEventParam[] more) =>
        CloudEventSender.SendCloudEvent(name, [new(CloudAnalyticsConstants.RestaurantId, pack), .. more]);
}

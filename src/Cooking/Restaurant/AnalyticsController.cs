/*
 * Turns moments of a restaurant visit into reports for the cloud service and, for some of them,
 * the event pipeline too. Cloud events about a restaurant go through Send, which puts the
 * restaurant first in the parameters. The visitor and the time spent come from the shared progress
 * at the moment of the call, so the order of calls against changes of progress matters.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What is reported of a visit to a restaurant. It keeps nothing: each report names its restaurant.</summary>
internal static class AnalyticsController
{
    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();
    /// <summary>
    /// Reads whoever is current now. An interaction reported after the visitor has changed would
    /// carry the next one's name and time.
    /// </summary>
    private static long CharacterSeconds => Progress.GetCharacterTime(Progress.GetCurrentCharacter());
    private static CloudEventParam Visitor => new(CloudAnalyticsConstants.CharacterId, Progress.GetCurrentCharacter());

    public static void CharacterSceneOpen()
    {
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
    }

    public static void InitEvent(PackType pack) => Send(pack, CloudAnalyticsConstants.OpenRestaurant);

    public static void CharacterPopupOpenEvent(PackType pack) => Send(pack, CloudAnalyticsConstants.CharacterPopUpOpen);

    public static void MenuPopupOpenEvent(PackType pack) => Send(pack, CloudAnalyticsConstants.MenuPopUpOpen);

    public static void ExitEvent(PackType pack) => Send(pack, CloudAnalyticsConstants.RestaurantLeft);

    /// <summary>The time spent with the current visitor, who is about to go.</summary>
    public static void CharacterInteractionEvent(PackType pack) =>
        Send(
            pack,
            CloudAnalyticsConstants.CharacterInteraction,
            Visitor,
            new(CloudAnalyticsConstants.Duration, CharacterSeconds)
        );

    /// <summary>
    /// The cloud service gets the character in snake case, while the pipeline gets the enum's name
    /// unchanged.
    /// </summary>
    public static void CharacterChangeEvent(PackType pack)
    {
        Send(pack, CloudAnalyticsConstants.CharacterClick, Visitor);
        MmpAnalyticsEventSender.SendMmpEvent(
            MmpEventConstants.s_characterChange,
            new MmpParam(MmpEventConstants.s_characterID, Progress.GetCurrentCharacter())
        );
    }

    /// <summary>
    /// Both services get the time of the last visitor, so this must run while that visitor is still
    /// the current one.
    /// </summary>
    public static void DestroyEvent(PackType pack)
    {
        CharacterInteractionEvent(pack);
        MmpAnalyticsEventSender.SendMmpEvent(
            MmpEventConstants.s_characterInteraction,
            new MmpParam(MmpEventConstants.s_timeSpentSec, CharacterSeconds)
        );
    }

    /// <summary>
    /// With no extra parameters the event still carries the restaurant, so the parameter list is
    /// never empty.
    /// </summary>
    private static void Send(PackType pack, string name, params CloudEventParam[] more) =>
        CloudEventSender.SendCloudEvent(name, [new(CloudAnalyticsConstants.RestaurantId, pack), .. more]);
}

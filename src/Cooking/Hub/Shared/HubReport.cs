using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Hub;

/// <summary>What the hub tells the statistics.</summary>
public static class HubReport
{
    /// <summary>Makes the state the current one, and reports that its scene has opened.</summary>
    public static void Open(State state)
    {
        ControllerProgressData.GetInstance().State = state;
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
    }
}

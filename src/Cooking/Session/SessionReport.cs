using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;
using Cloud = Tamsel.Cooking.Reporting.CloudAnalyticsConstants;
using Mmp = Tamsel.Cooking.Reporting.MmpEventConstants;

namespace Tamsel.Cooking.Session;

/// <summary>The events that the cooking of one dish sends.</summary>
internal sealed class SessionReport(PackType pack, DishType dish)
{
    private const int BucketSeconds = 5;

    private float _stepStart;

    private CloudEventParam CloudPack => new(Cloud.RestaurantId, pack.ToString());
    private CloudEventParam CloudDish => new(Cloud.DishId, dish.ToString());
    private CloudEventParam CloudDuration => new(Cloud.Duration, Bucket(Time.Now - _stepStart));
    private MmpParam MmpDish => new(Mmp.DishId, dish.ToString());

    public static void SceneOpened()
    {
        CloudEventSender.SendGeneralEvent(Cloud.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(Mmp.OpenScene);
    }

    /// <summary>"1-5" under five seconds, "6-10" under ten, and so on.</summary>
    public static string Bucket(float seconds)
    {
        var below = (int)(seconds / BucketSeconds) * BucketSeconds;
        return $"{below + 1}-{below + BucketSeconds}";
    }

    public void DishStarted(MechanicType first)
    {
        CloudEventSender.SendCloudEvent(Cloud.StartGame, CloudPack, CloudDish, CloudStep(first));
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.GameStart, new MmpParam(Mmp.RestaurantId, pack.ToString()), MmpDish);
    }

    public void StepStarted(MechanicType step)
    {
        _stepStart = Time.Now;
        CloudEventSender.SendCloudEvent(Cloud.MechanicStart, CloudDish, CloudStep(step));
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.MechanicStart, MmpDish, MmpStep(step));
    }

    /// <summary>Before the end transition.</summary>
    public void StepCompleted(MechanicType step) =>
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.MechanicComplete, MmpDish, MmpStep(step));

    /// <summary>After the end transition.</summary>
    public void StepFinished(MechanicType step) =>
        CloudEventSender.SendCloudEvent(Cloud.MechanicFinished, CloudDish, CloudStep(step), CloudDuration);

    public void DishCompleted()
    {
        CloudEventSender.SendCloudEvent(Cloud.GameCompleted, CloudPack, CloudDish);
        AttributionEventsSender.Instance?.SendGameCompletedEvent();
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.GameComplete, MmpDish);
    }

    public void Left(MechanicType step)
    {
        CloudEventSender.SendCloudEvent(Cloud.MechanicLeft, CloudDish, CloudStep(step), CloudDuration);
        CloudEventSender.SendCloudEvent(Cloud.GameLeft, CloudPack, CloudDish, CloudStep(step));
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.GameClose, MmpStep(step), MmpDish);
    }

    private static CloudEventParam CloudStep(MechanicType step) => new(Cloud.MechanicId, step.ToString());

    private static MmpParam MmpStep(MechanicType step) => new(Mmp.MechanicId, step.ToString());
}

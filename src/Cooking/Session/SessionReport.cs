/*
 * Reports one dish's progress to two analytics channels, cloud and MMP, which get different events
 * and parameters. SceneOpened stands apart from any dish; an instance then expects DishStarted,
 * and for each step StepStarted, StepCompleted and StepFinished, until DishCompleted or Left ends
 * the run. StepStarted stores the time from which StepFinished and Left work out the duration, so
 * it has to come before them.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;
using Cloud = Tamsel.Cooking.Reporting.CloudAnalyticsConstants;
using Mmp = Tamsel.Cooking.Reporting.MmpEventConstants;

namespace Tamsel.Cooking.Session;

/// <summary>The events that the cooking of one dish sends.</summary>
internal sealed class SessionReport(PackType pack, DishType dish)
{
    private const int BucketSeconds = 5;

    /// <summary>
    /// Overwritten by each StepStarted. Until the first one it is zero, and a duration would count
    /// from the clock's own zero.
    /// </summary>
    private float _stepStart;

    private CloudEventParam CloudPack => new(Cloud.RestaurantId, pack.ToString());
    private CloudEventParam CloudDish => new(Cloud.DishId, dish.ToString());
    /// <summary>
    /// Worked out anew at each read, so the duration runs up to the moment the event is built.
    /// </summary>
    private CloudEventParam CloudDuration => new(Cloud.Duration, Bucket(Time.Now - _stepStart));
    private MmpParam MmpDish => new(Mmp.s_dishID, dish.ToString());

    public static void SceneOpened()
    {
        CloudEventSender.SendGeneralEvent(Cloud.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(Mmp.s_openScene);
    }

    /// <summary>"1-5" under five seconds, "6-10" under ten, and so on.</summary>
    public static string Bucket(float seconds)
    {
        // The cast drops the fraction, so a boundary belongs to the upper bucket: 12.4 / 5 is
        // 2.48, cut to 2, times 5 is 10, giving "11-15"; exactly 5 gives "6-10".
        var below = (int)(seconds / BucketSeconds) * BucketSeconds;
        return $"{below + 1}-{below + BucketSeconds}";
    }

    /// <summary>
    /// Does not start the step clock; the first step needs its own StepStarted as well.
    /// </summary>
    public void DishStarted(MechanicType first)
    {
        CloudEventSender.SendCloudEvent(Cloud.StartGame, CloudPack, CloudDish, CloudStep(first));
        MmpAnalyticsEventSender.SendMmpEvent(
            Mmp.s_gameStart,
            new MmpParam(Mmp.s_restaurantID, pack.ToString()),
            MmpDish
        );
    }

    public void StepStarted(MechanicType step)
    {
        _stepStart = Time.Now;
        CloudEventSender.SendCloudEvent(Cloud.MechanicStart, CloudDish, CloudStep(step));
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.s_mechanicStart, MmpDish, MmpStep(step));
    }

    /// <summary>Before the end transition.</summary>
    public void StepCompleted(MechanicType step) =>
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.s_mechanicComplete, MmpDish, MmpStep(step));

    /// <summary>After the end transition.</summary>
    public void StepFinished(MechanicType step) =>
        CloudEventSender.SendCloudEvent(Cloud.MechanicFinished, CloudDish, CloudStep(step), CloudDuration);

    public void DishCompleted()
    {
        CloudEventSender.SendCloudEvent(Cloud.GameCompleted, CloudPack, CloudDish);
        // Without an attribution sender only this event is skipped; the other two still go out.
        AttributionEventsSender.Instance?.SendGameCompletedEvent();
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.s_gameComplete, MmpDish);
    }

    /// <summary>
    /// Closes both the running step and the dish; only the step's event carries the time spent.
    /// </summary>
    public void Left(MechanicType step)
    {
        CloudEventSender.SendCloudEvent(Cloud.MechanicLeft, CloudDish, CloudStep(step), CloudDuration);
        CloudEventSender.SendCloudEvent(Cloud.GameLeft, CloudPack, CloudDish, CloudStep(step));
        MmpAnalyticsEventSender.SendMmpEvent(Mmp.s_gameClose, MmpStep(step), MmpDish);
    }

    private static CloudEventParam CloudStep(MechanicType step) => new(Cloud.MechanicId, step.ToString());

    private static MmpParam MmpStep(MechanicType step) => new(Mmp.s_mechanicID, step.ToString());
}

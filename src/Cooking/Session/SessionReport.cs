using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Session;

/// <summary>The events that the cooking of one dish sends.</summary>
internal sealed class SessionReport(PackType pack, DishType dish)
{
    private const int BucketSeconds = 5;

    private float _stepStart;

    private CloudEventParam CloudPack => new("restaurantID", pack.ToString());
    private CloudEventParam CloudDish => new("dishID", dish.ToString());
    private CloudEventParam CloudDuration => new("duration", Bucket(Time.Now - _stepStart));
    private MmpParam MmpDish => new("dish_id", dish.ToString());

    public static void SceneOpened()
    {
        CloudEventSender.SendGeneralEvent("open_scene");
        MmpAnalyticsEventSender.SendGeneralEvent("open-scene");
    }

    /// <summary>"1-5" under five seconds, "6-10" under ten, and so on.</summary>
    public static string Bucket(float seconds)
    {
        var below = (int)(seconds / BucketSeconds) * BucketSeconds;
        return $"{below + 1}-{below + BucketSeconds}";
    }

    public void DishStarted(MechanicType first)
    {
        CloudEventSender.SendCloudEvent("start_game", CloudPack, CloudDish, Cloud(first));
        MmpAnalyticsEventSender.SendMmpEvent("game-start", new MmpParam("restaurant_id", pack.ToString()), MmpDish);
    }

    public void StepStarted(MechanicType step)
    {
        _stepStart = Time.Now;
        CloudEventSender.SendCloudEvent("mechanic_start", CloudDish, Cloud(step));
        MmpAnalyticsEventSender.SendMmpEvent("mechanic_start", MmpDish, Mmp(step));
    }

    /// <summary>Before the end transition.</summary>
    public void StepCompleted(MechanicType step) =>
        MmpAnalyticsEventSender.SendMmpEvent("mechanic_complete", MmpDish, Mmp(step));

    /// <summary>After the end transition.</summary>
    public void StepFinished(MechanicType step) =>
        CloudEventSender.SendCloudEvent("mechanic_finished", CloudDish, Cloud(step), CloudDuration);

    public void DishCompleted()
    {
        CloudEventSender.SendCloudEvent("game_completed", CloudPack, CloudDish);
        AttributionEventsSender.Instance?.SendGameCompletedEvent();
        MmpAnalyticsEventSender.SendMmpEvent("game-complete", MmpDish);
    }

    public void Left(MechanicType step)
    {
        CloudEventSender.SendCloudEvent("mechanic_left", CloudDish, Cloud(step), CloudDuration);
        CloudEventSender.SendCloudEvent("game_left", CloudPack, CloudDish, Cloud(step));
        MmpAnalyticsEventSender.SendMmpEvent("game-close", Mmp(step), MmpDish);
    }

    private static CloudEventParam Cloud(MechanicType step) => new("mechanicID", step.ToString());

    private static MmpParam Mmp(MechanicType step) => new("mechanic_id", step.ToString());
}

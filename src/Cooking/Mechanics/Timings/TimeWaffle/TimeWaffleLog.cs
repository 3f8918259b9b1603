using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// What the waffle step, its iron and its batter write to the log: the step's milestones as information, every touch
/// and every other turn for a trace.
/// </summary>
internal static class TimeWaffleLog
{
    public static void Released(bool isDrag, TimeWaffleItem item) =>
        Log.Debug(
            isDrag ? $"[TimeWaffle] Dragging item: {item.Node.Name}" : $"[TimeWaffle] Tap item: {item.Node.Name}"
        );

    public static void NoSlotsTemplate() => Log.Warning("No slots template defined in mechanic data");

    public static void DoughActionFailed(Exception error) =>
        Log.Warning($"[TimeWaffleVessel] PlayDoughAction error: {error.Message}");

    public static void DoneEventReceived() => Log.Debug("SkeletonTimeWaffleItemView: Done event received.");
}

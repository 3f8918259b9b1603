namespace Tamsel.Cooking.Hints;

/// <summary>
/// What the hint service writes to the log: the idle time, the presses and the hints. The hit test of every touch and
/// its release are traces.
/// </summary>
internal static class HintsLog
{
    public static void Inactive(float seconds) =>
        Log.Debug($"CheckInactivity User was inactive for {seconds} seconds.");

    public static void TimerReset() => Log.Debug("CheckInactivity Timer was reset");

    public static void AutoHintShown(bool isUserActive) =>
        Log.Debug($"=== CheckInactivity 333 _isUserActive: {isUserActive}");

    public static void Restarting(bool isUserActive) =>
        Log.Debug($"RestartInactivityMonitor _isUserActive: {isUserActive}");

    public static void ShowStarted() => Log.Debug("=== ShowHint111");

    public static void ShowEnded() => Log.Debug("=== ShowHint222");

    public static void ShowCancelled() => Log.Debug("ShowHint was cancelled.");

    public static void Hit(Collider? hit) => Log.Trace($"=== === === )OnUserActivity( hit: {hit}");

    public static void Touched(string name) => Log.Trace($"OnUserActivity touched [{name}]");

    public static void Released(bool isShowing) => Log.Trace($"--- OnUserInactivity1 _isShowing: {isShowing}");

    public static void ReleaseCounted() => Log.Trace("--- OnUserInactivity2");

    public static void TooManyWrong(bool isShowing, int count) =>
        Log.Debug($"HandleWrongActionsAsync22 _isShowing: {isShowing} _wrongActionsCount: {count}");
}

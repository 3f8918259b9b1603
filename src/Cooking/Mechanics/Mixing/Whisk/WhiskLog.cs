namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the whisk writes to the log.</summary>
internal static class WhiskLog
{
    /// <param name="isMoveCancelled">Whether its glide was stopped, or null when it never glided.</param>
    public static void Stopped(bool? isMoveCancelled) => Log.Debug($"== WHISK Stop {isMoveCancelled}");
}

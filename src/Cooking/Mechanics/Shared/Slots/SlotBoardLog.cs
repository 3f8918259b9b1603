/*
 * Formats the messages that BoardSlot.Occupy, SlotBoard.OnWake and
 * SlotBoard.SpawnSlotsWithAnimation write. Callers pass GetType().Name as the owner, so the
 * concrete subclass shows in brackets; a refused item is a warning, and the rest is debug output.
 */
namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What a board of slots and its slots write, each under its own class's name.</summary>
internal static class SlotBoardLog
{
    public static void SlotTaken(string owner, string slot) =>
        Log.Warning($"[{owner}] Slot {slot} is already occupied!");

    public static void SlotOccupied(string owner, string slot, string item) =>
        Log.Debug($"[{owner}] Slot {slot} occupied by {item}");

    public static void Initialized(string owner, int count) => Log.Debug($"[{owner}] Initialized with {count} slots");

    public static void SpawnStarting(string owner, float yOffset) =>
        Log.Debug($"[{owner}] Starting spawn animation with Y offset: {yOffset}");

    public static void SpawnCompleted(string owner) => Log.Debug($"[{owner}] Spawn animation completed");
}

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the knife step writes to the log.</summary>
internal static class DragToCutLog
{
    public static void StateChanged(DragToCutState state) => Log.Debug($"[DragToCut] State: {state}");
}

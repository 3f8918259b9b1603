namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the put-and-spread step writes to the log.</summary>
internal static class PutAndSpreadLog
{
    public static void NotAssigned(string name) => Log.Error($"[PutAndSpread] {name} not assigned!");

    public static void Ended() => Log.Debug("[EndToCook] PutAndSpread");
}

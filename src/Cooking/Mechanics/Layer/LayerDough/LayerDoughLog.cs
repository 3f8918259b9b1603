namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>What the dough step writes to the log. A touch's lines are for a trace.</summary>
internal static class LayerDoughLog
{
    public static void Held() => Log.Debug("LayerDough OnHold");

    public static void Ending() => Log.Debug("[EndToCook] LayerDough");

    public static void IntermediateCancelled() => Log.Debug("SaveIntermediateResult operation was canceled.");
}

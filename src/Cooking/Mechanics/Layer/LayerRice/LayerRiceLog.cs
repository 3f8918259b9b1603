namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>What the rice step writes to the log.</summary>
internal static class LayerRiceLog
{
    public static void Glowed() => Log.Debug("GlowResult END");

    public static void Ending() => Log.Debug("[EndToCook] LayerRice");
}

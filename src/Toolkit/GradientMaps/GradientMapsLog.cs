namespace Tamsel.Toolkit.GradientMaps;

/// <summary>What the recolouring components write to the log when their shader is missing.</summary>
internal static class GradientMapsLog
{
    public static void NoSpriteShader() =>
        Log.Error("[GradientMaps] Cannot find shader 'GradientMaps/Sprite Gradient Map'.");

    public static void NoUIShader() => Log.Error("[GradientMaps] Cannot find shader 'GradientMaps/UI Gradient Map'.");

    public static void NoSkeletalShader(string name) => Log.Error($"[GradientMaps] Cannot find shader '{name}'.");
}

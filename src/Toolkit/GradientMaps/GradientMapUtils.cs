namespace Tamsel.Toolkit.GradientMaps;

/// <summary>Bakes a gradient into a texture one texel high, and holds the ready-made gradients.</summary>
public static class GradientMapUtils
{
    public const int DefaultResolution = 256;

    private const string TextureName = "GradientMapTexture";

    // Our one recolouring program serves every kind of drawable, under the names that the components look up.
    private static readonly Dictionary<string, string> Programs = new()
    {
        ["GradientMaps/Sprite Gradient Map"] = "gradient-map",
        ["GradientMaps/UI Gradient Map"] = "gradient-map",
        ["GradientMaps/Skeletal Gradient Map"] = "gradient-map",
        ["GradientMaps/Skeletal Graphic Gradient Map"] = "gradient-map",
    };

    /// <summary>
    /// Null without a gradient. A texture keeps its pixels once it is made, so the texture given is handed back where it
    /// already shows the gradient at that width, and otherwise a new one is made, which the caller puts in its place.
    /// </summary>
    public static PixelTexture? GradientToTexture(Gradient? gradient, int resolution, PixelTexture? existingTexture)
    {
        if (gradient is null)
            return null;

        var baked = PixelTexture.FromPixels(
            TextureName,
            resolution,
            1,
            (x, _) => gradient.Evaluate(x / (resolution - 1f))
        );
        if (existingTexture is not { IsDestroyed: false, Height: 1 } || existingTexture.Width != resolution)
            return baked;
        if (Enumerable.Range(0, resolution).Any(x => existingTexture.PixelAt(x, 0) != baked.PixelAt(x, 0)))
            return baked;

        baked.Destroy();
        return existingTexture;
    }

    /// <summary>The toolkit's weights of brightness.</summary>
    public static float GetLuminance(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    public static Gradient CreateDefaultGradient() => new() { Colors = [new(0, 0, 0), new(1, 1, 1)], Stops = [0, 1] };

    public static Gradient CreateWarmGradient() =>
        new()
        {
            Colors = [new(0.2f, 0, 0), new(0.8f, 0.2f, 0), new(1, 0.6f, 0), new(1, 1, 0.4f)],
            Stops = [0, 0.33f, 0.66f, 1],
        };

    public static Gradient CreateCoolGradient() =>
        new()
        {
            Colors = [new(0, 0, 0.2f), new(0, 0.2f, 0.6f), new(0, 0.5f, 0.8f), new(0.4f, 0.9f, 1)],
            Stops = [0, 0.33f, 0.66f, 1],
        };

    /// <summary>The shader that a component asks for by name; null if there is none.</summary>
    internal static Shader? FindShader(string name) =>
        Programs.TryGetValue(name, out var program) ? Shader.Find(program) : null;

    /// <summary>The names of the shader values that the components set.</summary>
    public static class ShaderProps
    {
        public const string GradientTex = "_GradientTex";
        public const string Blend = "_Blend";
        public const string Luminosity = "_Luminosity";
        public const string Contrast = "_Contrast";
        public const string Color = "_Color";
    }
}

namespace Tamsel.Cooking.Data;

/// <summary>The things in a restaurant's own style that steps draw.</summary>
public sealed class KitchenwareData
{
    public Color PowerButtonColor { get; init; } = Color.Black;
    public Sprite? OvenBack { get; init; }
    public Sprite? OvenFront { get; init; }
    public Sprite? Hob { get; init; }
    public Sprite? HobShadow { get; init; }
    public Sprite? CuttingBoard { get; init; }
    public Sprite? LayerBoard { get; init; }
    public Sprite? Tray { get; init; }
    public Sprite? Sink { get; init; }
}

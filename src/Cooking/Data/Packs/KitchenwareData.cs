namespace Tamsel.Cooking.Data;

/// <summary>The things in a restaurant's own style that steps draw.</summary>
public sealed class KitchenwareData
{
    public Sprite? Pan { get; set; }
    public Sprite? Pot { get; set; }
    public Color PowerButtonColor { get; set; } = Color.Black;
    public Sprite? OvenBack { get; set; }
    public Sprite? OvenFront { get; set; }

    /// <summary>What the side oven carries the dish in on, in place of its peel: a tray where nothing is a pizza.</summary>
    public Sprite? OvenPallet { get; set; }

    public Sprite? Hob { get; set; }
    public Sprite? HobShadow { get; set; }
    public Sprite? CuttingBoard { get; set; }

    /// <summary>The board that the grater stands on, upright, in the style of <see cref="CuttingBoard"/>.</summary>
    public Sprite? GraterBoard { get; set; }
    public Sprite? LayerBoard { get; set; }
    public Sprite? Tray { get; set; }
    public Sprite? Sink { get; set; }

    /// <summary>Its pieces that are pictures.</summary>
    public IEnumerable<Sprite> Pictures() =>
        new[]
        {
            Pan,
            Pot,
            OvenBack,
            OvenFront,
            OvenPallet,
            Hob,
            HobShadow,
            CuttingBoard,
            GraterBoard,
            LayerBoard,
            Tray,
            Sink,
        }.OfType<Sprite>();
}

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The front mixer's vessel and the three pictures in it that stirring fades into one another.</summary>
public sealed class VesselConfiguration
{
    public FillVessel? Vessel { get; set; }
    public SpriteRenderer? BottomRenderer { get; set; }
    public SpriteRenderer? TopRenderer { get; set; }
    public SpriteRenderer? InputRenderer { get; set; }

    public bool IsValid =>
        Vessel is not null && BottomRenderer is not null && TopRenderer is not null && InputRenderer is not null;
}

using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The sounds of a step that fills a vessel: the vessel and the items' group come and go.</summary>
public abstract class VesselFillingSounds : MechanicSounds
{
    public SoundEvent? BigDishAppearSound { get; set; }
    public SoundEvent? BigDishDisappearSound { get; set; }
    public SoundEvent? SmallDishAppearSound { get; set; }
    public SoundEvent? SmallDishDisappearSound { get; set; }
}

using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The sounds of the panel from which one item is chosen.</summary>
public sealed class ChooseOnePanelSounds : MechanicSounds
{
    public SoundEvent? PanelSlideInSound { get; set; }
    public SoundEvent? PanelSlideOutSound { get; set; }
    public SoundEvent? ItemPickupSound { get; set; }
    public SoundEvent? SnapSound { get; set; }
    public SoundEvent? ItemReturnSound { get; set; }
    public SoundEvent? SilhouetteFadeSound { get; set; }
}

using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The sounds of the panel from which one item is chosen.</summary>
public sealed class ChooseOnePanelSounds : MechanicSounds
{
    public SoundEvent? PanelSlideInSound { get; init; }
    public SoundEvent? PanelSlideOutSound { get; init; }
    public SoundEvent? ItemPickupSound { get; init; }
    public SoundEvent? SnapSound { get; init; }
    public SoundEvent? ItemReturnSound { get; init; }
    public SoundEvent? SilhouetteFadeSound { get; init; }
}

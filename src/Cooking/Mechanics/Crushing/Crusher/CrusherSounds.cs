using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The sounds of the blender.</summary>
public sealed class CrusherSounds : MechanicSounds
{
    public SoundEvent? ItemGrabSound { get; init; }
    public SoundEvent? ItemDragLoopSound { get; init; }
    public SoundEvent? ItemDropSound { get; init; }
    public SoundEvent? ItemReturnSound { get; init; }
    public SoundEvent? IngredientsSlideSound { get; init; }
    public SoundEvent? LidWhistleSound { get; init; }
    public SoundEvent? LidDropSound { get; init; }
    public SoundEvent? ProgressBarAppearSound { get; init; }
    public SoundEvent? StartButtonSound { get; init; }
    public SoundEvent? CrushingLoopSound { get; init; }
    public SoundEvent? CrushCompleteSound { get; init; }
    public SoundEvent? SmallDishAppear { get; init; }
}

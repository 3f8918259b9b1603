/*
 * Holds the blender's sound events, each of which may be unset; the phases reach them through
 * CrusherParts.MechanicSounds, which may itself be null.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The sounds of the blender.</summary>
public sealed class CrusherSounds : MechanicSounds
{
    public SoundEvent? ItemGrabSound { get; set; }
    public SoundEvent? ItemDragLoopSound { get; set; }
    public SoundEvent? ItemDropSound { get; set; }
    public SoundEvent? ItemReturnSound { get; set; }
    public SoundEvent? IngredientsSlideSound { get; set; }
    public SoundEvent? LidWhistleSound { get; set; }
    public SoundEvent? LidDropSound { get; set; }
    public SoundEvent? ProgressBarAppearSound { get; set; }
    public SoundEvent? StartButtonSound { get; set; }
    public SoundEvent? CrushingLoopSound { get; set; }
    public SoundEvent? CrushCompleteSound { get; set; }
    /// <summary>
    /// Played once for the whole post-fill batch as its slide begins, not once per item.
    /// </summary>
    public SoundEvent? SmallDishAppear { get; set; }
}

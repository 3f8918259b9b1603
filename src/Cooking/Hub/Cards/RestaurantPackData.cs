/*
 * Holds the look and sound of one restaurant's card, which MainMenuManager finds by PackType and
 * copies onto the view.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>What one restaurant's card shows, and how it sounds.</summary>
public sealed class RestaurantPackData : IChecked
{
    public required PackType PackType { get; init; }
    public required RigData CharacterSkeleton { get; init; }
    public required RigData FoodSkeleton { get; init; }
    public required Sprite PackBackground { get; init; }
    public required Sprite PackPattern { get; init; }
    /// <summary>
    /// May be null: the card then takes its turn without this sound.
    /// </summary>
    public SoundEvent? CharacterSoundEvent { get; init; }
    public SoundEvent? FoodSoundEvent { get; init; }

    /// <summary>
    /// Gives one message for each rig that lacks the action animation, and none when both have it.
    /// The idle animation is not checked.
    /// </summary>
    public IEnumerable<string> FindFaults() =>
        from rig in new[] { CharacterSkeleton, FoodSkeleton }
        where rig.FindAnimation(RestaurantPackView.ActionAnimation) is null
        select $"{rig} has no animation '{RestaurantPackView.ActionAnimation}'.";
}

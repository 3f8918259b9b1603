namespace Tamsel.Cooking.Data;

/// <summary>A character's special reactions to the dishes of one restaurant.</summary>
public sealed class DishReactionPackInfo
{
    public required PackType PackType { get; set; }
    public List<CharacterDishReaction> ReactionInfos { get; set; } = [];
}

namespace Tamsel.Cooking.Data;

/// <summary>A visitor of the restaurants: one character, or two who come together.</summary>
public sealed class CharData : DataAsset
{
    /// <summary>The visitor's templates.</summary>
    public List<ObjectEventSettings> EventSettings { get; set; } = [];

    /// <summary>In the order of the template's slots; the main character comes first.</summary>
    public List<Character> Characters { get; set; } = [];

    /// <summary>Where in the restaurant a dish is taken.</summary>
    public Vector2 MouthPosition { get; set; }

    /// <summary>Without it the visitor greets in silence.</summary>
    public CharacterGreetingData? GreetingData { get; set; }

    public CharType MainCharType => Characters is [var main, ..] ? main.CharType : CharType.Torvik;

    public static CharacterDishReaction? GetCharacterDishReaction(DishReactionPackInfo? packInfo, DishType dishType) =>
        packInfo?.ReactionInfos.Find(reaction => reaction.DishType == dishType);

    /// <summary>For a character that the visitor does not have, the main one answers.</summary>
    public DishReactionPackInfo? GetDishReactionPackInfo(PackType packType, CharType charType)
    {
        var character = Characters.Find(one => one.CharType == charType) ?? Characters.FirstOrDefault();
        return character?.DishReactionPackInfo.Find(info => info.PackType == packType);
    }
}

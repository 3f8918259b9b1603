namespace Tamsel.Cooking.Data;

/// <summary>What a character thinks of a dish. The numbers are in saved progress.</summary>
public enum CharPreferenceType
{
    Favorite = 0,
    Like = 1,
    Dislike = 2,
    Random = 3,
}

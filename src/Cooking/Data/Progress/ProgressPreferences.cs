namespace Tamsel.Cooking.Data;

/// <summary>All characters' likes, by name. A like that has been recorded never changes.</summary>
internal sealed class ProgressPreferences
{
    private const string Key = "character_preferences_data";

    // Read at once, so that no save can come before it and wipe what is stored.
    private readonly Dictionary<string, CharacterPreferencesData> _characters = Read();

    /// <summary>Null if the character has not eaten the dish in that restaurant.</summary>
    public bool? FindLike(string charName, string packName, string dishName) =>
        _characters.GetValueOrDefault(charName)?.DicRestaurantEatenDishes.GetValueOrDefault(packName) is { } eaten
        && eaten.TryGetValue(dishName, out var likes)
            ? likes
            : null;

    /// <summary>Records a first taste by the pattern of <paramref name="host"/>, the character being visited.</summary>
    public void SetStatusEatenDish(string charName, string dishName, string packName, CharType host)
    {
        var eaten = EatenBy(charName, packName);
        var likes = LikePatterns.GetPresetCharPreferences(eaten.Count, host.ToString());
        if (eaten.TryAdd(dishName, likes) && PartnerOf(charName) is { } partner)
            EatenBy(partner, packName).TryAdd(dishName, !likes);
    }

    /// <summary>The character's record; a new one comes with a pattern of likes.</summary>
    public CharacterPreferencesData Enrol(string charName)
    {
        if (_characters.TryGetValue(charName, out var known))
            return known;

        Log.Info($"ADDED NEW CHARACTER: {charName}");
        LikePatterns.Deal(charName);
        return _characters[charName] = new CharacterPreferencesData();
    }

    /// <inheritdoc cref="DishHistoryData.LearnForm"/>
    public static void LearnForm() =>
        Json.TryRead<Dictionary<string, CharacterPreferencesData>>(
            Json.Write(new Dictionary<string, CharacterPreferencesData> { [""] = new() }),
            out _
        );

    public void Save() => Prefs.SetString(Key, Json.Write(_characters));

    /// <summary>The two monsters never agree.</summary>
    private static string? PartnerOf(string charName) =>
        charName switch
        {
            nameof(CharType.Torvik) => nameof(CharType.Gummel),
            nameof(CharType.Gummel) => nameof(CharType.Torvik),
            _ => null,
        };

    private static Dictionary<string, CharacterPreferencesData> Read() =>
        Json.TryRead<Dictionary<string, CharacterPreferencesData>>(Prefs.GetString(Key), out var stored)
            ? stored.Where(entry => entry.Value?.DicRestaurantEatenDishes is not null).ToDictionary()
            : [];

    private Dictionary<string, bool> EatenBy(string charName, string packName)
    {
        var restaurants = Enrol(charName).DicRestaurantEatenDishes;
        return restaurants[packName] = restaurants.GetValueOrDefault(packName) ?? [];
    }
}

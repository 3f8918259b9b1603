namespace Tamsel.Cooking.Data;

/// <summary>Reading and recording the characters' likes, by name. A like that has been recorded never changes.</summary>
public static class ProgressPreferences
{
    public static bool HasRest(
        string nameCharacter,
        string namePack,
        Dictionary<string, CharacterPreferencesData> charPrefs
    ) => EatenIn(nameCharacter, namePack, charPrefs) is not null;

    public static bool HasRestAndHasDish(
        string nameCharacter,
        string namePack,
        string nameDish,
        Dictionary<string, CharacterPreferencesData> charPrefs
    ) => EatenIn(nameCharacter, namePack, charPrefs)?.ContainsKey(nameDish) ?? false;

    /// <summary>Null if the character has not eaten the dish in that restaurant.</summary>
    public static bool? FindLike(
        string nameCharacter,
        string namePack,
        string nameDish,
        Dictionary<string, CharacterPreferencesData> charPrefs
    ) => EatenIn(nameCharacter, namePack, charPrefs)?.TryGetValue(nameDish, out var likes) is true ? likes : null;

    /// <summary>
    /// Settles at the first taste whether the dish is liked: by how many the eater has had there before, on the
    /// pattern of the character being visited. The caller saves afterwards.
    /// </summary>
    public static void SetStatusEatenDish(
        string charName,
        string dishName,
        string packName,
        Dictionary<string, CharacterPreferencesData> charPrefs
    )
    {
        if (HasRestAndHasDish(charName, packName, dishName, charPrefs))
            return;

        var host = ControllerProgressData.GetInstance().GetCurrentCharacter().ToString();
        var eaten = EatenBy(charName, packName, charPrefs);
        var likes = DishProgressManager.GetPresetCharPreferences(eaten.Count, host);
        eaten[dishName] = likes;
        if (PartnerOf(charName) is { } partner && !HasRestAndHasDish(partner, packName, dishName, charPrefs))
            EatenBy(partner, packName, charPrefs)[dishName] = !likes;
    }

    /// <inheritdoc cref="DishHistoryData.LearnForm"/>
    public static void LearnForm() =>
        Json.TryRead<Dictionary<string, CharacterPreferencesData>>(
            Json.Write(new Dictionary<string, CharacterPreferencesData> { [""] = new() }),
            out _
        );

    /// <summary>The two monsters never agree.</summary>
    private static string? PartnerOf(string charName) =>
        charName switch
        {
            nameof(CharType.Torvik) => nameof(CharType.Gummel),
            nameof(CharType.Gummel) => nameof(CharType.Torvik),
            _ => null,
        };

    private static Dictionary<string, bool>? EatenIn(
        string charName,
        string packName,
        Dictionary<string, CharacterPreferencesData> charPrefs
    ) => charPrefs.GetValueOrDefault(charName)?.DicRestaurantEatenDishes.GetValueOrDefault(packName);

    /// <summary>A character without a record, as before the table of characters is read, is given one.</summary>
    private static Dictionary<string, bool> EatenBy(
        string charName,
        string packName,
        Dictionary<string, CharacterPreferencesData> charPrefs
    )
    {
        var restaurants = (
            charPrefs[charName] = charPrefs.GetValueOrDefault(charName) ?? new()
        ).DicRestaurantEatenDishes;
        return restaurants[packName] = restaurants.GetValueOrDefault(packName) ?? [];
    }
}

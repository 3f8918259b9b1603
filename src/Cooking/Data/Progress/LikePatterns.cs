namespace Tamsel.Cooking.Data;

/// <summary>
/// Whether a character likes a dish depends only on how many it has eaten in that restaurant before. Each character is
/// dealt one of three patterns, once.
/// </summary>
internal static class LikePatterns
{
    private const int Count = 3;
    private const char Dislike = 'D';

    public static void Deal(string charName) => Prefs.SetInt(KeyOf(charName), Chance.Between(1, Count + 1));

    /// <summary>Past the pattern's end everything is liked.</summary>
    public static bool GetPresetCharPreferences(int index, string charName)
    {
        var pattern = Prefs.GetInt(KeyOf(charName)) switch
        {
            1 => "LDLDLDLDL",
            2 => "LDDLDLLDD",
            _ => "LLDLDLDDL",
        };
        return index >= pattern.Length || pattern[index] != Dislike;
    }

    // Misspelt, but saved on devices.
    private static string KeyOf(string charName) => $"key_patern_preferences-{charName}";
}

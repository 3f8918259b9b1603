namespace Tamsel.Engine.Text;

/// <summary>What a language tag means for setting text.</summary>
internal static class Languages
{
    public static bool RunsRightToLeft(string tag) => Parts(tag) is ["ar" or "he" or "iw" or "fa" or "ur", ..];

    /// <summary>The region whose forms of the Han characters the language uses, as font names write it.</summary>
    public static string HanRegion(string tag) =>
        Parts(tag) switch
        {
            ["ja", ..] => "JP",
            ["ko", ..] => "KR",
            ["zh", "hans", ..] => "SC",
            ["zh", .., "hk" or "mo"] => "HK",
            ["zh", "hant" or "tw", ..] => "TC",
            _ => "SC",
        };

    private static string[] Parts(string tag) => tag.ToLowerInvariant().Split('-', '_');
}

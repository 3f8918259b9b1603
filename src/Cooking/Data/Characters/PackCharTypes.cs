/*
 * Answers from one authored list, scanned from the front, who serves in a restaurant and where a
 * character is at home, and reports each restaurant or character other than None that the list
 * leaves out.
 */
namespace Tamsel.Cooking.Data;

/// <summary>Who serves in which restaurant. Of a pair, the main character is listed first.</summary>
public sealed class PackCharTypes : DataAsset, IChecked
{
    public List<PackChar> Types { get; init; } = [];

    public PackChar? GetPackChar(CharType type) => Types.Find(entry => entry.CharType == type);

    /// <summary>
    /// Gives the first entry for the restaurant, so swapping a pair in the list changes who is
    /// returned.
    /// </summary>
    public PackChar? GetPackChar(PackType type) => Types.Find(entry => entry.PackType == type);

    public IEnumerable<string> FindFaults() =>
        [
            .. from pack in Enum.GetValues<PackType>()
            where pack != PackType.None && GetPackChar(pack) is null
            select $"Nobody serves in {pack}.",
            .. from character in Enum.GetValues<CharType>()
            where character != CharType.None && GetPackChar(character) is null
            select $"{character} has no restaurant.",
        ];
}

/*
 * Tag turns a payload into plain maps, lists and values that JSON can hold, and Read turns the
 * parsed JSON back. Both walk the payload recursively, so nested values are converted too. The tag
 * under "$type" lets Read tell a variant from a map, and is taken off again on the way back.
 */
using System.Collections;
using System.Text.Json;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// A payload's form in the queue's files, where each object begins with a tag that names its kind. The kinds are a closed
/// set: a tag is never taken for the name of a type, and an object with an unknown one is a map.
/// </summary>
internal static class StoredPayload
{
    private const string KindKey = "$type";
    private const string ItemsKey = "$values";
    private const string MapKind = "map";
    private const string ListKind = "list";
    private const string VariantKind = "variant";
    private const string ExperimentKey = "experiment_key";
    private const string VariantKey = "variant_key";

    /// <summary>
    /// The order of the cases matters: a string is also an IEnumerable and would be split into
    /// characters, and a dictionary is one too and would become a list of pairs.
    /// </summary>
    public static object? Tag(object? value) =>
        value switch
        {
            string => value,
            AbTestVariant variant => new Map
            {
                [KindKey] = VariantKind,
                [ExperimentKey] = variant.ExperimentKey,
                [VariantKey] = variant.VariantKey,
            },
            IDictionary map => TagMap(map),
            IEnumerable list => new Map
            {
                [KindKey] = ListKind,
                [ItemsKey] = list.Cast<object?>().Select(Tag).ToList(),
            },
            _ => value,
        };

    /// <summary>
    /// Whole numbers that fit a long come back as long, others as double: 5 gives 5L, 5.5 gives
    /// 5.5. A number's first type is not kept.
    /// </summary>
    public static object? Read(JsonElement json) =>
        json.ValueKind switch
        {
            JsonValueKind.Object => ReadObject(json),
            JsonValueKind.Array => json.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => json.GetString(),
            JsonValueKind.Number when json.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => json.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
            _ => null,
        };

    private static Map TagMap(IDictionary map)
    {
        Map tagged = new() { [KindKey] = MapKind };
        // Keys become text, so a key of 7 is stored as "7".
        foreach (DictionaryEntry entry in map)
            tagged[$"{entry.Key}"] = Tag(entry.Value);
        return tagged;
    }

    private static object? ReadObject(JsonElement json)
    {
        Map map = [];
        foreach (var member in json.EnumerateObject())
            map[member.Name] = Read(member.Value);

        // The list ["a", 1] is stored as {"$type":"list","$values":["a",1]}, and only its items
        // are returned. Remove comes first, so that the tag is gone from a returned map as well.
        if (map.Remove(KindKey, out var kind) && map.TryGetValue(ItemsKey, out var items))
            return items;

        // A missing key, or one whose value is no string, gives the variant a null there.
        return kind is VariantKind
            ? new AbTestVariant(
                map.GetValueOrDefault(ExperimentKey) as string,
                map.GetValueOrDefault(VariantKey) as string
            )
            : map;
    }
}

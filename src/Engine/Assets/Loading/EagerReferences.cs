using System.Reflection;

namespace Tamsel.Engine.Assets;

/// <summary>
/// Finds the files that loading an entry will load too, without making any object. It follows the types as the reader
/// does, so it passes over an <see cref="AssetRef{T}"/>; inside a type with a form of its own it goes by file endings.
/// Each comes with the share of their size that the pictures it names are held at, where a member says so
/// (<see cref="HeldAtAttribute"/>), or zero.
/// </summary>
internal sealed class EagerReferences(ContentTypes types)
{
    public IEnumerable<(string Path, Type? Type, float Held)> In(Entry entry, Type? type, float held = 0)
    {
        if (type == typeof(string) || type == typeof(PictureOutline) || IsGeneric(type, typeof(AssetRef<>)))
            return [];
        if (ItemTypeOf(type) is { } item)
            return ((entry as ListEntry)?.Items ?? [entry]).SelectMany(inner => In(inner, item, held));

        type = Tagged(entry, type);
        return entry switch
        {
            MapEntry map => map.Pairs.SelectMany(pair => InMember(type, pair, held)),
            _ when ShorthandOf(type) is { } member && !IsRecordFile(entry, type!) => In(entry, member.Type, held),
            ListEntry list => list.Items.SelectMany(inner => In(inner, null, held)),
            ScalarEntry { Text: var text } when IsFile(text) =>
            [
                (ContentPath.Resolve(text, entry.Place), InFile(type), held),
            ],
            _ => [],
        };
    }

    /// <summary>The type that an entry's tag names, as the reader finds it; the one expected where it has none.</summary>
    public Type? Tagged(Entry entry, Type? type) =>
        entry.Tag is { } tag
            ? types.Find(tag, type is null || type.IsAssignableTo(typeof(Mortal)) ? typeof(object) : type)
            : type;

    /// <summary>What a file holds when it is loaded as a type: for a component, a template.</summary>
    public static Type? InFile(Type? type) => type?.IsAssignableTo(typeof(Mortal)) == true ? typeof(Node) : type;

    private static bool IsFile(string text) => ContentPath.IsYaml(text) || SvgFile.IsSvg(text) || AudioClip.IsOgg(text);

    private static bool IsRecordFile(Entry entry, Type type) =>
        type.IsAssignableTo(typeof(DataAsset)) && entry is ScalarEntry scalar && ContentPath.IsYaml(scalar.Text);

    private static bool IsGeneric(Type? type, params ReadOnlySpan<Type> kinds) =>
        type is { IsGenericType: true } && kinds.Contains(type.GetGenericTypeDefinition());

    private static Type? ItemTypeOf(Type? type) =>
        IsGeneric(type, typeof(List<>), typeof(IReadOnlyList<>))
            ? type!.GenericTypeArguments[0]
            : type?.GetElementType();

    private IEnumerable<(string, Type?, float)> InMember(Type? owner, Pair pair, float held)
    {
        var (key, value) = (pair.Key.Text, pair.Value);
        if (owner == typeof(Node) && key == NodeBuilder.ChildrenKey)
            return In(value, typeof(Dictionary<string, Node>), held);
        if (owner == typeof(Node) && NodeBuilder.NamesComponent(key))
            return In(value, types.Find(key.Split(' ')[0], typeof(Component)), held);
        if (IsGeneric(owner, typeof(Dictionary<,>), typeof(IReadOnlyDictionary<,>)))
            return In(value, owner!.GenericTypeArguments[1], held);
        var member = MemberOf(owner, key);
        return In(value, member?.Type, member?.HeldShare > 0 ? member.HeldShare : held);
    }

    private Member? ShorthandOf(Type? type) =>
        type?.GetCustomAttribute<ShorthandAttribute>() is { } form ? MemberOf(type, form.Member.TrimStart('_')) : null;

    private Member? MemberOf(Type? owner, string key) =>
        owner is null ? null : types.MembersOf(owner).FindLast(member => member.HasKey(key));
}

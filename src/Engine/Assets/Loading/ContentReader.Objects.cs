/*
 * Makes an object of an entry that Read could not take as a plain value, a collection or a type's
 * own form. ReadObject chooses by type and text between a file's content, a node in scope and a
 * record made on the spot. ReadFile asks the content store first and otherwise builds a template
 * or a record with a reader of its own. Files and records in place both end in FillRecord, which
 * gathers faults in _faults instead of stopping at the first.
 */
using System.Reflection;

namespace Tamsel.Engine.Assets;

public sealed partial class ContentReader
{
    /// <summary>A record written in place, a file's content, or a node of the same file or one of its components.</summary>
    private object ReadObject(Type type, Entry entry)
    {
        var text = entry is ScalarEntry { Tag: null } scalar ? scalar.Text : "";
        if (ContentPath.IsYaml(text) && !ShorthandIsPath(type))
            return Pick(type, ReadFile(type, ExistingPath(entry)), entry);
        if (type == typeof(object) && SvgFile.IsSvg(text))
            return Read<Sprite>(entry);
        if (type == typeof(object) && AudioClip.IsOgg(text))
            return Read<AudioClip>(entry);
        // A Mortal type is only referred to by name here, not built in place, so a mapping faults
        // in AsText. For an interface, a tagged scalar goes on to be made as the type that its tag
        // names.
        if (type.IsAssignableTo(typeof(Mortal)) || (type.IsInterface && text.Length > 0))
            return Pick(type, NodeNames.Find(Scope, entry.AsText(), entry.Place), entry);

        return FillRecord(CreateRecord(type, entry), entry);
    }

    /// <summary>
    /// A data asset still loads from a YAML path although it has a shorthand; for other types with
    /// one, the path becomes the shorthand member's value.
    /// </summary>
    private static bool ShorthandIsPath(Type type) =>
        !type.IsAssignableTo(typeof(DataAsset)) && ShorthandOf(type) is not null;

    /// <summary>
    /// A node also serves where one of its components is wanted: the first that fits is taken.
    /// </summary>
    private static object Pick(Type type, object found, Entry entry) =>
        type.IsInstanceOfType(found)
            ? found
            : (found as Node)?.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw entry.Fault($"'{entry.AsText()}' is not and has no {type.Name}.");

    // A file is a node template unless its tag, or the member that refers to it, says that it is a record.
    private object ReadFile(Type type, string path)
    {
        // When files refer to each other, this can return an instance whose members are not all
        // set yet.
        if (Content.Find(path) is { } loaded)
        {
            Content.TallyReadWith(loaded);
            return loaded;
        }

        // Untagged, a file wanted as a component or as object becomes a template. A tagged record
        // is looked up among all kinds, and Pick checks afterwards that it fits.
        var root = Content.Library.Document(path);
        var name = ContentPath.Split(path).Part ?? ContentPath.Stem(path);
        var isTemplate = root.Tag == nameof(Node) || (root.Tag is null && CanHoldNode(type));
        var instance = isTemplate
            ? new Node(App.Current, name)
            : CreateRecord(root.Tag is null ? type : typeof(object), root);
        (instance as DataAsset)?.AssetName = name;

        // Kept before it is filled, so that files may refer to each other.
        if (instance is Node or DataAsset)
            Content.Keep(path, instance);
        try
        {
            return Content.Tallied(
                instance,
                () =>
                    ReadAll(
                        Content,
                        reader =>
                            isTemplate
                                ? new NodeBuilder(reader).Build((Node)instance, root)
                                : reader.FillRecord(instance, root),
                        ShowsPictures
                    )
            );
        }
        catch
        {
            // Otherwise the next Find would return the half-filled instance as if it had loaded.
            Content.Forget(path);
            throw;
        }
    }

    private static bool CanHoldNode(Type type) =>
        type.IsAssignableTo(typeof(Mortal)) || type.IsInterface || type == typeof(object);

    private object CreateRecord(Type type, Entry entry) =>
        ContentTypes.Create(entry.Tag is null ? type : Types.Named(entry.Tag, type, entry.Place), entry.Place);

    private object FillRecord(object record, Entry entry)
    {
        // Faults from earlier in the same load must not keep this record from OnLoaded; only its
        // own do.
        var faultsBefore = _faults.Count;
        // With a shorthand member _share, the lone value 0.5 is read as the mapping share: 0.5.
        var map =
            entry is not (MapEntry or ScalarEntry { Text: "" }) && ShorthandOf(record.GetType()) is { } key
                ? new MapEntry(entry.Place, [new Pair(new ScalarEntry(entry.Place, key), entry)])
                : entry.AsMap();
        Content.Tallied(record, () => Fill(record, map));
        if (_faults.Count == faultsBefore)
        {
            (record as DataAsset)?.OnLoaded();
            Content.Announce(record, entry.Place);
        }
        return record;
    }

    private static string? ShorthandOf(Type type) =>
        type.GetCustomAttribute<ShorthandAttribute>()?.Member.TrimStart('_');
}

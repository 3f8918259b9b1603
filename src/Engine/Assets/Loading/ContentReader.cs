using System.Collections;
using System.Reflection;

namespace Tamsel.Engine.Assets;

/// <summary>Makes objects of entries, strictly. It reads on after a fault, so that one load reports them all.</summary>
public sealed partial class ContentReader
{
    private readonly List<ContentFault> _faults = [];

    private ContentReader(ContentStore content, bool showsPictures) =>
        (Content, ShowsPictures) = (content, showsPictures);

    public ContentStore Content { get; }

    /// <summary>False where what is read is a record whose pictures the scene does not show: they are not named.</summary>
    internal bool ShowsPictures { get; }

    /// <summary>The node whose components are being read, from which names of other nodes are looked up.</summary>
    internal Node? Scope { get; set; }

    private ContentTypes Types => Content.Library.Types;

    public T Read<T>(Entry entry) => (T)Read(typeof(T), entry)!;

    /// <summary>A number, text, enum, vector or colour, which any thread can read without an app.</summary>
    internal static T ReadPlain<T>(Entry entry)
    {
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (entry is NullEntry)
            throw NeedsValue(entry);
        return (T)(PlainValues.Read(type, entry) ?? throw new ArgumentException($"{type.Name} is not a plain value."));
    }

    /// <summary>The path that an entry names, from the content folder. Its file must exist.</summary>
    public string ExistingPath(Entry entry)
    {
        var path = ContentPath.Resolve(entry.AsText(), entry.Place);
        var file = ContentPath.Split(path).File;
        if (Content.Library.Locate(file) is not null)
            return path;
        throw new ContentException([new(entry.Place, $"There is no file '{file}'.") { IsMissingFile = true }]);
    }

    /// <summary>Sets an object's authored members from a mapping.</summary>
    public T Fill<T>(T instance, MapEntry map)
        where T : notnull
    {
        var type = instance.GetType();
        var members = Types.MembersOf(type);
        foreach (var (key, value) in map.Pairs)
            Try(() => SetMember(instance, MemberFor(key, type), value));

        foreach (var member in members.Where(member => !map.Pairs.Any(pair => member.HasKey(pair.Key.Text))))
        {
            if (member.MustBeGiven || (!member.AllowsNull && member.Get(instance) is null))
                _faults.Add(new ContentFault(map.Place, $"{type.Name} needs '{member.Key}'."));
        }
        return instance;
    }

    internal static T ReadAll<T>(ContentStore content, Func<ContentReader, T> read, bool showsPictures = true)
    {
        var reader = new ContentReader(content, showsPictures);
        var result = default(T);
        reader.Try(() => result = read(reader));
        return reader._faults.Count == 0 ? result! : throw new ContentException([.. reader._faults.Distinct()]);
    }

    internal void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException exception)
        {
            _faults.AddRange(exception.Faults);
        }
    }

    internal object? Read(Type type, Entry entry)
    {
        if (entry is NullEntry)
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? throw NeedsValue(entry) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        return PlainValues.Read(type, entry)
            ?? ReadCollection(type, entry)
            ?? ReadOwnForm(type, entry)
            ?? ReadObject(type, entry);
    }

    private static ContentException NeedsValue(Entry entry) => entry.Fault("This needs a value.");

    private Member MemberFor(ScalarEntry key, Type type)
    {
        var members = Types.MembersOf(type);
        return members.FindLast(member => member.HasKey(key.Text))
            ?? throw key.Fault(
                $"{type.Name} has no '{key.Text}'. It has: {string.Join(", ", members.Select(m => m.Key))}."
            );
    }

    private void SetMember(object instance, Member member, Entry entry) =>
        member.Set(instance, Read(member.Type, entry) ?? (member.AllowsNull ? null : throw NeedsValue(entry)));

    private object? ReadOwnForm(Type type, Entry entry)
    {
        var value = Types.OwnReaderOf(type)?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [entry, this], null);
        Content.Announce(value, entry.Place);
        return value;
    }

    private object? ReadCollection(Type type, Entry entry)
    {
        if (type.IsArray)
        {
            var items = ReadList(type.GetElementType()!, entry);
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        var kind = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (kind == typeof(List<>) || kind == typeof(IReadOnlyList<>))
            return ReadList(type.GenericTypeArguments[0], entry);
        if (kind == typeof(Dictionary<,>) || kind == typeof(IReadOnlyDictionary<,>))
            return ReadDictionary(type.GenericTypeArguments, entry);
        return null;
    }

    // A single item needs no brackets around it.
    private IList ReadList(Type itemType, Entry entry)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        var isOneVector = PlainValues.IsWrittenAsList(itemType) && entry is ListEntry { Items: [ScalarEntry, ..] };
        foreach (var item in entry is ListEntry many && !isOneVector ? many.Items : [entry])
        {
            object? read = null;
            if (ReadUnlessMissing(item.Place, () => read = Read(itemType, item)))
                list.Add(read);
        }
        return list;
    }

    private IDictionary ReadDictionary(Type[] types, Entry entry)
    {
        if (entry is ScalarEntry { Text: var text } && ContentPath.IsYaml(text))
            entry = Content.Library.Document(ExistingPath(entry));

        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(types))!;
        foreach (var (key, value) in entry.AsMap().Pairs.Where(pair => pair.Value is not NullEntry))
        {
            var (name, item) = ((object?)null, (object?)null);
            var isKept = ReadUnlessMissing(
                key.Place,
                () => (name, item) = (Read(types[0], key)!, Read(types[1], value))
            );
            if (isKept && name is not null)
                dictionary[name] = item;
        }
        return dictionary;
    }

    /// <summary>
    /// Reads an entry of a collection, and leaves it out if it needs a file that is missing: one file that an installed
    /// game has lost then takes only what needs it, and the rest plays. Its faults are said, each with its line, for
    /// the others may well follow from the missing file. Any other fault is the whole load's.
    /// </summary>
    /// <returns>Whether the entry is to be kept.</returns>
    private bool ReadUnlessMissing(Place entry, Action read)
    {
        var first = _faults.Count;
        Try(read);
        var faults = _faults[first..];
        if (!faults.Exists(fault => fault.IsMissingFile))
            return true;

        Content.LeaveOut(entry);
        foreach (var fault in faults.Distinct())
        {
            var at = fault.Place == entry ? "" : $", at {entry},";
            Content.SayOnce(
                LogLevel.Error,
                fault.IsMissingFile ? $"{fault} What needs it{at} is left out." : $"{fault}"
            );
        }
        _faults.RemoveRange(first, faults.Count);
        return false;
    }
}

using System.Collections;

namespace Tamsel.Engine.Assets;

/// <summary>
/// Copies a subtree by its authored members. Lists and plain records are copied too, shared things are not, and
/// references to nodes and components of the subtree lead into the copy.
/// </summary>
internal sealed class Copier(ContentTypes types)
{
    private readonly OrderedDictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy lies outside every scene and has not woken.</summary>
    public static Node Copy(Node original)
    {
        var copier = new Copier(original.App.Content.Library.Types);
        var copy = copier.CopyShape(original, new Node(original.App, original.Name));
        foreach (var (from, to) in copier._copies)
            copier.CopyMembers(from, to);
        return copy;
    }

    private static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    private Node CopyShape(Node original, Node copy)
    {
        _copies[original] = copy;
        foreach (var component in original.Components)
            _copies[component] = copy.Add((Component)Blank(component));
        foreach (var child in original.Children)
            CopyShape(child, new Node(child.Name, copy));
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in types.MembersOf(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    private object? CopyValue(object? value) =>
        value switch
        {
            null or string or IShared or Delegate or Enum or Vector2 or Vector3 or Color => value,
            Mortal => _copies.GetValueOrDefault(value, value),
            BoundCall call => call with { Target = CopyValue(call.Target)!, Arguments = CopyArray(call.Arguments) },
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary dictionary => CopyDictionary(dictionary),
            _ when types.MembersOf(value.GetType()).Count == 0 => value,
            _ => CopyMembers(value, Blank(value)),
        };

    private T CopyArray<T>(T original)
        where T : ICloneable, IList
    {
        var copy = (T)original.Clone();
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }

    // A collection expression makes read-only lists of hidden types; those are constants and can be shared.
    private IList CopyList(IList original)
    {
        if (original.IsReadOnly)
            return original;

        var copy = (IList)Blank(original);
        foreach (var item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)Blank(original);
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}

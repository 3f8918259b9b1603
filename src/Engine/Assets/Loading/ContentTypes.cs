/*
 * Resolves tags to concrete classes of the given assemblies and the engine's own, and tells the
 * reader how to make and fill them. Named and Find share one search and differ in what they do
 * when it gives no type or several. The name index is built on first use, and what reflection
 * finds for a type is kept in dictionaries that threads can share.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tamsel.Engine.Assets;

/// <summary>The closed list of types that content may name, and their authored members.</summary>
internal sealed class ContentTypes(IEnumerable<Assembly> assemblies)
{
    private readonly ConcurrentDictionary<Type, List<Member>> _members = new();
    /// <summary>
    /// A null is kept too, so a type without a reader is not searched again.
    /// </summary>
    private readonly ConcurrentDictionary<Type, MethodInfo?> _ownReaders = new();
    /// <summary>
    /// Without Distinct, an engine assembly that is also passed in would list its classes twice and
    /// make each name ambiguous.
    /// </summary>
    private readonly Lazy<ILookup<string, Type>> _byName = new(() =>
        assemblies
            .Append(typeof(App).Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
            .ToLookup(type => type.Name)
    );

    /// <summary>
    /// A struct needs no constructor; a class needs one without parameters, which may be private.
    /// </summary>
    public static object Create(Type type, Place place) =>
        type.IsValueType || (!type.IsAbstract && HasPlainConstructor(type))
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw place.Fault($"A {type.Name} cannot be made as it is; name its type with a !Tag.");

    /// <summary>The one kind of <paramref name="expected"/> with that name; "MainScene.Preloader" tells two apart.</summary>
    public Type Named(string name, Type expected, Place place) =>
        KindsNamed(name, expected) switch
        {
            [var type] => type,
            [] => throw place.Fault($"'{name}' is not a kind of {expected.Name}."),
            var types => throw place.Fault($"'{name}' could be {string.Join<Type>(" or ", types)}."),
        };

    /// <summary>As <see cref="Named"/>, but null if there is not just one.</summary>
    public Type? Find(string name, Type expected) => KindsNamed(name, expected) is [var type] ? type : null;

    /// <summary>
    /// Callers get the same cached list, so they must not change it.
    /// </summary>
    public List<Member> MembersOf(Type type) => _members.GetOrAdd(type, Member.AllOf);

    /// <summary>The type's <see cref="IReadable{TSelf}.Read"/>, if it has one.</summary>
    public MethodInfo? OwnReaderOf(Type type) => _ownReaders.GetOrAdd(type, FindOwnReader);

    /// <summary>
    /// For "Menu.Button" the index is asked for "Button", and only types whose full name ends in
    /// ".Menu.Button" stay.
    /// </summary>
    private Type[] KindsNamed(string name, Type expected) =>
        _byName
            .Value[name.Split('.')[^1]]
            .Where(type => type.IsAssignableTo(expected))
            .Where(type => !name.Contains('.') || type.FullName!.EndsWith($".{name}", StringComparison.Ordinal))
            .ToArray();

    /// <summary>
    /// The interface declares a single method, so the first target is the type's Read.
    /// </summary>
    private static MethodInfo? FindOwnReader(Type type) =>
        type.GetInterfaces().FirstOrDefault(face => face.Name == typeof(IReadable<>).Name) is { } readable
            ? type.GetInterfaceMap(readable).TargetMethods[0]
            : null;

    private static bool HasPlainConstructor(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null;
}

using System.Reflection;
using System.Runtime.CompilerServices;
using Tamsel.Engine.Audio;

namespace Tamsel.Engine.Assets;

/// <summary>A field or property that content may set.</summary>
internal sealed class Member
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private Member(MemberInfo info, NullabilityInfoContext nullability)
    {
        (_field, _property) = (info as FieldInfo, info as PropertyInfo);
        var authored = info.GetCustomAttribute<AuthoredAttribute>();
        var name = authored?.Key ?? info.Name.TrimStart('_');
        var state = _field is null ? nullability.Create(_property!) : nullability.Create(_field);

        Key = char.ToLowerInvariant(name[0]) + name[1..];
        Type = _field?.FieldType ?? _property!.PropertyType;
        AllowsNull = state.ReadState != NullabilityState.NotNull;
        MustBeGiven = info.IsDefined(typeof(RequiredMemberAttribute));
        MayBeSilent = info.IsDefined(typeof(OptionalSoundAttribute));
        HeldShare = info.GetCustomAttribute<HeldAtAttribute>()?.Share ?? 0;
    }

    public string Key { get; }
    public Type Type { get; }
    public bool AllowsNull { get; }
    public bool MustBeGiven { get; }

    /// <summary>A sound event that content may leave empty.</summary>
    public bool MayBeSilent { get; }

    /// <summary>The share of their size that the rigs it names are shown at most; zero where it does not say.</summary>
    public float HeldShare { get; }

    public static List<Member> AllOf(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var isRecord = !type.IsAssignableTo(typeof(Mortal));
        List<Member> members = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            var own = AuthorableOf(level).Where(info => IsAuthored(info, isRecord));
            members.InsertRange(0, own.Select(info => new Member(info, nullability)));
        }
        return members;
    }

    public bool HasKey(string key) => Key.Equals(key, StringComparison.OrdinalIgnoreCase);

    public object? Get(object owner) => _field is null ? _property!.GetValue(owner) : _field.GetValue(owner);

    public void Set(object owner, object? value)
    {
        _field?.SetValue(owner, value);
        _property?.SetValue(owner, value);
    }

    // Only what content may set, in the order the type lists them: asked for every member, the runtime would make and
    // keep for good a description of each method of every type that content names.
    private static IEnumerable<MemberInfo> AuthorableOf(Type level) =>
        level.GetProperties(Declared).Concat<MemberInfo>(level.GetFields(Declared));

    private static bool IsAuthored(MemberInfo info, bool isRecord) =>
        info.IsDefined(typeof(AuthoredAttribute))
        || isRecord
            && info is PropertyInfo { SetMethod.IsPublic: true, GetMethod: { } get }
            && get.GetParameters() is [];
}

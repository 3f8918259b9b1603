namespace Tamsel.Engine.Assets;

/// <summary>What content has set on an object, read by the names that content uses.</summary>
public static class AuthoredValues
{
    /// <summary>The authored members of that type, as "tapKey" and its value, in the order of the class.</summary>
    public static IEnumerable<(string Key, T Value)> Of<T>(object owner) =>
        Member
            .AllOf(owner.GetType())
            .Where(member => member.Type == typeof(T))
            .Select(member => (member.Key, member.Get(owner)))
            .Where(pair => pair.Item2 is T)
            .Select(pair => (pair.Key, (T)pair.Item2!));
}

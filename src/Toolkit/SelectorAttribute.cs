namespace Tamsel.Toolkit;

/// <summary>Tells the authoring tools of a field what type of thing may be chosen for it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SelectorAttribute(Type type) : Attribute
{
    public Type TargetType { get; } = type;
}

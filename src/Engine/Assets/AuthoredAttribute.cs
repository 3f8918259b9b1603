namespace Tamsel.Engine.Assets;

/// <summary>
/// Marks a field or property that content may set and that a copy takes over. Its key is its name without the leading
/// underscore, in any case. One whose type is not nullable and that content leaves null is an error. Records that are
/// not components need no mark on public settable properties.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute(string? key = null) : Attribute
{
    public string? Key => key;
}

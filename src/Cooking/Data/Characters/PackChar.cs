namespace Tamsel.Cooking.Data;

/// <summary>A character and the restaurant where it is at home.</summary>
public sealed class PackChar
{
    public required PackType PackType { get; init; }
    public required CharType CharType { get; init; }
}

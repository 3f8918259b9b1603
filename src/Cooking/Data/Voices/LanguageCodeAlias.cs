namespace Tamsel.Cooking.Data;

/// <summary>A language that speaks with another's recordings, such as a regional variant. Both must be supported.</summary>
public sealed class LanguageCodeAlias
{
    public required string AliasCode { get; init; }
    public required string SourceCode { get; init; }
}

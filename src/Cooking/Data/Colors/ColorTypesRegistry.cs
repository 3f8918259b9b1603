namespace Tamsel.Cooking.Data;

/// <summary>The colour ids that dough, fillings and dumplings can have.</summary>
public sealed class ColorTypesRegistry : IdRegistry
{
    public IReadOnlyList<string> Colors { get; init; } = [];

    protected override IReadOnlyList<string> Ids => Colors;

    /// <inheritdoc cref="IdRegistry.Repeat"/>
    public List<string> GetFallbackColors(int count) => Repeat(count);
}

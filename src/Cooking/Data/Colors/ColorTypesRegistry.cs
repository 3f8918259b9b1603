namespace Tamsel.Cooking.Data;

/// <summary>The colour ids that dough, fillings and dumplings can have.</summary>
public sealed class ColorTypesRegistry : IdRegistry
{
    [Authored]
    private List<string> _colors = [];

    public IReadOnlyList<string> Colors => _colors;

    protected override IReadOnlyList<string> Ids => _colors;

    /// <inheritdoc cref="IdRegistry.GetAt"/>
    public string? GetColor(int index) => GetAt(index);

    /// <inheritdoc cref="IdRegistry.GetRandom"/>
    public string? GetRandomColor() => GetRandom();

    /// <inheritdoc cref="IdRegistry.Repeat"/>
    public string[] GetFallbackColors(int count) => Repeat(count);
}

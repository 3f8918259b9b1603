namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>An entry of a dumpling's pictures for one colour: each step says which pictures it keeps for it.</summary>
public abstract class DumplingColor
{
    [Authored]
    private string? _colorTypeId;

    public string? ColorTypeId => _colorTypeId;
}

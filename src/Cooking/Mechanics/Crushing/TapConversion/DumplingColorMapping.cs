namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The picture of a dumpling of one colour, within one shape.</summary>
public sealed class DumplingColorMapping
{
    [Authored]
    private string? _colorTypeId;

    [Authored]
    private Sprite? _dumplingSprite;

    public string? ColorTypeId => _colorTypeId;
    public Sprite? DumplingSprite => _dumplingSprite;
}

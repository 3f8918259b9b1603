namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The picture of a dumpling of one colour, within one shape.</summary>
public abstract class DumplingColorPicture
{
    [Authored]
    private string? _colorTypeId;

    [Authored]
    private Sprite? _dumplingSprite;

    public string? ColorTypeId => _colorTypeId;
    public Sprite? DumplingSprite => _dumplingSprite;
}

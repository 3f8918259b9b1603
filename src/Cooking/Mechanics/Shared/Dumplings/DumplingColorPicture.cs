namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The picture of a dumpling of one colour, within one shape.</summary>
public abstract class DumplingColorPicture : DumplingColor
{
    [Authored]
    private Sprite? _dumplingSprite;

    public Sprite? DumplingSprite => _dumplingSprite;
}

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A dumpling of one colour, within one shape, raw and steamed.</summary>
public sealed class SteamerColorMapping
{
    [Authored]
    private string? _colorTypeId;

    [Authored]
    private Sprite? _rawSprite;

    [Authored]
    private Sprite? _cookedSprite;

    public string? ColorTypeId => _colorTypeId;
    public Sprite? RawSprite => _rawSprite;
    public Sprite? CookedSprite => _cookedSprite;
}

using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A dumpling of one colour, within one shape, raw and steamed.</summary>
public sealed class SteamerColorMapping : DumplingColor
{
    [Authored]
    private Sprite? _rawSprite;

    [Authored]
    private Sprite? _cookedSprite;

    public Sprite? RawSprite => _rawSprite;
    public Sprite? CookedSprite => _cookedSprite;
}

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The picture of a piece of dough of one colour, before it is folded.</summary>
public sealed class DoughBaseMapping
{
    [Authored]
    private string? _colorTypeId;

    [Authored]
    private Sprite? _doughBaseSprite;

    public string? ColorTypeId => _colorTypeId;
    public Sprite? DoughBaseSprite => _doughBaseSprite;
}

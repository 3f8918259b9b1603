namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The picture of a round of dough of one colour.</summary>
public sealed class ColorSpriteMapping
{
    [Authored]
    private string _colorTypeId = "";

    [Authored]
    private Sprite? _doughSprite;

    public string ColorTypeId => _colorTypeId;
    public Sprite? DoughSprite => _doughSprite;
}

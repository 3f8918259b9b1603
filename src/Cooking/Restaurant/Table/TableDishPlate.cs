namespace Tamsel.Cooking.Restaurant;

/// <summary>One place of the table: a plate, the dish on it and the dish's shadow.</summary>
public sealed class TableDishPlate : Component
{
    // A taller dish lies higher, so that every shape has its foot on the plate.
    private const float HeightAboveFoot = 0.38f;

    [Authored]
    private Image _plateImage = null!;

    [Authored]
    public TableDish Dish { get; private set; } = null!;

    /// <summary>The dish's parent: where its foot stands.</summary>
    public Node Seat => Dish.Node.Parent!;

    [Authored]
    public Image ShadowImage { get; private set; } = null!;

    /// <summary>A dish that brings a shadow of its own stands without a plate.</summary>
    public void SetSkin(Sprite? plate, Sprite? shadow, bool removePlate)
    {
        _plateImage.Enabled = !removePlate && shadow is null;
        _plateImage.Sprite = plate ?? _plateImage.Sprite;
        ShadowImage.Node.Active = shadow is not null;
        ShadowImage.Sprite = shadow;
        ShadowImage.SetNativeSize();
    }

    /// <summary>Seats the dish for the scale at which it will rest.</summary>
    public void Arrange(float scale, Vector2 offset, Vector2 shadowOffset)
    {
        Dish.RestScale = scale;
        Dish.Node.LocalXY = offset + new Vector2(0, Dish.Node.UiRect.Height * scale * HeightAboveFoot);
        ShadowImage.Node.LocalXY = shadowOffset;
    }
}

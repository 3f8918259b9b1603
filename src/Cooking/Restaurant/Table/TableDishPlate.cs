namespace Tamsel.Cooking.Restaurant;

/// <summary>One place of the table: a plate, the dish on it and the dish's shadow.</summary>
public sealed class TableDishPlate : Component, IScrollable
{
    // A taller dish lies higher, so that every shape has its foot on the plate.
    private const float HeightAboveFoot = 0.38f;

    [Authored]
    private Image _plateImage = null!;

    [Authored]
    public TableDish Dish { get; private set; } = null!;

    public UiRect LayoutRect => Node.UiRect;

    public float Width => LayoutRect.Width;

    public float PositionX
    {
        get => LayoutRect.AnchoredX;
        set => LayoutRect.AnchoredPosition = new Vector2(value, 0);
    }

    /// <summary>The dish's parent: where its foot stands.</summary>
    public Node Seat => Dish.Node.Parent!;

    [Authored]
    public Image ShadowImage { get; private set; } = null!;

    /// <summary>Lifts the plate and its dish by the restaurant's offset, above the table's other layers.</summary>
    public void AdjustCanvasOrder(int layerOffset) => Node.Require<Canvas>().Order += layerOffset;

    /// <summary>A dish that brings a shadow of its own stands without a plate.</summary>
    /// <returns>Whether the plate is to be removed.</returns>
    public bool SetShadow(Sprite? shadow, bool removePlate)
    {
        (ShadowImage.Node.Active, ShadowImage.Sprite) = (shadow is not null, shadow);
        ShadowImage.SetNativeSize();
        return removePlate || shadow is not null;
    }

    public void SetPlateSkin(Sprite? plate, bool removePlate)
    {
        _plateImage.Enabled = !removePlate;
        _plateImage.Sprite = plate ?? _plateImage.Sprite;
    }

    /// <summary>The plate, and the dish's shape on its badge while the restaurant is downloaded.</summary>
    public void SetDishSkin(Sprite? plate, Sprite? tableIcon, bool removePlate)
    {
        SetPlateSkin(plate, removePlate);
        if (Dish.DishStatus is { } badge && plate is not null && tableIcon is not null)
            badge.Customize(tableIcon);
    }

    public void SetDishAnimation(Sprite? plate, RigData? skeleton, bool removePlate)
    {
        SetPlateSkin(plate, removePlate);
        if (Dish.DishStatus is { } badge && skeleton is not null)
            badge.Customize(skeleton);
    }

    /// <summary>Seats the dish for the scale at which it will rest.</summary>
    public void Arrange(float scale, Vector2 offset, Vector2 shadowOffset)
    {
        Dish.SetScale(scale);
        Dish.SetOffset(offset.Y + Dish.Node.UiRect.Height * scale * HeightAboveFoot, offset.X);
        ShadowImage.Node.LocalXY = shadowOffset;
    }
}

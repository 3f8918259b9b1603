namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>How a dumpling of one colour looks before and after salting.</summary>
public sealed class SaltColorMapping
{
    public string ColorTypeId { get; init; } = "";
    public Sprite InitialSprite { get; init; } = null!;
    public Sprite SaltedSprite { get; init; } = null!;
}

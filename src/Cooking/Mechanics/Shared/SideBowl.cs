using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// The kitchen's topping bowl, beside the board: food that is done there hops into it and stays in sight. A kitchen
/// without one leaves it out.
/// </summary>
public sealed class SideBowl : Component
{
    private const float HopHeight = 2.5f;
    private const float InBowlScale = 0.36f;
    private const float Punch = 0.08f;
    private const float PunchSeconds = 0.3f;

    // Each new lot lands a little higher and to the other side, so that every one of them shows above the rim.
    private static readonly Vector2 Step = new(0.25f, 0.16f);

    /// <summary>Where in the bowl the first lot lands.</summary>
    [Authored]
    private Node _inside = null!;

    [Authored]
    private SpriteRenderer _back = null!;

    [Authored]
    private SpriteRenderer _front = null!;

    private int _lots;

    public bool IsThere => Node.Active;

    public void Furnish(KitchenwareData kitchenware)
    {
        (_back.Sprite, _front.Sprite) = (kitchenware.ToppingBowlBack, kitchenware.ToppingBowlFront);
        Node.Active = _back.Sprite is not null;
    }

    /// <summary>Food hops in, shrinking to fit, and the bowl squashes as it lands.</summary>
    public async Task TakeAsync(Node food, float seconds, CancellationToken token)
    {
        var side = _lots % 2 == 0 ? 1 : -1;
        var spot = _inside.XY + new Vector2(side * Step.X, _lots++ * Step.Y);
        await new Sequence(food)
            .Then(food.Jump(spot, HopHeight, seconds))
            .With(food.Scale(InBowlScale, seconds).Eased(Ease.OutQuad))
            .Until(token);
        _ = Node.PunchScale(new Vector2(Punch, -Punch), PunchSeconds);
    }
}

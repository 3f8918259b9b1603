namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The filling in the bowl, the base, the filling spread on it, and the mark of where the spoon goes.</summary>
public sealed class PutAndSpreadIngredientView(
    SpriteRenderer? fillingInBowlRenderer,
    SpriteRenderer? doughRenderer,
    SpriteRenderer? fillingOnDoughRenderer,
    SpriteRenderer? targetZoneIndicator
)
{
    private readonly SpriteRenderer? _fillingInBowlRenderer = fillingInBowlRenderer;
    private readonly SpriteRenderer? _doughRenderer = doughRenderer;
    private readonly SpriteRenderer? _fillingOnDoughRenderer = fillingOnDoughRenderer;
    private readonly SpriteRenderer? _targetZoneIndicator = targetZoneIndicator;

    /// <summary>The spread filling waits, unseen, on the base.</summary>
    public void SetIngredients(Sprite? filling, Sprite? dough, Sprite? result)
    {
        _fillingInBowlRenderer?.Sprite = filling;
        _doughRenderer?.Sprite = dough;
        if (_fillingOnDoughRenderer is not { } spread)
            return;

        (spread.Sprite, spread.Alpha, spread.Node.Active) = (result, 0, true);
    }

    public void ShowResult() => _fillingOnDoughRenderer?.Alpha = 1;

    public void HideTargetZoneIndicator() => _targetZoneIndicator?.Node.Active = false;
}

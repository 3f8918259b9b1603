namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A button of the shelf, which hands out pieces to one finger at a time.</summary>
public sealed class GarnishTapItem : ShelfItem
{
    private const float TintStrength = 0.3f;

    [Authored]
    private List<Color> _tints = [];

    public bool IsDragging { get; private set; }

    public void StartDrag()
    {
        IsDragging = true;
        TapHandler();
        RefreshShelfAppearance();
    }

    public void EndDrag() => IsDragging = false;

    private void RefreshShelfAppearance()
    {
        if (Ingredient.Data.IsMirrored)
            View.FlipX = Chance.Pick([true, false]);
        else if (Ingredient.Data.IsColored)
            View.Color = Color.Lerp(Color.White, Chance.Pick(_tints), TintStrength);
    }
}

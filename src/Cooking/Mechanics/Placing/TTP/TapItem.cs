namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A button of the shelf, which selects its topping.</summary>
public sealed class TapItem : ShelfItem
{
    private const float ShrinkSeconds = 0.1f;

    /// <summary>Its size while another is selected.</summary>
    [Authored]
    private float _staticScale = 0.7f;

    public void Deactivate()
    {
        Node.KillTweens();
        Node.Scale(_staticScale, ShrinkSeconds).Eased(Ease.OutBack);
    }
}

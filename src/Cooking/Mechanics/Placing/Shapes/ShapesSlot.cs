using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The ghost of a piece, which shows where that belongs. Its key is its type.</summary>
public sealed class ShapesSlot : HintableItem
{
    private const float AppearSeconds = 0.5f;
    private const float VanishSeconds = 0.25f;
    private const float BeckonStrength = 0.15f;
    private const float BeckonSeconds = 0.4f;

    public ShapesItem? Item { get; private set; }

    /// <summary>Multiplies the scale of its piece; negative for a mirror image.</summary>
    public Vector2 RestScale { get; private set; }

    public void Init()
    {
        (Node.Name, RestScale) = (SlotTypes.Of(Node), Node.LocalScale);
        SetKeyName(Node.Name);
        Node.Position -= Vector3.UnitZ;
        SpriteView?.Fade(1, AppearSeconds);
        Node.Scale(RestScale, AppearSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    public void Beckon()
    {
        Node.CompleteTweens();
        Node.PunchScale(RestScale * BeckonStrength, BeckonSeconds, vibrato: 1);
    }

    /// <summary>Also shows the slot's first child, a detail that comes with the piece.</summary>
    public void SetItem(ShapesItem item)
    {
        Item = item;
        SetEligibility(false);
        Node.CompleteTweens();
        Node.Children.FirstOrDefault()?.Active = true;
        SpriteView?.KillTweens();
        SpriteView?.Fade(0, VanishSeconds);
    }
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A button of the shelf, which selects its topping and keeps the blank that each of its pieces copies.</summary>
public sealed class TapItem : ShelfItem, IDestroyable
{
    private const float ShrinkSeconds = 0.1f;

    /// <summary>Its size while another is selected.</summary>
    [Authored]
    private float _staticScale = 0.7f;

    private bool _isActive = true;
    private Node? _clone;

    public bool IsActive => _isActive;
    public float Scale { get; private set; }
    public float Distance { get; private set; }
    public float SpreadRadius { get; private set; }
    public bool HasRotation { get; private set; }

    public override void Init(Ingredient ingredient)
    {
        base.Init(ingredient);
        GetCloneBlank();
    }

    public void InitSettings(float scale, float distance, float spreadRadius, bool hasRotation) =>
        (Scale, Distance, SpreadRadius, HasRotation) = (scale, distance, spreadRadius, hasRotation);

    /// <summary>
    /// A copy of the button, out of sight beside it, that shows one of the topping's pictures itself in place of the
    /// button's picture, and has neither the button's touch nor its part in the shelf.
    /// </summary>
    public Node GetCloneBlank()
    {
        if (_clone.IfAlive() is { } clone)
            return clone;

        clone = Node.Instantiate(Node.Parent);
        clone.Active = false;
        clone.Get<Collider>()?.RemoveNow();
        clone.Get<TapItem>()?.RemoveNow();
        foreach (var shelfPicture in clone.Children.ToArray())
            shelfPicture.DestroyNow();
        clone.Add(new SpriteRenderer { Sprite = GetRandomSkin() });
        return _clone = clone;
    }

    public Sprite GetRandomSkin() => Ingredient.RandomView;

    /// <summary>Marks the button as the selected one; it keeps the size that every tap on the shelf gave it.</summary>
    public void TapHandler() => _isActive = true;

    public void Deactivate()
    {
        _isActive = false;
        Node.KillTweens();
        Node.Scale(_staticScale, ShrinkSeconds).Eased(Ease.OutBack);
    }

    public void Destroy()
    {
        _clone.IfAlive()?.Destroy();
        _clone = null;
    }
}

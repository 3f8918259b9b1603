using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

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

    public override void Init(Ingredient ingredient, Vector2 cell)
    {
        base.Init(ingredient, cell);
        GetCloneBlank();
    }

    public void InitSettings(float scale, float distance, float spreadRadius, bool hasRotation) =>
        (Scale, Distance, SpreadRadius, HasRotation) = (scale, distance, spreadRadius, hasRotation);

    /// <summary>A piece of the topping, out of sight beside the button, without the button's touch or its shelf size.</summary>
    public Node GetCloneBlank()
    {
        if (_clone.IfAlive() is { } clone)
            return clone;

        _clone = new Node(Ingredient.Name, Node.Parent) { Active = false };
        _clone.Add(new SpriteRenderer { Sprite = GetRandomSkin() });
        return _clone;
    }

    public Sprite GetRandomSkin() => Ingredient.RandomView;

    /// <summary>Marks the button as the selected one, which squashes and springs back to its full size.</summary>
    public override void TapHandler()
    {
        _isActive = true;
        base.TapHandler();
    }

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

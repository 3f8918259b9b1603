using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A button of the garnish shelf. It hands out a piece to one finger at a time, however many it has given.</summary>
public sealed class GarnishTapItem : HintableItem, IDestroyable, IDraggableItem, IInteractableItem
{
    private const float TapSeconds = 0.1f;
    private const float TintStrength = 0.3f;
    private const float Flip = 0.5f;

    private static readonly Color[] s_tints =
    [
        new(1, 0, 0, 1),
        new(0, 0, 1, 1),
        new(0, 1, 0, 1),
        new(1, 0.92156863f, 0.015686275f, 1),
        new(1, 0, 1, 1),
    ];

    private static DragClonePool? _dragClonePool;

    /// <summary>The picture of the button; its node gives it the shelf's width.</summary>
    [Authored]
    private SpriteRenderer _view = null!;

    /// <summary>How wide a picture is shown, at most.</summary>
    [Authored]
    private float _iconWidth = 1.9f;

    private bool _isActive = true;
    private Node? _clone;
    private Ingredient? _ingredient;

    public float Distance { get; private set; }
    public float SpreadRadius { get; private set; }
    public bool HasRotation { get; private set; }
    public bool HasScale { get; private set; }
    public float ScaleValue { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsActive => _isActive;
    public bool IsPlacedOnDish => false;
    public bool IsMovable => true;
    public Ingredient? Ingredient => _ingredient;

    /// <summary>How high the picture stands on the shelf.</summary>
    public float IconHeight => _view.Sprite is null ? 0 : _view.Bounds.Height;

    /// <summary>Makes the pool that every button of the step shares, unless there is one.</summary>
    public static void InitializePool(Node parent, bool hasMaskInteraction)
    {
        if (_dragClonePool is not null)
            return;

        _dragClonePool = new DragClonePool(parent, GarnishConstants.s_initialPoolSize, hasMaskInteraction);
        GarnishLog.PoolInitialized();
    }

    public static void CleanupPool()
    {
        _dragClonePool?.Clear();
        _dragClonePool = null;
    }

    /// <summary>Named after the ingredient, it shows its icon and takes touches on its shape.</summary>
    public void Init(Ingredient ingredient)
    {
        _ingredient = ingredient;
        Node.Name = ingredient.Name;
        var icon = GetIcon() ?? ingredient.View;
        _view.Sprite = icon;
        _view.Node.LocalScale = new Vector2(MathF.Min(1, _iconWidth / icon.Size.X));
        _view.Node.GetOrAdd<PolygonCollider>().IsTrigger = true;
        _clone ??= MakeClone();
    }

    public void InitSettings(float distance, float spreadRadius, bool hasRotation, bool hasScale, float scaleValue) =>
        (Distance, SpreadRadius, HasRotation, HasScale, ScaleValue) = (
            distance,
            spreadRadius,
            hasRotation,
            hasScale,
            scaleValue
        );

    /// <summary>For an ingredient whose pictures are hard to hit: a round target in place of the shape.</summary>
    public void SetCircleTrigger()
    {
        if (_view.Node.Get<Collider>() is not { } shape)
            return;

        shape.RemoveNow();
        _view.Node.Add(new CircleCollider { IsTrigger = true });
    }

    public void TapHandler()
    {
        _isActive = true;
        Node.Scale(1, TapSeconds).Eased(Ease.OutBack);
    }

    public Sprite? GetPlacedSprite() => _ingredient?.PlacedSprite ?? _ingredient?.RandomView;

    public Sprite? GetIcon() => _ingredient?.Icon;

    public bool CanStartDrag() => !IsDragging && _ingredient is not null;

    public void StartDrag()
    {
        IsDragging = true;
        TapHandler();
        RefreshShelfAppearance();
    }

    public void EndDrag(bool isPlaced) => IsDragging = false;

    public Node? CreateDragClone() => _dragClonePool?.GetDragClone(this);

    /// <summary>The button, not the piece, turns or takes another tint, so that the shelf seems to offer a new one.</summary>
    public void RefreshShelfAppearance()
    {
        if (_ingredient?.Data is { IsMirrored: true })
        {
            GarnishLog.Mirrored();
            _view.FlipX = Chance.Value > Flip;
        }
        else if (_ingredient?.Data is { IsColored: true })
            _view.Color = Color.Lerp(Color.White, Chance.Pick(s_tints), TintStrength) with { A = 1 };
        _clone?.GetInChildren<SpriteRenderer>(includeInactive: true)?.Sprite = GetIcon() ?? _view.Sprite;
    }

    public void Destroy()
    {
        _clone?.Destroy();
        _clone = null;
        Node.KillTweens();
        _ingredient = null;
    }

    /// <summary>A copy of the button beside it, showing its icon, with neither its touch nor its part in the shelf.</summary>
    private Node MakeClone()
    {
        var clone = Node.Instantiate(Node.Parent);
        clone.Active = false;
        clone.Get<GarnishTapItem>()?.RemoveNow();
        clone.GetAllInChildren<Collider>(includeInactive: true).ForEach(shape => shape.RemoveNow());
        return clone;
    }
}

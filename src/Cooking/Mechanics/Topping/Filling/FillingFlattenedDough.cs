using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A round of dough, in the colour of its dough, that takes one spoonful of filling for good.</summary>
public sealed class FillingFlattenedDough : HintableItem
{
    private static readonly Color Highlighted = new(1.1f, 1.1f, 1.1f, 1);

    /// <summary>The node's own renderer when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _doughSpriteRenderer;

    [Authored]
    private SpriteRenderer? _fillingSpriteRenderer;

    /// <summary>The node's own collider when the template names none.</summary>
    [Authored]
    private CircleCollider? _collider;

    private bool _hasFilling;
    private Sprite? _fillingSprite;

    public event Action<FillingFlattenedDough>? OnFillingPlaced;

    public bool HasFilling => _hasFilling;

    /// <summary>The spoon's place in its parent when it fills this round.</summary>
    public Vector3 SpoonAnimationPosition { get; private set; }

    public Vector3 FillingLocalPosition { get; private set; }
    public SpriteRenderer? DoughView => _doughSpriteRenderer;
    public SpriteRenderer? FillingView => _fillingSpriteRenderer;

    public void SetDoughSprite(Sprite? sprite)
    {
        if (_doughSpriteRenderer is null || sprite is null)
            return;

        _doughSpriteRenderer.Sprite = sprite;
        FillingPartsLog.DoughSpriteSet(sprite.Name);
    }

    /// <summary>None clears the picture.</summary>
    public void SetFillingSprite(Sprite? sprite)
    {
        _fillingSprite = sprite;
        _fillingSpriteRenderer?.Sprite = sprite;
    }

    public void SetFillingLocalPosition(Vector3 position) => FillingLocalPosition = position;

    public void SetSpoonAnimationPosition(Vector3 position) => SpoonAnimationPosition = position;

    /// <summary>The round counts as filled from now on, whether or not its filling shows yet.</summary>
    public void MarkFilled() => _hasFilling = true;

    /// <summary>The round counts as filled at once; the filling fades in, and then the round says so.</summary>
    public void PlaceFilling(float duration, Action? onComplete)
    {
        if (_hasFilling)
        {
            FillingPartsLog.AlreadyFilled();
            onComplete?.Invoke();
            return;
        }

        MarkFilled();
        if (_fillingSpriteRenderer is { } filling)
        {
            ShowFilling(filling, alpha: 0);
            filling
                .Fade(1, duration)
                .OnComplete(() =>
                {
                    onComplete?.Invoke();
                    OnFillingPlaced?.Invoke(this);
                });
        }
        else
        {
            onComplete?.Invoke();
            OnFillingPlaced?.Invoke(this);
        }
        FillingPartsLog.FillingPlaced();
    }

    public void PlaceFillingInstant()
    {
        if (_hasFilling)
            return;

        MarkFilled();
        if (_fillingSpriteRenderer is { } filling)
            ShowFilling(filling, alpha: 1);
        OnFillingPlaced?.Invoke(this);
        FillingPartsLog.FillingPlacedInstantly();
    }

    public bool IsPositionOverTarget(Vector2 worldPosition) => _collider?.Contains(worldPosition) == true;

    /// <summary>A little brighter, in whatever picture the dough has.</summary>
    public void SetHighlight(bool highlighted) => _doughSpriteRenderer?.Color = highlighted ? Highlighted : Color.White;

    protected override void OnWake()
    {
        _collider ??= Node.Get<CircleCollider>();
        _doughSpriteRenderer ??= Node.Get<SpriteRenderer>();
        _fillingSpriteRenderer?.Node.Active = false;
    }

    protected override void OnDestroy() => _fillingSpriteRenderer?.KillTweens();

    private void ShowFilling(SpriteRenderer filling, float alpha)
    {
        if (_fillingSprite is not null)
            filling.Sprite = _fillingSprite;
        filling.Node.LocalPosition = FillingLocalPosition;
        filling.Node.Active = true;
        filling.Color = Color.White with { A = alpha };
    }
}

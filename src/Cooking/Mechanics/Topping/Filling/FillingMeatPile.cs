/*
 * Shows how much filling is left by squashing the node's height while its bottom edge stays put.
 * Init takes the node's scale and position as the full pile and works out the bottom anchor;
 * scoops, restores and direct settings then change one amount, from which both height and position
 * are derived. Init has to run first, since the anchor and starting position are zero until then.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The filling heaped in the bowl. Each scoop lowers it and a scoop brought back raises it again, with its bottom
/// edge kept where it is; it never runs out.
/// </summary>
public sealed class FillingMeatPile : Component
{
    /// <summary>
    /// Used as a ready offset in units, not as a fraction to be multiplied by a sprite's size.
    /// </summary>
    private const float NoSpritePivot = 0.5f;

    /// <summary>The node's own renderer when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private float _scaleAnimationDuration = 0.2f;

    private Vector2 _initialScale = Vector2.One;
    private Vector3 _initialPosition;
    private float _currentAmount = 1;
    private float _maxAmount = 1;
    private float _minScale;
    private float _decrementPerScoop;
    private float _bottomYPosition;
    private float _pivotOffset = NoSpritePivot;

    public float CurrentAmount => _currentAmount;
    /// <summary>
    /// False once the amount rests on the floor, though the pile is still drawn at that height.
    /// </summary>
    public bool HasMeat => _currentAmount > _minScale;

    /// <summary>
    /// Calling it again takes the node's scale and position at that moment as the new full size.
    /// </summary>
    public void Init(float decrementPerScoop, float minScale)
    {
        (_initialScale, _initialPosition) = (Node.LocalScale, Node.LocalPosition);
        (_currentAmount, _maxAmount) = (1, 1);
        (_decrementPerScoop, _minScale) = (decrementPerScoop, minScale);
        FillingPartsLog.PileInitialized(decrementPerScoop, minScale);
        ComputeBottomAnchor();
    }

    public void DecreaseMeat(Action? onComplete = null)
    {
        // From 0.5 with a scoop of 0.3 and a floor of 0.4, this stops at 0.4.
        _currentAmount = Math.Max(_minScale, _currentAmount - _decrementPerScoop);
        AnimateToCurrentScale(onComplete);
        FillingPartsLog.PileDecreased(_currentAmount);
    }

    public void RestoreMeat(Action? onComplete = null)
    {
        _currentAmount = Math.Min(_maxAmount, _currentAmount + _decrementPerScoop);
        AnimateToCurrentScale(onComplete);
        FillingPartsLog.PileRestored(_currentAmount);
    }

    public void SetMeatLevelInstant(float amount)
    {
        // Math.Clamp throws if the floor is above the maximum of 1.
        _currentAmount = Math.Clamp(amount, _minScale, _maxAmount);
        var height = _initialScale.Y * _currentAmount;
        Node.KillTweens();
        Node.LocalScale = _initialScale with { Y = height };
        Node.LocalPosition = _initialPosition with { Y = AnchoredY(height) };
        FillingPartsLog.PileSet(_currentAmount);
    }

    protected override void OnWake() => _spriteRenderer ??= Node.Get<SpriteRenderer>();

    protected override void OnDestroy() => Node.KillTweens();

    private void AnimateToCurrentScale(Action? onComplete)
    {
        var height = _initialScale.Y * _currentAmount;
        Node.KillTweens();
        Node.Scale(_initialScale with { Y = height }, _scaleAnimationDuration).Eased(Ease.OutCubic);
        // Same duration and easing as the scale, so the bottom edge holds still throughout; the
        // callback hangs on this tween alone and runs once.
        Node.MoveLocalY(AnchoredY(height), _scaleAnimationDuration)
            .Eased(Ease.OutCubic)
            .OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>The pivot's height over the sprite's bottom edge, in units at scale 1.</summary>
    private void ComputeBottomAnchor()
    {
        _pivotOffset = _spriteRenderer?.Sprite is { } sprite ? sprite.Pivot.Y * sprite.Size.Y : NoSpritePivot;
        _bottomYPosition = _initialPosition.Y - _pivotOffset * _initialScale.Y;
        FillingPartsLog.BottomAnchor(_bottomYPosition);
    }

    /// <summary>
    /// With the pivot 2 over a bottom at 0, full height puts the node at 2 and half height at 1.
    /// </summary>
    private float AnchoredY(float heightScale) => _bottomYPosition + _pivotOffset * heightScale;
}

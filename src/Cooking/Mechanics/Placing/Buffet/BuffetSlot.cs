/*
 * Remembers which bowl a place on the tray holds and blinks its sprite on request. Init supplies
 * the config and the sprite; before it, Highlight does nothing and PlacedPosition is the bare
 * SlotPosition. Occupy and Clear change the slot's side of the link only, and BuffetItem keeps its
 * own side in step.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A place on the tray for one bowl; it blinks while a bowl is carried.</summary>
public sealed class BuffetSlot : HintableItem
{
    [Authored]
    private string _keyName = "";

    private BuffetItem? _occupiedItem;
    private BuffetConfig? _config;
    private SpriteRenderer? _sprite;
    private Tween? _blinkTween;
    private bool _isBlinking;

    public BuffetItem? OccupiedItem => _occupiedItem;
    public bool IsOccupied => _occupiedItem is not null;
    public bool IsBlinking => _isBlinking;
    public Vector3 SlotPosition => Node.Position;

    /// <summary>
    /// The offset shifts X and Y only: a slot at (3, 1) with an offset of (0, 0.2) places its bowl
    /// at (3, 1.2).
    /// </summary>
    public Vector3 PlacedPosition =>
        _config is { PlacedOffset: var offset } ? SlotPosition + new Vector3(offset.X, offset.Y, 0) : SlotPosition;

    public void Init(BuffetConfig config)
    {
        _config = config;
        _sprite = Node.Get<SpriteRenderer>();
        _sprite?.Color = config.SlotNormalColor;
    }

    public void Highlight()
    {
        // A slot already blinking is left alone, so repeated calls do not restart its rhythm.
        if (_sprite is not { } sprite || _config is not { } config || _isBlinking)
            return;

        _isBlinking = true;
        _blinkTween?.Kill();
        sprite.Color = config.SlotNormalColor;
        _blinkTween = sprite.Tint(config.SlotHighlightColor, config.SlotBlinkDuration).Eased(Ease.InOutSine).Yoyo();
    }

    public void Unhighlight()
    {
        _isBlinking = false;
        _blinkTween?.Kill();
        _blinkTween = null;
        if (_sprite is { } sprite && _config is { } config)
            sprite.Tint(config.SlotNormalColor, config.SlotBlinkDuration);
    }

    public void Occupy(BuffetItem item) => _occupiedItem = item;

    public void Clear() => _occupiedItem = null;

    protected override void OnWake() => SetKeyName(_keyName is "" ? null : _keyName);

    protected override void OnDestroy() => _blinkTween?.Kill();
}

/*
 * Drives the outline's colour through three tweens, for blinking, filling and fading, and answers
 * whether a point is near enough to snap. Two flags, blinking and filled, decide which colour
 * comes next: filling pauses the blink, and unfilling either resumes it or returns to the normal
 * colour. On a drop the blink is stopped first and the fill cleared after, so the outline ends in
 * its normal colour. Without a renderer the flags are still kept, but nothing is drawn.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The outline where the chosen item goes: it blinks while an item is held and lights up under it.</summary>
public sealed class SilhouetteFeedback : Component
{
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private Color _blinkColor = new(1, 1, 1, 0.55f);

    /// <summary>One way of the blink.</summary>
    [Authored]
    private float _blinkDuration = 0.5f;

    [Authored]
    private Color _fillColor = new(1, 1, 1, 0.6f);

    [Authored]
    private Color _normalColor = new(1, 1, 1, 0.3f);

    private Tween? _blinkTween;
    private Tween? _fillTween;
    private Tween? _fadeTween;
    private Collider? _collider;
    private bool _isBlinking;
    private bool _isFilled;
    private HintableItem _hintableItem = null!;
    private ChooseOnePanelConfig? _config;

    public Vector3 CenterPosition => Node.Position;
    public HintableItem HintableItem => _hintableItem;
    public bool IsBlinking => _isBlinking;
    public bool IsFilled => _isFilled;

    /// <summary>
    /// Falls back to the default config until SetConfig is called.
    /// </summary>
    private float ColorTransitionDuration => (_config ?? new ChooseOnePanelConfig()).ColorTransitionDuration;

    public void SetConfig(ChooseOnePanelConfig config) => _config = config;

    public void SetSprite(Sprite sprite) => _spriteRenderer?.Sprite = sprite;

    public void FadeIn(float duration)
    {
        if (_spriteRenderer is null)
            return;

        // Starts from the normal colour at zero alpha, so only the opacity changes during the
        // fade.
        _spriteRenderer.Color = _normalColor with { A = 0 };
        _fadeTween?.Kill();
        _fadeTween = _spriteRenderer.Tint(_normalColor, duration).Eased(Ease.OutQuad);
    }

    public void StartBlink()
    {
        // A second call while blinking changes nothing, so the rhythm is not restarted.
        if (_isBlinking)
            return;

        _isBlinking = true;
        if (_spriteRenderer is null)
            return;

        _blinkTween?.Kill();
        _blinkTween = _spriteRenderer.Tint(_blinkColor, _blinkDuration).Yoyo().Eased(Ease.InOutSine);
    }

    public void StopBlink()
    {
        _isBlinking = false;
        _blinkTween?.Kill();
        // A filled outline is left alone here; the SetFillFeedback(false) that follows a drop
        // finds blinking off and tints it back.
        if (_spriteRenderer is not null && !_isFilled)
            _fillTween = _spriteRenderer.Tint(_normalColor, ColorTransitionDuration);
    }

    /// <summary>Lit while the held item is over the outline; out again, the blink goes on where it paused.</summary>
    public void SetFillFeedback(bool isOverlapping)
    {
        // Called on each move of the finger, so only a change may pass; otherwise the tween would
        // restart with every move.
        if (isOverlapping == _isFilled)
            return;

        _isFilled = isOverlapping;
        _fillTween?.Kill();
        if (_spriteRenderer is null)
            return;

        if (isOverlapping)
        {
            _blinkTween?.Pause();
            _fillTween = _spriteRenderer.Tint(_fillColor, ColorTransitionDuration);
        }
        else if (_isBlinking)
        {
            // Put back at once rather than tinted, because a tint would run against the resumed
            // blink over the same colour.
            _spriteRenderer.Color = _normalColor;
            _blinkTween?.Resume();
        }
        else
            _fillTween = _spriteRenderer.Tint(_normalColor, ColorTransitionDuration);
    }

    /// <summary>
    /// Measured flat, without depth, with the edge included: from a centre at (0, 0) the point (3,
    /// 4) is 5 away, so a radius of 5 accepts it and 4.9 does not.
    /// </summary>
    public bool IsWithinSnapZone(Vector3 worldPosition, float magnetRadius) =>
        Vector2.Distance(worldPosition.XY, CenterPosition.XY) <= magnetRadius;

    /// <summary>
    /// Tests the collider's shape instead of the magnet radius; without a collider the answer is
    /// false.
    /// </summary>
    public bool IsOverlapping(Vector3 worldPosition) => _collider?.Contains(worldPosition.XY) ?? false;

    public void FadeOut(float duration, Action? onComplete)
    {
        StopBlink();
        // StopBlink may just have started a tint to the normal colour, which would work against
        // the fade.
        _fillTween?.Kill();
        _fadeTween?.Kill();
        if (_spriteRenderer is null)
        {
            // With nothing to fade the callback runs at once, so a caller waiting for it can go
            // on.
            onComplete?.Invoke();
            return;
        }

        _fadeTween = _spriteRenderer.Fade(0, duration).Eased(Ease.InQuad).OnComplete(onComplete);
    }

    public void Cleanup()
    {
        _blinkTween?.Kill();
        _fillTween?.Kill();
        _fadeTween?.Kill();
    }

    protected override void OnWake()
    {
        _collider = Node.Get<Collider>();
        // Invisible from the start, until FadeIn is called.
        _spriteRenderer?.Color = _normalColor with { A = 0 };
        _hintableItem = Node.Get<HintableItem>() ?? Node.Add(new HintableItem());
    }

    protected override void OnDestroy() => Cleanup();
}

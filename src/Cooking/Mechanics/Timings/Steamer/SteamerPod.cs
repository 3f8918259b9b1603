/*
 * Pulses the alpha of the basket's warm sprite from the start call until the stop call or the
 * component's destruction. StartWarmAnimation launches GlowAsync without awaiting it, and that
 * loop alternates two FadeAsync runs, up and then down. The running flag and the token source are
 * set and cleared together, which keeps a single loop alive at a time.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The basket's base, whose warm glow swells and fades while the dumplings steam.</summary>
public sealed class SteamerPod : Component
{
    [Authored]
    private SpriteRenderer? _warmSpriteView;

    /// <summary>
    /// Seconds for one direction, so a full pulse takes twice this: 0.5 gives a pulse of about one
    /// second.
    /// </summary>
    [Authored]
    private float _fadeDuration = 0.5f;

    private CancellationTokenSource? _animationCts;
    private bool _isAnimating;

    public bool IsAnimating => _isAnimating;
    public SpriteRenderer? WarmSpriteView => _warmSpriteView;

    public void StartWarmAnimation()
    {
        if (_warmSpriteView is null)
        {
            SteamerPartsLog.NoWarmSprite();
            return;
        }
        if (_isAnimating)
        {
            SteamerPartsLog.WarmAlreadyRunning();
            return;
        }

        _isAnimating = true;
        _animationCts = new CancellationTokenSource();
        GlowAsync(_warmSpriteView, _animationCts.Token).Forget();
        SteamerPartsLog.WarmStarted();
    }

    public void StopWarmAnimation()
    {
        if (!_isAnimating)
            return;

        _isAnimating = false;
        // Cancelled before the alpha is set to zero, so that no later fade step lights the glow
        // again.
        _animationCts?.Cancel();
        _animationCts?.Dispose();
        _animationCts = null;
        _warmSpriteView?.Alpha = 0;
        SteamerPartsLog.WarmStopped();
    }

    protected override void OnWake() => _warmSpriteView?.Alpha = 0;

    protected override void OnDestroy() => StopWarmAnimation();

    private async Task GlowAsync(SpriteRenderer glow, CancellationToken token)
    {
        try
        {
            while (_isAnimating && !token.IsCancellationRequested)
            {
                await FadeAsync(glow, 0, 1, token);
                // A cancelled fade may return quietly instead of throwing, so the token is checked
                // again before fading down.
                if (token.IsCancellationRequested)
                    return;

                await FadeAsync(glow, 1, 0, token);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped: the glow is already out.
        }
    }

    /// <summary>Frame by frame; the glow keeps its colour and changes only its alpha.</summary>
    private async Task FadeAsync(SpriteRenderer glow, float from, float to, CancellationToken token)
    {
        var elapsed = 0f;
        while (elapsed < _fadeDuration)
        {
            if (token.IsCancellationRequested)
                return;

            elapsed += Time.Delta;
            // Clamped because the last frame can overshoot the duration. Fading from 1 to 0, 0.2
            // of 0.5 seconds gives 1 - 0.4 = 0.6.
            glow.Alpha = from + (to - from) * Numbers.Clamp01(elapsed / _fadeDuration);
            await Wait.Frame(token);
        }
        glow.Alpha = to;
    }
}

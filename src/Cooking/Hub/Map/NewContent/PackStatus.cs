/*
 * Runs two pulses, the gradient's at once and the background's after a lag, on top of the download
 * badge it inherits. It wakes stopped, so nothing glows until Show or Play is called; Show is for
 * callers that do not await.
 */
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Hub;

/// <summary>A restaurant's download badge that glows: its gradient pulses, and a moment later its background.</summary>
public sealed class PackStatus : CdnIconStatus
{
    private const float BackgroundLag = 0.35f;

    [Authored]
    private Image _packGradient = null!;

    [Authored]
    private Pulse _bgPulse = null!;

    [Authored]
    private Pulse _gradientPulse = null!;

    [Authored]
    private Sprite? _packGradientSprite;

    public void Show() => Play().Forget();

    public async Task Play()
    {
        _gradientPulse.Play();
        // The wait is tied to the node's destruction, so the background's pulse is not started on
        // a badge that is gone.
        await Wait.Seconds(BackgroundLag, DestroyToken);
        _bgPulse.Play();
    }

    public void Stop()
    {
        _bgPulse.Stop();
        _gradientPulse.Stop();
        StatusIcon.Node.KillTweens();
    }

    protected override void OnWake()
    {
        if (_packGradientSprite is not null)
            _packGradient.Sprite = _packGradientSprite;
        Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Stop();
    }
}

using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A pulse around a scale that is only known once its mechanic has sized the node. Until it is told one, it pulses as
/// any pulse does.
/// </summary>
public sealed class ScalablePulse : Pulse
{
    [Authored]
    private float _customPulseScale = 1.1f;

    /// <summary>Seconds of each half.</summary>
    [Authored]
    private float _customPulseTime = 0.5f;

    private float _baseScale = -1;

    private bool HasBaseScale => _baseScale >= 0;

    public void SetBaseScale(float scale) => _baseScale = scale;

    protected override Task PlayAnimationInAsync(CancellationToken token) =>
        HasBaseScale ? ScaleToAsync(_baseScale * _customPulseScale, token) : base.PlayAnimationInAsync(token);

    protected override Task PlayAnimationOutAsync(CancellationToken token) =>
        HasBaseScale ? ScaleToAsync(_baseScale, token) : base.PlayAnimationOutAsync(token);

    /// <summary>Stopped half way, it snaps to its base.</summary>
    private async Task ScaleToAsync(float scale, CancellationToken token)
    {
        await Node.Scale(scale, _customPulseTime).Eased(Ease.InOutSine).QuietlyUntil(token);
        if (token.IsCancellationRequested)
            Node.LocalScale = new Vector2(_baseScale);
    }
}

using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A pulse around a scale that is only known once its mechanic has sized the node.</summary>
public sealed class ScalablePulse : Pulse
{
    [Authored]
    private float _customPulseScale = 1.1f;

    [Authored]
    private float _customPulseTime = 0.5f;

    public void SetBaseScale(float scale) =>
        (RestScale, PulseScale, PulseTime) = (scale, _customPulseScale, _customPulseTime);

    // The base scale may have been set before the node first woke.
    protected override void OnWake()
    {
        if (RestScale == 1)
            base.OnWake();
    }
}

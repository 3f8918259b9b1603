/*
 * Swells one random subject twice, with the container sound taken from the timings if SetSound has
 * handed them over. SetSound has to come before Show, which reads the sound once at its start.
 * Sizes here are absolute: the item ends at scale 1, whatever it had before.
 */
using Tamsel.Cooking.Mechanics.Timings;

namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects swells twice to a little over its full size, with a sound.</summary>
public sealed class PulseSubject(BaseHintData hintData, bool isDismissible)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float PulseScale = 1.1f;
    private const float SwellSeconds = 0.2f;
    /// <summary>
    /// Two pulses of 0.2 s up and 0.2 s down make 0.8 s.
    /// </summary>
    private const int Pulses = 2;

    private TimeSounds? _timeSounds;

    public void SetSound(TimeSounds timeSounds) => _timeSounds = timeSounds;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (_hintData.GetRandomSubject()?.Node is not { } item)
            return;

        var sound = _timeSounds?.PulseContainerSound;
        await GuardedAsync(
            async () =>
            {
                sound.Play(item);
                for (var pulse = 0; pulse < Pulses; pulse++)
                {
                    await item.Scale(PulseScale, SwellSeconds).Eased(Ease.InOutSine).Until(token);
                    await item.Scale(1, SwellSeconds).Eased(Ease.InOutSine).Until(token);
                }
            },
            () =>
            {
                sound.Stop(item);
                // Eases back to full size from wherever the swell was left; nothing waits for this
                // tween.
                item.IfAlive()?.Scale(1, SwellSeconds).Eased(Ease.InOutSine);
            },
            token
        );
    }
}

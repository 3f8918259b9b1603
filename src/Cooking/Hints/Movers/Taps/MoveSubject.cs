using Tamsel.Cooking.Mechanics.Timings;

namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects dips twice, with a sound, like a door that wants to be pulled down.</summary>
public sealed class MoveSubject(BaseHintData hintData, bool isDismissible)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float Depth = 0.5f;
    private const float DipSeconds = 0.2f;
    private const int Dips = 2;

    private Vector2 _startPosition;
    private TimeSounds? _timeSounds;
    private Tween? _wayBack;

    public void SetSound(TimeSounds timeSounds) => _timeSounds = timeSounds;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (_hintData.GetRandomSubject()?.Node is not { } item)
            return;

        // A way back from a stopped run still under way would give a height on the way for the item's own.
        _wayBack?.Complete();
        _startPosition = item.XY;
        var sound = _timeSounds?.PulseOvenSound;
        await GuardedAsync(
            async () =>
            {
                sound.Play(item);
                for (var dip = 0; dip < Dips; dip++)
                {
                    await item.MoveY(_startPosition.Y - Depth, DipSeconds).Eased(Ease.InOutSine).Until(token);
                    await item.MoveY(_startPosition.Y, DipSeconds).Eased(Ease.InOutSine).Until(token);
                }
            },
            () =>
            {
                sound.Stop(item);
                _wayBack = item.IfAlive()?.MoveY(_startPosition.Y, DipSeconds).Eased(Ease.InOutSine);
            },
            token
        );
    }
}

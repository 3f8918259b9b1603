/*
 * Shows the hand on a random subject, plays its tap, holds for the settings' release time and
 * hides it again.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>The hand taps one of the eligible subjects.</summary>
public class TapHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        // Disposed when Show returns, so it covers the whole run, the early return included.
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        if (_hintData.GetRandomSubject() is not { } subject)
            return;

        // Placed before it is shown, so that the hand appears on the subject.
        _cursor.SetPosition(subject.Position);
        await GuardedAsync(
            async () =>
            {
                await _cursor.Show(token);
                _cursor.PlayTapAnimation();
                await Wait.Seconds(Settings.ReleaseTime, token);
                await _cursor.Hide(token);
            },
            _cursor.ForceHide,
            token
        );
    }
}

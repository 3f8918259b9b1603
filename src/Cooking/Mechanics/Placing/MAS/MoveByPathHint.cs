using Tamsel.Cooking.Hints;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Follows closely set points, giving each the same time. The first subject's pulse rests meanwhile, and stays off if
/// the child joins in.
/// </summary>
public sealed class MoveByPathHint(PathHintData hintData) : HintMover<PathHintData>(hintData)
{
    /// <summary>How far apart the points are taken to be.</summary>
    private const float Spacing = 0.05f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        var pulse = _hintData.Subjects is [var first, ..] ? first.Node.Get<Pulse>() : null;
        pulse?.Stop();

        // A copy, because the mechanic may tick off its points while the hand is under way.
        if (_hintData.GetPath().ToArray() is not [var start, .. var rest])
            return;

        _cursor.SetPosition(start);
        await GuardedAsync(
            async () =>
            {
                await PressAsync(token);
                foreach (var point in rest)
                    await MoveCursorAsync(point, Spacing / Settings.MovingSpeed, token);
                await _cursor.Hide(token);
                pulse?.Play();
            },
            _cursor.ForceHide,
            token
        );
    }
}

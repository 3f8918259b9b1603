namespace Tamsel.Cooking.Hints;

/// <summary>Briskly follows the path that the settings hold for the mechanic, through the world's points.</summary>
public sealed class MoveByPrefabPathHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    /// <summary>How many times the settings' speed the hand goes along an authored path.</summary>
    internal const float Pace = 1.5f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        if (Settings.GetHintPath(_hintData.MechType) is not [_, ..] points)
            return;

        _cursor.SetPosition(points[0]);
        await GuardedAsync(
            async () =>
            {
                await PressAsync(token);
                for (var i = 1; i < points.Count; i++)
                    await MoveCursorAsync(
                        points[i],
                        Vector2.Distance(points[i - 1], points[i]) / Settings.MovingSpeed / Pace,
                        token
                    );
                await _cursor.Hide(token);
            },
            _cursor.ForceHide,
            token
        );
    }
}

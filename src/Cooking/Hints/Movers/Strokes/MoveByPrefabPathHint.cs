namespace Tamsel.Cooking.Hints;

/// <summary>Briskly follows the path that the settings hold for the mechanic.</summary>
/// <param name="area">Given one, the path's points run from -1 to 1 across it.</param>
public sealed class MoveByPrefabPathHint(BaseHintData hintData, Rect? area = null) : HintMover<BaseHintData>(hintData)
{
    /// <summary>How many times the settings' speed the hand goes along an authored path.</summary>
    internal const float Pace = 1.5f;

    private readonly Rect? _area = area;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        if (Settings.GetHintPath(_hintData.MechType) is not [_, ..] path)
            return;

        var points = path.Select(Place).ToArray();
        _cursor.SetPosition(points[0]);
        await GuardedAsync(
            async () =>
            {
                await PressAsync(token);
                for (var i = 1; i < points.Length; i++)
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

    private Vector2 Place(Vector2 point) => _area is { } within ? within.Center + point * within.Extents : point;
}

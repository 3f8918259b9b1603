using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Shows the first subject's sprite as the area to cover, and drags from it to each of two bare spots.</summary>
public sealed class EmptyCellsHint(PathHintData hintData) : HintMover<PathHintData>(hintData)
{
    private const int Spots = 2;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        if (
            _hintData.Subjects is not [{ SpriteView: { } area }, ..]
            || _hintData.GetPath().Take(Spots).ToArray() is not [_, ..] spots
        )
            return;

        try
        {
            ShowHintArea(area, token);
            foreach (var spot in spots)
                await DoMoveAsync(spot, area, token);
            await HideHintAreaAsync(area, token);
        }
        catch (Exception)
        {
            MoverLog.AreaHintCancelled();
            ForceHideHintArea(area);
            _cursor.ForceHide();
            throw;
        }
    }

    /// <summary>From the area to the point: press, move, let go, rest, leave.</summary>
    public async Task DoMoveAsync(Vector2 target, SpriteRenderer area, CancellationToken token)
    {
        _cursor.SetPosition(area.Node.XY);
        await PressAsync(token);
        await MoveCursorAsync(target, SecondsTo(target), token);
        await ReleaseAndHideAsync(token);
    }
}

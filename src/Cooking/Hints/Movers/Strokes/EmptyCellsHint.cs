namespace Tamsel.Cooking.Hints;

/// <summary>Shows the first subject's sprite as the area to cover, and drags from it to each of two bare spots.</summary>
public sealed class EmptyCellsHint(PathHintData hintData) : HintMover<PathHintData>(hintData)
{
    private const int Spots = 2;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (
            Data.Subjects is not [{ SpriteView: { } area }, ..]
            || Data.GetPath().Take(Spots).ToArray() is not [_, ..] spots
        )
            return;

        ShowHintArea(area, token);
        foreach (var spot in spots)
            await DragAsync(area.Node.XY, spot, token);
        await HideHintAreaAsync(area, token);
    }
}

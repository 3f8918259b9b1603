namespace Tamsel.Cooking.Hints;

/// <summary>Briskly follows the path that the settings hold for the mechanic.</summary>
/// <param name="area">Given one, the path's points run from -1 to 1 across it.</param>
public sealed class MoveByPrefabPathHint(BaseHintData hintData, Rect? area = null) : HintMover<BaseHintData>(hintData)
{
    internal const float Pace = 1.5f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (AuthoredPath is not [var first, ..] path)
            return;

        await PressAsync(Place(first), token);
        foreach (var point in path.Skip(1))
            await MoveAsync(Place(point), token, Pace);
        await LeaveAsync(token);
    }

    private Vector2 Place(Vector2 point) => area is { } within ? within.Center + point * within.Extents : point;
}

namespace Tamsel.Cooking.Hints;

/// <summary>Briskly follows the path that the settings hold for the mechanic.</summary>
public sealed class MoveByPrefabPathHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    internal const float Pace = 1.5f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (AuthoredPath is not [var first, ..] path)
            return;

        await PressAsync(first, token);
        foreach (var point in path.Skip(1))
            await MoveAsync(point, token, Pace);
        await LeaveAsync(token);
    }
}

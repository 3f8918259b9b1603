namespace Tamsel.Cooking.Hints;

/// <summary>Goes along a segment and back, several times.</summary>
public sealed class GraterUpDownHint(EndToEndHintData hintData, int cycles) : HintMover<EndToEndHintData>(hintData)
{
    protected override async Task PlayAsync(CancellationToken token)
    {
        var (start, end) = (Data.EndToEndData.StartPosition, Data.EndToEndData.EndPosition);
        await PressAsync(start, token);
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            await MoveAsync(end, token);
            await MoveAsync(start, token);
        }
        await ReleaseAsync(token);
        await LeaveAsync(token);
    }
}

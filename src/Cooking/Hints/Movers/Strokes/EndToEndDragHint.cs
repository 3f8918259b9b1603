namespace Tamsel.Cooking.Hints;

/// <summary>Draws along a segment. The first subject's pulse rests meanwhile, and stays off if the child joins in.</summary>
public class EndToEndDragHint(EndToEndHintData hintData) : HintMover<EndToEndHintData>(hintData)
{
    protected override async Task PlayAsync(CancellationToken token)
    {
        var pulse = StopFirstSubjectsPulse();
        await DragAsync(Data.EndToEndData.StartPosition, Data.EndToEndData.EndPosition, token);
        pulse?.Play();
    }
}

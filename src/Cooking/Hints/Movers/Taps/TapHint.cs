namespace Tamsel.Cooking.Hints;

/// <summary>The hand taps one of the eligible subjects.</summary>
public class TapHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.GetRandomSubject() is not { } subject)
            return;

        await AppearAsync(subject.Position, token);
        Cursor.PlayTapAnimation();
        await Wait.Seconds(Settings.ReleaseTime, token);
        await LeaveAsync(token);
    }
}

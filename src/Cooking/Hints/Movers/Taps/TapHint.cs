namespace Tamsel.Cooking.Hints;

/// <summary>The hand taps one of the eligible subjects.</summary>
public class TapHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    protected override Task PlayAsync(CancellationToken token) =>
        Data.GetRandomSubject() is { } subject ? TapAsync(subject.Position, token) : Task.CompletedTask;
}

/*
 * Pops the subjects from a shuffled list, each awaited before the next, so two never swell at
 * once. Cancellation reaches the run through the token given to every swell.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>The eligible subjects pop one after another, in any order.</summary>
public sealed class ScaleInRandomOrderHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float PopScale = 1.05f;
    private const float PopSeconds = 0.1f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        foreach (var subject in _hintData.GetRandomSubjectList())
            await SwellAsync(subject.Node, PopScale, PopSeconds, Ease.OutBack, Ease.OutBack, token);
    }
}

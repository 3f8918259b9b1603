/*
 * Adds one stroke to the subjects, which can be replaced after construction.
 */
namespace Tamsel.Cooking.Hints;

public class EndToEndHintData(IReadOnlyList<HintableItem> subjects, IHintableSegment endToEndData)
    : BaseHintData(subjects)
{
    public IHintableSegment EndToEndData { get; set; } = endToEndData;
}

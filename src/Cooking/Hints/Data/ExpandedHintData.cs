namespace Tamsel.Cooking.Hints;

/// <summary>Subjects, and the targets to which they go. Queries pair eligible items of one key; a tie goes to the earlier.</summary>
public class ExpandedHintData(IReadOnlyList<HintableItem> subjects, IReadOnlyList<HintableItem> targets)
    : BaseHintData(subjects)
{
    public IReadOnlyList<HintableItem> Targets => targets;

    public HintableItem? GetRandomTarget() => PickEligible(Targets);

    public HintableItem? GetSubject(HintableItem target) => Matching(Subjects, target).FirstOrDefault();

    public HintableItem? GetTarget(HintableItem subject) => Matching(Targets, subject).FirstOrDefault();

    /// <summary>Passes over inactive subjects.</summary>
    public HintableItem? GetClosestSubject(HintableItem target) =>
        Matching(Subjects, target).Where(item => item.Node.Active).MinBy(item => Distance(item, target));

    public HintableItem? GetFarawayTarget(HintableItem subject) =>
        Matching(Targets, subject).MaxBy(item => Distance(item, subject));

    private static IEnumerable<HintableItem> Matching(IEnumerable<HintableItem> items, HintableItem partner) =>
        Eligible(items).Where(item => item.KeyName == partner.KeyName);

    private static float Distance(HintableItem a, HintableItem b) => Vector2.Distance(a.Position, b.Position);
}

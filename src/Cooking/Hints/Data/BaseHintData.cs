using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// What a mover may show. The lists stay the caller's, so a change to them or to an item's eligibility holds from the
/// next hint on. Destroyed items are never picked.
/// </summary>
public class BaseHintData(IReadOnlyList<HintableItem> subjects)
{
    /// <summary>What the hand takes or taps.</summary>
    public IReadOnlyList<HintableItem> Subjects => subjects;

    /// <summary>Set at registration, like <see cref="MechType"/>.</summary>
    public HintSettings Settings { get; private set; } = null!;
    public MechanicType MechType { get; private set; }

    public void InjectHintSettings(HintSettings settings, MechanicType mechType) =>
        (Settings, MechType) = (settings, mechType);

    /// <summary>A new list of the eligible subjects.</summary>
    public List<HintableItem> GetSubjectList() => Eligible(Subjects);

    public List<HintableItem> GetRandomSubjectList()
    {
        var shuffled = GetSubjectList();
        Collections.Shuffle(shuffled);
        return shuffled;
    }

    public HintableItem? GetRandomSubject() => PickEligible(Subjects);

    protected static List<HintableItem> Eligible(IEnumerable<HintableItem> items) =>
        [.. items.Where(item => item.IsAlive() && item.IsEligible)];

    protected static HintableItem? PickEligible(IEnumerable<HintableItem> items) =>
        Eligible(items) is [_, ..] eligible ? Chance.Pick(eligible) : null;
}

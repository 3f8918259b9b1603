namespace Tamsel.Cooking.Hints;

/// <summary>The eligible subjects pop one after another, in any order.</summary>
public sealed class ScaleInRandomOrderHint(BaseHintData hintData) : ScaleInOrderHint(hintData)
{
    protected override List<HintableItem> ListSubjects() => Data.GetRandomSubjectList();
}

namespace Tamsel.Cooking.Hints;

/// <summary>Drags the subject that a provider names, such as the one that has just pulsed; failing that, any.</summary>
public sealed class CrusherFillDragHint(
    ExpandedHintData hintData,
    bool isDismissible,
    Func<HintableItem?> subjectProvider
) : RandomSubjectDragHint(hintData, isDismissible)
{
    protected override HintableItem? SelectSubject() => subjectProvider().IfAlive() ?? base.SelectSubject();
}

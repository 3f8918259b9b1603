using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Drags the subject that a provider names, such as the one that has just pulsed; failing that, any.</summary>
public sealed class CrusherFillDragHint(
    ExpandedHintData hintData,
    bool isDismissible,
    Func<HintableItem?> subjectProvider
) : RandomSubjectDragHint(hintData, isDismissible)
{
    private readonly Func<HintableItem?> _subjectProvider = subjectProvider;

    protected override HintableItem? SelectSubject() => _subjectProvider().IfAlive() ?? base.SelectSubject();
}

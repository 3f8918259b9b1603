using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The hand drags a ghost of a leaf still on the twig to the bowl's first slot, full or not.</summary>
public sealed class PluckFromTwigHint(ExpandedHintData hintData, bool isDismissible)
    : RandomSubjectDragHint(hintData, isDismissible);

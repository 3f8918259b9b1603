namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What a dish may give a bubble step in place of its template's own bubbles and bar.</summary>
internal static class BubbleProgressTemplate
{
    /// <summary>
    /// The bubble progress of the template, made beside the scene's own, which goes; the scene's own, with an error,
    /// when the template holds none.
    /// </summary>
    public static BubbleProgressSystem Replace(BubbleProgressSystem own, Node? template, string step)
    {
        if (template is null || own.Node.Parent is not { } parent)
            return own;

        var instance = template.Instantiate(parent);
        if (instance.GetInChildren<BubbleProgressSystem>(includeInactive: true) is not { } replacement)
        {
            TimingsLog.NotABubbleProgress(step);
            instance.DestroyNow();
            return own;
        }

        own.Node.DestroyNow();
        return replacement;
    }
}

namespace Tamsel.Cooking.Hints;

/// <summary>
/// Carries a likeness of the first subject, parts and all, to the farthest target of its key, and does not let go. The
/// hand takes hold at the second subject. The first may be an inactive stand-in that is drawn only for this.
/// </summary>
public sealed class NoReleasePrefabDragHint(ExpandedHintData hintData) : HintMover<ExpandedHintData>(hintData)
{
    protected override GhostItem MakeGhost(HintableItem item) =>
        GhostItem.OfWhole(item, Cursor.Node, Settings.GhostItemAlpha);

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.Subjects is not [var tool, var handle, ..] || Data.GetFarawayTarget(tool) is not { } target)
            return;

        ShowGhostItem(tool).Node.LocalXY = tool.Position - handle.Position;
        await DragAsync(handle.Position, target.Position, token, releases: false);
    }
}

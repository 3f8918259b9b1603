using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The fill step's hint: a hand drags a ghost of one of the waiting ingredients to the vessel. The ghost is at full
/// size and wears its item's skin, or the step's own skin when the item wears the default one.
/// </summary>
public class FillCustomHint(ExpandedHintData hintData, bool isDismissible = true)
    : RandomSubjectDragHint(hintData, isDismissible)
{
    private bool _isCustomSkin;
    private string _skinName = "";

    /// <summary>The skin that the step's record names, kept for good.</summary>
    protected string? CustomSkin => _isCustomSkin && _skinName != "" ? _skinName : null;

    public void SetCustomSkin(string skinName) => (_skinName, _isCustomSkin) = (skinName, true);

    protected virtual string? SkinFor(HintableItem item) =>
        item.RigView?.Skin is { } own and not ("" or "default") ? own : CustomSkin;

    protected override async Task PlayAsync(CancellationToken token)
    {
        using var onForceHide = token.Register(FillLog.HintForceHidden);
        await base.PlayAsync(token);
    }

    protected override GhostItem MakeGhost(HintableItem item)
    {
        var ghost = base.MakeGhost(item);
        ghost.Node.LocalScale = Vector2.One;
        if (SkinFor(item) is { } skin)
            ghost.Rig?.Skin = skin;
        return ghost;
    }
}

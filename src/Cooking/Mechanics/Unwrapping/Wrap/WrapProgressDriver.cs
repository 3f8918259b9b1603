using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The roll's rig, held on its animation at the roll's progress: its time is always progress × length.</summary>
public sealed class WrapProgressDriver : Component
{
    // The stages of the roll ahead of where it has come to whose pixels are made. The waffle's come every fiftieth of
    // the roll, which a drag of two units a second across it passes in under two frames: six leave the workers some
    // ten frames for each.
    private const int StagesAhead = 6;

    [Authored]
    private Rig? _skeletonView;

    [Authored]
    private string _animationName = "action";

    /// <summary>The rig's slot that shows what the child laid before the roll, if the rig has one of that name.</summary>
    [Authored]
    private string? _sheetSlot;

    /// <summary>
    /// The slots of the template's own rig whose every picture shows what lay on the sheet, in its own shape: the
    /// stages of the roll, in the colours and pattern of what is rolled. A rig that an ingredient brings draws its own.
    /// </summary>
    [Authored]
    private List<string> _wornSlots = [];

    public Rig? SkeletonView => _skeletonView.IfAlive();
    public string AnimationName => _animationName;
    public string? SheetSlot => _sheetSlot;
    public IReadOnlyList<string> WornSlots => _wornSlots;

    /// <summary>Whether the rig has the sheet slot, so that a picture laid on it would be seen.</summary>
    public bool ShowsSheet => _sheetSlot is { Length: > 0 } slot && SkeletonView?.FindSlot(slot) is not null;

    /// <summary>An ingredient with a rig of its own rolls that, in its skin and on its animation.</summary>
    public void Init(Ingredient? ingredient)
    {
        if (SkeletonView is not { } rig)
            return;

        if (ingredient is not null)
        {
            if (ingredient.AnimationData is { } data)
                (rig.Data, _wornSlots) = (data, []);
            if (ingredient.FillIngredientIsUseSkinName && ingredient.FillIngredientSkinName is { Length: > 0 } skin)
            {
                rig.Skin = skin;
                rig.ResetSlots();
            }
            if (ingredient.SubKey is { Length: > 0 } animation)
                _animationName = animation;
        }
        rig.Freeze(_animationName);
        rig.MakeStagesAsReached(_animationName, StagesAhead);
    }

    /// <summary>
    /// Lays a picture taken of the world on the rig's sheet, in place of the rig's own, so that what is rolled up is
    /// what the child laid there, as it lay, and is what the roll's stages are made of.
    /// </summary>
    public void LayOnSheet(Sprite picture)
    {
        if (SkeletonView is { } rig && _sheetSlot is { Length: > 0 } slot)
            LaidSheet.Lay(rig, slot, _wornSlots, picture);
    }

    public void SetProgress(float progress)
    {
        if (SkeletonView is { } rig && rig.HeldOrSet(_animationName) is not null)
            rig.ScrubTo(_animationName, progress);
    }
}

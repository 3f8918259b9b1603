using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The roll's rig, held on its animation at the roll's progress: its time is always progress × length.</summary>
public sealed class WrapProgressDriver : Component
{
    [Authored]
    private Rig? _skeletonView;

    [Authored]
    private string _animationName = "action";

    public Rig? SkeletonView => _skeletonView.IfAlive();
    public string AnimationName => _animationName;

    /// <summary>An ingredient with a rig of its own rolls that, in its skin and on its animation.</summary>
    public void Init(Ingredient? ingredient)
    {
        if (SkeletonView is not { } rig)
            return;

        if (ingredient is not null)
        {
            if (ingredient.AnimationData is { } data)
                rig.Data = data;
            if (ingredient.FillIngredientIsUseSkinName && ingredient.FillIngredientSkinName is { Length: > 0 } skin)
            {
                rig.Skin = skin;
                rig.ResetSlots();
            }
            if (ingredient.SubKey is { Length: > 0 } animation)
                _animationName = animation;
        }
        rig.Freeze(_animationName);
    }

    public void SetProgress(float progress)
    {
        if (SkeletonView is { } rig && rig.HeldOrSet(_animationName) is not null)
            rig.ScrubTo(_animationName, progress);
    }
}

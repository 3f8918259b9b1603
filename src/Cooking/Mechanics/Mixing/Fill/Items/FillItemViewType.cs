/*
 * Tells a still picture from a rig, which needs animation data.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

public enum FillItemViewType
{
    Sprite = 0,
    Skeleton = 1,
}

using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Drags a ghost of the mixer, clean and in the restaurant's skin, by its handle: the hand starts above the machine by
/// the grip's height and the ghost hangs as far below the hand, so that the ghost starts over the machine.
/// </summary>
/// <param name="gripHeight">How far the handle is above the mixer's position.</param>
public sealed class FrontMixerCustomHint(ExpandedHintData hintData, bool isDismissible = true, float gripHeight = 4)
    : CustomGhostDragHint(hintData, isDismissible)
{
    private const string CleanAnimation = "idle-clean";
    private const string DefaultSkin = "bakery";
    private static readonly string[] PackSkins = ["magic", "bakery"];

    private float _targetYPosition;
    private bool _isTargetPosSaved;

    protected override Vector2 Grip => new(0, gripHeight);

    public override void ShowGhostItem(HintableItem item)
    {
        var ghost = _ghostItem!;
        if (item.SpriteView is { } sprite)
            CopySprite(sprite, ghost);
        if (item.RigView is { } rig)
            DressAsRig(rig, PackSkin(), CleanAnimation, removesSprite: false);

        if (!_isTargetPosSaved)
            (_targetYPosition, _isTargetPosSaved) = (ghost.LocalPosition.Y - gripHeight, true);
        ghost.LocalPosition = new(ghost.LocalPosition.X, _targetYPosition, 0);
        PlaceAtFullSize(item);
    }

    private static string PackSkin()
    {
        var pack = ControllerProgressData.GetInstance().GetCurrentPackType().ToString().ToLowerInvariant();
        return PackSkins.Contains(pack) ? pack : DefaultSkin;
    }
}

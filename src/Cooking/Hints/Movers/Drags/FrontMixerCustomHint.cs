using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>Drags a ghost of the mixer, clean and in the restaurant's skin, by its handle.</summary>
/// <param name="gripHeight">How far the handle is above the mixer's position.</param>
public sealed class FrontMixerCustomHint(ExpandedHintData hintData, bool isDismissible = true, float gripHeight = 4)
    : RandomSubjectDragHint(hintData, isDismissible)
{
    protected override Vector2 Grip => new(0, gripHeight);

    protected override GhostItem MakeGhost(HintableItem item)
    {
        var ghost = base.MakeGhost(item);
        ghost.Node.LocalScale = Vector2.One;
        var isMagic = ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic;
        ghost.Rig?.Skin = isMagic ? "magic" : "bakery";
        ghost.Rig?.Loop("idle-clean", mix: 0);
        return ghost;
    }
}

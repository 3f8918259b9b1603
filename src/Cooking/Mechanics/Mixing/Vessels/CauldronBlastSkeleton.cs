using Tamsel.Cooking.Restaurant;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The burst over the cauldron, inactive between bursts. The slots of an animation are named after it, with the number
/// of their colour from 1: "stars-3".
/// </summary>
public sealed class CauldronBlastSkeleton : Component
{
    [Authored]
    private Rig _rig = null!;

    /// <summary>Played in a shuffled order, all before any comes again.</summary>
    [Authored]
    private List<string> _animations = [];

    private KeyBag? _bag;

    public void PlayActionWithColors(Color c1, Color c2, Color c3, Color c4)
    {
        Color[] colors = [c1, c2, c3, c4];
        _bag ??= new KeyBag(_animations);
        if (_bag.Draw() is not { } animation)
            return;

        Node.Active = true;
        foreach (var (index, color) in colors.Index())
        {
            if (_rig.FindSlot($"{animation}-{index + 1}") is { } slot)
                slot.Color = color.WithAlpha(slot.Alpha);
        }
        _rig.Play(animation, mix: 0).OnComplete(() => Node.Active = false);
    }
}

using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Pulls each flower still on the twig off toward the bowl and lets it go there.</summary>
internal sealed class PluckFromTwigPlayer : Player<PluckFromTwig>
{
    /// <summary>The middle of a flower's head, above the point where its stalk meets the twig.</summary>
    private static readonly Vector2 Head = new(0, 0.35f);

    private static readonly Vector2 AboveBowl = new(0, 1.6f);

    protected internal override void Play()
    {
        var bowl = Find("Bowl");
        while (true)
        {
            if (Mechanic.Twig.Leaves.FirstOrDefault(IsOnTwig) is not { } leaf)
            {
                Wait(0.2f);
                continue;
            }
            Hand.Drag(leaf.Node.XY + Head, bowl.XY + AboveBowl);
        }
    }

    private static bool IsOnTwig(PluckableLeaf leaf) => leaf.IsAlive() && !leaf.IsPlucked && !leaf.IsDragging;
}

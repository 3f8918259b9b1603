using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Cuts along the pack's line from its left end to past its right, as a child would who has seen the hand.</summary>
internal sealed class OpenPackPlayer : Player<OpenPack>
{
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.State == OpenPackState.WaitingForSwipe);
            Wait(LookSeconds);
            var view = Mechanic.PackView;
            Hand.Drag(view.LineStartPosition, view.LineEndPosition);
        }
    }
}

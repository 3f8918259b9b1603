using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Cuts along the pack's line from its left end to past its right, then watches the ice pour.</summary>
internal sealed class OpenPackIcePlayer : Player<OpenPackIce>
{
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.State == OpenPackIceState.WaitingForSwipe);
            Wait(LookSeconds);
            var view = Mechanic.PackView;
            Hand.Drag(view.LineStartPosition, view.LineEndPosition);
        }
    }
}

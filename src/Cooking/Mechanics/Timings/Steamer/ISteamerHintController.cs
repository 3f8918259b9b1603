using Tamsel.Cooking.Services;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the hand shows a child who waits: the lid carried onto the basket, then a tap on the power button.</summary>
public interface ISteamerHintController
{
    Task SetupLidDragHint(Node? lid, Node? slot, InputController inputController, CancellationToken token);
    Task SetupButtonHint(Button? button, InputController inputController, CancellationToken token);
    void DisableAllHints();
    void Cleanup();
}

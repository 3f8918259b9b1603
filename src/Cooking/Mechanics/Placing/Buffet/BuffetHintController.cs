/*
 * Connects the buffet to the shared hints service. RegisterHintsAsync hands over the bowls as
 * things to drag and the slots as their targets when play begins, and HandleCorrectActionAsync
 * reports a placing; without a service neither has any effect.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The buffet's hand: it carries a bowl to a slot that asks for it, and stops at each right placing.</summary>
public sealed class BuffetHintController(InputController inputController)
{
    private readonly InputController _inputController = inputController;

    /// <summary>
    /// Looked up at each use, so a service that appears after registration still hears of placings.
    /// </summary>
    private static HintsService? Hints => HintsService.Instance;

    public async Task RegisterHintsAsync(
        IReadOnlyList<BuffetItem> items,
        IReadOnlyList<BuffetSlot> slots,
        CancellationToken token
    )
    {
        // Destroyed bowls and slots are filtered out only here; one destroyed later stays in these
        // lists.
        List<HintableItem> subjects = [.. items.Where(item => item.IsAlive())];
        List<HintableItem> targets = [.. slots.Where(slot => slot.IsAlive())];
        if (Hints is not { } hints)
            return;

        IHintMover[] movers = [new RandomTargetDragHint(new ExpandedHintData(subjects, targets), isDismissible: false)];
        await hints.RegisterHintAsync(movers, _inputController, MechanicType.None, null, dismissOnEmptyTap: false);
        BuffetLog.HintsRegistered(subjects.Count, targets.Count);
    }

    public async Task HandleCorrectActionAsync(CancellationToken token)
    {
        if (Hints is { } hints)
            await hints.HandlePlayerActionAsync(token, PlayerActionType.Correct);
    }
}

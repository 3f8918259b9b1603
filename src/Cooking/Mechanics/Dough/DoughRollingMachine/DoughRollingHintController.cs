/*
 * Chooses and registers the hint for a waiting child, either a bottle carried to the slot or a tap
 * on the power button. SetHintTargets has to supply the bottles and the slot before a drag hint
 * can be made, while the button is fixed at construction. Both create methods end in
 * RegisterAsync, which hands the hint and the input controller to the shared hints service. A
 * missing target or an exception ends in the log and does not reach the caller.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// What the hand shows a child who waits: while the machine waits for batter it carries a bottle onto the drop slot;
/// once batter is in it taps the power button. Only one of the two is offered at a time.
/// </summary>
public sealed class DoughRollingHintController
{
    private readonly InputController _inputController;
    private readonly Button? _powerButton;
    private readonly string[] _colorSlotNames;
    private List<DoughRollingItem>? _items;
    private DoughRollingSlotView? _dropSlot;

    /// <exception cref="ArgumentNullException">No input controller to watch for hesitation.</exception>
    public DoughRollingHintController(InputController inputController, Button? powerButton, string[]? colorSlotNames)
    {
        _inputController = inputController ?? throw new ArgumentNullException(nameof(inputController));
        (_powerButton, _colorSlotNames) = (powerButton, colorSlotNames ?? []);
        DoughRollingLog.HintsInitialized();
    }

    /// <summary>
    /// Asked for anew at each use, so with no service the calls through it are simply skipped.
    /// </summary>
    private static HintsService? Hints => HintsService.Instance;

    /// <summary>
    /// The list is kept, not copied, so bottles added to or removed from it later count at the next
    /// drag hint.
    /// </summary>
    public void SetHintTargets(List<DoughRollingItem>? items, DoughRollingSlotView? dropSlot)
    {
        (_items, _dropSlot) = (items, dropSlot);
        DoughRollingLog.HintTargetsSet(items?.Count ?? 0, dropSlot is not null);
    }

    public async Task CreateDragHintAsync()
    {
        try
        {
            if (_items is null or [])
            {
                DoughRollingLog.NoDraggableItems();
                return;
            }

            // Bottles that are no longer alive are left out, as the list may outlast them.
            List<HintableItem> subjects = [.. _items.Where(item => item.IsAlive())];
            if (subjects.Count == 0)
            {
                DoughRollingLog.NoValidItems();
                return;
            }
            if (_dropSlot is null)
            {
                DoughRollingLog.DropSlotNullForHint();
                return;
            }

            var mover = new DoughRollingDragHint(new ExpandedHintData(subjects, [_dropSlot]), isDismissible: true);
            mover.SetColorSlotNames(_colorSlotNames);
            await RegisterAsync(mover);
            DoughRollingLog.DragHintCreated();
        }
        catch (Exception error)
        {
            DoughRollingLog.DragHintFailed(error);
        }
    }

    public async Task CreateButtonHintAsync()
    {
        try
        {
            // Cleared before the button is looked up, so the drag hint is gone even when no tap
            // hint can follow.
            Hints?.DisableAllHints();
            if (_powerButton?.Node.Get<HintableItem>() is not { } item)
            {
                DoughRollingLog.NoButtonHintable();
                return;
            }

            await RegisterAsync(new TapHint(new BaseHintData([item])));
            DoughRollingLog.ButtonHintCreated();
        }
        catch (Exception error)
        {
            DoughRollingLog.ButtonHintFailed(error);
        }
    }

    /// <summary>
    /// The old hint is cleared first, because CreateDragHintAsync does not do so itself. Its task
    /// can be let go, as it catches its own exceptions.
    /// </summary>
    public void RestartDragHint()
    {
        DisableAllHints();
        CreateDragHintAsync().Forget();
    }

    public void DisableAllHints()
    {
        Hints?.DisableAllHints();
        DoughRollingLog.HintsDisabled();
    }

    public void Cleanup()
    {
        DisableAllHints();
        (_items, _dropSlot) = (null, null);
        DoughRollingLog.HintsCleanedUp();
    }

    /// <summary>
    /// Without a service the task is already complete, and the caller carries on as after a
    /// registration.
    /// </summary>
    private Task RegisterAsync(IHintMover mover) =>
        Hints?.RegisterHintAsync([mover], _inputController, MechanicType.None) ?? Task.CompletedTask;
}

/*
 * Registers the two hints of the steamer, dragging the lid to its slot and tapping the button,
 * with the shared hints service. Both setup methods wait a frame, check their targets, make them
 * hintable and hand a hint to RegisterAsync. They log cancellations and failures instead of
 * throwing, so awaiting them does not tell the caller whether a hint was registered.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerHintController"/>
public sealed class SteamerHintController : ISteamerHintController
{
    /// <summary>
    /// Looked up at each use; while there is no service, registering and disabling do nothing.
    /// </summary>
    private static HintsService? Hints => HintsService.Instance;

    public async Task SetupLidDragHint(Node? lid, Node? slot, InputController inputController, CancellationToken token)
    {
        try
        {
            // The token is watched only during this wait: cancelling here stops the method before
            // anything is registered, but the registration below does not receive it.
            await Wait.Frame(token);
            if (lid is null || slot is null)
            {
                SteamerPartsLog.NoLidOrSlotForHint();
                return;
            }

            var data = new ExpandedHintData([lid.GetOrAdd<HintableItem>()], [slot.GetOrAdd<HintableItem>()]);
            await RegisterAsync(
                new RandomSubjectDragHint(data, isDismissible: true, useGhostItem: true),
                inputController
            );
            SteamerPartsLog.LidHintReady();
        }
        catch (OperationCanceledException)
        {
            SteamerPartsLog.LidHintCancelled();
        }
        catch (Exception failure)
        {
            SteamerPartsLog.LidHintFailed(failure.Message);
        }
    }

    public async Task SetupButtonHint(Button? button, InputController inputController, CancellationToken token)
    {
        try
        {
            await Wait.Frame(token);
            if (button is null)
            {
                SteamerPartsLog.NoButtonForHint();
                return;
            }

            await RegisterAsync(new TapHint(new BaseHintData([button.Node.GetOrAdd<HintableItem>()])), inputController);
            SteamerPartsLog.ButtonHintReady();
        }
        catch (OperationCanceledException)
        {
            SteamerPartsLog.ButtonHintCancelled();
        }
        catch (Exception failure)
        {
            SteamerPartsLog.ButtonHintFailed(failure.Message);
        }
    }

    public void DisableAllHints()
    {
        Hints?.DisableAllHints();
        SteamerPartsLog.HintsDisabled();
    }

    public void Cleanup()
    {
        DisableAllHints();
        SteamerPartsLog.HintsCleanedUp();
    }

    /// <summary>
    /// Without a service this returns a finished task, so the setup methods carry on to their
    /// success log.
    /// </summary>
    private static Task RegisterAsync(IHintMover mover, InputController inputController) =>
        Hints?.RegisterHintAsync([mover], inputController, MechanicType.None) ?? Task.CompletedTask;
}

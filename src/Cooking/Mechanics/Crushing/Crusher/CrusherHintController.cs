using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The blender's hints: while it fills, a waiting piece pulses and then the hand drags it into the jug; once the lid
/// is on, the start button pulses and is tapped. Each is offered a frame after its phase begins.
/// </summary>
public sealed class CrusherHintController(
    HintsService hints,
    InputController inputController,
    Node jug,
    Button? startButton,
    CancellationToken destroyToken
)
{
    public Task SetupFillHintsAsync(IEnumerable<CrusherItem> items) =>
        OfferAfterAFrameAsync(() => RegisterDragHintsAsync([.. items]), CrusherLog.FillHintsFailed);

    /// <summary>The pieces still waiting from the first batch, and those of the second.</summary>
    public Task SetupPostFillHintsAsync(Func<IEnumerable<CrusherItem>?> items) =>
        OfferAfterAFrameAsync(
            () => items() is { } waiting ? RegisterDragHintsAsync([.. waiting]) : Task.CompletedTask,
            CrusherLog.PostFillHintsFailed
        );

    public Task SetupTimingHintsAsync() =>
        OfferAfterAFrameAsync(RegisterTimingHintsAsync, CrusherLog.TimingHintsFailed);

    /// <summary>Each phase's hints are the root of a flow of their own: a failure is told in that phase's words.</summary>
    private async Task OfferAfterAFrameAsync(Func<Task> offer, Action<Exception> failed)
    {
        try
        {
            await Wait.Frame(destroyToken);
            await offer();
        }
        catch (OperationCanceledException) when (destroyToken.IsCancellationRequested) { }
        catch (Exception error)
        {
            failed(error);
        }
    }

    private Task RegisterTimingHintsAsync()
    {
        if (startButton is not { } button)
            return Task.CompletedTask;

        var hintData = new BaseHintData([HintableOf(button.Node)]);
        IHintMover[] movers = [new CrusherLongPulseHint(hintData), new TapHint(hintData)];
        return hints.RegisterHintAsync(movers, inputController, MechanicType.None, null, dismissOnEmptyTap: true);
    }

    public static void DisableHints() => HintsService.Existing?.DisableAllHints();

    /// <summary>An item pulses a while, then the hand drags that very item into the jug.</summary>
    private async Task RegisterDragHintsAsync(List<CrusherItem> items)
    {
        var subjects = items.Select(item => HintableOf(item.Node)).ToList();
        if (subjects.Count == 0)
            return;

        var target = HintableOf(jug);
        var pulse = new CrusherLongPulseHint(new BaseHintData(subjects));
        var drag = new CrusherFillDragHint(
            new ExpandedHintData(subjects, [target]),
            isDismissible: true,
            () => pulse.LastUsedSubject
        );
        IHintMover[] movers = [pulse, drag];
        await hints.RegisterHintAsync(movers, inputController, MechanicType.None, null, dismissOnEmptyTap: true);
        hints.RegisterAutoHints(movers);
    }

    private static HintableItem HintableOf(Node node) => node.Get<HintableItem>() ?? node.Add(new HintableItem());
}

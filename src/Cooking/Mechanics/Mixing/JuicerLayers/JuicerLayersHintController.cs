/*
 * Builds the juicer's drag hint from targets that JuicerLayers hands over once the panel has slid
 * in. CreateDragHintAsync picks a random waiting fruit and registers two movers for it with the
 * hints service; RestartHint withdraws what is showing and picks again. The fruits are filtered
 * afresh each time, so the targets need setting only once.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The juicer's idle hint: one waiting fruit pulses, then the hand carries a ghost of it to the funnel.</summary>
public sealed class JuicerLayersHintController
{
    private readonly InputController _inputController;
    /// <summary>
    /// The caller's own list, not a copy, so a fruit's later change of IsProcessing is seen at the
    /// next hint.
    /// </summary>
    private IReadOnlyList<JuicerLayerItem>? _fruitItems;
    private HintableItem? _funnelHintTarget;

    public JuicerLayersHintController(InputController inputController)
    {
        _inputController = inputController;
        JuicerLayersLog.HintInitialized();
    }

    /// <summary>
    /// Read at each use; while there is no service, hints are neither registered nor withdrawn.
    /// </summary>
    private static HintsService? Hints => HintsService.Instance;

    public void SetHintTargets(IReadOnlyList<JuicerLayerItem>? fruits, HintableItem? funnelTarget)
    {
        (_fruitItems, _funnelHintTarget) = (fruits, funnelTarget);
        JuicerLayersLog.HintTargetsSet(fruits?.Count ?? 0);
    }

    public async Task CreateDragHintAsync()
    {
        if (_fruitItems is not { Count: > 0 } fruits)
        {
            JuicerLayersLog.NoFruitsForHint();
            return;
        }

        var candidates = fruits.Where(fruit => fruit.IsAlive() && !fruit.IsProcessing).ToList();
        if (candidates.Count == 0)
        {
            JuicerLayersLog.NoValidFruitsForHint();
            return;
        }
        if (_funnelHintTarget.IfAlive() is not { } funnel)
        {
            JuicerLayersLog.NoFunnelHintTarget();
            return;
        }

        // Callers forget the returned task, so a failure in here is logged instead of reaching
        // them.
        try
        {
            // Picked once and given to both movers, so the fruit that pulses is the one the hand
            // carries.
            var chosen = Chance.Pick(candidates);
            IHintMover[] movers =
            [
                new PulseRandomSubjectHint(new BaseHintData([chosen])),
                new RandomSubjectDragHint(new ExpandedHintData([chosen], [funnel]), isDismissible: true),
            ];
            if (Hints is not { } hints)
                return;

            await hints.RegisterHintAsync(movers, _inputController, MechanicType.None, null, dismissOnEmptyTap: false);
            JuicerLayersLog.HintsCreated(chosen.Node.Name);
        }
        catch (Exception error)
        {
            JuicerLayersLog.HintFailed(error);
        }
    }

    /// <summary>After a fruit went back to the shelf, and after each fruit juiced.</summary>
    public void RestartHint()
    {
        DisableAllHints();
        CreateDragHintAsync().Forget();
    }

    public void DisableAllHints() => Hints?.DisableAllHints();

    public void Cleanup()
    {
        // Hints go first; with the targets then cleared, a later CreateDragHintAsync stops at its
        // first check.
        DisableAllHints();
        (_fruitItems, _funnelHintTarget) = (null, null);
        JuicerLayersLog.HintCleanedUp();
    }
}

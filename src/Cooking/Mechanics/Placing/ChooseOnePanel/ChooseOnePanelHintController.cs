/*
 * Gathers what the panel's hints need and hands it to the shared hint service. RegisterHintsAsync
 * builds both movers and raises a flag once the service has taken them; HandleUserActivity and
 * DisableHints pass nothing on while the flag is down, and DisableHints lowers it again. With no
 * living hintable item, no target or no service, registration ends early and leaves the flag as it
 * was.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The panel's two hints: the items swell one by one, then the hand carries one onto the outline.</summary>
public sealed class ChooseOnePanelHintController(
    InputController inputController,
    MechanicType mechanicType,
    ChooseOnePanelConfig? config
)
{
    public const string HintKeyName = "ChooseOnePanelItem";

    private readonly InputController _inputController = inputController;
    private readonly MechanicType _mechanicType = mechanicType;
    private readonly ChooseOnePanelConfig? _config = config;
    private bool _isRegistered;

    private static HintsService? Hints => HintsService.Instance;

    public async Task RegisterHintsAsync(
        IReadOnlyList<ChooseOnePanelItem> items,
        HintableItem? silhouetteTarget,
        CancellationToken token
    )
    {
        // Dead items go first, because the next step reads a property of each; OfType then drops
        // the nulls.
        var subjects = items
            .Where(item => item.IsAlive())
            .Select(item => item.HintableItem)
            .OfType<HintableItem>()
            .ToList();
        if (subjects.Count == 0)
        {
            ChooseOnePanelLog.NoHintSubjects();
            return;
        }
        if (silhouetteTarget is null)
        {
            ChooseOnePanelLog.NoHintTarget();
            return;
        }

        subjects.ForEach(subject => subject.SetKeyName(HintKeyName));
        silhouetteTarget.SetKeyName(HintKeyName);
        // The height counts only in JumpAndScale mode; in another mode, or without a config, it is
        // 0.
        var jump = _config is { HintBounceMode: BounceHintMode.JumpAndScale } ? _config.BounceJumpHeight : 0;
        IHintMover[] movers =
        [
            new ScaleInOrderHint(
                new BaseHintData(subjects),
                _config?.BounceScale ?? 1.05f,
                _config?.BounceDuration ?? 0.1f,
                jump
            ),
            new RandomTargetDragHint(new ExpandedHintData(subjects, [silhouetteTarget]), isDismissible: true),
        ];
        if (Hints is not { } hints)
            return;

        await hints.RegisterHintAsync(movers, _inputController, _mechanicType, null, dismissOnEmptyTap: false);
        token.ThrowIfCancellationRequested();
        // Set after the await, so a touch that comes while registration is still running is not
        // passed on.
        _isRegistered = true;
        ChooseOnePanelLog.HintsRegistered();
    }

    public void HandleUserActivity(Vector2 screenPosition)
    {
        if (_isRegistered)
            Hints?.HandleUserActivity(screenPosition);
    }

    public void DisableHints()
    {
        if (!_isRegistered)
            return;

        Hints?.DisableAllHints();
        _isRegistered = false;
        ChooseOnePanelLog.HintsDisabled();
    }
}

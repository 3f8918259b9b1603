using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The shelf's call to a child who has not chosen: once all its buttons have come up, the hint service's idle countdown
/// brings the hand to tap them one after another as they swell, until a shape is picked and the step's own hint takes
/// over.
/// </summary>
public sealed class ShelfBeckon : Component
{
    private ShelfMAS _shelf = null!;
    private bool _isRegistered;

    protected override void OnWake() => _shelf = Node.Require<ShelfMAS>();

    protected override void OnUpdate()
    {
        if (_isRegistered || !_shelf.IsReady || HintsService.Instance is not { } hints)
            return;

        _isRegistered = true;
        hints.RegisterHintAsync([new ShelfBeckonHint(_shelf)], Node.GetInParents<InputController>()).Forget();
    }
}

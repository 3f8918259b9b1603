/*
 * Drives one FreezeTransition from the keyboard: OnUpdate reads the keys and starts ShowAsync or
 * HideAsync as a routine. The two flags they share decide which key counts: _isShowing selects S
 * or D, and _isBusy shuts out both until the awaited transition ends.
 */
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.DevTools;

/// <summary>Freezes the screen with S and melts it with D, one run at a time, to watch the freeze transition alone.</summary>
public sealed class FreezeTransitionTester : Component
{
    [Authored]
    private FreezeTransition? _freezeTransition;

    [Authored]
    private Node? _parent;

    private bool _isShowing;
    private bool _isBusy;

    protected override void OnStart()
    {
        // ShowAsync and HideAsync rely on this fallback when they pass _parent on as not null.
        _parent ??= Node;
        if (_freezeTransition is null)
            Log.Error("[FreezeTransitionTester] FreezeTransition asset is not assigned!");
    }

    protected override void OnUpdate()
    {
        if (_freezeTransition is not { } freeze || _isBusy)
            return;

        if (!_isShowing && Touches.WasKeyPressed('s'))
            StartRoutine(token => ShowAsync(freeze));
        else if (_isShowing && Touches.WasKeyPressed('d'))
            StartRoutine(token => HideAsync(freeze));
    }

    private async Task ShowAsync(FreezeTransition freeze)
    {
        // Set before the await, so that OnUpdate ignores both keys while the transition runs.
        _isBusy = true;
        Log.Debug("[FreezeTransitionTester] ▶ Show (Freeze) started");
        // _isShowing changes only after this completes, so D is not accepted halfway through a
        // freeze.
        await freeze.ExecuteShowAsync(_parent!, isSkipping: false);
        (_isShowing, _isBusy) = (true, false);
        Log.Debug("[FreezeTransitionTester] ✓ Show (Freeze) complete — screen is frozen. Press D to melt.");
    }

    private async Task HideAsync(FreezeTransition freeze)
    {
        _isBusy = true;
        Log.Debug("[FreezeTransitionTester] ▶ Hide (Melt) started");
        await freeze.ExecuteHideAsync(_parent!, isSkipping: false);
        (_isShowing, _isBusy) = (false, false);
        Log.Debug("[FreezeTransitionTester] ✓ Hide (Melt) complete — screen is clear. Press S to freeze again.");
    }
}

/*
 * Wires the version check together on awakening: the popup service shares the analytics and the
 * parental gate, and UpdateAppService, built last, is the way in for other code. Destruction
 * withdraws that entry first, then disposes the popup service and the gate, which cancels tasks
 * still pending in them.
 */
namespace Tamsel.Toolkit.Updates;

/// <summary>Owns the app's version check: builds its services once, and takes them down with itself.</summary>
public sealed class UpdateAppScope : ComponentSingleton<UpdateAppScope>
{
    [Authored]
    private UpdateAppData? _updateAppData;

    private MathParentalGateService? _parentalGateService;
    private UpdateAppRequestDataService? _updateAppRequestDataService;
    private CloudUpdateAppAnalytics? _updateAppAnalytics;
    private UpdateAppPopupService? _updateAppPopupService;

    /// <summary>Null in a scope that no scene has given its settings.</summary>
    public UpdateAppService? UpdateAppService { get; private set; }

    protected override void OnAwakened()
    {
        // Without settings nothing is built, and the null checks in OnDestroyed then skip
        // everything.
        if (_updateAppData is null)
            return;

        _parentalGateService = new();
        _updateAppRequestDataService = new(_updateAppData);
        _updateAppAnalytics = new();
        _updateAppPopupService = new(_updateAppData, _updateAppAnalytics, _parentalGateService);
        UpdateAppService = new(_updateAppRequestDataService, _updateAppPopupService, _updateAppAnalytics);
    }

    protected override void OnDestroyed()
    {
        UpdateAppService = null;
        // Otherwise the app's FocusChanged would go on calling the analytics after this scope has
        // gone.
        _updateAppAnalytics?.UnsubscribeFocus();
        _updateAppPopupService?.Dispose();
        _updateAppPopupService = null;
        _updateAppRequestDataService = null;
        _parentalGateService?.Dispose();
        _parentalGateService = null;
    }
}

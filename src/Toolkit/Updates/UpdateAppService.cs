using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Updates;

/// <summary>Asks the version server whether this build is out of date, and tells the user if it is.</summary>
public sealed class UpdateAppService
{
    private readonly UpdateAppRequestDataService _requestDataService;
    private readonly IUpdateAppPopupService _updateAppPopupService;
    private readonly UpdateAppAnalytics _updateAppAnalytics;

    internal UpdateAppService(
        UpdateAppRequestDataService requestDataService,
        IUpdateAppPopupService updateAppPopupService,
        UpdateAppAnalytics updateAppAnalytics
    )
    {
        _requestDataService = requestDataService;
        _updateAppPopupService = updateAppPopupService;
        _updateAppAnalytics = updateAppAnalytics;
    }

    /// <summary>Ends when the game may go on: at once, when an update has been put off, and never if one is required.</summary>
    /// <inheritdoc cref="GetUpdateStatus" path="/exception"/>
    public async Task ValidateAppVersionAsync(CancellationToken token)
    {
        if (await GetUpdateStatus(token) is var status and not UpdateType.None)
            await ShowPopupAndWait(status, token);
    }

    /// <summary>A request that fails means that no update is due.</summary>
    /// <exception cref="FormatException">The answer lacks a build number.</exception>
    public async Task<UpdateType> GetUpdateStatus(CancellationToken token)
    {
        var app = ThisDevice.Identity;
        var platform = UpdateAppExtensions.GetPlatformName(UpdateAppExtensions.CurrentStoreType());
        if (await _requestDataService.GetAppVersionDataAsync(app.Id, platform, token) is not { } versions)
            return UpdateType.None;
        if (versions is not { MinimumRequired.Build: { } minimum, Latest.Build: { } latest })
            throw new FormatException("The version server's answer lacks a build number.");

        var status =
            app.Build < minimum ? UpdateType.Force
            : app.Build < latest ? UpdateType.Soft
            : UpdateType.None;
        Log.Info($"[UpdateAppService] Update status: {status}");
        if (status == UpdateType.None)
            _updateAppAnalytics.ValidateUpdate();
        return status;
    }

    public async Task ShowPopupAndWait(UpdateType currentUpdateStatus, CancellationToken token)
    {
        await _updateAppPopupService.ShowAsync(currentUpdateStatus, token);
        await _updateAppPopupService.WaitForPopupHideAsync(token);
    }
}

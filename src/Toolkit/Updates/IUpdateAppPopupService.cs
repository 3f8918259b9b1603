namespace Tamsel.Toolkit.Updates;

/// <summary>Shows the update popup and tells when it has gone.</summary>
internal interface IUpdateAppPopupService : IDisposable
{
    /// <summary>Ends when the popup has faded in.</summary>
    Task ShowAsync(UpdateType updateType, CancellationToken token);

    /// <summary>Ends when the popup has faded out.</summary>
    Task HideAsync(CancellationToken token);

    /// <summary>Ends when the popup shown last has gone, which a forced one never does.</summary>
    Task WaitForPopupHideAsync(CancellationToken token);
}

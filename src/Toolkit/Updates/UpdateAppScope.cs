namespace Tamsel.Toolkit.Updates;

/// <summary>Owns the app's version check.</summary>
public sealed class UpdateAppScope : ComponentSingleton<UpdateAppScope>
{
    [Authored]
    private UpdateAppData? _updateAppData;

    /// <summary>Null in a scope that no scene has given its settings.</summary>
    public UpdateAppService? UpdateAppService { get; private set; }

    protected override void OnAwakened() => UpdateAppService = _updateAppData is null ? null : new(_updateAppData);

    protected override void OnDestroyed()
    {
        UpdateAppService?.Dispose();
        UpdateAppService = null;
    }
}

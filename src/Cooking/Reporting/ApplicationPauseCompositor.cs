namespace Tamsel.Cooking.Reporting;

/// <summary>Tells whoever listens when the app goes to the background and when it comes back.</summary>
public sealed class ApplicationPauseCompositor : Component
{
    public event Action<bool> OnApplicationPaused = delegate { };

    protected override void OnPauseChanged(bool isPaused) => OnApplicationPaused(isPaused);
}

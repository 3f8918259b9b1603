namespace Tamsel.Desktop.Device;

/// <summary>No store has installed the game on a computer, so nothing is known.</summary>
internal sealed class DesktopInstall : IInstallSource
{
    public string? AppleTransactionId => null;
    public string AdAttributionToken => "";
}

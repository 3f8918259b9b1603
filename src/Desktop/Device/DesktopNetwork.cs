using System.Net.NetworkInformation;

namespace Tamsel.Desktop.Device;

/// <summary>Whether a network is up. Asking the system is slow, so that is done now and then, off the loop.</summary>
internal sealed class DesktopNetwork : INetworkStatus, IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private readonly Timer? _timer;
    private volatile bool _isUp = true;

    public DesktopNetwork(HostSettings settings)
    {
        // A server on this very machine is in reach with every cable pulled.
        if (settings.Servers.Any(server => Urls.IsWeb(server) && new Uri(server).IsLoopback))
            return;

        _isUp = AskSystem();
        _timer = new Timer(_ => _isUp = AskSystem(), null, Interval, Interval);
    }

    public Reachability Reachability => _isUp ? Reachability.LocalNetwork : Reachability.None;

    public void Dispose() => _timer?.Dispose();

    private static bool AskSystem()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not say, a request is left to find out.
            return true;
        }
    }
}

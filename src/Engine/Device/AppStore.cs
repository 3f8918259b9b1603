namespace Tamsel.Engine.Device;

/// <summary>The store that the app presents itself as coming from.</summary>
public enum AppStore
{
    GooglePlay,
    Amazon,
    Apple,
}

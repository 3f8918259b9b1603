namespace Tamsel.Engine.Device;

/// <summary>Hands an address to another app. The game calls <see cref="ThisDevice.OpenUrl"/>, which vets it first.</summary>
public interface IUrlOpener
{
    /// <summary>False if nothing on the device takes it.</summary>
    bool Open(string url);
}

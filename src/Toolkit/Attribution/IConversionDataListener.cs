namespace Tamsel.Toolkit.Attribution;

/// <summary>Hears what the attribution service learns of the install, if the app asked it to tell.</summary>
public interface IConversionDataListener
{
    void OnConversionDataReceived(string conversionData);

    void OnConversionDataFailed(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailed(string error);
}

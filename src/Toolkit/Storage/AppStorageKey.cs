namespace Tamsel.Toolkit.Storage;

/// <summary>The names are stored, in keys and as files.</summary>
public enum AppStorageKey
{
    Meta = 0,
    Data = 1,
    ImagesMd5 = 2,
    MusicVolume = 3,
    SfxVolume = 4,
    ThematicMode = 5,
    MainABTestStatus = 6,
    UnknownExperiment = 7,
    ParentalGate = 8,

    /// <summary>The experiment whose variant picks the form of the hub.</summary>
    HubExperiment = 9,
    Orientation = 10,
}

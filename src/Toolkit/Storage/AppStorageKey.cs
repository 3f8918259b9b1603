namespace Tamsel.Toolkit.Storage;

/// <summary>The names are stored, in keys and as files.</summary>
public enum AppStorageKey
{
    Meta,
    Data,
    ImagesMd5,
    MusicVolume,
    SfxVolume,
    ThematicMode,
    MainABTestStatus,
    UnknownExperiment,
    ParentalGate,
    HubExperiment,
    Orientation,
}

namespace Tamsel.Cooking.Services;

/// <summary>What a download badge shows.</summary>
public enum CdnStatus
{
    None = 0,
    Open = 1,
    ReadyToLoad = 2,
    Loading = 3,
    Loaded = 4,
}

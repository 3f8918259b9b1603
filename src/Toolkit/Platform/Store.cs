namespace Tamsel.Toolkit.Platform;

/// <summary>The store that a build is made for. Our servers know these names.</summary>
public enum Store
{
    STORE_APPLE = 0,
    STORE_GOOGLE_PLAY = 1,
    STORE_AMAZON = 2,
}

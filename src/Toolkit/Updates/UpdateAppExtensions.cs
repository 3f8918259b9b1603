using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Updates;

public static class UpdateAppExtensions
{
    /// <summary>The store that this build is for.</summary>
    public static StoreType CurrentStoreType() =>
        Context.IsAndroid
            ? (Context.TargetStore == Store.STORE_AMAZON ? StoreType.Amazon : StoreType.GooglePlay)
            : StoreType.IOS;

    /// <summary>What the version server calls a store.</summary>
    public static string GetPlatformName(StoreType storeType) =>
        storeType switch
        {
            StoreType.GooglePlay => "android",
            StoreType.Amazon => "amazon",
            _ => "ios",
        };
}

namespace Tamsel.Toolkit.Analytics;

/// <summary>Apple's id for the purchase of the app, where the device's store gives one.</summary>
public static class AppleAppTransactionProvider
{
    public static bool IsFetched => true;

    public static void Fetch() { }

    public static string? GetTransactionId() => App.Current.Require<IInstallSource>().AppleTransactionId;
}

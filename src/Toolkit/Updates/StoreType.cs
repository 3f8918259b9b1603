namespace Tamsel.Toolkit.Updates;

/// <summary>The stores that the version server tells apart.</summary>
public enum StoreType
{
    IOS,
    GooglePlay,
    Amazon,
}

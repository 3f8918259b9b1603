namespace Tamsel.Toolkit.MoreApps;

/// <summary>A press on an entry of the shelf.</summary>
/// <param name="Position">1 for the banner, and on from 2 in the list.</param>
/// <param name="CanOpenApp">The app is installed.</param>
/// <param name="Area">"banner" or "list".</param>
public readonly record struct ShelfClick(string BundleId, int Position, bool CanOpenApp, string Area);

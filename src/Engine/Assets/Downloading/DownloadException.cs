namespace Tamsel.Engine.Assets;

/// <summary>A label could not be fetched, or what came was not fit to keep.</summary>
public sealed class DownloadException(string label, string reason)
    : Exception($"Cannot download '{label}': {(reason.Length > 0 ? reason : "No reason was given.")}");

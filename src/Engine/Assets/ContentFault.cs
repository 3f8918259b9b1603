namespace Tamsel.Engine.Assets;

public sealed record ContentFault(Place Place, string Message)
{
    /// <summary>A file that the content names is not there, so that an entry in a collection can be left out.</summary>
    public bool IsMissingFile { get; init; }

    public override string ToString() => Place.File.Length > 0 ? $"{Place}: {Message}" : Message;
}

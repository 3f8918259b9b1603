namespace Tamsel.Engine.Assets;

public sealed record ContentFault(Place Place, string Message)
{
    public override string ToString() => Place.File.Length > 0 ? $"{Place}: {Message}" : Message;
}

namespace Tamsel.Engine.Assets;

/// <summary>A type with a form of its own in content files.</summary>
public interface IReadable<TSelf>
    where TSelf : IReadable<TSelf>
{
    /// <exception cref="ContentException">The entry does not have that form.</exception>
    static abstract TSelf Read(Entry entry, ContentReader reader);
}

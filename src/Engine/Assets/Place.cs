namespace Tamsel.Engine.Assets;

/// <summary>A line of a content file; line 0 stands for the whole file.</summary>
public readonly record struct Place(string File, int Line = 0)
{
    public ContentException Fault(string message) => new([new ContentFault(this, message)]);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

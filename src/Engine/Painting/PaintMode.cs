namespace Tamsel.Engine.Painting;

public enum PaintMode
{
    /// <summary>The sprite shows only where it has been painted.</summary>
    Reveal,

    /// <summary>The sprite shows only where it has not been painted.</summary>
    Erase,
}

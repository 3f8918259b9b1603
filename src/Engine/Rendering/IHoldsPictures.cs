namespace Tamsel.Engine.Rendering;

/// <summary>
/// A part that uses pictures that no renderer of it shows, as a mask its shape, or a door the frosted face that it takes
/// on later: the stage counts them among the part's pictures, made ahead, set aside and let go with it.
/// </summary>
public interface IHoldsPictures
{
    /// <summary>The pictures that it may use.</summary>
    IEnumerable<Sprite> HeldPictures { get; }
}

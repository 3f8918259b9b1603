namespace Tamsel.Engine.Rendering;

/// <summary>How a sprite renderer's sprite covers its size.</summary>
public enum SpriteFill
{
    /// <summary>All but the sprite's border is stretched.</summary>
    Sliced,
    Tiled,
}

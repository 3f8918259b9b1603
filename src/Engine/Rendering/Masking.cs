namespace Tamsel.Engine.Rendering;

/// <summary>How a renderer answers to the sprite masks that reach it.</summary>
public enum Masking
{
    None,

    /// <summary>It shows only where a mask lies, so not at all without one.</summary>
    Inside,

    /// <summary>It shows only where no mask lies.</summary>
    Outside,
}

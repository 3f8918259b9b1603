namespace Tamsel.Engine.Rendering;

/// <summary>A component that changes how everything on and below its node is drawn.</summary>
internal interface IDrawModifier
{
    void Modify(ref DrawStyle style);
}

/// <summary>What a renderer inherits from the nodes above it.</summary>
/// <param name="Clip">A rectangle in the world outside which nothing shows.</param>
internal record struct DrawStyle(float Alpha, Rect? Clip);

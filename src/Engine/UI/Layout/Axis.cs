namespace Tamsel.Engine.UI;

/// <summary>Layout runs along X and then along Y, so that a height may depend on a width.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;
}

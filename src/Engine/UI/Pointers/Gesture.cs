namespace Tamsel.Engine.UI;

/// <summary>The families of pointer events. Each finds its own receiver, from the node that was hit upwards.</summary>
public enum Gesture
{
    Press,
    Click,
    Hover,
    Drag,
}

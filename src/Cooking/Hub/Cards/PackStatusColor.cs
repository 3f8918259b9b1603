namespace Tamsel.Cooking.Hub;

/// <summary>The tints of a card at rest and under a tap.</summary>
public sealed class PackStatusColor : Component
{
    [Authored]
    public Color OpenedPackColor { get; private set; } = Color.White;

    [Authored]
    public Color ClickPackColor { get; private set; } = Color.White;
}

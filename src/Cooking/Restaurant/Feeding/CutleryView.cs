namespace Tamsel.Cooking.Restaurant;

/// <summary>A fork, spoon, straw or box. Its node is the point that follows the finger, where the food sits.</summary>
public sealed class CutleryView : Component
{
    [Authored]
    public Node FoodAttachPoint { get; private set; } = null!;

    [Authored]
    private UiGroup? _fadeGroup;

    /// <summary>What fades the cutlery away; a view that brings none gets one.</summary>
    public UiGroup FadeGroup => _fadeGroup ??= Node.Get<UiGroup>() ?? Node.Add<UiGroup>();

    /// <summary>What follows the finger.</summary>
    public UiRect LayoutRect => Node.UiRect;

    /// <summary>For a dish that has no scale of its own on this cutlery; none leaves it to the handler.</summary>
    [Authored]
    public float? FoodScale { get; private set; }

    public void Activate() => (FadeGroup.Alpha, Node.Active) = (1, true);

    public void Hide() => Node.Active = false;

    protected override void OnWake() => _ = FadeGroup;
}

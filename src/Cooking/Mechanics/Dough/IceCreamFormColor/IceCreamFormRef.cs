namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>On the root of a form's template: its three layers, which the dish's colours tint.</summary>
public sealed class IceCreamFormRef : Component
{
    [Authored]
    private SpriteRenderer? _topRenderer;

    [Authored]
    private SpriteRenderer? _midRenderer;

    [Authored]
    private SpriteRenderer? _botRenderer;

    public SpriteRenderer? TopRenderer => _topRenderer;
    public SpriteRenderer? MidRenderer => _midRenderer;
    public SpriteRenderer? BotRenderer => _botRenderer;
}

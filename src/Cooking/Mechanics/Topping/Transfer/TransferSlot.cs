using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>One place on the board, which takes one dumpling for good.</summary>
public sealed class TransferSlot : BoardSlot
{
    /// <summary>The node's own renderer when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    protected override void OnWake() => _spriteRenderer ??= Node.Get<SpriteRenderer>();
}

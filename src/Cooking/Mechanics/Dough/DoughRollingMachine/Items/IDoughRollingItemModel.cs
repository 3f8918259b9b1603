using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What a bottle is doing, which decides whether it can be taken.</summary>
public interface IDoughRollingItemModel
{
    Ingredient Ingredient { get; }
    Vector3 InitialPosition { get; }
    Vector3 TargetPosition { get; set; }
    bool IsMoving { get; set; }
    bool IsAnimating { get; set; }
    bool IsProcessed { get; set; }
    bool CanInteract { get; }

    /// <summary>Raised when a flag really changes.</summary>
    event Action? OnStateChanged;
}

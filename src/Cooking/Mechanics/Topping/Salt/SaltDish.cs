using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>Marks the collider that a <see cref="SaltTrigger"/> must touch.</summary>
public sealed class SaltDish : HintableItem;

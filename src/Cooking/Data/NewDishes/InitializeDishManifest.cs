namespace Tamsel.Cooking.Data;

/// <summary>Has the manifest loaded with its scene, and so the history of new dishes brought up to date.</summary>
public sealed class InitializeDishManifest : Component
{
    [Authored]
    public DishManifest DishManifest { get; private set; } = null!;
}

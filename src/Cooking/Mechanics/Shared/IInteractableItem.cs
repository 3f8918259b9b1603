namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Something that a mechanic's input handler can pick up.</summary>
public interface IInteractableItem
{
    bool IsMovable { get; }
}

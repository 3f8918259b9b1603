namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>An item that tells when it is picked up and let go, as a <see cref="DragParticlesPlayer"/> needs.</summary>
public interface IDraggedItem
{
    event Action? OnInteractionStartedEvent;
    event Action? OnInteractionEndedEvent;
}

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>An ingredient that a finger picks up and carries to its vessel, or that a tap sends there.</summary>
public interface ICarriedItem
{
    /// <summary>It is on its way back to where it rests.</summary>
    bool IsMoving { get; }

    /// <summary>It is on its way into the vessel, or acting there.</summary>
    bool IsAnimating { get; }

    /// <summary>It is spent, and never picked up again.</summary>
    bool IsProcessed { get; }

    void PlayTapSound();

    /// <summary>A finger has taken it.</summary>
    void OnInteractionStarted();

    /// <summary>It has followed its finger.</summary>
    void OnDragUpdated();

    /// <summary>Its finger has let it go.</summary>
    void OnInteractionEnded();
}

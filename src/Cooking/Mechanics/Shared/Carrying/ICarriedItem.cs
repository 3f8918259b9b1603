namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>An ingredient that a finger picks up and carries to its vessel, or that a tap sends there.</summary>
public interface ICarriedItem
{
    /// <summary>It is on its way back to where it rests.</summary>
    bool IsMoving { get; }

    /// <summary>It is on its way into the vessel, or acting there.</summary>
    bool IsAnimating { get; }

    void PlayTapSound();
}

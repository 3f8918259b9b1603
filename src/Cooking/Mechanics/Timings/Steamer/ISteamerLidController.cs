using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The basket's lid: put on by a tap or a drag, rattling while the dumplings steam, lifted at the end.</summary>
public interface ISteamerLidController
{
    event Action OnLidPlaced;
    event Action OnLidSnapStarted;
    event Action OnLidDragStarted;
    event Action OnLidDragEnded;

    /// <summary>The lid is on the basket, or on its way there.</summary>
    bool IsLidPlaced { get; }

    bool IsLidBeingDragged { get; }
    Node? LidObject { get; }

    void Initialize(Node? lidTemplate, Node parent, Collider? slotCollider, SteamerMechanicData? data);
    void EnableDragging(InputController inputController);
    void DisableDragging();
    void StartCookingAnimations();
    void StopCookingAnimations();
    void LiftLid(Action? onComplete);
    void Cleanup();
}

using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Tells of a finger that comes down on its node, and of its lifting.</summary>
public sealed class SpriteTapHandler : Component, IPressHandler
{
    public event Action OnFingerDown = delegate { };
    public event Action OnFingerUp = delegate { };

    public void OnPointerDown(Pointer pointer) => OnFingerDown();

    public void OnPointerUp(Pointer pointer) => OnFingerUp();
}

namespace Tamsel.Engine.UI;

/// <summary>
/// A scene's say over pointer events, which also flow without one. While it is disabled or hidden nobody gets any,
/// and presses under way are cancelled. It ends with its scene, so the next scene starts with events on.
/// </summary>
public class EventDispatcher : Component
{
    internal const float DefaultDragThreshold = 16;

    /// <summary>The screen pixels that a finger may slip before it drags.</summary>
    [Authored]
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Runs at the start of each frame's pointer events, before any finger is followed.</summary>
    protected internal virtual void BeforePointers() { }

    /// <summary>Asked of each finger as it comes down; one that is refused sends no events.</summary>
    protected internal virtual bool Admits(Touch touch) => true;

    /// <summary>Told of each press after its handlers.</summary>
    protected internal virtual void OnPressed(Pointer pointer) { }

    internal override void Prepare() => App.Get<PointerSystem>().Adopt(this);
}

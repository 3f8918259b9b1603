namespace Tamsel.Engine.UI;

/// <summary>
/// Raises signals for the pointer events on its node's graphic or collider. A gesture that nobody listens to passes on
/// to the nodes above, so a scroll view around the node still scrolls.
/// </summary>
public sealed class PointerSignals : Component, IPressHandler, IClickHandler, IHoverHandler, IDragHandler
{
    [Authored]
    public Signal OnDown { get; private set; } = new();

    [Authored]
    public Signal OnUp { get; private set; } = new();

    [Authored]
    public Signal OnClick { get; private set; } = new();

    [Authored]
    public Signal OnEnter { get; private set; } = new();

    [Authored]
    public Signal OnExit { get; private set; } = new();

    [Authored]
    public Signal OnBeginDrag { get; private set; } = new();

    [Authored]
    public Signal OnDrag { get; private set; } = new();

    [Authored]
    public Signal OnEndDrag { get; private set; } = new();

    bool IPointerHandler.Takes(Gesture gesture) =>
        gesture switch
        {
            Gesture.Press => OnDown.HasListeners || OnUp.HasListeners || OnClick.HasListeners,
            Gesture.Click => OnClick.HasListeners,
            Gesture.Drag => OnBeginDrag.HasListeners || OnDrag.HasListeners || OnEndDrag.HasListeners,
            _ => true,
        };

    void IPressHandler.OnPointerDown(Pointer pointer) => OnDown.Raise();

    void IPressHandler.OnPointerUp(Pointer pointer) => OnUp.Raise();

    void IClickHandler.OnClick(Pointer pointer) => OnClick.Raise();

    void IHoverHandler.OnPointerEnter(Pointer pointer) => OnEnter.Raise();

    void IHoverHandler.OnPointerExit(Pointer pointer) => OnExit.Raise();

    void IDragHandler.OnBeginDrag(Pointer pointer) => OnBeginDrag.Raise();

    void IDragHandler.OnDrag(Pointer pointer) => OnDrag.Raise();

    void IDragHandler.OnEndDrag(Pointer pointer) => OnEndDrag.Raise();
}

namespace Tamsel.Engine.UI;

public interface IDragHandler : IPointerHandler
{
    /// <summary>A pointer came down that would drag this node if it moved.</summary>
    void OnGrab(Pointer pointer) { }

    /// <summary>The pointer has moved beyond the drag threshold.</summary>
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

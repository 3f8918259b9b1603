namespace Tamsel.Engine.UI;

public interface IClickHandler : IPointerHandler
{
    /// <summary>A pointer came down on this node and was lifted on it, and dragged nothing else meanwhile.</summary>
    void OnClick(Pointer pointer);
}

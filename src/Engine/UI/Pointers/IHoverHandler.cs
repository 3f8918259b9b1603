namespace Tamsel.Engine.UI;

/// <summary>Hears of a finger coming onto and leaving its node's subtree; pressing and lifting count as such.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(Pointer pointer) { }

    void OnPointerExit(Pointer pointer) { }
}
